using Varno.Game.Weapons;

namespace Varno.Game.Platform.Saving.Records;

/// <summary>One saved slot of the weapon belt.</summary>
public sealed class HolsterDetails
{
    public WeaponType holsterType;
    public int currentIndex;
    public float[] subIds = [];
}
