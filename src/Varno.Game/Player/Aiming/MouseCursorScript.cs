/*
 * Works out the player's aim once a frame and shows the result. OnFrame first moves the cursor,
 * which settles where it lies, whether it points at a body and whether fast aim is on. The later
 * steps build on that: the crosshair, the nearest agent, the click, the reticule and firing point,
 * then the ground line and the animators. The static properties live in LocalPlayer.Current, while
 * the visibility and obstruction flags belong to the instance and carry results from step to step.
 */
using Varno.Game.Input;
using Varno.Game.Input.Aiming;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Markers;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Aiming;

/// <summary>
/// The aiming cursor in the world. It lies on the surface under <see cref="controllerScreenPos"/>, holds a reticule above
/// that, and keeps <see cref="modifiedFiringPosition"/> at the point that the player's shots fly to.
/// </summary>
[ExecutionOrder(-700)] // after the controls, before the player fires
public sealed partial class MouseCursorScript : Behaviour
{
    public static MouseCursorScript? shared
    {
        get => LocalPlayer.Current.cursor;
        private set => LocalPlayer.Current.cursor = value;
    }
    public static SceneObject? mouseObject
    {
        get => LocalPlayer.Current.mouseObject;
        set => LocalPlayer.Current.mouseObject = value;
    }

    /// <summary>In pixels. It follows the mouse, or the pad's aim stick.</summary>
    public static Vector2 controllerScreenPos
    {
        get => LocalPlayer.Current.controllerScreenPos;
        set => LocalPlayer.Current.controllerScreenPos = value;
    }

    public SceneObject modifiedFiringPosition = null!;
    public SceneObject aimEndingNub = null!;
    public SceneObject staticReticule = null!;
    public SceneObject targetReticule = null!;
    public SceneObject downPole = null!;
    public SceneObject footprint = null!;
    public Decal groundLine = null!;
    public Animator animator = null!;
    public Animator modifiedAnimator = null!;
    public GuiCursorScript screenCursor = null!;

    public bool isObstructed;
    public bool isPlanar; // the firing point has left the reticule for the level of the player's weapon
    public bool isPlanarObstructed;

    bool isAimingOnGround;

    public AimingState aimingState { get; private set; }
    public AimHeightState aimingHeightState { get; private set; } = AimHeightState.level;
    public bool isVisible { get; private set; }

    /// <summary>Fast aim: the weapon is raised by the aim stick alone, or by the fire button of the mouse.</summary>
    public bool faatActive { get; private set; }

    public Animator guiAnimator => screenCursor.mainAnim;

    static GameControls Controls => GameControls.controls;
    static LayerMask Walls => Layer.WorldCollider | Layer.CursorIgnoreWorldCollider;
    static LayerMask WallsAndCover => WeaponLayers.Walls;

    // With a pad, the bike leaves only fast aim.
    static bool IsRidingWithPad => !Controls.UsesMouse && GameShortcuts.IsBiking();

    /// <summary>
    /// faatActive alone does not tell, since the mouse sets it too, on the intent to aim.
    /// </summary>
    bool IsStickAiming => faatActive && !Controls.UsesMouse;

    public void turnOnCrosshair() => isVisible = true;

    /// <summary>
    /// Runs on each frame that ends without a crosshair, so neither the state nor the height of the
    /// last aim carries over into the next.
    /// </summary>
    public void turnOffCrosshair()
    {
        isVisible = false;
        aimingState = AimingState.clear;
        setAimHeightState(AimHeightState.level);
    }

    public void setAimHeightState(AimHeightState nextState) => aimingHeightState = nextState;

    public void setAimingToGround(bool aimingOnGround) => isAimingOnGround = aimingOnGround;

    protected override void OnCreate() => (shared, mouseObject) = (this, Object);

    protected override void OnFirstRun() =>
        PlayerMarkerController.controller.OrNull()?.planarMarkerLookTarget = modifiedFiringPosition;

    protected override void OnDestroy()
    {
        // A newer cursor may have taken over shared in OnCreate, and an older one destroyed after
        // that must not clear it.
        if (ReferenceEquals(shared, this))
            (shared, mouseObject) = (null, null);
    }

    protected override void OnFrame()
    {
        var camera = Camera.Main;
        if (camera == null)
            return;
        MoveCursor(camera);
        // On a bike with a pad, holding aim is not enough: the stick must be tilted far enough to
        // set faatActive.
        bool aiming = Controls.isAimingOrHasIntent() && PlayState.PlayerMayAim && (faatActive || !IsRidingWithPad);
        if (aiming && !PlayState.AScreenHasTheControls)
            turnOnCrosshair();
        else
            turnOffCrosshair();
        // A cursor that already points at a body needs no search, and the null clears the agent of
        // the frame before.
        agentClosestToCrosshair = aiming && !pointsAtABody ? NearestAgent() : null;
        // In a networked game the click is tested without aim too, and the argument tells
        // TestClick which case it is.
        if (aiming || ApplicationModel.IsNetworked)
            TestClick(aiming);
        PlaceReticule();
        MoveFiringPoint();
        DrawGroundLine();
        ShowState();
    }

    void DrawGroundLine()
    {
        var player = PlayState.Player;
        // Zeroed first, so that each early return below leaves no line from the frame before.
        groundLine.Length = 0;
        if (player == null || !isVisible || faatActive || Controls.laserToggleOff || !PlayState.HoldsAGun)
            return;
        // In planar mode the end is brought to the player's own height, so the line lies level: a
        // player at (0, 0, 0) and a nub at (3, 2, 4) give an end at (3, 0, 4) and a length of 5.
        // Otherwise it runs to the footprint, at whatever height that lies.
        var end = isPlanar ? aimEndingNub.Position.WithY(player.Position.Y) : footprint.Position;
        groundLine.Position = player.Position;
        groundLine.Object.LookAt(end);
        groundLine.Length = Vector3.Distance(player.Position, end);
    }

    void ShowState()
    {
        // Wider than isPlanar: aiming by stick with a weapon to draw shows as planar whatever
        // isPlanar says, while isPlanar itself shows only with the visualisation switched on.
        bool planar = (IsStickAiming && PlayState.HasAWeaponToDraw) || (isPlanar && Controls.planarVisualisationOn);
        foreach (var each in (ReadOnlySpan<Animator>)[animator, guiAnimator, modifiedAnimator])
        {
            each.SetBool("isAiming", isVisible);
            each.SetBool("isObstructed", isObstructed);
            each.SetBool("isPlanar", planar);
            each.SetBool("isPlanarObstructed", planar && isPlanarObstructed);
        }
        PlayerMarkerController.controller.OrNull()?.setPlanarState(planar);
        animator.SetBool("isOff", IsStickAiming);
        animator.SetFloat("isOffGround", isAimingOnGround ? 0 : 0.1f);
        guiAnimator.SetBool("isOff", !Controls.UsesMouse && !isVisible);
        guiAnimator.SetBool("isAimingUnfocused", faatActive);
        screenCursor.heightAnim.SetFloat("cursorUpDownFloat", (int)aimingHeightState);
    }
}
