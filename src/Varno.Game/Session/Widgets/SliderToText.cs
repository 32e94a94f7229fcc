using Varno.Game.Platform.Localisation;

namespace Varno.Game.Session.Widgets;

/// <summary>Shows a slider's value with its unit, however the value was set.</summary>
public sealed class SliderToText : Behaviour
{
    public Slider slider = null!;
    public Label text = null!;
    public string unit = "";
    public byte decimals = 2;

    float shown = float.NaN;

    protected override void OnLateFrame()
    {
        if (slider.Value == shown)
            return;
        shown = slider.Value;
        // Adding zero turns the negative zero that a small value rounds to into a plain one.
        text.Text =
            $"{(MathF.Round(shown, decimals) + 0).ToString($"n{decimals}")} {(unit.Length > 0 ? LocalizableStrings.Get(unit) : "")}";
    }
}
