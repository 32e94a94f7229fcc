/*
 * Answers whether an action was pressed, held or let go, mostly by joining a key with a pad
 * button. Queries that go through PressedOnPadOrScreen take the touch screen as well. One button
 * can answer several queries, as Dpad_Down does for the pause menu, the coat and a conversation,
 * so the caller has to ask what fits the moment. PadButtonFor names the buttons for prompts and
 * has to change together with the queries.
 */
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using static Varno.Game.Platform.Pads.PL_InputManager;
using static Varno.Game.Platform.Pads.PL_InputManager.EJoyPadButtons;
using static Varno.Game.Platform.Saving.Records.V77_KeyAction;

namespace Varno.Game.Input.Controls;

public sealed partial class GameControls
{
    public bool escapeKeyPressed() => Pressed(Key.Escape) || Pressed(Select);

    public bool pauseMenuKeyPressed() => Pressed(Key.Escape) || PressedOnPadOrScreen(Dpad_Down);

    /// <summary>
    /// eMap has no arm in PadButtonFor and falls to its default, Pause, the button read here.
    /// </summary>
    public bool mapKeyPressed() => Pressed(eMap) || PressedOnPadOrScreen(Pause);

    public bool acceptButtonPressed() => Pressed(eJump) || PressedOnPadOrScreen(Face_Bottom);

    /// <summary>The pad's and the touch screen's; Escape is <see cref="escapeKeyPressed"/>.</summary>
    public bool cancelButtonPressed() => PressedOnPadOrScreen(Face_Right);

    /// <summary>
    /// A taken use press is ignored only in gameplay, so menus still see it; interactKeyDown and
    /// interactKeyUp do not look at it at all.
    /// </summary>
    public bool interactKeyPressed(bool gameplay) =>
        !(gameplay && UseWasTaken) && (Pressed(eUse) || Pressed(InteractButton(gameplay)));

    public bool interactKeyDown(bool gameplay) => Held(eUse) || Held(InteractButton(gameplay));

    public bool interactKeyUp(bool gameplay) => Released(eUse) || Released(InteractButton(gameplay));

    /// <summary>
    /// The key acts as it goes down, the pad's button as it comes up.
    /// </summary>
    public bool leaveBike() => !UseWasTaken && (Pressed(eUse) || Released(Face_Left));

    /// <summary>
    /// A card over the game closed on this frame's use press, which the game then leaves alone: the F that closed the
    /// race's card on the grid also took the rider off his bike.
    /// </summary>
    public void TakeTheUsePress() => useTakenInFrame = Clock.Frame;

    /// <summary>
    /// Lapses by itself: taken in frame 120, the press is refused in 120 and heard again in 121.
    /// Queries made earlier in the same frame have already had their answer.
    /// </summary>
    bool UseWasTaken => useTakenInFrame == Clock.Frame;

    public bool catButtonPressed() => Pressed(eCat) || Pressed(Dpad_Left);

    public bool clothingButtonPressed() => Pressed(eClothing) || Pressed(Dpad_Right);

    public bool begunJump() => Pressed(eJump) || Pressed(Face_Bottom);

    public bool isJumping() => Held(eJump) || Held(Face_Bottom);

    public bool endedJump() => Released(eJump) || Released(Face_Bottom);

    /// <summary>
    /// Swapped, crouching reads the run key and Face_Top in place of the crouch key and Face_Left;
    /// PadButtonFor makes the same choice for its prompt.
    /// </summary>
    public bool begunCrouch() =>
        crouchRunSwapOn ? Pressed(eRun) || Pressed(Face_Top) : Pressed(eCrouch) || Pressed(Face_Left);

    public bool begunSkinChange() => Pressed(eSkin) || Pressed(Face_Right);

    public bool endedSkinChange() => Released(eSkin) || Released(Face_Right);

    /// <summary>
    /// While the wire chat shows, Dpad_Down leaves the coat alone, but the key still toggles it.
    /// </summary>
    public bool begunCoatToggle() => Pressed(eCoat) || (Pressed(Dpad_Down) && !ScreensShown.Include(Shown.WireChat));

    public bool conversationAdvancePressed() =>
        Pressed(eUse) || Devices.Keyboard.WentDown(Key.Return) || Pressed(Dpad_Down);

    /// <summary>
    /// A negative wheel turns clockwise and a positive one anticlockwise, so at 0 neither fires;
    /// previousWeapon and nextWeapon follow the wheel too.
    /// </summary>
    public bool begunClockwiseCamera() =>
        Pressed(eCSpin)
        || PressedOnPadOrScreen(Shoulder_Left_Top)
        || (mouseWheelRotateOn && Manager.GetMouseWheel() < 0);

    public bool begunAntiClockwiseCamera() =>
        Pressed(eCCSpin)
        || PressedOnPadOrScreen(Shoulder_Right_Top)
        || (mouseWheelRotateOn && Manager.GetMouseWheel() > 0);

    public bool previousWeapon() => begunClockwiseCamera();

    public bool nextWeapon() => begunAntiClockwiseCamera();

    public bool begunWeaponWheel() => Pressed(eWeaponWheel) || Pressed(Dpad_Up);

    public bool begunLocator() => Pressed(Key.L);

    /// <summary>What to show in a prompt for an action.</summary>
    public EJoyPadButtons PadButtonFor(V77_KeyAction action) =>
        action switch
        {
            eLeft => Primary_Left,
            eRight => Primary_Right,
            eUp => Primary_Up,
            eDown => Primary_Down,
            eJump => Face_Bottom,
            eCrouch => crouchRunSwapOn ? Face_Top : Face_Left,
            eRun => RunButton,
            eCCSpin => Shoulder_Right_Top,
            eCSpin => Shoulder_Left_Top,
            eSkin => Face_Right,
            eUse => InteractButton(gameplay: true),
            eWeaponWheel => Dpad_Up,
            eCoat => Dpad_Down,
            eCat => Dpad_Left,
            eClothing => Dpad_Right,
            eGrenade => GrenadeButton,
            _ => Pause,
        };

    static EJoyPadButtons InteractButton(bool gameplay) => gameplay ? Shoulder_Right_Bottom : Face_Top;
}
