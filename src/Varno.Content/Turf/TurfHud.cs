/*
 * Builds two HUD groups, a sign for restricted ground and a banner for a cleared post. Their
 * visible parts start inactive, and showing one also plays any sound it carries.
 * RestrictedAreaWarning is handed both signs, while the banner is switched on and off by an
 * animator's clips.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Stealth;
using static Varno.Content.Screens.Kit.Ui;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Turf;

/// <summary>What the HUD says of the factions' ground: that the player is on it, and that a post has fallen.</summary>
public static class TurfHud
{
    /// <summary>
    /// The clips find the banner by this name, so it must match the name given to the chip.
    /// </summary>
    public const string Banner = "GuardPostBanner";

    const float BannerSeconds = 4;

    static readonly Sound Trespass = Synth.Effect("Trespass", 0.3f, Marimba.Run("E3 F3", 0.14f));
    /// <summary>
    /// The second run and the drum share the start 0.42, just after the first run's three steps of
    /// 0.13 (0.39).
    /// </summary>
    static readonly Sound Cleared = Synth.Effect(
        "PostCleared",
        0.45f,
        [
            .. Brass.Run("D4 D4 A4", 0.13f, 0.1f),
            .. Brass.Run("F#4 A4 D5", 0.015f, 0.6f, at: 0.42f),
            Tom.Play(110, 0.2f, at: 0.42f),
        ]
    );

    /// <summary>
    /// Both signs are pinned to the same spot, so they would overlap if shown together.
    /// </summary>
    public static Template RestrictedSign()
    {
        // Only this sign has a sound; the dressed one appears silently.
        var sign = Sign(Icons.Warning, Theme.Red, "HUD_RESTRICTED_AREA")
            .With(Speakers.Flat(Trespass).PlayingOnEnable());
        var dressed = Sign(Icons.Person, Theme.Teal, "HUD_RESTRICTED_AREA_DRESSED");
        return Group("RestrictedAreaWarning", sign, dressed)
            .Fading()
            .With(new RestrictedAreaWarning { sign = sign, dressedSign = dressed }, new HiddenUnderScreens());

        static Template Sign(Sprite icon, Color color, string text) =>
            Chip(Icon(icon, 30, color), Heading(text).FontSize(26))
                .Gap(12)
                .Pad((22, 8))
                .Pin(Anchor.Bottom, 0, 210)
                .With<MarkerShelter>()
                .Enter(y: -20)
                .Inactive();
    }

    public static Template ClearedBanner()
    {
        // Made before the banner, which writes its count text into it; the same instance must then
        // go on the group.
        var announcer = new GuardPostClearAnimator();
        var banner = Chip(
                Icon(Icons.Flag, 52, Theme.Teal),
                Heading("HUD_POST_CLEARED").FontSize(48),
                Heading(Plain("")).FontSize(48).Colored(Theme.Amber).Out(out announcer.countText)
            )
            .Named(Banner)
            .Gap(22)
            .Pad((40, 18))
            .Pin(Anchor.Top, 0, -250)
            .With<TopLane>()
            .With<MarkerShelter>()
            .Enter(y: 60)
            .With(Speakers.Flat(Cleared).PlayingOnEnable())
            .Inactive();
        // Quiet hides the banner at time 0; the trigger shows it for BannerSeconds, then Quiet
        // hides it again.
        var graph = new StateGraph()
            .State("Quiet", new Clip("Quiet", 0.1f).Show(Banner, (0, false)))
            .Triggered(GuardPostClearAnimator.Trigger, new Clip("Cleared", BannerSeconds).Show(Banner, (0, true)))
            .Then(GuardPostClearAnimator.Trigger, "Quiet");
        // The animator sits on the group, not the banner, so it keeps running while the banner is
        // inactive.
        return Group("GuardPostClear", banner)
            .Fading()
            .With(announcer, new HiddenUnderScreens(), new Animator(graph) { Unscaled = true });
    }
}
