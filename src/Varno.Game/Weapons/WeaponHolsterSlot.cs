namespace Varno.Game.Weapons;

/// <summary>The weapons of one class on the player's belt.</summary>
public sealed class WeaponHolsterSlot
{
    public WeaponType holsterType;

    /// <summary>In the order they were added; no two share a sub id.</summary>
    public readonly List<Weapon> weapons = [];

    /// <summary>The weapon that this slot draws.</summary>
    public Weapon? current;
    public int currentIndex;
}
