/*
 * Builds the cursor canvas and the state graphs that animate it. Build makes a GuiCursorScript and
 * hands it an animator for each moving part: the main look, the reload ring, the height arrows,
 * the missing marker and the muzzle warning. The graphs are driven by named parameters, and their
 * clips mostly hold a single pose, so the movement comes from blending between states. Clip paths
 * are child names counted from the object with the animator, so names in Build and in the clips
 * must agree.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Input.Aiming;
using Varno.Game.Player.Aiming;
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Input;

/// <summary>The screen cursor: a small ring at rest, which opens into a crosshair while a weapon is up.</summary>
static class Crosshair
{
    const int SortOrder = 900; // over the HUD, under the platform's dialogs
    /// <summary>
    /// Names the group in Build and starts the paths in Shape, Colour and Opacity, so that they
    /// cannot drift apart.
    /// </summary>
    const string Graphic = "CursorGraphic";

    /// <summary>
    /// A circle of radius 0.3 drawn with a stroke of 1.8 closes over its own centre, which gives a
    /// solid dot about 1.2 in radius.
    /// </summary>
    static readonly Sprite Dot = Rimmed(Circle(12, 12, 0.3f), 1.8f);
    static readonly Sprite Ring = Rimmed(Circle(12, 12, 4.2f), 1.1f);
    /// <summary>
    /// Four strokes round the centre at 12, 12. They stop at 7.5 and 16.5, which leaves a gap 9
    /// wide for the dot.
    /// </summary>
    static readonly Sprite Ticks = Rimmed("M12 2v5.5M12 16.5V22M2 12h5.5M16.5 12H22", 1.4f);
    /// <summary>
    /// Heavier strokes than the ticks have, because these icons are shown smaller. On a 24-unit
    /// grid, 3.4 at size 24 comes out about as thick as 1.4 at size 56.
    /// </summary>
    static readonly Sprite Cross = Rimmed("M6 6l12 12M18 6L6 18", 3.4f);
    static readonly Sprite Up = Rimmed("M5 16l7-7 7 7", 3.4f);
    static readonly Sprite Down = Rimmed("M5 8l7 7 7-7", 3.4f);

    public static Template Build()
    {
        var script = new GuiCursorScript();
        // The reload ring and the arrows sit inside this group and fade with it, through the
        // CanvasGroup that Opacity keys. No clip touches the dot, so it shows whenever the group
        // does. The reload animator alone runs on scaled time, so its ring slows and stops with
        // the game.
        var graphic = Ui.Group(
                Graphic,
                Mark("Dot", Dot, 56),
                Mark("Ring", Ring, 56),
                Mark("Ticks", Ticks, 56),
                Ui.Box(
                        "Reload",
                        new Image
                        {
                            Radius = Theme.Round,
                            Border = 4,
                            Color = Theme.Amber,
                            FillMode = FillMode.Clockwise,
                            Fill = 0,
                        }
                    )
                    .Sized(68, 68)
                    .With(new Animator(Reloading()), out script.reloadAnim),
                Ui.Group(
                        "UpDownArrows",
                        Mark("Up", Up, 24).Pin(Anchor.Center, 30, 28),
                        Mark("Down", Down, 24).Pin(Anchor.Center, 30, -28)
                    )
                    .With(Unscaled(Arrows()), out script.heightAnim)
            )
            .With<CanvasGroup>();
        // The missing marker and the muzzle warning are siblings of the cursor box, not children,
        // so they stay visible when the graphic fades out.
        return Ui.Canvas(
            "CursorCanvas",
            SortOrder,
            Mark("MissingMarker", Cross, 28).Colored(Theme.Red).With(Unscaled(Missing()), out script.missingObjAnim),
            MuzzleBlocked().With(Unscaled(Blocked()), out script.muzzleBlockedAnim),
            Ui.Box("GuiCursor").Sized(56, 56).With(Unscaled(Looks()), out script.mainAnim).With(script).Child(graphic)
        );
    }

    /// <summary>
    /// Three layers run side by side: the shape, the colour of the ticks and the opacity of the
    /// whole. Loose and Looking are reached only from Aiming, so going from one to the other passes
    /// through it, and Loose holds until isAimingUnfocused goes off, even if isSpecial is on. A
    /// menu cuts the cursor out at once, while isOff fades it; it returns only when both are off.
    /// </summary>
    static StateGraph Looks() =>
        CursorFlags
            .Graph("isOff", "isAimingUnfocused", "isMenu")
            .State("Resting", Shape(ring: 1, ticks: 0, spread: 1.6f))
            .State("Aiming", Shape(ring: 0, ticks: 1, spread: 1))
            .State("Loose", Shape(ring: 0, ticks: 1, spread: 1.2f))
            .State("Looking", Shape(ring: 1, ticks: 0, spread: 1, ringSize: 2))
            .Go(["Aiming", "Loose", "Looking"], "Resting", 0.12f, When.Off("isAiming"))
            .Go("Resting", "Aiming", 0.06f, When.On("isAiming"))
            .Toggle("Aiming", "Looking", "isSpecial", 0.08f)
            .Toggle("Aiming", "Loose", "isAimingUnfocused", 0.08f)
            .Layer()
            .State("Clear", Colour(Theme.Cream))
            .State("Blocked", Colour(Theme.Red))
            .Toggle("Clear", "Blocked", "isObstructed", 0.06f)
            .Layer()
            .State("Shown", Opacity(1))
            .State("Gone", Opacity(0))
            .Go("Shown", "Gone", 0, When.On("isMenu"))
            .Go("Shown", "Gone", 0.08f, When.On("isOff"))
            .Go("Gone", "Shown", 0.05f, When.Off("isMenu"), When.Off("isOff"));

    /// <summary>
    /// Fade is the reverse of visibility, hence 1 minus the value. The spread matters even for
    /// hidden ticks: at rest they wait at 1.6 times their size, so on aiming they close in to 1 as
    /// they appear. For Looking, the ring doubles from 56 to 112.
    /// </summary>
    static Clip Shape(float ring, float ticks, float spread, float ringSize = 1) =>
        Pose()
            .Key($"{Graphic}/Ring", (UiRect rect) => rect.Fade, (0, 1 - ring))
            .Key($"{Graphic}/Ticks", (UiRect rect) => rect.Fade, (0, 1 - ticks))
            .Scale($"{Graphic}/Ring", (0, ringSize))
            .Scale($"{Graphic}/Ticks", (0, spread));

    static Clip Colour(Color color) => Pose().Key($"{Graphic}/Ticks", (Image image) => image.Color, (0, color));

    static Clip Opacity(float alpha) => Pose().Key(Graphic, (CanvasGroup group) => group.Alpha, (0, alpha));

    // It takes a second at a "reloadSpeed" of 1, which is the weapon's shots a second.
    static StateGraph Reloading() =>
        new StateGraph()
            .State("Ready", Pose().Key("", (Image ring) => ring.Fill, (0, 0f)))
            .State(
                "Reloading",
                new Clip("Reloading", 1).Eased(Ease.Linear).Key("", (Image ring) => ring.Fill, (0, 0f), (1, 1f)),
                speedFrom: "reloadSpeed"
            )
            .FromAny("Ready", 0, When.Trigger("reset"))
            .FromAny("Reloading", 0, When.Trigger("reload"))
            .Then("Reloading", "Ready");

    /// <summary>
    /// The poses stand in the order down, neither, up, which has to match the numbering of
    /// AimHeightState. The lag turns a jump of the number into a short slide through the blend, so
    /// an arrow fades in instead of popping. Starting at level keeps the arrows from sweeping when
    /// the cursor first appears.
    /// </summary>
    static StateGraph Arrows() =>
        new StateGraph()
            .State(
                "Height",
                Blend.Numbered("cursorUpDownFloat", Arrow(up: 0, down: 1), Arrow(up: 0, down: 0), Arrow(up: 1, down: 0))
            )
            .Lag("cursorUpDownFloat", 0.08f, initial: (int)AimHeightState.level);

    static Clip Arrow(float up, float down) =>
        Pose()
            .Key("Up", (UiRect rect) => rect.Fade, (0, 1 - up))
            .Key("Down", (UiRect rect) => rect.Fade, (0, 1 - down));

    // Smaller close to the player, whom it would otherwise cover.
    static StateGraph Missing() =>
        new StateGraph()
            .State("Hidden", Pose().Scale("", (0, 0f)))
            .State(
                "Shown",
                Blend.Along("missingDistance", (1, Pose().Scale("", (0, 0.6f))), (6, Pose().Scale("", (0, 1f))))
            )
            .Toggle("Hidden", "Shown", "isMissing", 0.08f);

    // Over the player while his muzzle is in cover. A refused pull jolts it.
    static Template MuzzleBlocked() =>
        Ui.Chip(
                Ui.Icon(Cross, 22, Theme.Red).Named("Cross"),
                Ui.Strong("HUD_MUZZLE_BLOCKED").FontSize(20).OneLine().Colored(Theme.Cream)
            )
            .Named("MuzzleBlocked")
            .Gap(6)
            .Pad((12, 6))
            .Pin(Anchor.Center)
            .Fading(shown: false);

    /// <summary>
    /// Opacity and scale have separate layers, so a jolt can play without disturbing the fade.
    /// "refused" names both the trigger and its state, which is why Then can lead on from it. The
    /// cross scales on top of its parent: it starts at 1.3 × 1.6, about 2.1 times its size, and
    /// settles at 1 in 0.3 seconds.
    /// </summary>
    static StateGraph Blocked() =>
        new StateGraph()
            .State("Hidden", Pose().Key("", (CanvasGroup group) => group.Alpha, (0, 0f)))
            .State("Shown", Pose().Key("", (CanvasGroup group) => group.Alpha, (0, 1f)))
            .Toggle("Hidden", "Shown", "isBlocked", 0.08f)
            .Layer()
            .State("Still", Pose().Scale("", (0, 1f)))
            .Triggered(
                "refused",
                new Clip("Jolt", 0.3f)
                    .Eased(Ease.Out)
                    .Scale("", (0, 1.3f), (0.3f, 1f))
                    .Scale("Cross", (0, 1.6f), (0.3f, 1f))
            )
            .Then("refused", "Still");

    /// <summary>
    /// Its users set keys at time 0 only, so the length of 0.1 has no effect on the look.
    /// </summary>
    static Clip Pose() => new("Pose", 0.1f);

    /// <summary>
    /// Keeps the cursor moving while game time is slowed or stopped.
    /// </summary>
    static Animator Unscaled(StateGraph graph) => new(graph) { Unscaled = true };

    /// <summary>
    /// Centred and cream by default; the arrows and the missing marker override the place or the
    /// colour afterwards.
    /// </summary>
    static Template Mark(string name, Sprite sprite, float size) =>
        Ui.Icon(sprite, size, Theme.Cream).Named(name).Pin(Anchor.Center);

    // The dark rim keeps it legible on pale paving.
    static Sprite Rimmed(string path, float width) =>
        Icons.Icon(Line(path, width + 1.5f, Theme.Ink), Line(path, width));
}
