/*
 * Rebuilds its label's text every frame from ten axes and twenty buttons, each read from
 * NamedInputs by a composed name.
 */
using Varno.Game.Platform.Pads;

namespace Varno.Dev.Scenes.Input;

/// <summary>Writes into its label the raw numbered inputs of one pad.</summary>
sealed class PL_EngineInputPadTester : Behaviour
{
    public int m_IndexOfPadToCheck = 1;

    protected override void OnFrame()
    {
        // Axes count from 1 and buttons from 0, so the first names are "stick 0 axis 1" and
        // "joystick 0 button 0" for index 0.
        var axes = Enumerable.Range(1, 10).Select(number => $"stick {m_IndexOfPadToCheck} axis {number}");
        var buttons = Enumerable.Range(0, 20).Select(number => $"joystick {m_IndexOfPadToCheck} button {number}");
        Require<Label>().Text =
            string.Concat(axes.Select(name => $" {name}: {NamedInputs.Axis(name)}\n"))
            + string.Concat(buttons.Select(name => $" {name}: {NamedInputs.IsHeld(name)}\n"));
    }
}
