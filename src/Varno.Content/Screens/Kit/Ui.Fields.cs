/*
 * Builds labelled form controls as templates: a switch, a radio answer, a slider and a text field.
 * Each method styles its visible parts first, then passes them with a control component to
 * Outlined. Slider and InputField also give the control references to those parts, so the parts
 * must exist before it is set up. Toggle and Choice need no such references, as their marks change
 * through the On values given to Styled.
 */
using Varno.Game.Platform.Menus;
using Varno.Game.Session.Widgets;

namespace Varno.Content.Screens.Kit;

public static partial class Ui
{
    const float ReadingWidth = 96; // wide enough for "-35 dB"

    /// <summary>A labelled switch.</summary>
    public static Template Toggle(Words words, bool isOn = false, Action<bool>? changed = null)
    {
        // The 26-wide knob starts 5 from the left of a 68-wide track. Shifted by 32, its right
        // edge stands at 5 + 32 + 26 = 63, which leaves the same 5 on the right, so these numbers
        // must change together.
        var knob = Styled(
            Block(Color.White, Theme.Round).Named("Knob").Sized(26, 26).Pin(Anchor.Left, 5),
            new()
            {
                Normal = Theme.Muted,
                On = Theme.Navy,
                OnShift = new(32, 0),
            }
        );
        var track = Styled(
            Block(Color.White, Theme.Round).Named("Switch").Sized(68, 36),
            new() { Normal = Theme.Well, On = Theme.Teal }
        );
        return Outlined("Toggle", new Toggle { IsOn = isOn, Changed = changed }, FieldName(words), track.Child(knob));
    }

    /// <summary>One of several answers; put them together in <see cref="Choices"/>.</summary>
    public static Template Choice(Words words, bool isOn = false, Action<bool>? changed = null)
    {
        var dot = Styled(
            Block(Color.White, Theme.Round).Named("Dot").Fill(8),
            new() { Normal = Color.Clear, On = Theme.Teal }
        );
        var ring = Styled(
            Box("Mark", new Image { Radius = Theme.Round, Border = 3 }).Sized(33, 33),
            new() { Normal = Theme.Muted, On = Theme.Teal }
        );
        return Outlined("Choice", new Toggle { IsOn = isOn, Changed = changed }, ring.Child(dot), FieldName(words));
    }

    public static Template Choices(params IEnumerable<Template> choices) =>
        Column(choices).Named("Choices").Gap(8).With<ToggleGroup>();

    /// <summary>A labelled slider.</summary>
    /// <param name="unit">Shows the value in this unit at the slider's right end.</param>
    public static Template Slider(
        Words words,
        float min,
        float max,
        float value,
        Action<float>? changed = null,
        string? unit = null
    )
    {
        var handle = Styled(
            Block(Color.White, Theme.Round).Named("Handle").Sized(28, 28).Set<Image>(image => image.Shadow = 6),
            new() { Normal = Theme.Cream, Highlighted = Theme.Amber }
        );
        var track = Bar(Theme.Teal).Named("Track").Tall(10).Grow().Child(handle);
        // The control moves the very objects laid out here. It finds the fill image by the child
        // name "Fill", which Bar sets.
        var slider = new Slider
        {
            Min = min,
            Max = max,
            Value = value,
            Changed = changed,
            Track = track.Get<UiRect>(),
            FillImage = track.At("Fill").Get<Image>(),
            Handle = handle.Get<UiRect>(),
        };
        return Outlined("Slider", slider, FieldName(words), track, unit == null ? Space(1) : Reading(slider, unit));
    }

    /// <summary>
    /// Out has to come before With, because it sets the label that SliderToText is given. The fixed
    /// width keeps the track's length steady as digits change.
    /// </summary>
    static Template Reading(Slider slider, string unit) =>
        Text()
            .Named("Reading")
            .OneLine()
            .Wide(ReadingWidth)
            .Align(Anchor.Right)
            .Out(out Label shown)
            .With(
                new SliderToText
                {
                    slider = slider,
                    text = shown,
                    unit = unit,
                    decimals = 0,
                }
            );

    public static Template InputField(Words placeholder = default, InputField? control = null)
    {
        var caret = Block(Theme.Amber).Named("Caret").Sized(3, 32).Pin(Anchor.Left);
        // With rich text off, typed tags show as plain characters.
        var display = Text().Pin(Anchor.Left).OneLine().Set<Label>(label => label.RichText = false).Child(caret);
        var hint = Text(placeholder).Named("Placeholder").Colored(Theme.Muted.WithAlpha(0.7f)).Fill().OneLine();

        // A control passed in is kept, but its display, caret and placeholder are replaced by the
        // ones built here.
        control = control.OrNull() ?? new PLUI_InputField();
        (control.Display, control.Caret, control.Placeholder) = (
            display.Get<Label>(),
            caret.Get<UiRect>(),
            hint.Get<Label>()
        );
        var field = Outlined("InputField", control, Box("Area", new Mask()).Grow().Tall(48).Child(hint, display));
        field.At("Focus").Require<StateStyle>().On = Theme.Teal;
        // Rest, hover and press share one colour, so only the "Focus" part, teal when on, marks
        // the field in use.
        return field.Set<StateStyle>(plate => plate.Normal = (plate.Highlighted = plate.Pressed = Theme.Well).Value);
    }

    static Template FieldName(Words words) => Text(words).FontSize(26).OneLine().Grow();
}
