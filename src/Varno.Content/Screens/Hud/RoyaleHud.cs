using System.Globalization;
using Varno.Content.Screens.Kit;
using Varno.Game.Hud;
using Varno.Game.Multiplayer.Royale;
using Varno.Game.Session.Widgets;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Hud;

/// <summary>
/// The royale's panel: the ring's size and the players in the match under the clock, and, while the player is out of
/// the ring, a red warning at the top with the seconds left to get back in.
/// </summary>
public static class RoyaleHud
{
    const float PanelWidth = 300;

    // Pixels down from the top, below the three lines of the kill feed.
    const float BelowTheFeed = 150;
    const float OutOfRingSeconds = 10;
    const float Instant = 0.01f;

    public static Template Canvas()
    {
        var info = Panel(
                Stat("MatchProgressGroup", "MatchProgress_Number", "HUD_ROYALE_RING", "100.00%"),
                Stat("PlayerRemainingGroup", "PlayersLeft_Number", "HUD_ROYALE_PLAYERS", "-")
            )
            .Named("V77RoyaleInfoCanvasGroup")
            .Gap(8)
            .Pad((18, 12))
            .Wide(PanelWidth)
            .Pin(Anchor.TopLeft, 40, -BelowTheFeed);
        var warning = Column(
                Heading("HUD_ROYALE_OUTSIDE").FontSize(30).Colored(Theme.Cream).Centered(),
                Heading(Plain(OutOfRingSeconds.ToString("F2", CultureInfo.InvariantCulture)))
                    .FontSize(64)
                    .OneLine()
                    .Colored(Theme.Cream)
                    .Centered()
                    .Named("OutOfCircle_Timer")
            )
            .Named("OutOfCircleGroup")
            .Gap(2)
            .Pad((28, 10))
            .With(new Image { Color = Theme.Red.WithAlpha(0.92f), Radius = 14 })
            .Pin(Anchor.Top, 0, -150)
            .Inactive();
        var outside = new StateGraph()
            .State("Inside", new Clip("Inside", Instant).Show("OutOfCircleGroup", (0, false)))
            .State("Outside", new Clip("Outside", Instant).Show("OutOfCircleGroup", (0, true)))
            .Toggle("Inside", "Outside", "outOfCircle");
        var animator = new Animator(outside) { Unscaled = true };
        var panel = new RoyaleCanvas { timeBeforeKilled = OutOfRingSeconds, canvasAnim = animator };
        var screen = new Template("RoyaleCanvas").With(new UiRect()).Fill().Child(info, warning).With(animator, panel);
        return Ui.Canvas("RoyaleCanvasWrapper", sortOrder: 3, screen)
            .Fading()
            .With(new ChildCanvasEnabler { childTransform = screen })
            .With<HiddenUnderScreens>();
    }

    static Template Stat(string group, string value, string caption, string shown) =>
        Row(Caption(caption).Colored(Theme.Muted), Spacer(), Heading(Plain(shown)).FontSize(36).OneLine().Named(value))
            .Named(group)
            .Gap(10);
}
