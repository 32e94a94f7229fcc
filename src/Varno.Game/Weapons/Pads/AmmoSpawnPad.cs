namespace Varno.Game.Weapons.Pads;

/// <summary>Offers a box of ammunition for one class of weapon.</summary>
public sealed class AmmoSpawnPad : SpawnPad
{
    public WeaponType weaponTypeToSpawn;
    public int ammoAmountToSpawn;
    public Template ammoBoxTemplate = null!;

    /// <summary>By <see cref="WeaponType"/>: the look of the box, which also tints the light under it.</summary>
    public Material[] boxMaterials = [];

    protected override BeltPickup MakeItem()
    {
        var pickup = LayOut<AmmoPickup>(ammoBoxTemplate);
        pickup.ammoAmount = ammoAmountToSpawn;
        if (weaponTypeToSpawn is < WeaponType.pistol or > WeaponType.grenade)
            return pickup;
        pickup.ammoType = weaponTypeToSpawn;
        var item = pickup.Object.Parent!;
        var look = boxMaterials[(int)weaponTypeToSpawn];
        item.At("AmmoBox").Require<MeshRenderer>().Material = look;
        item.At("Blob Light Projector").Require<Decal>().Tint = look.Palette[0];
        return pickup;
    }
}
