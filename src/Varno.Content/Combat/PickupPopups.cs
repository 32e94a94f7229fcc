using Varno.Content.Screens.Kit;
using Varno.Game.Weapons.Popups;
using Varno.Game.World;
using Varno.Game.World.Pickups;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Combat;

/// <summary>The signs that rise over the player after a pickup.</summary>
public static class PickupPopups
{
    const float UnitsPerMetre = 26;

    public static Template Ammo()
    {
        var popup = new AmmoPickupPopup { classSprites = WeaponClasses.Signs };
        return Popup(
            popup,
            1.6f,
            Icon(Icons.Ammo, 30).Out(out popup.typeIcon),
            Row(Strong(Plain("+")).Colored(Theme.Teal), Strong().Colored(Theme.Teal).Out(out popup.amountText)).Gap(0),
            Caption().Colored(Theme.Cream).Out(out popup.nameText),
            Caption("HUD_ROUNDS").Colored(Theme.Cream)
        );
    }

    public static Template NewWeapon()
    {
        var popup = new WeaponPickupPopup();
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
    public static Template Popup(PickupPopup popup, float seconds, params IEnumerable<Template> content)
    {
        var rise = new Clip("Rise", seconds)
            .Eased(Ease.Out)
            .Move("Sign", (0, new(0, 2.4f, 0)), (0.25f, new(0, 5, 0)), (seconds, new(0, 6, 0)))
            .Key("Sign", (CanvasGroup group) => group.Alpha, (0, 0), (0.15f, 1), (seconds - 0.35f, 1), (seconds, 0));
        var sign = WorldCanvas("Sign", UnitsPerMetre, Chip(content).Gap(12).Pad((18, 8)).Pin(Anchor.Center))
            .Fading(shown: false);
        return new Template(popup.GetType().Name)
            .With(popup, new ClipPlayer(rise) { PlaysOnEnable = true }, new DestroyWithTimer { delay = seconds })
            .Child(sign);
    }

    static Template Find(PickupPopup popup, string caption, out Image picture, out Label name) =>
        Popup(
            popup,
            2.6f,
            Icon(null, 64, Color.White).Wide(120).Out(out picture),
            Column(Caption(caption).FontSize(18), Heading().FontSize(30).Out(out name)).Gap(0)
        );
}
