using Varno.Game.Player.Cameras;

namespace Varno.Content.Levels;

/// <summary>The long lens that follows the player, and the camera of cut scenes.</summary>
public static class CameraRig
{
    public const float Distance = 380;
    public const float Pitch = 35; // degrees
    public const float FieldOfView = 7;
    const float NearPlane = 120;
    const float TurnTime = 0.4f; // seconds for which a turn of the view counts as under way

    /// <summary>For a pivot with a <see cref="ViewSwivel"/>: a state for each view.</summary>
    public static StateGraph ViewGraph { get; } = BuildViewGraph();

    /// <summary>From the pivot to the camera.</summary>
    public static Vector3 Offset => Quaternion.Euler(Pitch, 0, 0) * Vector3.Back * Distance;

    public static Template Pivot()
    {
        var focus = new Template("CameraFocus");
        var main = Lens(~Layer.UI);
        main.IsMain = true;
        var ui = Lens(Layer.UI);
        (ui.Depth, ui.Background) = (1, null);
        var follower = new LerpFollowTarget
        {
            lerpTarget = focus,
            mainCam = main,
            uiCam = ui,
            returnSpeed = 40,
            mouseSpeed = 70,
            bikeSpeed = 50,
            highlightSpeed = 500,
            heightDamping = 0.8f,
        };
        return new Template("Pivot").Child(
            new Template("Pivot")
                .Turned(Views.Heading(1))
                .With(new Animator(ViewGraph) { Unscaled = true }, new ViewSwivel(), new MainCameraStatus())
                .With(follower, new MainCameraController(), new ControllerZoom())
                .Child(
                    new Template("Main Camera")
                        .At(Offset)
                        .Turned(0, Pitch)
                        .With(main)
                        .Child(new Template("UI Camera").With(ui)),
                    new Template("Mic").At(0, 3, 0).With<Listener>(),
                    focus
                )
        );
    }

    /// <summary>
    /// The story's cut scenes are states of the graph, started by triggers, whose clips key "Camera" and "Focus" in
    /// world space.
    /// </summary>
    public static Template Cinematic(StateGraph? cutScenes = null)
    {
        var focus = new Template("Focus");
        var camera = Lens(LayerMask.All);
        (camera.Enabled, camera.Depth, camera.Focus) = (false, 2, focus);
        var mic = new Listener { Enabled = false };
        return new Template("CinematicCamera")
            .With(new Animator(cutScenes ?? new StateGraph().Triggered("reset")))
            .With(
                new CinematicCamera
                {
                    cineCamera = camera,
                    mic = mic,
                    optionalCameraFocus = focus,
                }
            )
            .Child(new Template("Camera").With(camera), focus.With(mic));
    }

    static Camera Lens(LayerMask layers) =>
        new()
        {
            FieldOfView = FieldOfView,
            NearPlane = NearPlane,
            FarPlane = MainCameraController.NormalFarPlane,
            Layers = layers,
        };

    static StateGraph BuildViewGraph()
    {
        var graph = new StateGraph()
            .Declare(new Parameter("cameraPosition", ParameterKind.Int, Initial: 1))
            .Declare(ParameterKind.Bool, "anticlockwise");
        for (var view = 1; view <= Views.Count; view++)
            graph.State($"View{view}").FromAny($"View{view}", TurnTime, When.Is("cameraPosition", view));
        return graph;
    }
}
