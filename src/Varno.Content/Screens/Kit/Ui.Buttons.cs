using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Platform.Menus;

namespace Varno.Content.Screens.Kit;

public static partial class Ui
{
    static readonly Color Pressed = Color.Hex(0xFFE3A3);

    // Quiet and dry, so that a screen's own click or jingle can play on top.
    static readonly Sound FocusTick = Synth.Effect(
        "FocusTick",
        0.08f,
        (Patches.Blip with { Decay = 0.04f }).Play(1320, 0.015f)
    );
    static readonly Sound UseTap = Synth.Effect(
        "UseTap",
        0.2f,
        Patches.Marimba.Play(440, 0.03f),
        Patches.Blip.Play(880, 0.02f, at: 0.035f, gain: 0.5f)
    );

    /// <summary>The everyday button, with a child "Text". Pass a control to use a subclass of the game's.</summary>
    public static Template Button(Words words, Action? clicked = null, Sprite? icon = null, Button? control = null) =>
        Button(words, icon, Wire(control, clicked), Theme.Plate, Theme.Cream);

    /// <summary>The one thing that a screen is for.</summary>
    public static Template PrimaryButton(
        Words words,
        Action? clicked = null,
        Sprite? icon = null,
        Button? control = null
    ) => Button(words, icon, Wire(control, clicked), Theme.Teal, Theme.Navy);

    /// <summary>For what cannot be undone.</summary>
    public static Template DangerButton(
        Words words,
        Action? clicked = null,
        Sprite? icon = null,
        Button? control = null
    ) => Button(words, icon, Wire(control, clicked), Theme.Red, Theme.Cream);

    /// <summary>A large line of a title or pause menu, bare until it has the focus.</summary>
    public static Template MenuButton(Words words, Action? clicked = null, Button? control = null) =>
        Control("Button", Wire(control, clicked), Lit(Color.Clear))
            .Tall(76)
            .Child(
                Ink(Heading(words).FontSize(38).OneLine().Grow(), Theme.Cream, shift: 12),
                Ink(Icon(Icons.ChevronRight, 32), Color.Clear, shift: 6)
                    .Set<StateStyle>(style => style.Disabled = Color.Clear)
            );

    public static Template IconButton(Sprite icon, Action? clicked = null, Button? control = null) =>
        Control("Button", Wire(control, clicked), Lit(Theme.Plate))
            .Wide(Theme.ControlHeight)
            .Pad(0)
            .Centered()
            .Child(Ink(Icon(icon, 32), Theme.Cream));

    /// <summary>A row of a list, holding anything. Focus outlines it, so its content keeps its own colours.</summary>
    public static Template ListRow(Action? clicked, params IEnumerable<Template> content) =>
        Outlined("Row", Wire(null, clicked), content).Tall(0).Pad((24, 14));

    /// <summary>Tabs over their pages, of which the first is open. The toggles are under "TabBar", named as their pages.</summary>
    public static Template Tabs(params (Words Title, Template Page)[] tabs)
    {
        var toggles = tabs.Select(
            (tab, index) => Tab(tab.Title, new Toggle { IsOn = index == 0, Shows = tab.Page }).Named(tab.Page.Name)
        );
        var bar = TabBar(toggles).With<ToggleGroup>();
        foreach (var (_, page) in tabs.Skip(1))
            page.Inactive();
        return Column([bar, .. tabs.Select(tab => tab.Page.Enter(24, 0))]).Named("Tabs").Gap(20);
    }

    public static Template TabBar(params IEnumerable<Template> tabs) =>
        Row(tabs.Select(tab => tab.Grow()))
            .Named("TabBar")
            .Gap(6)
            .Pad(6)
            .With(new Image { Color = Theme.Well, Radius = Theme.ControlRadius + 4 });

    /// <summary>One tab: a toggle, or a button that shows as open while it is chosen.</summary>
    public static Template Tab(Words words, Selectable control) =>
        Control("Tab", control, Lit(Color.Clear))
            .Tall(54)
            .Centered()
            .Child(Ink(Lettering(words).FontSize(22), Theme.Muted));

    static Template Button(Words words, Sprite? icon, Button control, Color plate, Color ink) =>
        Control("Button", control, Lit(plate))
            .Child(icon == null ? [] : [Ink(Icon(icon, 30), ink)])
            .Child(Ink(Lettering(words), ink));

    static Button Wire(Button? control, Action? clicked)
    {
        control = control.OrNull() ?? new PLUI_Button();
        control.Clicked += clicked;
        return control;
    }

    static Template Lettering(Words words) =>
        Label(
                words,
                new()
                {
                    Size = 25,
                    Weight = FontWeight.Bold,
                    Capitals = true,
                    Tracking = 0.05f,
                }
            )
            .OneLine();

    /// <summary>A plate that turns amber under the focus.</summary>
    static StateStyle Lit(Color resting) =>
        new()
        {
            Normal = resting,
            On = Theme.Cream,
            Highlighted = Theme.Amber,
            Pressed = Pressed,
            Disabled = Theme.Plate.WithAlpha(resting.A * 0.4f),
            PressShift = new(0, -2),
        };

    /// <summary>Makes a label or icon legible on a <see cref="Lit"/> plate in every state.</summary>
    static Template Ink(Template part, Color resting, float shift = 0) =>
        Styled(
            part,
            new()
            {
                Normal = resting,
                On = Theme.Navy,
                Highlighted = Theme.Navy,
                Disabled = Theme.Muted.WithAlpha(0.5f),
                HighlightShift = new(shift, 0),
            }
        );

    static Template Styled(Template part, StateStyle style) => part.Colored(Color.White).With(style);

    static Template Control(string name, Selectable control, StateStyle plate)
    {
        (control.FocusSound, control.UseSound) = (FocusTick, UseTap);
        return Box(name, new Image { Radius = Theme.ControlRadius, TakesPointer = true }, RowLayout(24), control, plate)
            .With(Speakers.Interface())
            .Tall(Theme.ControlHeight);
    }

    /// <summary>A plate that gets an amber outline under the focus.</summary>
    static Template Outlined(string name, Selectable control, params IEnumerable<Template> content)
    {
        var lit = Color.Hex(0x3A4F6C);
        var plate = new StateStyle
        {
            Normal = Theme.Plate.WithAlpha(0.6f),
            Highlighted = lit,
            Pressed = lit.Shade(1.2f),
        };
        var outline = new StateStyle { Normal = Color.Clear, Highlighted = Theme.Amber };
        var veil = new StateStyle { Normal = Color.Clear, Disabled = Theme.Navy.WithAlpha(0.6f) };
        return Control(name, control, plate)
            .Child(content)
            .Child(
                Box("Focus", new Image { Radius = Theme.ControlRadius, Border = 3 }, outline).Fill().Floating(),
                Box("Veil", new Image { Radius = Theme.ControlRadius }, veil).Fill().Floating()
            );
    }
}
