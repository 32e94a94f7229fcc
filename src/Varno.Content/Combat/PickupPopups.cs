/*
 * Builds the world-space signs for picked-up ammo, weapons, grenades and money. Each public
 * builder makes a popup component, lays out a chip whose pieces are written straight into that
 * component's fields through out parameters, and passes both to Rising. Rising puts the chip on a
 * canvas named "Sign", animates it and sets the timer that destroys it. Popup is the way in for
 * other callers who bring their own component and content.
 */
using Varno.Content.Screens.Kit;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Weapons.Popups;
using Varno.Game.World;
using Varno.Game.World.Pickups;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Combat;

/// <summary>The signs that rise over the player after a pickup.</summary>
public static class PickupPopups
{
    const float UnitsPerMetre = 26;

    /// <summary>Rounds picked up, kept under the banners, which it rose over as the objective's banner came up.</summary>
    public static Template Ammo()
    {
        // The sprites are listed in the order of WeaponType, so the popup can look up a class by
        // its number; the plain ammo icon below is what the sign starts with.
        var popup = new AmmoPickupPopup { classSprites = WeaponClasses.Signs };
        return Rising(
            popup,
            1.6f,
            Sign(
                    Icon(Icons.Ammo, 30).Out(out popup.typeIcon),
                    Row(Strong(Plain("+")).Colored(Theme.Teal), Strong().Colored(Theme.Teal).Out(out popup.amountText))
                        .Gap(0),
                    Caption().Colored(Theme.Cream).Out(out popup.nameText),
                    Caption("HUD_ROUNDS").Colored(Theme.Cream)
                )
                .With<MarkerShelter>()
                .With<UnderTheLane>()
        );
    }

    public static Template NewWeapon()
    {
        var popup = new WeaponPickupPopup();
        // Find fills both fields while it builds the sign, so the component already points at its
        // picture and label when the template is returned.
        return Find(popup, "HUD_NEW_WEAPON", out popup.weaponImageIcon, out popup.nameText);
    }

    public static Template NewGrenade()
    {
        var popup = new GrenadePickupPopup();
        return Find(popup, "HUD_NEW_GRENADE", out popup.grenadeImageIcon, out popup.nameText);
    }

    public static Template Money()
    {
        var popup = new MoneyPickupPopup();
        return Popup(popup, 1.6f, Icon(Icons.Coin, 34, Theme.Amber), Strong().Out(out popup.amountText));
    }

    /// <summary>A chip that springs up over the player's head, drifts upward and is gone after so many seconds.</summary>
    public static Template Popup(PickupPopup popup, float seconds, params IEnumerable<Template> content) =>
        Rising(popup, seconds, Sign(content));

    static Template Sign(params IEnumerable<Template> content) => Chip(content).Gap(12).Pad((18, 8)).Pin(Anchor.Center);

    /// <summary>
    /// The clip, the fade and the timer all run on the same number of seconds. It must be more than
    /// 0.5, or the fade-out key at seconds - 0.35 would come before the end of the fade-in at 0.15.
    /// </summary>
    static Template Rising(PickupPopup popup, float seconds, Template chip)
    {
        // The sign leaps from 2.4 to 5 in the first quarter second, then creeps to 6. With 1.6
        // seconds it is fully opaque from 0.15 to 1.25 and gone at 1.6.
        var rise = new Clip("Rise", seconds)
            .Eased(Ease.Out)
            .Move("Sign", (0, new(0, 2.4f, 0)), (0.25f, new(0, 5, 0)), (seconds, new(0, 6, 0)))
            .Key("Sign", (CanvasGroup group) => group.Alpha, (0, 0), (0.15f, 1), (seconds - 0.35f, 1), (seconds, 0));
        // The clip finds its target by the name "Sign", so the two must change together. The
        // canvas starts hidden because the clip's first alpha key is 0.
        var sign = WorldCanvas("Sign", UnitsPerMetre, chip).Fading(shown: false);
        return new Template(popup.GetType().Name)
            .With(popup, new ClipPlayer(rise) { PlaysOnEnable = true }, new DestroyWithTimer { delay = seconds })
            .Child(sign);
    }

    // What was found is news, and no marker may hide its name.
    static Template Find(PickupPopup popup, string caption, out Image picture, out Label name) =>
        Rising(
            popup,
            2.6f,
            Sign(
                    Icon(null, 64, Color.White).Wide(120).Out(out picture),
                    Column(Caption(caption).FontSize(18), Heading().FontSize(30).Out(out name)).Gap(0)
                )
                .With<MarkerShelter>()
                .With<UnderTheLane>()
        );
}
