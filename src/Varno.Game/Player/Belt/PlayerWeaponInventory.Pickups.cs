/*
 * Takes in what the player walks into. OnTriggerEnter claims the pickup on every copy, then on the
 * local one adds its ammunition and lets TryCollect add a weapon or grenade that is new to him.
 * One popup follows, for the new item or else for the ammunition. fillWithEverything uses the same
 * adding methods without a pickup and without saving.
 */
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pads;
using Varno.Game.Weapons.Popups;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Pickups;

namespace Varno.Game.Player.Belt;

// Every copy of a player takes what it walks into off its pad, but only the local player gains anything.
public sealed partial class PlayerWeaponInventory
{
    public Template ammoPickupPopupTemplate = null!;
    public Template weaponPickupPopupTemplate = null!;
    public Template grenadePickupPopupTemplate = null!;
    public Sound ammoCollect = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        // Passes over colliders that are no pickup, and pickups that already follow someone, so
        // that one is not claimed twice.
        if (other.Get<BeltPickup>() is not { shouldFollow: false } pickup)
            return;
        pickup.suckUpToObject(Object);
        pickup.parentPad.OrNull()?.ItemTaken();
        if (!sync.isLocal())
            return;
        audioSource.PlayOnce(ammoCollect);
        // Added before the ownership test, so a weapon brings its ammunition whether or not it is
        // new. For a type that is not counted this does nothing.
        addAmmoForWeaponType(pickup.Ammo, pickup.AmmoClass);
        if (TryCollect(pickup))
        {
            CollectibleRegistry.tryUpdateCollectibleStatus(false);
            return;
        }
        Run(waitToPopupAmmo(pickup.AmmoClass, pickup.Ammo));
    }

    /// <summary>True when it held something that the player did not own.</summary>
    bool TryCollect(BeltPickup pickup)
    {
        // The test does the adding itself. A weapon already owned makes it false, and the grenade
        // is tried next; a new weapon ends the matter there.
        if (pickup.OfferedWeapon is { } weapon && addWeaponToBelt(weapon, shouldSave: true))
            Run(waitToPopupWeapon(weapon.weaponClass, weapon.weaponSubId));
        else if (pickup.OfferedGrenade is { } grenade && addGrenadeToInventory(grenade, shouldSave: true))
        {
            // Announced as new, it is what the next throw throws, and the HUD's picture turns to it.
            setSelectedGrenadeIndex(ownedGrenades.Count - 1);
            // Has to follow the change of index, because the HUD's picture is read from the
            // selected grenade.
            weaponSwitch.changeGrenade();
            Run(waitToPopupWeapon(WeaponType.grenade, grenade.id));
        }
        else
            return false;
        return true;
    }

    IEnumerator waitToPopupAmmo(WeaponType type, int amount) =>
        PickupPopup.Show<AmmoPickupPopup>(
            ammoPickupPopupTemplate,
            Object,
            popup => popup.setDisplayWithTypeAndAmount(type, amount)
        );

    /// <summary>
    /// Grenades have a popup of their own that needs just the id; for the others the type goes
    /// along with the sub-id.
    /// </summary>
    IEnumerator waitToPopupWeapon(WeaponType type, float subId) =>
        type == WeaponType.grenade
            ? PickupPopup.Show<GrenadePickupPopup>(
                grenadePickupPopupTemplate,
                Object,
                popup => popup.setDisplayWithTypeAndAmount(subId)
            )
            : PickupPopup.Show<WeaponPickupPopup>(
                weaponPickupPopupTemplate,
                Object,
                popup => popup.setDisplayWithTypeAndAmount(type, subId)
            );

    /// <summary>Gives every weapon, grenade and weapon skin and plenty of ammunition, without saving.</summary>
    public void fillWithEverything(string? without = null)
    {
        // Added to what is there, not set: 30 rounds become 1030.
        const int Rounds = 1000;
        // The name in without leaves out the weapon that bears it; null leaves out none.
        foreach (var weapon in WeaponRegistry.registry.weaponArray.Where(weapon => weapon.weaponName != without))
            addWeaponToBelt(weapon, shouldSave: false);
        foreach (var grenade in GrenadeRegistry.registry.grenadeArray)
            addGrenadeToInventory(grenade, shouldSave: false);
        // Walks the enum from pistol to grenade, the same range that IsCounted accepts, so a type
        // placed between them gets rounds too.
        for (var type = WeaponType.pistol; type <= WeaponType.grenade; type++)
            addAmmoForWeaponType(Rounds, type);
        // The skin registry must exist by now, as a missing one throws here, after the weapons,
        // grenades and rounds have been given.
        foreach (var skin in SkinRegistry.registry!.weaponSkins)
            addSkinToInventory(skin, shouldSave: false);
    }
}
