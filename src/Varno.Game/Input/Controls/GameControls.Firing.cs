using Varno.Game.Input.OnScreen;
using Varno.Game.Platform.Pads;
using static Varno.Game.Platform.Pads.PL_InputManager;
using static Varno.Game.Platform.Pads.PL_InputManager.EJoyPadButtons;

namespace Varno.Game.Input.Controls;

public sealed partial class GameControls
{
    const float LongestDraw = 0.8f; // real seconds

    MousePress firePress;
    float clickWaitsUntil;
    bool firePressIsInPlay; // a click in the weapon wheel chooses, but is no shot

    bool IsMouseFiring => firePress.IsHeld && firePressIsInPlay;

    public bool begunFiring() => firePress.Began || Pressed(Shoulder_Right_Bottom);

    public bool isFiring(bool isAutofire) => IsMouseFiring || Held(Shoulder_Right_Bottom) || IsTouchFiring(isAutofire);

    public bool endedFiring() => firePress.Ended || Released(Shoulder_Right_Bottom);

    /// <summary>
    /// Makes the mouse's press in progress no shot, and no reason to draw: it picked out what the cursor was on, as a
    /// lost cat in a guarded house, where a gun going off would turn the whole house on the player.
    /// </summary>
    public void takeFirePress()
    {
        firePressIsInPlay = false;
        (clickWaitsUntil, mouseIntentUntil) = (0, 0);
        (aimingControllerIntent, latentIntent, intentBegan) = (false, false, false);
    }

    void UpdateFiring()
    {
        // A quick click is over before the weapon is out, so it is held until its shot can be fired. The wheel stands
        // over every other screen, so a click while it shows is the wheel's, whatever card lies under the pointer.
        firePress.Update(
            Key.Mouse0,
            mayBegin: true,
            mayEnd: Clock.RealTime >= clickWaitsUntil,
            overUiToo: PlayState.TheWheelShows
        );
        // A click that is not aimed, while a word that cannot be hurried shows, is taken as meant for the word: a
        // newcomer who had clicked through a talk before fired the gun into the nave at Marie's word after a wave.
        if (firePress.Began)
        {
            firePressIsInPlay =
                !PlayState.AScreenHasTheControls
                && !(PlayState.ATalkGoesAtItsOwnPace && PlayState.IsHolstered && !isAiming());
            clickWaitsUntil = Clock.RealTime + LongestDraw;
        }
        if (!firePressIsInPlay || !PlayState.IsHolstered || !PlayState.HasAWeaponToDraw)
            clickWaitsUntil = 0;
    }

    // The on-screen aim stick is the trigger too: pushed right out for automatic fire, or let go from there for one shot.
    bool IsTouchFiring(bool isAutofire)
    {
        if (!GetJoypad().IsTouch || isAiming())
            return false;
        if (isAutofire)
            return aimingControllerIntent && getAimStick(remapDeadzone: false).Length() > FullTilt;
        return stoppedAiming && prevAimMagnitude > FullTilt && !TouchInputController.Instance!.IsRightThumbstickDown();
    }
}
