/*
 * Lays out the wanted stars, a bar of police attention, the score and the drop banner, and
 * animates what shows. Display creates the WantedSystem and hands it the texts, the star template
 * and the row for the stars, while Heat gives WantedHeat its bar. Graph keeps score, added score,
 * stars and banner on separate layers, so each changes independently of the others. Its clips find
 * the panels by name from the group that holds the Animator.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Rivals.Wanted;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Police;

/// <summary>The wanted stars and the score, under the purse, and the banner that announces a drop.</summary>
public static class WantedHud
{
    const string Stars = "WantedGroup";
    const string Score = "ScoreGroup";
    /// <summary>
    /// The text lies inside the score's row, so its path from the animator's group has to begin
    /// with the row's name.
    /// </summary>
    const string Added = Score + "/AddedScoreText";
    const string Banner = "CopDropGroup";
    const float HeatWidth = 150;

    static readonly Color PoliceBlue = Color.Hex(0x2458D8);

    public static Template Display()
    {
        var wanted = new WantedSystem
        {
            copDropStarTemplate = Icon(Icons.Star, 36, Theme.Amber).Named("Star").Enter(y: 40),
        };
        // Starts empty; it is the parent given to WantedSystem for its stars.
        var stars = Row().Named("WantedStarsLayout").Gap(4);
        wanted.copStarParent = stars;
        return Group(
                "WantedSystemCanvasGroup",
                Chip(Caption("HUD_WANTED").Colored(Theme.Cream).FontSize(24), stars)
                    .Named(Stars)
                    .Pad((20, 10))
                    .Pin(Anchor.TopRight, -Theme.ScreenMargin, -108)
                    .With<MarkerShelter>(),
                Heat(),
                Row(
                        Heading(Plain(""))
                            .Named("AddedScoreText")
                            .FontSize(28)
                            .Colored(Theme.Amber)
                            .Outlined()
                            .Out(out wanted.addedScoreText),
                        Caption("HUD_SCORE").Colored(Theme.Cream).FontSize(22).Outlined(),
                        Heading(Plain("0"))
                            .Named("CurrentScoreText")
                            .FontSize(40)
                            .Outlined()
                            .Out(out wanted.currentScoreText)
                    )
                    .Named(Score)
                    .Pin(Anchor.TopRight, -Theme.ScreenMargin - 8, -176)
                    .With<MarkerShelter>(),
                Chip(
                        Icon(Icons.Warning, 44, Theme.Cream),
                        Heading("HUD_POLICE_INBOUND").FontSize(36),
                        Heading(Plain("")).FontSize(36).Colored(Theme.Amber).Out(out wanted.copDropNotificationText)
                    )
                    .Named(Banner)
                    .Gap(18)
                    .Pad((32, 14))
                    .Pin(Anchor.Top, 0, -170)
                    .With<TopLane>()
                    .With<MarkerShelter>()
            )
            .Fading()
            .With(wanted, new HiddenUnderScreens())
            .With(new Animator(Graph()) { Unscaled = true }, out wanted.wantedScoreAnimator);
    }

    // Where the stars will be, until there are any.
    static Template Heat()
    {
        var heat = new WantedHeat();
        var bar = Bar(Theme.Red, fill: 0).Sized(HeatWidth, 14);
        heat.fill = bar.At("Fill").Require<Image>();
        // Pinned to the same spot as the stars' chip, so the two would overlap if shown together;
        // this one starts faded out.
        return Chip(Caption("HUD_POLICE_ATTENTION").Colored(Theme.Cream).FontSize(20), bar)
            .Named("PoliceAttention")
            .Gap(12)
            .Pad((20, 12))
            .Pin(Anchor.TopRight, -Theme.ScreenMargin, -108)
            .Fading(shown: false)
            .With(heat)
            .With<MarkerShelter>();
    }

    /// <summary>
    /// isActive and hasStars switch their layers both ways, while addScore and copDrop are
    /// triggers. The added score's Fade stays at 0 until 1.2 s and reaches 1 at 1.6. The banner's
    /// clip loops and has no end of its own, so the step with When.Past(6) is what takes it back to
    /// Quiet.
    /// </summary>
    static StateGraph Graph() =>
        new StateGraph()
            .State("NoScore", Shown(Score, false))
            .State("Score", Shown(Score, true))
            .Toggle("NoScore", "Score", "isActive")
            .Layer()
            .State("Rest")
            .Triggered(
                "addScore",
                new Clip("Added", 1.6f).Key(Added, (UiRect rect) => rect.Fade, (0, 0), (1.2f, 0), (1.6f, 1))
            )
            .Layer()
            .State("Calm", Shown(Stars, false))
            .State("Wanted", Flashing(Stars, 0.8f, 0.55f))
            .Toggle("Calm", "Wanted", "hasStars")
            .Layer()
            .State("Quiet", Shown(Banner, false))
            .Triggered("copDrop", Flashing(Banner, 0.5f, 0.9f))
            .Go("copDrop", "Quiet", 0, When.Past(6));

    /// <summary>
    /// One key at time 0 is enough, as the value holds while the state lasts.
    /// </summary>
    static Clip Shown(string path, bool shown) => new Clip("Shown", 0.1f).Show(path, (0, shown));

    /// <summary>A panel that goes red and blue like a patrol car's lamps.</summary>
    static Clip Flashing(string path, float seconds, float strength)
    {
        // The strength is the lamp colour's share over navy, so the banner at 0.9 is more vivid
        // than the stars at 0.55. With 0.8 s the panel is red at 0, blue at 0.4 and red again at
        // 0.8, so the loop has no jump.
        var (red, blue) = (Color.Mix(Theme.Navy, Theme.Red, strength), Color.Mix(Theme.Navy, PoliceBlue, strength));
        return new Clip("Flashing", seconds, loops: true)
            .Show(path, (0, true))
            .Key(path, (Image image) => image.Color, (0, red), (seconds / 2, blue), (seconds, red));
    }
}
