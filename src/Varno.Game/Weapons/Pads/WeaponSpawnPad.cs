using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Inventory;

namespace Varno.Game.Weapons.Pads;

/// <summary>Offers a weapon or a kind of grenade, with some ammunition. In a match it draws from the loadout each time.</summary>
public sealed class WeaponSpawnPad : SpawnPad
{
    const string Model = "ObjectContainer/ItemContainer/ItemPlane";

    public WeaponType weaponType;

    /// <summary>The weapon's sub id, or the grenade's id.</summary>
    public float weaponId;
    public int ammoToStart;
    public Template weaponSpawnTemplate = null!;
    public Template grenadeSpawnTemplate = null!;

    public Weapon? weaponUsed => WeaponRegistry.registry.getWeaponWithTypeAndId(weaponType, weaponId);

    public Grenade? grenadeUsed =>
        weaponType == WeaponType.grenade ? GrenadeRegistry.registry.getGrenadeWithId((int)weaponId) : null;

    public void setNewWeapon(int weapType, int weapId) => (weaponType, weaponId) = ((WeaponType)weapType, weapId);

    /// <summary>Adds what the pad offers to a snapshot of the belt.</summary>
    public void AddTo(InventoryStatus record)
    {
        if (grenadeUsed is { } grenade)
            record.tryToAddGrenadeIdToStatus(grenade.id);
        else if (weaponUsed is { } weapon)
            record.tryToAddWeaponToStatus(weapon);
    }

    protected override BeltPickup? MakeItem()
    {
        if (grenadeUsed is { } grenade)
        {
            var grenades = LayOut<GrenadePickup>(grenadeSpawnTemplate);
            (grenades.grenadeId, grenades.ammoToStart) = (weaponId, ammoToStart);
            return Dressed(grenades, grenade.pickupMaterial);
        }
        if (weaponUsed is not { } weapon)
            return null;
        var pickup = LayOut<WeaponPickup>(weaponSpawnTemplate);
        (pickup.weaponType, pickup.weaponId, pickup.ammoToStart) = (weaponType, weaponId, ammoToStart);
        return Dressed(pickup, weapon.pickupMaterial);
    }

    protected override void ChooseItem()
    {
        if (LocalWeapons.Current.matchLoadout is { } loadout)
            DrawFrom(loadout.possibleWeaponSpawns, loadout.possibleGrenadeSpawns);
        Require<WeaponSpawnPadTracker>().SetNewWeapon((int)weaponType, (int)weaponId);
    }

    // An even draw from a match's pick-up lists; with none, the pad keeps what it was given.
    void DrawFrom(List<WeaponDesignation> weapons, List<WeaponDesignation> grenades)
    {
        if (weapons.Count + grenades.Count == 0)
            return;
        var k = Rng.Range(0, weapons.Count + grenades.Count);
        (weaponType, weaponId) =
            k < weapons.Count
                ? (weapons[k].type, weapons[k].weaponId)
                : (WeaponType.grenade, (int)grenades[k - weapons.Count].weaponId);
    }

    // A restart puts the belt back as the mission recorded it, and this pad never refills.
    protected override void OnCollected()
    {
        foreach (var record in MissionBelts.Kept)
            AddTo(record);
    }

    static BeltPickup Dressed(BeltPickup pickup, Material? look)
    {
        pickup.Object.Parent!.At(Model).Require<MeshRenderer>().Material = look;
        return pickup;
    }
}
