using Varno.Game.Input;
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using static Varno.Game.Platform.Pads.PL_InputManager;
using static Varno.Game.Platform.Pads.PL_InputManager.EJoyPadButtons;
using static Varno.Game.Platform.Saving.Records.V77_KeyAction;

namespace Varno.Game.Input.Controls;

// There are two ways to raise a weapon. Aiming is the right mouse button or the pad's aim button. Intent is the aim
// stick alone, or firing or throwing with the mouse; the weapon is put away a while after it ends.
public sealed partial class GameControls
{
    const float IntentTilt = 0.3f;
    const float FullTilt = 0.9f;
    const float HolsterDelay = 3; // real seconds after the last intent
    const float MouseIntentHold = 0.6f; // real seconds, so that the weapon stays up between clicks

    /// <summary>The pad's aim button has latched aiming on. The mouse always aims while held.</summary>
    public bool aimToggle;

    MousePress aimPress;
    bool padAimWasHeld;
    bool padAimSpent; // held through a fall, and not let go since
    bool aimingBegan;
    bool aimingEnded;
    bool intentBegan;
    bool stoppedAiming; // the last frame of an intent
    float intentTime;
    float mouseIntentUntil;
    float prevAimMagnitude;
    float timeControllerCursorStartedMoving;

    public bool aimingControllerIntent { get; private set; }

    /// <summary>There has been intent, and the weapon is not yet due to be put away.</summary>
    public bool latentIntent { get; private set; }

    public EJoyPadButtons AimButton => aimAndGrenadeSwapped ? Dpad_Down : Shoulder_Left_Bottom;
    EJoyPadButtons GrenadeButton => aimAndGrenadeSwapped ? Shoulder_Left_Bottom : Dpad_Down;

    public bool begunAiming() => aimingBegan;

    public bool isAiming() => aimPress.IsHeld || gamePadIsAiming() || aimToggle;

    /// <summary>True in the frame in which there is neither aiming nor intent any more.</summary>
    public bool endedAiming() => aimingEnded;

    public bool begunAimingIntent() => intentBegan;

    public bool aimingIntentOn() => aimingControllerIntent;

    public bool isAimingOrHasIntent() => aimingControllerIntent || isAiming();

    public bool gamePadBegunAiming() => !UsesMouse && Pressed(AimButton);

    public bool gamePadIsAiming() => !UsesMouse && Held(AimButton) && !padAimSpent;

    public bool gamePadEndedAiming() => !UsesMouse && Released(AimButton);

    public void resetAimToggle() => aimToggle &= !aimToggleModeOn;

    /// <summary>
    /// A fall ends the aim. A button still held as the player gets up was pressed in the life before, and aims again
    /// only once let go and pressed anew: held through the death screen, it drew his gun as he stood up at the
    /// checkpoint, and the first officer who walked by opened fire on a player who had touched nothing.
    /// </summary>
    public void spendHeldAim()
    {
        aimPress = default;
        padAimSpent = Held(AimButton);
    }

    public bool begunThrowingGrenade() =>
        (Pressed(eGrenade) && isAimingOrHasIntent()) || (!UsesMouse && Pressed(GrenadeButton));

    public bool isThrowingGrenade() => Held(eGrenade) || (!UsesMouse && Held(GrenadeButton));

    public bool endedThrowingGrenade() => Released(eGrenade) || Released(GrenadeButton);

    public float getHorizontalAim() => Manager.GetAxis(EJoyPadAxes.Secondary_LeftRight);

    public float getVerticalAim() => Manager.GetAxis(EJoyPadAxes.Secondary_DownUp);

    public Vector2 getAimStick(bool remapDeadzone) => Manager.GetStick(EJoyPadSticks.Secondary, remapDeadzone);

    public Vector2 getMouseDelta() => Manager.GetMousePositionDelta();

    /// <summary>Real seconds for which the aim stick has been at full tilt.</summary>
    public float getTimeControllerCursorActive() => Clock.RealTime - timeControllerCursorStartedMoving;

    void UpdateAiming()
    {
        bool wasRaised = aimPress.IsHeld || padAimWasHeld || aimToggle || aimingControllerIntent;
        aimPress.Update(Key.Mouse1, mayBegin: !PlayState.AScreenHasTheControls);
        padAimSpent &= Held(AimButton);
        padAimWasHeld = gamePadIsAiming();
        aimingBegan = aimPress.Began || gamePadBegunAiming();
        UpdateAimToggle();
        UpdateIntent();
        aimingEnded = wasRaised && !isAimingOrHasIntent();
    }

    void UpdateAimToggle()
    {
        if (UsesMouse || !aimToggleModeOn)
            aimToggle = false;
        else if (aimingBegan && PlayState.PlayerMayAim && !GameShortcuts.IsBiking() && !PlayState.AScreenHasTheControls)
            aimToggle = !aimToggle;
    }

    void UpdateIntent()
    {
        float tilt = getAimStick(remapDeadzone: false).Length();
        if (tilt < FullTilt)
            timeControllerCursorStartedMoving = Clock.RealTime;
        if (IsMouseFiring || (Held(eGrenade) && !PlayState.AScreenHasTheControls))
            mouseIntentUntil = Clock.RealTime + MouseIntentHold;
        bool intends = tilt > IntentTilt || (UsesMouse && Clock.RealTime < mouseIntentUntil);
        intentBegan = intends && !aimingControllerIntent;
        if (intends)
            KeepIntent(tilt);
        else
            LetIntentGo();
    }

    void KeepIntent(float tilt)
    {
        latentIntent = aimingControllerIntent = true;
        stoppedAiming = false;
        intentTime = Clock.RealTime;
        prevAimMagnitude = tilt;
    }

    // Intent outlasts the stick by a frame, in which the touch screen fires its single shot.
    void LetIntentGo()
    {
        stoppedAiming = aimingControllerIntent && !stoppedAiming;
        aimingControllerIntent = stoppedAiming;
        if (!latentIntent || Clock.RealTime - intentTime <= HolsterDelay)
            return;
        latentIntent = false;
        if (!isAiming())
            PlayerAtTheControls.PutWeaponAway();
    }
}
