/*
 * Builds two HUD displays: the button that sends out a tracker animal, and the strip of alerts
 * above it. Displays takes the creature templates, gives them to the button and pins both displays
 * to the bottom left. Each is driven by animator triggers and switches, so the state names, clip
 * paths and child names here must agree with one another. The Alerts table feeds both the strip's
 * chips and its state graph, so a new row gives an alert its chip, its sound and its state
 * together.
 */
using Varno.Content.Player.Life;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Rivals.Trackers;
using Varno.Game.Session;
using static Varno.Content.Screens.Kit.Ui;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Trackers;

/// <summary>The HUD's tracker button, beside the disguise, and the alert strip above them that tells of cats, nemeses, the police and restricted ground.</summary>
public static class TrackerHud
{
    const float ButtonSize = 112;
    const float Margin = Theme.ScreenMargin;
    /// <summary>
    /// Clears the margin, 340 units, two gaps and one more button's width, so a change to
    /// ButtonSize moves this button as well as resizing it.
    /// </summary>
    const float ButtonLeft = Margin + 340 + Theme.Gap * 2 + ButtonSize; // beside the disguise button
    /// <summary>
    /// How long a chip's clip lasts before the graph goes back to "Quiet".
    /// </summary>
    const float AlertSeconds = 3.6f;
    const string Spinner = "ButtonImage/Rotate_MaskImage";

    /// <summary>
    /// The colour and the three stings must stand above Alerts, which reads them while the static
    /// fields are being set in order.
    /// </summary>
    static readonly Color Sky = Color.Hex(0x6CC4FF);
    static readonly Sound Ping = Synth.Effect("TrackerPing", 0.26f, Marimba.Run("A5 E5", 0.09f, 0.12f));
    static readonly Sound Warn = Synth.Effect("TrackerWarn", 0.28f, Marimba.Run("D4 A3", 0.12f, 0.14f));
    static readonly Sound Cheer = Synth.Effect("TrackerCheer", 0.28f, Marimba.Run("C5 E5 G5", 0.07f, 0.12f));

    /// <summary>Each trigger of the strip, with its picture, colour and sting.</summary>
    static readonly (string Trigger, Sprite Picture, Color Color, Sound Sting)[] Alerts =
    [
        ("TrackacatDeployed", Icons.Cat, Theme.Teal, Ping),
        ("TrackacatEnemyDeployed", Icons.Cat, Theme.Red, Warn),
        ("TrackacatReady", Icons.Cat, Theme.Teal, Ping),
        ("TrackacatScared", Icons.Cat, Sky, Warn),
        ("NemesisLocated", Icons.Skull, Theme.Amber, Cheer),
        ("NemesisDeployed", Icons.Skull, Theme.Red, Warn),
        ("NemesisGone", Icons.Skull, Theme.Muted, Ping),
        ("nemesisKilled", Icons.Skull, Theme.Teal, Cheer),
        ("copDrop", Icons.Star, Theme.Red, Warn),
        ("copDropClear", Icons.Star, Theme.Teal, Ping),
        ("enterRestrictedArea", Icons.Warning, Theme.Red, Warn),
        ("exitRestrictedArea", Icons.Warning, Theme.Teal, Ping),
        ("secretFound", Icons.Star, Theme.Amber, Cheer),
    ];

    /// <summary>
    /// Needs at least one creature, since the button reads creatures[0]. The strip's height is
    /// worked out from the button's, so the two do not overlap.
    /// </summary>
    public static Template[] Displays(Template[] creatures) =>
        [
            Button(creatures).Pin(Anchor.BottomLeft, ButtonLeft, Margin).With<MarkerShelter>(),
            Strip().Pin(Anchor.BottomLeft, Margin, Margin + ButtonSize + Theme.Gap),
        ];

    // Out of sight until the player owns a tracker animal, and dim while it cannot be used.
    static Template Button(Template[] creatures)
    {
        var isMatch = ApplicationModel.IsNetworked;
        var button = isMatch ? new TrackaCatButtonMultiplayer() : new TrackaCatButton();
        (button.tog, button.TrackaCatTemplate, button.trackaTemplates) = (
            new() { Navigable = false },
            creatures[0],
            creatures
        );
        // The bar is made either way, but only a match gives it a slider and adds it to the plate.
        // That is why the null-forgiving use of CoolDownSlider below holds: it hangs on the same
        // isMatch.
        var coolDown = Bar(Theme.Amber, fill: 0)
            .Named("CoolDown")
            .Tall(6)
            .Sized(ButtonSize - 28, 6)
            .Pin(Anchor.Bottom, 0, 32);
        button.CoolDownSlider = isMatch
            ? new Slider { Interactable = false, FillImage = coolDown.At("Fill").Get<Image>() }
            : null;
        var spin = new StateGraph().State("Rest").Triggered("on", Flip(rim: 1)).Triggered("off", Flip(rim: 0));
        // The states form a chain: "owned" moves between Hidden and Locked, "usable" between
        // Locked and Usable. A button that becomes both owned and usable passes through the dim
        // state on its way.
        var usable = new StateGraph()
            .State("Hidden", Dim("Hidden", 0, shown: false))
            .State("Locked", Dim("Locked", 0.35f, shown: true))
            .State("Usable", Dim("Usable", 1, shown: true))
            .Toggle("Hidden", "Locked", "owned", 0.2f)
            .Toggle("Locked", "Usable", "usable", 0.2f);
        return LifeHud
            .Plate("TrackaCatButton", ButtonSize, ButtonSize)
            .Set<Image>(plate => plate.TakesPointer = true)
            .Fading()
            .With(button, button.tog)
            .With(new Animator(usable))
            .Child(
                Box("ButtonImage")
                    .Fill()
                    .Child(
                        Box("Rotate_MaskImage")
                            .Fill()
                            .With(new Animator(spin))
                            .Child(
                                Block(Theme.Teal.WithAlpha(0), 14)
                                    .Set<Image>(rim => rim.Border = 4)
                                    .Named("Rim")
                                    .Fill(),
                                Icon(Icons.Cat, 62, Color.White).Named("Picture").Pin(Anchor.Top, 0, -10)
                            )
                    ),
                Caption("HUD_TRACKER")
                    .FontSize(15)
                    .Centered()
                    .OneLine()
                    .Sized(ButtonSize - 8, 26)
                    .Pin(Anchor.Bottom, 0, 6)
            )
            .Child(isMatch ? [coolDown.With(button.CoolDownSlider!)] : []);

        // Squeezes the picture to a twentieth of its width at 0.15 seconds and opens it again,
        // like a coin turning over. The rim runs from 1 - rim to rim, so "on" fades it in from 0
        // to 1 and "off" does the reverse.
        static Clip Flip(float rim) =>
            new Clip("Flip", 0.3f)
                .Scale("Picture", (0, Vector3.One), (0.15f, new(0.05f, 1, 1)), (0.3f, Vector3.One))
                .Key("Rim", (Image image) => image.Alpha, (0, 1 - rim), (0.3f, rim));

        // A hidden button's plate must not take the clicks meant for the street behind it.
        static Clip Dim(string name, float alpha, bool shown) =>
            new Clip(name, 0.2f).Key("", (CanvasGroup group) => group.Alpha, (0, alpha)).Enable<Image>("", (0, shown));
    }

    static Template Strip()
    {
        var graph = new StateGraph().State("Quiet", Only(null, 0.1f));
        // The trigger string is also the name of the state, the clip and the chip, and the end of
        // the text key. The match is exact, capitals included, so a trigger must be spelt the same
        // in all of them.
        foreach (var alert in Alerts)
            graph.Triggered(alert.Trigger, Only(alert.Trigger, AlertSeconds)).Then(alert.Trigger, "Quiet");
        // Chips start inactive, and each plays its sting when it is enabled. Showing a chip is
        // therefore what makes the sound, and one left active at the start would sound at once.
        return Group(
                "TrackaCatPanel",
                Alerts.Select(alert =>
                    Chip(
                            Icon(alert.Picture, 30, alert.Color),
                            Strong($"TRACKER_ALERT_{alert.Trigger}").FontSize(24).OneLine()
                        )
                        .Named(alert.Trigger)
                        .Gap(12)
                        .Pad((20, 10))
                        .Pin(Anchor.Left)
                        .Enter(x: -30)
                        .With(Speakers.Flat(alert.Sting).PlayingOnEnable())
                        .Inactive()
                )
            )
            .Sized(520, 56)
            .Fading()
            .With(new TrackaCatCanvasController(), new Animator(graph), new HiddenUnderScreens());

        // Keys every chip in every clip, on for the one named and off for the others, so a new
        // alert also clears the last. Null equals no trigger, which makes the "Quiet" clip hide
        // them all.
        static Clip Only(string? shown, float seconds) =>
            Alerts.Aggregate(
                new Clip(shown ?? "Quiet", seconds),
                (clip, alert) => clip.Show(alert.Trigger, (0, alert.Trigger == shown))
            );
    }
}
