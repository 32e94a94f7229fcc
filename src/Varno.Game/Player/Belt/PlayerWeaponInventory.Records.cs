using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Inventory;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Belt;

// Snapshots of the belt: for the save, for checkpoints, and for the loadouts that missions lend.
public sealed partial class PlayerWeaponInventory
{
    /// <summary>The player's own belt while another is lent, and otherwise none. It is what gets saved meanwhile.</summary>
    public InventoryStatus? tempInventoryStatus;

    /// <summary>What was selected before the belt was last cleared.</summary>
    Weapon? previousWeapon;
    Grenade? previousGrenade;

    public InventoryStatus getInventoryStatus() =>
        new()
        {
            holsterSlots = [.. holsterSlots.Select(Describe)],
            selectedHolster = holsteredWeaponType,
            grenadeIds = [.. ownedGrenades.Select(grenade => grenade.id)],
            selectedGrenadeIndex = selectedGrenadeIndex,
            weaponSkinIds = [.. ownedWeaponSkins.Select(skin => skin.id)],
            selectedSkinId = selectedSkin?.id ?? DefaultSkinId,
            grenadeAmmo = grenadeAmmo,
            pistolAmmo = pistolAmmo,
            rifleAmmo = rifleAmmo,
            specialAmmo = specialAmmo,
            sniperAmmo = sniperAmmo,
            juiceAmount = sync.juice.currentJuice,
        };

    public void saveInventoryStatus() => Store(OwnBelt());

    /// <summary>Saves the belt as a mission found it, with whatever has been won since. The live belt stays as it is.</summary>
    public void SaveAsAtMissionStart(InventoryStatus starting)
    {
        var own = OwnBelt();
        var record = starting.Copy();
        foreach (var slot in own.holsterSlots)
        foreach (float subId in slot.subIds)
            record.tryToAddWeaponTypeToStatus(slot.holsterType, subId);
        foreach (int id in own.grenadeIds)
            record.tryToAddGrenadeIdToStatus(id);
        (record.weaponSkinIds, record.selectedSkinId) = (own.weaponSkinIds, own.selectedSkinId);
        Store(record);
    }

    public void loadInventoryStatus() =>
        setStateFromInventoryStatus(GameSaveManager.Instance.GetInventoryStatus(), false, true);

    /// <summary>Replaces the belt with a snapshot, keeping the selection where the snapshot allows.</summary>
    public void ReplaceWith(InventoryStatus record)
    {
        clearInventoryState();
        setStateFromInventoryStatus(record, onRespawn: true, shouldAnimateWeaponSelect: true);
        loadWeaponSkins();
    }

    /// <summary>Parks the player's own belt and hands out a mission's, until <see cref="TakeBackLoadout"/>.</summary>
    public void LendLoadout(InventoryStatus loadout)
    {
        tempInventoryStatus ??= getInventoryStatus();
        ReplaceWith(loadout);
    }

    public void TakeBackLoadout()
    {
        if (tempInventoryStatus is { } own)
            ReplaceWith(own);
        tempInventoryStatus = null;
    }

    /// <summary>Adds a snapshot's contents and takes over its selections and counters. Unknown entries are skipped.</summary>
    public void setStateFromInventoryStatus(InventoryStatus record, bool onRespawn, bool shouldAnimateWeaponSelect)
    {
        addWeaponToBelt(Unarmed, shouldSave: false);
        foreach (var details in record.holsterSlots)
            Restore(details);
        var type = getHolsterSlotForType(record.selectedHolster) is null ? WeaponType.unarmed : record.selectedHolster;
        if (onRespawn && previousWeapon is not null && TrySelect(previousWeapon))
            type = previousWeapon.weaponClass;
        switchHolsteredWeaponTo(type);
        if (shouldAnimateWeaponSelect)
            weaponSwitch.changeToWeaponType(type);
        sync.juice.updateJuiceBarAmount(record.juiceAmount);
        RestoreGrenades(record, onRespawn);
        (grenadeAmmo, pistolAmmo, rifleAmmo) = (record.grenadeAmmo, record.pistolAmmo, record.rifleAmmo);
        (specialAmmo, sniperAmmo) = (record.specialAmmo, record.sniperAmmo);
        initWeaponUI();
    }

    /// <summary>Leaves only the default grenade and skin, and gives the record of a new game.</summary>
    public InventoryStatus clearInventoryState()
    {
        previousWeapon = getHolsterSlotForType(holsteredWeaponType)?.current;
        previousGrenade = selectedGrenade;
        availableWeapons.Clear();
        holsterSlots.Clear();
        ownedGrenades.Clear();
        ownedWeaponSkins.Clear();
        Array.Clear(ammo);
        setDefaultGrenade();
        setDefaultWeaponSkin();
        return new();
    }

    public void clearInventoryStatusButDontSave()
    {
        tempInventoryStatus = null;
        GameSaveManager.Instance.SetInventoryStatus(new());
        ReplaceWith(new());
    }

    static HolsterDetails Describe(WeaponHolsterSlot slot) =>
        new()
        {
            holsterType = slot.holsterType,
            currentIndex = slot.currentIndex,
            subIds = [.. slot.weapons.Select(weapon => weapon.weaponSubId)],
        };

    static void Store(InventoryStatus record)
    {
        if (!ApplicationModel.IsNetworked)
            GameSaveManager.Instance.SetInventoryStatus(record);
    }

    /// <summary>Skins are never lent, so they always come from the live belt.</summary>
    InventoryStatus OwnBelt()
    {
        var live = getInventoryStatus();
        var own = tempInventoryStatus?.Copy() ?? live;
        (own.weaponSkinIds, own.selectedSkinId) = (live.weaponSkinIds, live.selectedSkinId);
        return own;
    }

    void Restore(HolsterDetails details)
    {
        var weapons = Array.ConvertAll(
            details.subIds,
            subId => WeaponRegistry.registry.getWeaponWithTypeAndId(details.holsterType, subId)
        );
        foreach (var weapon in weapons.OfType<Weapon>())
            addWeaponToBelt(weapon, shouldSave: false);
        if (weapons.ElementAtOrDefault(details.currentIndex) is { } chosen)
            TrySelect(chosen);
    }

    /// <summary>Makes a weapon the one that its slot draws, if it is on the belt.</summary>
    public bool TrySelect(Weapon weapon)
    {
        if (getHolsterSlotForType(weapon.weaponClass) is not { } slot || !slot.weapons.Contains(weapon))
            return false;
        (slot.current, slot.currentIndex) = (weapon, slot.weapons.IndexOf(weapon));
        return true;
    }

    void RestoreGrenades(InventoryStatus record, bool onRespawn)
    {
        foreach (var grenade in record.grenadeIds.Select(GrenadeRegistry.registry.getGrenadeWithId).OfType<Grenade>())
            addGrenadeToInventory(grenade, shouldSave: false);
        int kept = onRespawn && previousGrenade is not null ? ownedGrenades.IndexOf(previousGrenade) : -1;
        setSelectedGrenadeIndex(kept >= 0 ? kept : record.selectedGrenadeIndex);
        weaponSwitch.changeGrenade();
    }
}
