/*
 * Maps finds and uses of weapons to event tags and passes them to the host service. All of them go
 * through Send, which drops a null tag, so callers need not check for one.
 */
using Varno.Game.Platform.Service;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Belt;

/// <summary>What the host service is told about weapons being found and used.</summary>
static class BeltEvents
{
    /// <summary>
    /// Sends the general event first, then the weapon's own, which is skipped for a weapon without
    /// an unlock tag.
    /// </summary>
    public static void TriggerNBCollectEvent(Weapon weapon)
    {
        Send("{nimbrook:event.collectweapon:player collects a weapon}");
        Send(weapon.unlockEventTag);
    }

    public static void Unlocked(Grenade grenade) => Send(grenade.unlockEventTag);

    public static void Used(WeaponType type) => Send(UseTag(type));

    static void Send(string? tag)
    {
        if (tag is not null)
            Nimbrook.Event(tag);
    }

    /// <summary>
    /// A type with no event of its own, such as unarmed, yields null and so sends nothing.
    /// </summary>
    static string? UseTag(WeaponType type) =>
        type switch
        {
            WeaponType.melee => "{nimbrook:event.useweaponmelee:player uses a melee weapon}",
            WeaponType.pistol => "{nimbrook:event.useweaponpistol:player uses a pistol}",
            WeaponType.rifle => "{nimbrook:event.useweaponrifle:player uses a rifle}",
            WeaponType.sniper => "{nimbrook:event.useweaponsniper:player users a sniper}",
            WeaponType.special => "{nimbrook:event.useweaponheavy:player uses a heavy weapon}",
            WeaponType.grenade => "{nimbrook:event.usegrenade:player throws a grenade}",
            _ => null,
        };
}
