using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Platform;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.World.Effects;

namespace Varno.Game.Player.Aiming;

/// <summary>The crosshair on the screen. It stands in for the system's pointer, which comes back for menus and buttons.</summary>
[ExecutionOrder(1000)] // after the camera has moved
public sealed class GuiCursorScript : Behaviour
{
    static readonly Vector2 OffScreen = new(-500, -500);
    const float RefusalShown = 1.5f; // seconds that a refused pull keeps its word up
    const float WordOverFeet = 2.7f; // metres: clear of his head, and of his cross

    public static GuiCursorScript? shared
    {
        get => LocalPlayer.Current.guiCursor;
        private set => LocalPlayer.Current.guiCursor = value;
    }

    public Animator mainAnim = null!;
    public Animator reloadAnim = null!;
    public Animator heightAnim = null!;

    /// <summary>On the cross that marks where a blocked shot will end.</summary>
    public Animator missingObjAnim = null!;

    /// <summary>On the word over the player that his muzzle is in cover, so that no round leaves it.</summary>
    public Animator muzzleBlockedAnim = null!;

    /// <summary>Stays on the cursor's screen position while aiming, rather than on its reticule.</summary>
    public bool shouldFollowRealMousePos;
    public bool shouldHideCursor;

    Vector3 missingPoint;
    bool muzzleInWall;
    float refusalShownUntil = float.NegativeInfinity;

    public bool isInMenu { get; private set; }
    public bool showingMissingX { get; private set; }
    public bool showingMuzzleBlocked { get; private set; }

    static GameControls Controls => GameControls.controls;

    /// <summary>
    /// The world is out of the player's hands: a cut scene, a scripted moment that holds him, or the screen going to
    /// or coming from black. A menu or a platform dialog over it still wants its pointer.
    /// </summary>
    static bool PlayerIsHeld =>
        PlayState.InActivePlay
        && !GameShortcuts.DeathScreenShows
        && (
            CinematicCamera.frozenForCinematic
            || PlayerMovement.current.OrNull()?.frozenInAnim == true
            || ScreenBlock.shared.OrNull()?.covers == true
        );

    public void setMissingObject(bool shouldShow, Vector3 pos, Vector3 origin)
    {
        showingMissingX = shouldShow;
        missingObjAnim.SetBool("isMissing", shouldShow);
        if (!shouldShow)
            return; // it fades where it is
        missingPoint = pos;
        missingObjAnim.SetFloat("missingDistance", Vector3.Distance(pos, origin));
    }

    /// <summary>
    /// While aiming: whether the muzzle is inside a wall, where the trigger does nothing. The cross at the muzzle lies
    /// on the player's own figure, too small to read, and a newcomer who saw no round leave took the gun for broken.
    /// </summary>
    public void setMuzzleBlocked(bool blocked) => muzzleInWall = blocked;

    /// <summary>
    /// A pull that a wall at the muzzle refused. The word jolts and stays a while, or until a round leaves: a crouched
    /// player's sights cannot know where his gun will be once he has risen, so the refusal is the first he hears of it.
    /// </summary>
    public void refuseShot()
    {
        refusalShownUntil = Clock.Time + RefusalShown;
        muzzleBlockedAnim.SetTrigger("refused");
    }

    /// <summary>A round has left, or the gun is lowered.</summary>
    public void hideMuzzleBlocked() => (muzzleInWall, refusalShownUntil) = (false, float.NegativeInfinity);

    protected override void OnCreate() => shared = this;

    protected override void OnDisable() => Screen.ShowsPointer = true;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    protected override void OnLateFrame()
    {
        var platformHasFocus = PLManager.Current.GameFocusManager.PlatformLayerHasFocus();
        isInMenu = PlayState.AScreenHasTheControls || platformHasFocus;
        var held = PlayerIsHeld && !platformHasFocus;
        // Held in a talk, the pointer still comes back over its buttons for going on and skipping.
        bool needsPointer =
            (isInMenu && !held)
            || (Controls.UsesMouse && MousePress.IsPointerOverUi && !Controls.isAimingOrHasIntent());
        Screen.ShowsPointer = needsPointer && Controls.UsesMouse;
        mainAnim.SetBool("isMenu", needsPointer);
        var hidden = shouldHideCursor || held;
        if (isInMenu || hidden)
            setMissingObject(false, Vector3.Zero, Vector3.Zero);

        // A cut scene may leave the world with no main camera for a while.
        var camera = Camera.Main;
        if (hidden)
            Position = new(OffScreen, 0);
        else if (camera != null)
        {
            MouseCursorScript.shared.OrNull()?.FollowKeptPoint(camera); // the view has leaned since the cursor moved
            Position = new(ScreenPosition(camera), 0);
        }
        showingMuzzleBlocked = !isInMenu && !hidden && (muzzleInWall || Clock.Time < refusalShownUntil);
        muzzleBlockedAnim.SetBool("isBlocked", showingMuzzleBlocked);
        if (camera == null)
            return;
        missingObjAnim.Position = new(camera.WorldToScreenPoint(missingPoint).XY, 0);
        if (PlayerMovement.current.OrNull() is { } player)
            muzzleBlockedAnim.Position = new(
                camera.WorldToScreenPoint(player.Position + Vector3.Up * WordOverFeet).XY,
                0
            );
    }

    Vector2 ScreenPosition(Camera camera)
    {
        var cursor = MouseCursorScript.shared;
        if (cursor == null)
            return PLManager.Current.InputManager.GetMousePosition();
        bool onReticule =
            !Controls.UsesMouse
            && Controls.isAiming()
            && !shouldFollowRealMousePos
            && !isInMenu
            && !GameShortcuts.IsBiking();
        return onReticule
            ? camera.WorldToScreenPoint(cursor.targetReticule.Position).XY
            : MouseCursorScript.controllerScreenPos;
    }
}
