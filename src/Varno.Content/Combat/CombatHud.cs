/*
 * Builds the templates for the combat part of the HUD: weapon panel, draw hint, grenade panel and
 * purse. Displays() lays them out along the screen's edges. Weapon() and Grenades() both go
 * through Plate(), which wires an AmmoPanel to its picture, count, empty flash and animator. The
 * animators' clips find their targets by name, so the names given to templates here must match
 * those in Swap() and Counter(). Fields of the panel objects are filled by Out() while the
 * templates are being built.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Weapons;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Purse;
using Varno.Game.Weapons;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Combat;

/// <summary>The HUD's weapon, grenade and purse displays.</summary>
public static class CombatHud
{
    /// <summary>
    /// Also the width of the grenade panel, which makes it square.
    /// </summary>
    const float PanelHeight = 112;
    const float WeaponWidth = 330;
    /// <summary>
    /// Centres the hint on the panels' row: (112 - 50) / 2 = 31 above the margin.
    /// </summary>
    const float HintHeight = 50;

    // Above the weapon panel is the objective line's place, so the draw hint waits in the row of the panels.
    const float BesideTheGrenades = Theme.ScreenMargin + WeaponWidth + Theme.Gap + PanelHeight + Theme.Gap;

    static readonly Sprite Endless = Icons.Icon(
        Strokes.Line("M12 12C9 6.5 2 6.5 2 12s7 5.5 10 0 10-5.5 10 0-7 5.5-10 0z", 2.4f)
    );

    public static Template[] Displays()
    {
        // One object serves twice: building the chip's text fills its label, and the same object
        // is then attached to the chip as its behaviour.
        var hint = new DrawHint();
        return
        [
            Weapon().Dock(Anchor.BottomRight).With<MarkerShelter>(),
            Chip(Strong(DrawHint.drawText).FontSize(22).OneLine().Out(out hint.label))
                .Named("DrawHint")
                .Pad((15, 10))
                .Tall(HintHeight)
                .Pin(Anchor.BottomRight, -BesideTheGrenades, Theme.ScreenMargin + (PanelHeight - HintHeight) / 2)
                .Fading(shown: false)
                .With(hint)
                .With<MarkerShelter>(),
            Grenades()
                .Pin(Anchor.BottomRight, -Theme.ScreenMargin - WeaponWidth - Theme.Gap, Theme.ScreenMargin)
                .With<MarkerShelter>(),
            Purse().Dock(Anchor.TopRight).With<MarkerShelter>().With<GivesWayToTheSaveSign>(),
        ];
    }

    public static Template Weapon()
    {
        var panel = new WeaponPanel();
        // The swap animation and the choice of counter sit in separate layers, so changing the
        // picture doesn't disturb which counter shows. An ammoType below 0.5 shows the rounds, one
        // above 0.5 shows the endless sign, and exactly 0.5 leaves the state as it is.
        var graph = Swapping("weaponChange", Swap())
            .Layer()
            .State("Endless", Counter(counts: false))
            .State("Counted", Counter(counts: true))
            .Go("Endless", "Counted", 0, When.Below("ammoType", 0.5f))
            .Go("Counted", "Endless", 0, When.Above("ammoType", 0.5f))
            .Declare(new Parameter("ammoType", ParameterKind.Float, (float)AmmoType.infinite));
        var fist = Arsenal.Named("unarmed").weaponDisplayImage;
        // On real time: a mission that ends in a cut scene brings the HUD back in the frame in which its success screen
        // stops the game, and an animator that stood still with the game kept the state it started afresh in, so the
        // rounds of a counted gun read as endless until the player went on.
        return Plate(
                "MainWeaponCanvasGroup",
                panel,
                graph,
                WeaponWidth,
                Icon(fist, 66, Color.White).Wide(180),
                Count(52).Sized(104, 66).Pin(Anchor.TopRight, -18, -10),
                onRealTime: true
            )
            .Child(
                Icon(Endless, 48, Theme.Muted).Named("Endless").Pin(Anchor.TopRight, -22, -19),
                Caption(Plain(""))
                    .Named("WeaponName")
                    .OneLine()
                    .FontSize(19)
                    .Sized(WeaponWidth - 36, 26)
                    .Pin(Anchor.Bottom, 0, 9)
                    .Out(out panel.weaponName)
            );

        // Both clips set both objects, with opposite values, so entering either state hides what
        // the other one showed.
        static Clip Counter(bool counts) =>
            new Clip("Counter", 0.1f).Show("AmmoText", (0, counts)).Show("Endless", (0, !counts));
    }

    /// <summary>
    /// The clip's event calls switchGrenadeImage at 0.2 s, while the picture is faded out. It is
    /// bound by method name, so the callback must go on the same template as the animator, which
    /// Plate() does.
    /// </summary>
    public static Template Grenades() =>
        Plate(
            "GrenadeCanvasGroup",
            new GrenadeCanvasCallback(),
            Swapping("grenadeChange", Swap().WithEvent(0.2f, nameof(GrenadeCanvasCallback.switchGrenadeImage))),
            PanelHeight,
            Icon(Icons.Grenade, 60, Color.White).Wide(PanelHeight - 36),
            Count(30).Centered().Sized(80, 36).Pin(Anchor.Bottom, 0, 5)
        );

    static Template Purse()
    {
        // Its two text fields are set as the chip's children are built, before the display itself
        // is attached.
        var display = new PurseDisplay();
        return Chip(
                Icon(Icons.Coin, 32, Theme.Amber),
                Heading(Plain("0")).FontSize(30).Out(out display.cashText),
                Space(6),
                Caption("HUD_REPUTATION").Colored(Theme.Teal),
                Heading(Plain("0")).FontSize(30).Out(out display.reputationText)
            )
            .Named("Purse")
            .Gap(10)
            .Pad((20, 10))
            .With(display);
    }

    /// <summary>
    /// The name is what Counter() looks for, and Plate() stores the text in the panel, so the
    /// callers needn't do either.
    /// </summary>
    static Template Count(float size) =>
        Heading(Plain("0")).Named("AmmoText").FontSize(size).OneLine().Align(Anchor.Right);

    static Template Plate(
        string name,
        AmmoPanel panel,
        StateGraph graph,
        float width,
        Template picture,
        Template count,
        bool onRealTime = false
    )
    {
        (panel.stockedColor, panel.emptyColor) = (Theme.Cream, Theme.Red);
        // Built ahead of the chain because Out() has to fill panel.noAmmoImage before the next
        // line can disable it. It comes first among the children, ahead of the picture and the
        // count.
        var flash = Block(Theme.Red.WithAlpha(0.55f), 14).Named("NoAmmoImage").Fill().Out(out panel.noAmmoImage);
        panel.noAmmoImage.Enabled = false;
        // The picture is renamed "WeaponImage" here, whatever the caller passes, because Swap()
        // animates that name. Both plates can use the same child names, as each has an animator of
        // its own.
        return Block(Theme.Navy.WithAlpha(0.9f), 14)
            .Set<Image>(image => image.Rim = Theme.Hairline)
            .Named(name)
            .Sized(width, PanelHeight)
            .With(panel)
            .With(new Animator(graph) { Unscaled = onRealTime }, out panel.anim)
            .Child(
                flash,
                picture.Named("WeaponImage").Pin(Anchor.TopLeft, 18, -10).Out(out panel.picture),
                count.Out(out panel.ammoText)
            );
    }

    /// <summary>
    /// The trigger's name doubles as the name of the state that plays the swap, which is why Then()
    /// can refer to it for the way back to rest. In Swap() the picture sinks to -22, jumps to +22
    /// between 0.2 and 0.22 s, and settles at 0. The jump can't be seen, since the fade holds at 1
    /// from 0.16 to 0.24 s.
    /// </summary>
    static StateGraph Swapping(string trigger, Clip swap) =>
        new StateGraph().State("Rest").Triggered(trigger, swap).Then(trigger, "Rest");

    /// <summary>The picture is out of sight 0.2 s in, which is when the game changes it.</summary>
    static Clip Swap() =>
        new Clip("Swap", 0.42f)
            .Key("WeaponImage", (UiRect rect) => rect.Fade, (0, 0), (0.16f, 1), (0.24f, 1), (0.4f, 0))
            .Key(
                "WeaponImage",
                (UiRect rect) => rect.Shift,
                (0, Vector2.Zero),
                (0.2f, new(0, -22)),
                (0.22f, new(0, 22)),
                (0.4f, Vector2.Zero)
            );
}
