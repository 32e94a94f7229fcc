/*
 * Finds the main camera, UI camera and listener under this object and makes itself reachable both
 * through the local player's record and as the IPlayerView singleton. A turn goes through
 * autoSwivelToCorrectRotation, which sets the direction and then the view number on the animator,
 * and last tells PlayerMovement. Zoom and far plane change together through BlendProfile, whose
 * routine steps both each frame; starting a blend ends the one before. OnFrame also hides the tree
 * tops between player and camera, and a repeating watchdog makes sure that some camera is on.
 */
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Singletons;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.World;
using Varno.Game.World.Culling;

namespace Varno.Game.Player.Cameras;

/// <summary>Owns the main camera, its UI camera and the listener: their view, zoom and far plane.</summary>
public sealed class MainCameraController : Behaviour, IPlayerView
{
    public const string PivotPath = "00_BasicFunctionality/Pivot/Pivot";
    public const float NormalFarPlane = 800;
    const float WatchdogPeriod = 3; // seconds

    public static MainCameraController? controller
    {
        get => LocalPlayer.Current.mainCamera;
        private set => LocalPlayer.Current.mainCamera = value;
    }

    /// <summary>Scales the camera's distance from the pivot.</summary>
    public float currentZoomFactor = 1;

    Animator mainAnimator = null!;
    /// <summary>
    /// Where the main camera sat when OnCreate ran, the position for factor 1. Zooming scales this
    /// vector, not the current position, so factors do not pile up.
    /// </summary>
    Vector3 zoomedInLocalPos;
    Routine? zoomRoutine;

    readonly List<Hit> treesInTheWay = [];

    public Camera mainCam { get; private set; } = null!;
    public Camera uiCam { get; private set; } = null!;
    public Listener mic { get; private set; } = null!;

    /// <summary>In a match the cameras always stay on.</summary>
    public void setCameraEnabled(bool enabled)
    {
        if (!ApplicationModel.IsNetworked)
            mainCam.Enabled = uiCam.Enabled = enabled;
    }

    public void setCameraFieldOfView(float fov) => mainCam.FieldOfView = uiCam.FieldOfView = fov;

    public void changeCameraZoomToFactor(float zoomFactor)
    {
        currentZoomFactor = zoomFactor;
        mainCam.Object.LocalPosition = zoomedInLocalPos * zoomFactor;
    }

    public void changeCameraZoomLevelBackToNormal() => mainCam.Object.LocalPosition = zoomedInLocalPos;

    public void changeCameraFarPlane(float farPlane) => mainCam.FarPlane = farPlane;

    public void changeCameraFarPlaneBackToNormal() => changeCameraFarPlane(NormalFarPlane);

    public void setCameraZoomFarPlaneProfileOverTime(float zoomScale, float farClipPlane, float time)
    {
        // New profiles are refused while the player is aggroed or wanted, whereas the return to
        // normal has no such check and goes through at any time.
        if (PlayerAggroManager.manager.OrNull() is { isAggroed: true })
            return;

        if (PlayerWanted.IsWanted)
            return;
        BlendProfile(zoomScale, farClipPlane, time);
    }

    public void setCameraZoomFarPlaneProfileToNormalOverTime(float time) => BlendProfile(1, NormalFarPlane, time);

    public void setCameraInteger(int i)
    {
        mainAnimator.SetInt("cameraPosition", i);
        InteriorController.controller.OrNull()?.setCameraInt(i);
    }

    /// <summary>True for a turn toward lower view numbers, in which the city turns clockwise on screen.</summary>
    public void setCameraClockWise(bool clockwise)
    {
        Nimbrook.Event("{nimbrook:event.changeperspective:player rotates their perspective}");
        mainAnimator.SetBool("anticlockwise", !clockwise);
    }

    /// <summary>Turns the short way to a view, and has input read in it at once.</summary>
    public void autoSwivelToCorrectRotation(int dest)
    {
        var player = PlayerMovement.current;
        // Leaving early also keeps setCameraClockWise from sending its perspective event when no
        // turn takes place.
        if (player == null || player.cameraPos == dest)
            return;
        // From view 1 to 7 is 6 steps up but only 2 down, so IsAnticlockwise gives true and the
        // animator's anticlockwise flag goes false.
        setCameraClockWise(Views.IsAnticlockwise(player.cameraPos, dest));
        setCameraInteger(dest);
        player.setCameraPos(dest);
    }

    SceneObject? IPlayerView.Eye => mainCam.OrNull()?.Object;

    void IPlayerView.TurnTo(int viewPosition) => autoSwivelToCorrectRotation(viewPosition);

    void IPlayerView.LookAt(SceneObject? sight) => PlayerRotation.LookAt(sight);

    protected override void OnCreate()
    {
        controller = this;
        Singleton<IPlayerView>.CreateFrom(this);
        mainAnimator = Require<Animator>();
        mainCam = Object.At("Main Camera").Require<Camera>();
        uiCam = mainCam.Object.At("UI Camera").Require<Camera>();
        mic = Object.At("Mic").Require<Listener>();
        zoomedInLocalPos = mainCam.Object.LocalPosition;
    }

    protected override void OnFirstRun() =>
        Every(WatchdogPeriod, WatchdogPeriod, periodicallyCheckThatACameraIsEnabled);

    protected override void OnFrame()
    {
        if (PlayerMovement.current == null)
            return;
        var chest = PlayerMovement.current.Position + Vector3.Up;
        // The ray starts one unit above the player's position and is masked to the tree-top layer,
        // so walls and the player do not count.
        TreeScript.HideAll(Cast.RayAll(chest, mainCam.Position - chest, treesInTheWay, mask: Layer.TreeTops));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(controller, this))
            controller = null;
        if (ReferenceEquals(Singleton<IPlayerView>.Instance, this))
            Singleton<IPlayerView>.DestroyBySettingToNull();
    }

    void periodicallyCheckThatACameraIsEnabled()
    {
        var cinematic = CinematicCamera.shared;
        // Sets the cameras directly, so a main camera switched off through setCameraEnabled comes
        // back at the next check unless the cinematic one is on.
        if (!mainCam.Enabled && (cinematic == null || !cinematic.cineCamera.Enabled))
            mainCam.Enabled = uiCam.Enabled = true;
    }

    void BlendProfile(float zoomScale, float farClipPlane, float time)
    {
        // Two routines would write the same zoom and far plane, so the old one has to end first.
        zoomRoutine?.Stop();
        zoomRoutine = Run(setZoomFarPlaneProfileOverTime(zoomScale, farClipPlane, time));
    }

    IEnumerator setZoomFarPlaneProfileOverTime(float zoomScale, float farClipPlane, float time)
    {
        var (startZoom, startFarPlane) = (currentZoomFactor, mainCam.FarPlane);
        // With time at zero or below the loop is skipped, which also avoids the division, and the
        // end values are set at once. Over 2 seconds, 0.5 spent gives a share of 0.25.
        for (float spent = 0; spent < time; spent += Clock.Delta)
        {
            changeCameraZoomToFactor(Scalar.Mix(startZoom, zoomScale, spent / time));
            changeCameraFarPlane(Scalar.Mix(startFarPlane, farClipPlane, spent / time));
            yield return null;
        }
        changeCameraZoomToFactor(zoomScale);
        changeCameraFarPlane(farClipPlane);
    }
}
