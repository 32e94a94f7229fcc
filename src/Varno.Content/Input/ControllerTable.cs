/*
 * Lists, for each known controller, which physical button or axis feeds each logical input. Inputs
 * are found by position: every template holds 28 buttons, 8 axes and 3 sticks in the same order,
 * so an entry added or dropped in one shifts all that follow it. The small helpers turn signed
 * numbers into definitions, and the keyboard fills the slots it lacks with inputs that stand idle.
 */
using Varno.Game.Platform.Pads;
using Button = Varno.Game.Platform.Pads.SPLI_InputButtonDefinition;
using Template = Varno.Game.Platform.Pads.PLI_ControllerInputDefinitionTemplate;

namespace Varno.Content.Input;

/// <summary>
/// How the known kinds of controller number their inputs, in the order of the input manager's names. A negative axis
/// number means that axis turned round.
/// </summary>
static class ControllerTable
{
    /// <summary>
    /// A stick or trigger must pass half its travel to count as pressed, while a keyboard axis
    /// counts almost as soon as it moves.
    /// </summary>
    const float PadThreshold = 0.5f;
    const float PadDeadzone = 0.3f;
    const float KeyThreshold = 0.01f;
    const float KeyDeadzone = 0.1f;
    const string KeysAcross = "keyboard axis 1";
    const string KeysAlong = "keyboard axis 2";
    const string NoAxis = "keyboard dummy axis";

    /// <summary>
    /// Numbers recur within a list because one physical button may fill several slots; removing a
    /// repeat would shift the rest. The "Wireless Controller" has triggers that rest at -1, so its
    /// pushes are given that rest value, and its trigger axes start their output at 0 instead of
    /// -1.
    /// </summary>
    public static Template[] All() =>
        [
            MouseAndKeys(),
            LetteredPad("Controller (XBOX 360 For Windows)", rightTrigger: 10),
            LetteredPad("Controller (Xbox 360 Wireless Receiver for Windows)", rightTrigger: -10),
            LetteredPad("Controller (Xbox One For Windows)", rightTrigger: -10),
            new(
                "Wireless Controller",
                [
                    .. Buttons(12, 1, 2, 9, 13, 9, 1, 3, 0, 2, 4, 5, 10, 11),
                    .. Pushes(4, 5).Select(trigger => trigger with { _fAxisValueAtRest_0 = -1 }),
                    .. Pushes(8, -8, -7, 7, 2, -2, -1, 1, 6, -6, -3, 3),
                ],
                [.. Axes(-2, 1, -6, 3, 8, 7), .. Axes(4, 5).Select(trigger => trigger with { _fOutput_Start = 0 })],
                [Stick(1, -2), Stick(3, -6), Stick(7, 8)]
            ),
            new(
                "Unknown Controller",
                [
                    .. Buttons(10, 16, 17, 9, 10, 9, 16, 19, 18, 17, 13, 14, 11, 12),
                    .. Pushes(5, -6),
                    .. Buttons(6, 5, 7, 8),
                    .. Pushes(-2, 2, -1, 1, -4, 4, -3, 3),
                ],
                [.. Axes(-2, 1, -4, 3), new("Vertical", PadDeadzone), new("Horizontal", PadDeadzone), .. Axes(5, 6)],
                [Stick(1, -2), Stick(3, -4), new("Horizontal", 1, "Vertical", 1, PadDeadzone)]
            ),
        ];

    /// <summary>
    /// The sign of rightTrigger says which way axis 10 must move to count as a push. The list of
    /// axes takes axis 10 unturned in either case.
    /// </summary>
    static Template LetteredPad(string name, int rightTrigger) =>
        new(
            name,
            [
                .. Buttons(6, 0, 1, 7, 6, 7, 0, 3, 2, 1, 4, 5, 8, 9),
                .. Pushes(9, rightTrigger, -7, 7, -6, 6, 2, -2, -1, 1, 5, -5, -4, 4),
            ],
            [.. Axes(-2, 1, -5, 4, 7, 6, 9, 10)],
            [Stick(1, -2), Stick(4, -5), Stick(6, 7)]
        );

    /// <summary>
    /// The key axes follow 3 + 17 entries and so land at indexes 20 to 23, where the pads have
    /// their pushes on axes 1 and 2. Four more idle entries bring the count to 28.
    /// </summary>
    static Template MouseAndKeys()
    {
        var never = new Button("joystick 11 button 19", EPLI_ButtonType.Button);
        var still = new SPLI_InputStickDefinition(NoAxis, 1, NoAxis, 1, KeyDeadzone);
        Button Keys(string axis, float way) => new(axis, EPLI_ButtonType.Axis, 0, way, KeyThreshold);

        return new(
            "Mouse and Keys",
            [
                never,
                new("space", EPLI_ButtonType.Button),
                new("escape", EPLI_ButtonType.Button),
                .. Enumerable.Repeat(never, 17),
                Keys(KeysAlong, 1),
                Keys(KeysAlong, -1),
                Keys(KeysAcross, -1),
                Keys(KeysAcross, 1),
                .. Enumerable.Repeat(never, 4),
            ],
            [
                new(KeysAlong, KeyDeadzone),
                new(KeysAcross, KeyDeadzone),
                .. Enumerable.Repeat(new SPLI_InputAxisDefinition(NoAxis, KeyDeadzone), 6),
            ],
            [new(KeysAcross, 1, KeysAlong, 1, KeyDeadzone), still, still]
        );
    }

    /// <summary>
    /// The doubled braces leave a literal {0} in the name, a place for the joystick's number.
    /// Buttons count from 0.
    /// </summary>
    static IEnumerable<Button> Buttons(params int[] numbers) =>
        numbers.Select(number => new Button($"joystick {{0}} button {number}", EPLI_ButtonType.Button));

    static IEnumerable<Button> Pushes(params int[] axes) =>
        axes.Select(axis => new Button(Name(axis), EPLI_ButtonType.Axis, 0, Math.Sign(axis), PadThreshold));

    /// <summary>
    /// The output runs from the opposite of the sign to the sign: 3 gives -1 to 1, and -2 gives 1
    /// to -1, which turns axis 2 round. Axis numbers start at 1, as 0 has no sign to carry a
    /// direction.
    /// </summary>
    static IEnumerable<SPLI_InputAxisDefinition> Axes(params int[] axes) =>
        axes.Select(axis => new SPLI_InputAxisDefinition(Name(axis), PadDeadzone, -Math.Sign(axis), Math.Sign(axis)));

    /// <summary>
    /// Only y can be turned round; x has a fixed factor of 1, so pass it as a positive number.
    /// </summary>
    static SPLI_InputStickDefinition Stick(int x, int y) => new(Name(x), 1, Name(y), Math.Sign(y), PadDeadzone);

    static string Name(int axis) => $"stick {{0}} axis {Math.Abs(axis)}";
}
