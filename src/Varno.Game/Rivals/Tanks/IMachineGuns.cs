using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Tanks;

/// <summary>The guns of a walking machine, which its <see cref="MachineSync"/> fires on every copy.</summary>
public interface IMachineGuns
{
    /// <summary>Metres from the machine's root within which its muzzles may be.</summary>
    float MuzzleReach { get; }

    /// <summary>The weapon of its main gun, or of its other gun; a machine with one gun answers that for both.</summary>
    Weapon? WeaponOf(bool isMainGun);

    void Fire(bool isMainGun, NetId ownerId);

    void setMainGunAnimFired();
}
