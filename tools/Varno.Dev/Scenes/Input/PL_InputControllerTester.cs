/*
 * Rewrites its label every frame with the buttons, axes and sticks of the current pad, or clears
 * it when there is no input manager or valid pad.
 */
using Varno.Game.Platform.Pads;
using static Varno.Game.Platform.Pads.PL_InputManager;

namespace Varno.Dev.Scenes.Input;

/// <summary>Writes into its label what the input manager reads from the pad in use.</summary>
sealed class PL_InputControllerTester : Behaviour
{
    protected override void OnFrame()
    {
        // GetJoypad is called only once the manager exists.
        var (input, pad) = (PL_InputManager.Instance, PL_InputManager.Instance == null ? default : GetJoypad());
        Require<Label>().Text =
            input == null || !pad.IsValid()
                ? ""
                : $"Controller: {pad.index}\n"
                    + Lines<EJoyPadButtons>(button => input.ButtonIsPressed(pad, button))
                    + Lines<EJoyPadAxes>(axis => input.GetAxis(pad, axis))
                    + Lines<EJoyPadSticks>(stick => input.GetStick(pad, stick));
    }

    /// <summary>
    /// Leaves out the enum's highest value; a new value above it would bring it into the list.
    /// </summary>
    static string Lines<T>(Func<T, object> read)
        where T : struct, Enum =>
        string.Concat(Enum.GetValues<T>().SkipLast(1).Select(name => $" {name}: {read(name)}\n"));
}
