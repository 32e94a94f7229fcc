namespace Varno.Content.Screens.Kit;

public static partial class Ui
{
    /// <summary>The navy card that menus sit on: a padded column that stops the pointer.</summary>
    public static Template Panel(params IEnumerable<Template> children) =>
        Column(children)
            .Named("Panel")
            .Pad(36)
            .With(
                new Image
                {
                    Color = Theme.Slate.WithAlpha(0.98f),
                    GradientTo = Theme.Navy.WithAlpha(0.98f),
                    Radius = Theme.PanelRadius,
                    Rim = Theme.Hairline,
                    Shadow = 30,
                    TakesPointer = true,
                }
            );

    /// <summary>A compact, see-through row for the HUD, which lets the pointer by.</summary>
    public static Template Chip(params IEnumerable<Template> children) =>
        Row(children)
            .Named("Chip")
            .Pad((22, 14))
            .With(
                new Image
                {
                    Color = Theme.Navy.WithAlpha(0.9f),
                    Radius = 14,
                    Rim = Theme.Hairline,
                }
            );

    /// <summary>A sunken column inside a panel.</summary>
    public static Template Inset(params IEnumerable<Template> children) =>
        Column(children).Named("Inset").Pad(24).With(new Image { Color = Theme.Well, Radius = Theme.ControlRadius });

    /// <summary>Dims and blocks everything behind it.</summary>
    public static Template Scrim(float opacity = 0.74f) =>
        Box("Scrim", new Image { Color = Theme.Dusk.WithAlpha(opacity), TakesPointer = true }).Fill().Enter();

    /// <summary>The slanted amber stroke that marks a heading.</summary>
    public static Template Slash(float height = 40) => Icon(Icons.Slash, height, Theme.Amber).Named("Slash");

    /// <summary>A heading with its stroke, and whatever should stand at the far end of its line.</summary>
    public static Template Header(Words words, params IEnumerable<Template> trailing) =>
        Row(Slash(), Heading(words).Named("Title").Grow()).Named("Header").Pad(new(0, 0, 0, 8)).Child(trailing);

    /// <summary>A whole menu screen: a dimmed backdrop, a big title, and a column ("Body") that takes the rest.</summary>
    public static Template Page(Words title, params IEnumerable<Template> body) =>
        Group(
                "Page",
                Scrim(0.95f).Set<Image>(image => image.GradientTo = Theme.Dusk.WithAlpha(0.82f)),
                Icon(Icons.Slash, 300, Theme.Cream.WithAlpha(0.04f))
                    .Named("Watermark")
                    .Pin(Anchor.TopRight, -60, 20)
                    .Enter(80),
                Row(Slash(66), Title(title).Named("Title")).Named("Header").Pin(Anchor.TopLeft, 96, -56).Enter(-40, 0),
                Column(body).Named("Body").Gap(24).Fill(new(96, 172, 96, 108)).Enter(0, -28, delay: 0.05f)
            )
            .With<NavigationScope>();

    /// <summary>A modal card in the middle of a dimmed screen. Its content is under "Panel".</summary>
    public static Template Modal(Words title, params IEnumerable<Template> content) =>
        Group("Dialog", Scrim(), Panel([Header(title), .. content]).Gap(20).Pad(44).Wide(860).Enter(0, -36))
            .With<NavigationScope>();

    /// <summary>A question, with "Panel/Header/Title", "Panel/Message" and a row of answers, "Panel/Buttons".</summary>
    public static Template Dialog(Words title, Words message, params IEnumerable<Template> buttons) =>
        Modal(title, Text(message).Named("Message"), ButtonRow(buttons).Pad(new(0, 16, 0, 0)));

    /// <summary>Equally wide buttons side by side.</summary>
    public static Template ButtonRow(params IEnumerable<Template> buttons) =>
        Row(buttons.Select(button => button.Grow().Centered()))
            .Named("Buttons")
            .Set<StackLayout>(row => row.EqualShares = true);

    /// <summary>A scrolling column; rows go under its child "Content". Give it a height, or let it grow.</summary>
    public static Template List(params IEnumerable<Template> rows)
    {
        const float Gutter = 22;
        var content = Column(rows).Named("Content").Gap(8).Pad(new(0, 0, Gutter, 0)).Across(Anchor.Top);
        var thumb = Block(Theme.Muted.WithAlpha(0.55f), Theme.Round).Named("Thumb").Fill();
        thumb.Set<UiRect>(rect =>
            (rect.AnchorMin, rect.Pivot, rect.Size) = (
                rect.AnchorMin with
                {
                    X = 1,
                },
                rect.Pivot with
                {
                    X = 1,
                },
                rect.Size with
                {
                    X = 9,
                }
            )
        );
        var view = new ScrollView { Content = content.Get<UiRect>(), Thumb = thumb.Get<UiRect>() };
        return Box("List", new Image { Color = Color.Clear, TakesPointer = true }, new Mask(), view)
            .Child(content, thumb);
    }
}
