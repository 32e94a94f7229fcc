/*
 * Opens the weapon wheel on a button press and closes it in two stages. OnFrame reads the
 * controls; a segment that has been chosen from calls triggerWheelHiding as well. That starts a
 * routine which lets a running picture change end, then plays the exit animation. hidingFinished
 * is the second stage: it applies weaponToChangeTo and grenadeChanged, hides the canvas and lifts
 * the pause. Until it runs, IsClosing stays true and further requests to close are ignored.
 */
using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.Session.Widgets;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Wheel;

/// <summary>Opens and closes the weapon wheel, and applies what was chosen once it has gone.</summary>
public sealed class WeaponWheelController : Behaviour
{
    /// <summary>Real seconds that closing waits for a segment's animation before it gives up on it.</summary>
    const float Patience = 2;

    /// <summary>
    /// Kept on the current local player and not in a static field, so a read follows whichever
    /// player is current, and gives null while none is registered.
    /// </summary>
    public static WeaponWheelController? controller
    {
        get => LocalPlayer.Current.weaponWheel;
        private set => LocalPlayer.Current.weaponWheel = value;
    }

    public ChildCanvasEnabler wheelCanvasWrapper = null!;
    public WeaponWheelCanvas ring = null!;
    public Speaker speaker = null!;
    public Sound openSound = null!;
    public Sound closeSound = null!;
    public Sound pointSound = null!;
    public Sound stepSound = null!;

    /// <summary>A segment is changing its picture.</summary>
    public bool animationBusy;
    /// <summary>
    /// A choice waits here until hidingFinished applies and clears it; null leaves the weapon as it
    /// is.
    /// </summary>
    public Weapon? weaponToChangeTo;
    public bool grenadeChanged;

    public bool IsClosing { get; private set; }

    public void showWeaponWheel()
    {
        wheelCanvasWrapper.setShouldShow(true);
        speaker.PlayOnce(openSound);
        // A networked game runs on behind the wheel. The pause is held under this object, so
        // hidingFinished has to release it with the same one.
        if (!ApplicationModel.IsNetworked)
            GamePauseController.controller.OrNull()?.pauseForObserver(this);
    }

    public void triggerWheelHiding()
    {
        // A second press while closing would otherwise start another routine and trigger the exit
        // animation twice.
        if (IsClosing)
            return;
        IsClosing = true;
        Run(waitBeforeAnimationFinishedBeforeClosingWeaponWheel());
    }

    public void hidingFinished()
    {
        if (weaponToChangeTo is not null)
            PlayerWeaponSwitch.current.OrNull()?.changeToWeaponType(weaponToChangeTo.weaponClass);
        // Separate from the weapon change, so one closing can apply both, the weapon first.
        if (grenadeChanged)
            PlayerWeaponSwitch.current.OrNull()?.changeGrenade();
        (weaponToChangeTo, grenadeChanged, IsClosing) = (null, false, false);
        wheelCanvasWrapper.setShouldShow(false);
        if (!ApplicationModel.IsNetworked)
            GamePauseController.controller.OrNull()?.resumeForObserver(this);
    }

    protected override void OnCreate() => controller = this;

    protected override void OnFrame()
    {
        // On the first mission the wheel's buttons are not read, neither to open nor to close.
        if (PlayerMovement.current == null || PlayerMovement.current.onFirstMission)
            return;
        var controls = GameControls.controls;
        if (WeaponWheelCanvas.isShowing)
        {
            // The button that opens the wheel also closes it. Closing this way still goes through
            // hidingFinished, so a choice already stored is applied.
            if (controls.begunWeaponWheel() || controls.cancelButtonPressed() || controls.escapeKeyPressed())
                triggerWheelHiding();
        }
        else if (controls.begunWeaponWheel() && !PlayState.AScreenHasTheControls)
            showWeaponWheel();
    }

    protected override void OnDestroy()
    {
        // If another controller has registered since, its entry must survive this one's end.
        if (ReferenceEquals(controller, this))
            controller = null;
    }

    void hideWeaponWheel()
    {
        ring.anim.SetTrigger("exitWheel");
        speaker.PlayOnce(closeSound);
    }

    IEnumerator waitBeforeAnimationFinishedBeforeClosingWeaponWheel()
    {
        // Counts real time, since opening the wheel may have paused the game. A wait begun at
        // 100.0 gives up in the first frame after 102.0; with nothing busy there is no wait.
        for (float since = Clock.RealTime; animationBusy && Clock.RealTime - since <= Patience; )
            yield return null;
        // Still busy here means that patience ran out, so the segments are reset and the flag is
        // cleared without the animation's own signal.
        if (animationBusy)
            ring.resetAll();
        animationBusy = false;
        hideWeaponWheel();
    }
}
