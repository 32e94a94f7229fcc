using Varno.Game.Session;
using static Varno.Game.Input.Manager.PL_InputManager;
using static Varno.Game.Input.Manager.PL_InputManager.EJoyPadButtons;

namespace Varno.Game.Input.Controls;

public sealed partial class GameControls
{
    MousePress firePress;
    bool firePressIsInPlay; // a click in the weapon wheel chooses, but is no shot

    bool IsMouseFiring => firePress.IsHeld && firePressIsInPlay;

    public bool begunFiring() => firePress.Began || Pressed(Shoulder_Right_Bottom);

    public bool isFiring(bool isAutofire) => IsMouseFiring || Held(Shoulder_Right_Bottom) || IsTouchFiring(isAutofire);

    public bool endedFiring() => firePress.Ended || Released(Shoulder_Right_Bottom);

    void UpdateFiring()
    {
        firePress.Update(Key.Mouse0, mayBegin: true);
        if (firePress.Began)
            firePressIsInPlay = !GameShortcuts.anyMenuShown();
    }

    // The on-screen aim stick is the trigger too: pushed right out for automatic fire, or let go from there for one shot.
    bool IsTouchFiring(bool isAutofire)
    {
        if (!GetJoypad().IsTouch || isAiming())
            return false;
        if (isAutofire)
            return aimingControllerIntent && getAimStick(remapDeadzone: false).Length() > FullTilt;
        return stoppedAiming && prevAimMagnitude > FullTilt;
    }
}
