using Varno.Game.Player.Belt;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Wheel;

/// <summary>The kinds of grenade on the belt. Stepping to one is enough to select it.</summary>
sealed class GrenadeRack(PlayerWeaponInventory belt) : WheelRack
{
    public override int Count => belt.ownedGrenades.Count;

    public override int Index
    {
        get => belt.selectedGrenadeIndex;
        set
        {
            belt.setSelectedGrenadeIndex(value);
            WeaponWheelController.controller!.grenadeChanged = true;
        }
    }

    public override WheelItem Item =>
        new(Grenade.wheelImage, Grenade.getLocalisedDisplayName(), Grenade.getLocalisedDescription(), belt.grenadeAmmo);

    Grenade Grenade => belt.selectedGrenade;

    public override bool Choose() => false;
}
