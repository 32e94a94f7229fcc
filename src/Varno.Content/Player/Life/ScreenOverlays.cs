/*
 * Builds two canvases whose animators drive their opacity. EdgeOutline frames the screen with four
 * gradient strips, pulsing on one layer of its graph and coloured on another. Blackout runs a
 * small state machine that fades to black and back or plays one of two texts, and each of its
 * timed states raises a ScreenBlock event when it ends. Clips reach children by name, so the name
 * constants and the names in Sides serve as both template names and animation paths.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Player.Markers;
using Varno.Game.World.Effects;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Player.Life;

/// <summary>What covers the whole screen: the glow of being hunted, and the fade to black.</summary>
public static class ScreenOverlays
{
    const float FadeSeconds = 0.5f;
    const float GlowDepth = 110;

    public static Template EdgeOutline()
    {
        // The first layer keys only the canvas group's alpha and the second only the strips'
        // tints, so pulse and colour change independently.
        var graph = new StateGraph()
            .State("Calm", Glow(0, 0, seconds: 1))
            .State("Hunted", Glow(0.6f, 1, seconds: 1.1f))
            .Toggle("Calm", "Hunted", "aggro", 0.35f)
            .Layer()
            .State("Seen", Shade(Theme.Red))
            .State("Sought", Shade(Theme.Amber))
            .Toggle("Seen", "Sought", "incognito", 0.35f);
        return Canvas("ScreenEdgeOutlineCanvas", sortOrder: -1, Sides.Select(Side))
            .Fading(shown: false)
            .With(new ScreenEdgeOutlineCanvas(), new Animator(graph));

        // Rises in the first third and sinks over the rest: Hunted goes from 0.6 to 1 in about
        // 0.37 seconds and is back at 0.6 after 1.1. Equal first and last keys let the loop join.
        static Clip Glow(float low, float high, float seconds) =>
            new Clip("Glow", seconds, loops: true).Key(
                "",
                (CanvasGroup group) => group.Alpha,
                (0, low),
                (seconds / 3, high),
                (seconds, low)
            );

        // Folds the four sides into one clip with a tint track for each.
        static Clip Shade(Color color) =>
            Sides.Aggregate(
                new Clip("Shade", 1),
                (clip, side) => clip.Key(side.Name, (Image glow) => glow.Tint, (0, color))
            );
    }

    /// <summary>
    /// Under the menus and dialogs, and on real time so that a cut also ends while the game stands still. Besides the
    /// fades it shows the words that close Wing's story, on black, and clears again.
    /// </summary>
    public static Template Blackout()
    {
        // FadingIn has no timed way out, so the screen stays black until fadeOut or a text trigger
        // comes. WingEnd raises the same fadedIn event as FadingIn and also waits for fadeOut, so
        // a listener can treat both as a covered screen. WingText goes back to Clear by itself.
        var graph = new StateGraph()
            .State("Clear")
            .State("FadingIn", Fade(0, 1).WithEndEvent(nameof(ScreenBlock.fadedIn)))
            .State("FadingOut", Fade(1, 0).WithEndEvent(nameof(ScreenBlock.fadedOut)))
            .State("WingText", WingText().WithEndEvent(nameof(ScreenBlock.screenTextEnded)))
            .Go(["Clear", "FadingOut"], "FadingIn", 0, When.Trigger("fadeIn"))
            .Go("FadingIn", "FadingOut", 0, When.Trigger("fadeOut"))
            .State("WingEnd", WingEnd().WithEndEvent(nameof(ScreenBlock.fadedIn)))
            .Go(["Clear", "FadingIn", "FadingOut"], "WingText", 0, When.Trigger(WingTextTrigger))
            .Then("WingText", "Clear")
            .Go(["Clear", "FadingIn", "FadingOut"], "WingEnd", 0, When.Trigger(WingEndTrigger))
            .Go("WingEnd", "FadingOut", 0, When.Trigger("fadeOut"));
        var words = Words(WingTextName, WingTitle, WingLine);
        var closing = Words(WingEndName, WingEndTitle, WingEndLine);
        return Canvas("ScreenBlock", sortOrder: 6, Block(Theme.Ink).Fill(), words, closing)
            .Fading(shown: false)
            .With(new ScreenBlock(), new Animator(graph) { Unscaled = true });

        static Clip Fade(float from, float to) =>
            new Clip("Fade", FadeSeconds).Key("", (CanvasGroup group) => group.Alpha, (0, from), (FadeSeconds, to));

        // Starts inactive, and the clip's Show track turns it on. Fading supplies the group whose
        // alpha WingEnd keys.
        static Template Words(string name, string title, string line) =>
            Column(Title(title), Text(line).Colored(Theme.Muted)).Named(name).Centered().Fading().Inactive();

        // Black from the start, and still black at the end, where it reports the covered screen.
        static Clip WingEnd() =>
            new Clip("WingEnd", WingEndSeconds)
                .Key("", (CanvasGroup group) => group.Alpha, (0, 0), (FadeSeconds, 1))
                .Key(
                    WingEndName,
                    (CanvasGroup group) => group.Alpha,
                    (0, 0),
                    (2 * FadeSeconds, 1),
                    (WingEndSeconds - FadeSeconds, 1),
                    (WingEndSeconds, 0)
                )
                .Show(WingEndName, (0, true), (WingEndSeconds, false));

        // Cuts straight to black, holds until 5.5 seconds, then fades the whole canvas, words
        // included, by 6.
        static Clip WingText() =>
            new Clip("WingText", WingTextSeconds)
                .Key(
                    "",
                    (CanvasGroup group) => group.Alpha,
                    (0, 1),
                    (WingTextSeconds - FadeSeconds, 1),
                    (WingTextSeconds, 0)
                )
                .Show(WingTextName, (0, true), (WingTextSeconds, false));
    }

    public const string WingTextTrigger = "wing";
    const string WingTextName = "WingText";
    const string WingTitle = "V77_SCREENTEXT_WING_0";
    const string WingLine = "V77_SCREENTEXT_WING_1";
    /// <summary>
    /// Must exceed FadeSeconds, or the key that starts the fade would not come after the first one.
    /// </summary>
    const float WingTextSeconds = 6;

    /// <summary>Wing's last words at the gala's end, which leave the screen black.</summary>
    public const string WingEndTrigger = "wingEnd";
    const string WingEndName = "WingEnd";
    const string WingEndTitle = "V77_SCREENTEXT_WINGEND_0";
    const string WingEndLine = "V77_SCREENTEXT_WINGEND_1";
    /// <summary>
    /// With half-second fades the screen is black at 0.5 seconds, the words are full at 1, start to
    /// go at 6.5 and are gone at 7. Keep it above three times FadeSeconds so that the keys stay in
    /// order.
    /// </summary>
    const float WingEndSeconds = 7;

    static (string Name, Vector2 Edge)[] Sides =>
        [("Top", Anchor.Top), ("Bottom", Anchor.Bottom), ("Left", Anchor.Left), ("Right", Anchor.Right)];

    static Template Side((string Name, Vector2 Edge) side)
    {
        // Points from the edge into the screen, one unit long. For Top, at (0.5, 1), it is (0, -1)
        // and halfLength is (0.5, 0), so the anchors run from (0, 1) to (1, 1) and Size is (0,
        // 110): full width and GlowDepth deep.
        var inward = (Anchor.Center - side.Edge) * 2;
        var halfLength = (Vector2.One - Vector2.Abs(inward)) / 2;
        return new Template(side.Name).With(
            new UiRect
            {
                AnchorMin = side.Edge - halfLength,
                AnchorMax = side.Edge + halfLength,
                Pivot = side.Edge,
                Size = Vector2.Abs(inward) * GlowDepth,
            },
            new Image
            {
                Color = Color.White.WithAlpha(0.6f),
                GradientTo = Color.White.WithAlpha(0),
                GradientDirection = inward,
            }
        );
    }
}
