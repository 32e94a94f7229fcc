namespace Varno.Game.Platform.Saving.Records;

/// <summary>Addresses a weapon by class and sub id, or a grenade by its id.</summary>
public sealed class WeaponDesignation
{
    public WeaponType type;
    public float weaponId;

    public WeaponDesignation() { }

    public WeaponDesignation(WeaponType type, float weaponId)
    {
        this.type = type;
        this.weaponId = weaponId;
    }

    public override bool Equals(object? obj) =>
        obj is WeaponDesignation other && type == other.type && weaponId == other.weaponId;

    public override int GetHashCode() => HashCode.Combine(type, weaponId);
}
