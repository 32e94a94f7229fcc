using Varno.Game.Platform.Localisation;
using Varno.Game.World;

namespace Varno.Game.Weapons;

/// <summary>A row of the grenade table: shared and read-only.</summary>
public sealed class Grenade : Asset
{
    /// <summary>The name that code knows it by; the player sees <see cref="getLocalisedDisplayName"/>.</summary>
    public string displayName = "";
    public string? unlockEventTag; // what the service is told when the player first gets it
    public int id;
    public Sprite shopImage = null!;
    public Sprite wheelImage = null!;

    /// <summary>Makes any mesh renderer show this grenade, centred on its object.</summary>
    public Material? pickupMaterial;
    public Template? grenadeTemplate;
    public bool excludedFromMultiplayer;
    public DLCCode startingDLC;

    public string getLocalisedDisplayName() => Weapon.Text("WEAPONNAME", WeaponType.grenade, id);

    public string getLocalisedDescription() => Weapon.Text("WEAPONDESC", WeaponType.grenade, id);

    public string getLocalisedKilledText() => LocalizableStrings.Get(KilledTextId);

    public string KilledTextId => Weapon.Id("KILLTEXT", WeaponType.grenade, id);
}
