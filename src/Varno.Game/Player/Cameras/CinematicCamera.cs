using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.World.Culling;

namespace Varno.Game.Player.Cameras;

/// <summary>The camera of cut scenes. It takes over from the main camera, and is moved by its animator or after a focus.</summary>
public sealed partial class CinematicCamera : Behaviour
{
    [WorldSetup]
    static void TellTheScreens() => ScreensShown.Tell(Shown.Cinematic, () => frozenForCinematic);

    public static CinematicCamera? shared
    {
        get => LocalPlayer.Current.cinematicCamera;
        private set => LocalPlayer.Current.cinematicCamera = value;
    }
    public static bool frozenForCinematic
    {
        get => LocalPlayer.Current.frozenForCinematic;
        set => LocalPlayer.Current.frozenForCinematic = value;
    }

    public Camera cineCamera = null!;
    public Listener mic = null!;
    public SceneObject optionalCameraFocus = null!;
    public bool followCameraFocus;
    public bool snapRotation;
    public float rotationLerpSpeed = 10;

    SceneObject originalCameraFocusObject = null!;
    Routine? glide;

    public Animator anim { get; private set; } = null!;

    static MainCameraController Main => MainCameraController.controller!;

    /// <summary>Plays the animation of that name, seen and heard from this camera.</summary>
    public void playAnimWithTrigger(string trigger, bool makeConvoCanvasTrackThiscamera)
    {
        if (makeConvoCanvasTrackThiscamera)
            MissionHooks.TalkFollows(cineCamera);
        setMainMic(true);
        Show(true);
        anim.Enabled = true;
        anim.SetTrigger(trigger);
    }

    /// <summary>Starts from the main camera's view, and turns toward the object.</summary>
    public void setCameraToFollowNewObjectTemporarily(SceneObject followObject)
    {
        anim.Enabled = snapRotation = false;
        (cineCamera.FieldOfView, cineCamera.NearPlane) = (Main.mainCam.FieldOfView, Main.mainCam.NearPlane);
        cineCamera.Position = Main.mainCam.Position;
        cineCamera.Object.LookAt(Main.Position);
        originalCameraFocusObject.Position = Main.Position;
        FocusOn(followObject);
        Show(true);
        followCameraFocus = frozenForCinematic = true;
    }

    /// <summary>Looks at a point as the main camera would.</summary>
    public void moveCameraToMainCameraEquivalentAroundPoint(Vector3 point)
    {
        anim.Enabled = false;
        FocusOn(originalCameraFocusObject);
        optionalCameraFocus.Position = point;
        cineCamera.Position = point + (Main.mainCam.Position - Main.Position);
        cineCamera.Object.LookAt(point);
    }

    /// <summary>Glides to the main camera in real seconds, and hands over to it.</summary>
    public void moveCameraToMainCamPosition(float duration, Action? postAction)
    {
        anim.Enabled = false;
        FocusOn(optionalCameraFocus);
        glide = Run(iterateCameraToMainCamPosition(duration, postAction));
    }

    public void switchOffCinematicCamera()
    {
        FocusOn(originalCameraFocusObject);
        HandBack();
        setMainMic(false);
    }

    /// <summary>Ends whatever cut scene is playing, and calls nobody back.</summary>
    public void Abandon()
    {
        glide?.Stop();
        reset();
        switchOffCinematicCamera();
        frozenForCinematic = false;
    }

    public void reset() => anim.SetTrigger("reset");

    public void turnOff()
    {
        reset();
        Show(false);
        followCameraFocus = false;
        setMainMic(false);
    }

    /// <summary>True hears the world from this camera, false from the player's.</summary>
    public void setMainMic(bool shouldUseMic)
    {
        Main.mic.Enabled = !shouldUseMic;
        mic.Enabled = shouldUseMic;
    }

    protected override void OnCreate()
    {
        shared = this;
        anim = Require<Animator>();
        originalCameraFocusObject = optionalCameraFocus;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(shared, this))
            return;
        shared = null;
        frozenForCinematic = false;
    }

    protected override void OnLateFrame()
    {
        if (!followCameraFocus || optionalCameraFocus == null)
            return;
        var look = Quaternion.Look(optionalCameraFocus.Position - cineCamera.Position);
        cineCamera.Rotation = Quaternion.Mix(
            cineCamera.Rotation,
            look,
            snapRotation ? 1 : rotationLerpSpeed * Clock.FixedDelta
        );
    }

    IEnumerator iterateCameraToMainCamPosition(float duration, Action? postAction)
    {
        for (float timer = 0; timer < duration; timer += Clock.RealDelta)
        {
            CloseInOnMainCamera(timer / duration);
            yield return null;
        }
        CloseInOnMainCamera(1);
        HandBack();
        postAction?.Invoke();
    }

    void CloseInOnMainCamera(float share)
    {
        cineCamera.Position = Vector3.Mix(cineCamera.Position, Main.mainCam.Position, share);
        if (optionalCameraFocus == null || PlayerMovement.current == null)
            return;
        // A followed object belongs to the scene, and must not be dragged to the player.
        originalCameraFocusObject.Position = Vector3.Mix(
            optionalCameraFocus.Position,
            PlayerMovement.current.Position,
            share
        );
        FocusOn(originalCameraFocusObject);
    }

    void FocusOn(SceneObject focus) => cineCamera.Focus = optionalCameraFocus = focus;

    void Show(bool shown)
    {
        cineCamera.Enabled = shown;
        Main.setCameraEnabled(!shown);
        // The city is culled for the main camera only.
        if (shown)
            AreaCullingController.shared.OrNull()?.addObserverRequiringAllShown(this);
        else
            AreaCullingController.shared.OrNull()?.removeObserverRequiringAllShown(this);
    }

    void HandBack()
    {
        Show(false);
        followCameraFocus = false;
        anim.Enabled = true;
    }
}
