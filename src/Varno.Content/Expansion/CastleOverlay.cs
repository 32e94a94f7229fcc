/*
 * Builds the overlay's canvas, its six elements and the state graph that animates them. Each
 * state's clip shows one element and hides the others, so no two are meant to stand together. The
 * elements start inactive and appear through these clips. A single overlay component sits beside
 * the animator, receives the closing clip's end event and answers the buttons of the two pages.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Missions.Castles;
using Varno.Game.Session.Widgets;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Expansion;

/// <summary>
/// The castles' title overlay: a banner for each castle as the intro's camera passes it, the closing title, the
/// choice of castle, and the ending's last message. Above the fade to black, so that the choice of castle
/// stands over the island as the screen clears behind it.
/// </summary>
public static class CastleOverlay
{
    const int SortOrder = 150; // over the fade, under the conversations
    const float FadeSeconds = 0.5f;
    /// <summary>
    /// Includes both fades, so it must stay longer than twice FadeSeconds or the banner's alpha
    /// keys fall out of order.
    /// </summary>
    const float TitleSeconds = 4.5f;
    const float ClosingSeconds = 4;
    const float BannerWidth = 760;

    /// <summary>
    /// Pairs each animator state with the element it shows. The element names must equal those
    /// given by Named in the builders below, since the clips find their targets by them. An element
    /// added here gets its state from Graph, and is hidden in all the other states' clips too.
    /// </summary>
    static readonly (string State, string Element)[] Elements =
    [
        ("combat", "CombatTitle"),
        ("stealth", "StealthTitle"),
        ("parkour", "ParkourTitle"),
        ("end", "ClosingTitle"),
        ("selectSection", "CastleChoice"),
        ("endMessage", "EndMessage"),
    ];

    public static Template Build()
    {
        // Made before the screen because the buttons bind to this very instance's methods; the
        // same instance must then go on the screen, next to the animator.
        var overlay = new BrovantisCastleTitleOverlayCanvas();
        var screen = Group(
                "TitleOverlay",
                Banner("CombatTitle", "CASTLE_COMBAT", "CASTLE_INTRO_COMBAT", Theme.Red),
                Banner("StealthTitle", "CASTLE_STEALTH", "CASTLE_INTRO_STEALTH", Theme.Teal),
                Banner("ParkourTitle", "CASTLE_PARKOUR", "CASTLE_INTRO_PARKOUR", Theme.Amber),
                Closing(),
                Choice(overlay),
                EndMessage(overlay)
            )
            .Fill()
            .With(new Animator(Graph()), overlay);
        return Canvas("CastleTitleOverlay", SortOrder, screen).With(new ChildCanvasEnabler { childTransform = screen });
    }

    static StateGraph Graph()
    {
        // No element is named null, so the idle clip hides all six.
        var graph = new StateGraph().Triggered("idle", Only(null));
        foreach (var (state, element) in Elements)
            graph.Triggered(state, Clip(state, element));
        return graph;
    }

    /// <summary>
    /// Banners come and go by themselves: alpha rises from 0 to 1 by 0.5 s, holds until 4 s and is
    /// back at 0 by 4.5 s. The closing title and the two pages only fade in, and stay until another
    /// state's clip hides them. The closing clip also raises its event by method name when its 4 s
    /// are over, while the title is still fully visible.
    /// </summary>
    static Clip Clip(string state, string element) =>
        state switch
        {
            "end" => Only(element, ClosingSeconds)
                .Key(element, (CanvasGroup group) => group.Alpha, (0, 0), (FadeSeconds, 1))
                .WithEndEvent(nameof(BrovantisCastleTitleOverlayCanvas.CALLBACK_EndAnimFinished)),
            "selectSection" or "endMessage" => Only(element, FadeSeconds)
                .Key(element, (CanvasGroup group) => group.Alpha, (0, 0), (FadeSeconds, 1)),
            _ => Only(element, TitleSeconds)
                .Key(
                    element,
                    (CanvasGroup group) => group.Alpha,
                    (0, 0),
                    (FadeSeconds, 1),
                    (TitleSeconds - FadeSeconds, 1),
                    (TitleSeconds, 0)
                ),
        };

    /// <summary>Shows the one element, and hides the rest.</summary>
    static Clip Only(string? element, float seconds = 0.01f) =>
        Elements.Aggregate(
            new Clip(element ?? "Idle", seconds),
            (clip, other) => clip.Show(other.Element, (0, other.Element == element))
        );

    /// <summary>
    /// The name is also the animation target, so it must be the one listed in Elements; the accent
    /// colours just the short bar above the title.
    /// </summary>
    static Template Banner(string name, Words title, Words line, Color accent) =>
        Column(Block(accent).Tall(4).Wide(120), Title(title), Text(line).Colored(Theme.Muted))
            .Gap(8)
            .Pad((36, 24))
            .Wide(BannerWidth)
            .Pin(Anchor.BottomLeft, x: 60, y: 80)
            .With(new Image { Color = Theme.Plate, Radius = 14 })
            .Fading()
            .Named(name)
            .Inactive();

    /// <summary>
    /// Has no button: what follows it is left to the end event of its clip.
    /// </summary>
    static Template Closing() =>
        Column(
                Caption("CASTLE_INTRO_HOST").Colored(Theme.Amber).Centered(),
                Title("CASTLE_INTRO_CLOSING").FontSize(72).Centered(),
                Text("CASTLE_INTRO_CLOSING_LINE").Colored(Theme.Cream).Centered()
            )
            .Gap(12)
            .Pad((56, 32))
            .Centered()
            // On a plate, as the castles' banners are: the court's pale flags behind it washed the white title out.
            .With(new Image { Color = Theme.Plate, Radius = 14 })
            .Fading()
            .Named("ClosingTitle")
            .Inactive();

    /// <summary>
    /// The page is modal and has no back action, so the way on is through one of the three castle
    /// buttons. Each calls its own method on the overlay passed in.
    /// </summary>
    static Template Choice(BrovantisCastleTitleOverlayCanvas overlay) =>
        Panel(
                Title("CASTLE_CHOOSE"),
                Text("CASTLE_CHOOSE_LINE").Colored(Theme.Muted),
                ButtonRow(
                    PrimaryButton("CASTLE_COMBAT", overlay.CALLBACK_combatCastleButtonPressed).First(),
                    PrimaryButton("CASTLE_STEALTH", overlay.CALLBACK_stealthCastleButtonPressed),
                    PrimaryButton("CASTLE_PARKOUR", overlay.CALLBACK_parkourCastleButtonPressed)
                )
            )
            .Centered()
            .Fading()
            .AsPage(back: null, isModal: true)
            .Named("CastleChoice")
            .Inactive();

    /// <summary>
    /// With no back action here either, the player must pick between returning to the game and
    /// leaving for the main menu. Returning is the button marked First.
    /// </summary>
    static Template EndMessage(BrovantisCastleTitleOverlayCanvas overlay) =>
        Dialog(
                "CASTLE_END_TITLE",
                "CASTLE_END_MESSAGE",
                PrimaryButton("CASTLE_END_BACK", overlay.CALLBACK_backToGamePressed).First(),
                Button("CASTLE_END_MENU", overlay.CALLBACK_backToMainMenuPressed, Icons.Back)
            )
            .Fading()
            .AsPage(back: null, isModal: true)
            .Named("EndMessage")
            .Inactive();
}
