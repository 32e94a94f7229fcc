using System.Globalization;
using Varno.Game.Weapons;

namespace Varno.Game.Platform.Helpers;

public static partial class StaticMethods
{
    /// <summary>Appends what a list such as "2,0#6,1" names by class and sub id, skipping what the tables lack.</summary>
    /// <exception cref="FormatException">An entry is not two numbers; those before it have been appended.</exception>
    public static void parseWeaponStringIntoLists(string weapString, List<Weapon> weapList, List<Grenade> nadeList)
    {
        foreach (string entry in weapString.Split('#'))
        {
            if (
                entry.Split(',') is not [var classText, var idText, ..]
                || !int.TryParse(classText, CultureInfo.InvariantCulture, out int weaponClass)
                || !float.TryParse(idText, CultureInfo.InvariantCulture, out float id)
            )
                throw new FormatException("A weapon list entry is not a class and a sub id.");
            var type = (WeaponType)weaponClass;
            if (type == WeaponType.grenade && GrenadeRegistry.registry.getGrenadeWithId((int)id) is { } grenade)
                nadeList.Add(grenade);
            else if (WeaponRegistry.registry.getWeaponWithTypeAndId(type, id) is { } weapon)
                weapList.Add(weapon);
        }
    }
}
