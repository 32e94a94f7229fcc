/*
 * Opens, pans and closes the map. toggleMapScreen starts FlyUp or FlyDown as the one running
 * flight; both move the pivot and the camera's offset through Fly, while showMap swaps the
 * cameras, the sound and the pause. FlyUp calls showMap(true) before it flies and FlyDown calls
 * showMap(false) after it lands, so the game is paused through both, which is why Fly counts real
 * time. Between flights OnFrame pans the pivot inside cameraBounds.
 */
using Varno.Game.Hud.Prompts;
using Varno.Game.Hud.Speech;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wheel;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World.Culling;
using Varno.Game.World.Music;
using Varno.Game.World.Prompts;

namespace Varno.Game.Hud.Map;

/// <summary>Flies a second camera up from the player's view to the map's and back, and pans it. Its object is the pivot.</summary>
public sealed class MapCameraController : Behaviour
{
    [WorldSetup]
    static void TellTheScreens()
    {
        ScreensShown.Tell(Shown.Map, () => isShowing);
        ScreensShown.Tell(Shown.MapAtHand, () => controller != null);
    }

    /// <summary>The map's distance, in those of the game's camera.</summary>
    const float MapZoom = 5;

    // Real seconds.
    const float ZoomTime = 0.5f;
    const float MoveTime = 1;

    public static MapCameraController? controller
    {
        get => LocalHud.Current.mapCamera;
        private set => LocalHud.Current.mapCamera = value;
    }

    public Camera mapCamera = null!;
    public SceneObject mapCanvas = null!;

    /// <summary>Where the pivot may rest.</summary>
    public Bounds cameraBounds;
    public Speaker zoomInSource = null!;
    public Speaker zoomOutSource = null!;
    public Speaker windLoopSource = null!;

    /// <summary>Metres a frame at full tilt.</summary>
    public float mapDragQuotientController = 6;

    /// <summary>
    /// The camera's local offset as it stood at OnCreate. FlyUp multiplies it by MapZoom, so an
    /// offset of length 10 becomes 50.
    /// </summary>
    Vector3 zoomedInLocalPos;
    Routine? flight;
    /// <summary>
    /// Set from the start of FlyDown until showMap(false), the wait for loading included; OnFrame
    /// ignores input for all that time.
    /// </summary>
    bool zoomingIn;
    bool isDragging;

    public static bool isShowing => controller != null && controller.mapShown;
    public bool mapShown { get; private set; }

    static GameControls Controls => GameControls.controls;
    static SceneObject GameView => MainCameraController.controller!.Object;
    bool IsFlying => flight is { IsDone: false };

    static bool MayOpen =>
        PlayerMovement.current.OrNull() is { onFirstMission: false, onLastMission: false, frozenInAnim: false }
        && !ApplicationModel.IsNetworked
        && GameShortcuts.isInActiveGamePlay()
        && !GameShortcuts.DeathScreenShows
        && !WeaponWheelCanvas.isShowing;

    /// <summary>
    /// A closed map gives FlyUp and an open one FlyDown. An open map already flying down gives
    /// FlyUp again, which goes on from where the camera is.
    /// </summary>
    public void toggleMapScreen()
    {
        flight?.Stop();
        zoomingIn = mapShown && !zoomingIn;
        flight = Run(zoomingIn ? FlyDown() : FlyUp());
    }

    /// <summary>Without a flight. The map holds the game paused for exactly as long as it shows.</summary>
    public void showMap(bool shouldShow)
    {
        // Pausing and resuming must come in pairs for this observer, so a repeated call does
        // nothing.
        if (mapShown == shouldShow)
            return;
        mapCamera.Enabled = mapShown = shouldShow;
        MainCameraController.controller!.setCameraEnabled(!shouldShow);
        SoundLoopController.controller.OrNull()?.setMapMenuShowing(shouldShow);
        // Opening here brings neither the overlay nor the request to show all areas; FlyUp adds
        // those. Closing below removes both, for a caller who skips FlyDown.
        if (shouldShow)
        {
            GamePauseController.controller!.pauseForObserver(this);
            windLoopSource.Play();
            return;
        }
        flight?.Stop();
        zoomingIn = false;
        mapCanvas.SetActive(false);
        windLoopSource.Stop();
        AreaCullingController.shared.OrNull()?.removeObserverRequiringAllShown(this);
        GamePauseController.controller!.resumeForObserver(this);
    }

    /// <summary>
    /// Dropped, not queued, while a flight runs. The pivot keeps its height: at height 5, a target
    /// of (100, 30, 40) becomes (100, 5, 40).
    /// </summary>
    public void moveMapToLocation(Vector3 pointToMoveTo)
    {
        if (!IsFlying)
            flight = Run(Fly(pointToMoveTo.WithY(Position.Y), mapCamera.Object.LocalPosition, MoveTime));
    }

    protected override void OnCreate()
    {
        controller = this;
        zoomedInLocalPos = mapCamera.Object.LocalPosition;
    }

    protected override void OnFrame()
    {
        if (GameShortcuts.menuShown || zoomingIn)
            return;
        if (Controls.mapKeyPressed() && (mapShown || MayOpen))
            toggleMapScreen();
        else if (mapShown && !IsFlying && !MapCanvas.shared!.isBusyInWarning())
            Position = cameraBounds.ClosestPoint(Position + Pan() + Drag());
    }

    // The map turns as the game's view does.
    protected override void OnLateFrame()
    {
        if (mapShown)
            Rotation = GameView.Rotation;
    }

    protected override void OnDestroy()
    {
        if (controller == this)
            controller = null;
    }

    Vector3 Pan()
    {
        var tilt = Controls.UsesMouse
            ? new(Controls.getHorizontalAxis(), Controls.getVerticalAxis())
            : Controls.getAimStick(remapDeadzone: false);
        return Rotation * tilt.AtHeight(0) * mapDragQuotientController;
    }

    /// <summary>Keeps the ground that was grabbed under the pointer.</summary>
    Vector3 Drag()
    {
        var keys = Devices.Keyboard;
        if (keys.WentDown(Key.Mouse0) && UiEvents.Current.OrNull() is { IsPointerOverUi: false } events)
        {
            events.Select(null);
            isDragging = true;
            return default;
        }
        isDragging &= keys.IsHeld(Key.Mouse0);
        // The old ground point less the new: if the pointer passes from x = 10 to x = 12, the
        // pivot moves by -2 and the grabbed ground follows the pointer.
        return isDragging
            ? GroundAt(Devices.Mouse.Position - Devices.Mouse.Movement) - GroundAt(Devices.Mouse.Position)
            : default;
    }

    /// <summary>
    /// Meets the level plane through the pivot. A ray that misses it yields the pivot itself, so
    /// two misses make a drag of zero.
    /// </summary>
    Vector3 GroundAt(Vector2 pixel)
    {
        var ray = mapCamera.ScreenPointToRay(pixel);
        return ray.HitsPlane(Position, Vector3.Up, out var distance) ? ray.At(distance) : Position;
    }

    IEnumerator FlyUp()
    {
        // Only from a closed map: the flight must start at the player's view, or the swap of
        // cameras in showMap would jump.
        if (!mapShown)
        {
            Object.SetPose(GameView.Position, GameView.Rotation);
            mapCamera.Position = MainCameraController.controller!.mainCam.Position;
        }
        AreaCullingController.shared.OrNull()?.addObserverRequiringAllShown(this);
        InteractPromptController.controller.OrNull()?.setInteractPromptVisible(false);
        PopupDialogCanvas.shared.OrNull()?.removeAllBubbles();
        showMap(true);
        mapCanvas.SetActive(true);
        zoomOutSource.Play();
        yield return Fly(cameraBounds.ClosestPoint(GameView.Position), zoomedInLocalPos * MapZoom, ZoomTime);
    }

    IEnumerator FlyDown()
    {
        mapCanvas.SetActive(false);
        zoomInSource.Play();
        var home = GameView.Position;
        if (
            Stage.FindAll<AreaCullingZone>().Find(zone => zone.Require<Collider>().Bounds.Contains(home)).OrNull() is
            { } zoneAtHome
        )
            AreaCullingController.shared!.playerEnteredZone(zoneAtHome);
        // The main camera's offset in the game view's own frame. The pivot has the same rotation,
        // so at home this lays the map camera on the main one before the swap.
        yield return Fly(home, GameView.PointToLocal(MainCameraController.controller!.mainCam.Position), ZoomTime);

        AreaCullingController.shared.OrNull()?.removeObserverRequiringAllShown(this);
        // The game stays paused under the map camera until the material map has finished loading.
        yield return Wait.While(() => MaterialMap.Instance != null && MaterialMap.Instance.isLoading);
        showMap(false);
    }

    IEnumerator Fly(Vector3 pivot, Vector3 cameraOffset, float seconds)
    {
        var (fromPivot, fromOffset) = (Position, mapCamera.Object.LocalPosition);
        for (var elapsed = 0f; elapsed < seconds; )
        {
            // Clamped so that the last step lands exactly on the target: with 0.5 seconds and
            // frames of 0.2 the shares are 0.4, 0.8 and 1. The planes below follow the camera's
            // distance, so 50 gives 25 and 100.
            var share = Scalar.Clamp01((elapsed += Clock.RealDelta) / seconds);
            Position = Vector3.Mix(fromPivot, pivot, share);
            mapCamera.Object.LocalPosition = Vector3.Mix(fromOffset, cameraOffset, share);

            // The long lens needs its near plane far out, or close surfaces flicker.
            var distance = mapCamera.Object.LocalPosition.Length();
            (mapCamera.NearPlane, mapCamera.FarPlane) = (distance / 2, distance * 2);
            yield return null;
        }
    }
}
