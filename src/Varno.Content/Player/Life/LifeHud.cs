/*
 * Lays out the player's status in the lower left of the HUD, with a line for refusals at the
 * bottom centre. Displays places the parts by shared sizes, so that the shield row, the gait and
 * the disguise button keep clear of each other round the juice bar. Each part pairs a game
 * component, which gets its texts and images while the part is built, with an animator where it
 * has to move. The clips and state graphs address children and parameters by name, so renaming one
 * means changing both ends.
 */
using Varno.Content.Screens.Hud;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Wardrobe;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Player.Life;

/// <summary>The HUD's juice bar, shield charges, gait and disguise button.</summary>
public static class LifeHud
{
    const float ButtonSize = 112;
    const float BarHeight = 56;
    const float Margin = Theme.ScreenMargin;
    const float BarWidth = 340;
    /// <summary>
    /// Room kept for the shields, from which the gait's place is counted. Three icons of 34 with
    /// two gaps of 8 and 15 of padding at each end come to 148. The shield row follows
    /// PlayerShield.maxShield but this width doesn't, so a larger maximum needs a larger number
    /// here.
    /// </summary>
    const float ShieldsWidth = 148;
    const float RefusalHeight = 190;

    /// <summary>
    /// Shields and Shieldless share one place and both start hidden, so only one of them should be
    /// shown at a time. The gait stands to their right, above the bar. Refusal pins itself and so
    /// has no place given here.
    /// </summary>
    public static Template[] Displays() =>
        [
            Juice().Dock(Anchor.BottomLeft).With<MarkerShelter>(),
            Shields().Pin(Anchor.BottomLeft, Margin, Margin + BarHeight + Theme.Gap / 2).With<MarkerShelter>(),
            Shieldless().Pin(Anchor.BottomLeft, Margin, Margin + BarHeight + Theme.Gap / 2).With<MarkerShelter>(),
            Gait()
                .Pin(Anchor.BottomLeft, Margin + ShieldsWidth + Theme.Gap / 2, Margin + BarHeight + Theme.Gap / 2)
                .With<MarkerShelter>(),
            Disguise().Pin(Anchor.BottomLeft, Margin + BarWidth + Theme.Gap, Margin).With<MarkerShelter>(),
            Refusal(),
        ];

    // Over the middle of the screen's foot, where the use prompt would stand: both answer the keys.
    static Template Refusal()
    {
        var refusal = new HudRefusal();
        var line = Chip(Strong(Plain("")).FontSize(26).OneLine().Out(out refusal.text))
            .Named("Refusal")
            .Pad((26, 12))
            .Pin(Anchor.Bottom, 0, RefusalHeight)
            .AsNotice(out refusal.notice);
        // The component sits on the group and not on the line, so it stays apart from the notice
        // that it shows.
        return Group("Refusals", line).With(refusal);
    }

    static Template Juice()
    {
        var bar = new JuiceBar();
        // The bar is 80 narrower than its plate and ends 20 from the right, which leaves 60 on the
        // left. The bolt fills 15 to 49 of that.
        var track = Bar(Color.White).Named("Bar").Sized(BarWidth - 80, 20).Pin(Anchor.Right, -20);
        bar.fill = track.At("Fill").Require<Image>();
        // A red flash, a sideways shake and a sound. The speaker plays when enabled, so the clip
        // turns it on at 0 and off again at 0.4 s; left on, it would stay silent at the next
        // refusal.
        var refusal = new Clip("Refusal", 0.45f)
            .Key("Alarm", (Image alarm) => alarm.Alpha, (0, 0.7f), (0.45f, 0))
            .Key(
                "",
                (UiRect rect) => rect.Shift,
                (0, default),
                (0.06f, new(-10, 0)),
                (0.15f, new(8, 0)),
                (0.25f, new(-4, 0)),
                (0.35f, default)
            )
            .Enable<Speaker>("", (0, true), (0.4f, false));
        // The colours and the refusal are on separate layers, so a refusal can play without
        // breaking off a fill or a drain. Steady pulses from teal to teal, which looks still but
        // puts the colour back after the other two states.
        var graph = new StateGraph()
            .State("Steady", Pulse(Theme.Teal, Theme.Teal))
            .State("Filling", Pulse(Theme.Teal, Color.White))
            .State("Draining", Pulse(Theme.Amber, Color.Hex(0xFF7A1E)))
            .Toggle("Steady", "Filling", "juiceFilling", 0.1f)
            .Toggle("Steady", "Draining", "juiceDraining", 0.1f)
            .Layer()
            .State("Calm")
            .Triggered("cantUse", refusal)
            .Then("cantUse", "Calm");
        var speaker = Speakers.Flat(LifeSounds.Refused).PlayingOnEnable();
        // Starts disabled, or the refusal sound would play as soon as the bar appeared.
        speaker.Enabled = false;
        return Plate("JuiceSlider", BarWidth, BarHeight)
            .With(bar, speaker, new Animator(graph))
            .Child(
                Block(Theme.Red.WithAlpha(0), 14).Named("Alarm").Fill(),
                Icon(Icons.Bolt, 34, Color.White).Named("Bolt").Pin(Anchor.Left, 15),
                track
            );

        // Ends on the colour it starts with, so the loop has no jump. Bar and bolt carry the same
        // keys and stay in step.
        static Clip Pulse(Color from, Color to) =>
            new Clip("Pulse", 0.5f, loops: true)
                .Key("Bar/Fill", (Image fill) => fill.Color, (0, from), (0.25f, to), (0.5f, from))
                .Key("Bolt", (Image bolt) => bolt.Color, (0, from), (0.25f, to), (0.5f, from));
    }

    static Template Shields() =>
        Chip(Enumerable.Range(0, PlayerShield.maxShield).Select(_ => Charge()))
            .Named("Shields")
            .Gap(8)
            .Pad((15, 8))
            .Fading(shown: false)
            .With<PlayerShieldHud>();

    /// <summary>
    /// Sized to the room kept for the shields, and 50 high like their row: an icon of 34 with 8 of
    /// padding above and below.
    /// </summary>
    static Template Shieldless() =>
        Chip(Icon(Icons.Shield, 26, Theme.Red), Strong("HUD_ONE_HIT").FontSize(20).OneLine().Colored(Theme.Red))
            .Named("Shieldless")
            .Gap(6)
            .Pad((12, 12))
            .Sized(ShieldsWidth, 50)
            .Fading(shown: false)
            .With<ShieldlessNote>();

    // Padded tight, so that a long word for running (Spanish has "Corriendo") stops short of the disguise button.
    static Template Gait()
    {
        var indicator = new RunIndicator { runningColor = Theme.Teal, walkingColor = Theme.Amber };
        // From here to the disguise button there are 192 units and half a gap, that is, the bar's
        // width less the shields' plus the rest of the spacing.
        return Chip(Strong(RunIndicator.Walking).FontSize(22).OneLine().Out(out indicator.text))
            .Named("Gait")
            .Pad((10, 10))
            .Fading()
            .With(indicator);
    }

    static Template Charge()
    {
        // A pop blows the charge up to 2.2 times its size while it fades out; a reset grows it
        // back from 0.2 at full strength. The faint icon behind isn't animated, so a spent charge
        // leaves its outline.
        var graph = new StateGraph()
            .State("Whole")
            .Triggered("pop", Swell(from: 1, to: 2.2f, shown: false))
            .Triggered("reset", Swell(from: 0.2f, to: 1, shown: true));
        return Icon(Icons.Shield, 34, Theme.Cream.WithAlpha(0.2f))
            .With(new PlayerShieldHudIcon(), new Animator(graph))
            .Child(Icon(Icons.Shield, 34, LifeEffects.ShieldBlue).Named("Charge").Pin(Anchor.Center));

        // Alpha starts at 1 in both directions. On a reset this makes the charge visible again at
        // once, after a pop has left it at 0.
        static Clip Swell(float from, float to, bool shown) =>
            new Clip("Swell", 0.35f)
                .Eased(Ease.Out)
                .Scale("Charge", (0, from), (0.35f, to))
                .Key("Charge", (Image icon) => icon.Alpha, (0, 1), (0.35f, shown ? 1 : 0));
    }

    /// <summary>
    /// Thirteen keys 0.4 s apart alternate between 0 and 0.8, which makes six blinks. The last,
    /// number 12, is even and falls at 4.8 s, the clip's length, so the glow ends dark; an even
    /// count of keys would leave it lit. No transition leads out of Flash, so it doesn't start over
    /// when clothingActive is set again.
    /// </summary>
    static Template FirstDisguiseFlash()
    {
        (float, float)[] blinks = [.. Enumerable.Range(0, 13).Select(i => (i * 0.4f, i % 2 * 0.8f))];
        var flash = new Clip("Flash", 4.8f).Key("", (Image glow) => glow.Alpha, blinks);
        return Block(Theme.Amber.WithAlpha(0), 14)
            .Named("ClothingHolder")
            .Fill()
            .With(
                new Animator(
                    new StateGraph()
                        .State("Rest")
                        .State("Flash", flash)
                        .Go("Rest", "Flash", 0, When.On("clothingActive"))
                )
            );
    }

    // Out of sight until there is a disguise to wear.
    static Template Disguise()
    {
        // The toggle is made along with the button and added to the same plate below, so both work
        // on one object. Not being navigable keeps it out of the way when focus moves between
        // controls.
        var button = new ClothingButton { tog = new() { Navigable = false } };
        var graph = new StateGraph().State("Rest").Triggered("on", Flip(rim: 1)).Triggered("off", Flip(rim: 0));
        // The plate's image takes the pointer so that the whole tile can be pressed, not just the
        // shirt. The group's alpha is set to 0 after Fading, so the button begins unseen.
        return Plate("ClothingButton", ButtonSize, ButtonSize)
            .Set<Image>(plate => plate.TakesPointer = true)
            .Fading()
            .Set<CanvasGroup>(group => group.Alpha = 0)
            .With(button, button.tog)
            .With(new Animator(graph), out button.rotationAnim)
            .Child(
                Block(Theme.Teal.WithAlpha(0), 14).Set<Image>(rim => rim.Border = 4).Named("Rim").Fill(),
                FirstDisguiseFlash(),
                Icon(Icons.Shirt, 66, Color.White)
                    .Named("ClothingImage")
                    .Pin(Anchor.Top, 0, -10)
                    .Out(out button.clothingImage),
                Caption("HUD_DISGUISE")
                    .FontSize(15)
                    .Centered()
                    .OneLine()
                    .Sized(ButtonSize - 12, 24)
                    .Pin(Anchor.Bottom, 0, 8)
            );

        // Narrows the shirt to a twentieth of its width and back, like a card turning over. The
        // rim runs from 1 - rim to rim, so "on" goes from 0 to 1 and "off" from 1 to 0; it starts
        // clear, which matches "off".
        static Clip Flip(float rim) =>
            new Clip("Flip", 0.3f)
                .Scale("ClothingImage", (0, Vector3.One), (0.15f, new(0.05f, 1, 1)), (0.3f, Vector3.One))
                .Key("Rim", (Image image) => image.Alpha, (0, 1 - rim), (0.3f, rim));
    }

    /// <summary>The navy tile of the HUD's buttons and bars.</summary>
    internal static Template Plate(string name, float width, float height) =>
        Block(Theme.Navy.WithAlpha(0.9f), 14)
            .Set<Image>(image => image.Rim = Theme.Hairline)
            .Named(name)
            .Sized(width, height);
}
