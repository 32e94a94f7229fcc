/*
 * Records which weapons, grenades, skins and ammunition a player carries, and edits that record
 * without touching a live belt. Weapons are grouped by type: one holster slot holds the sub ids
 * owned of that type. The tryTo methods go through TryAppend and TryRemove, which swap in a new
 * array and return whether anything changed. Copy relies on that, since it shares the id arrays
 * between snapshots.
 */
namespace Varno.Game.Platform.Saving.Records;

/// <summary>A snapshot of the weapon belt, for saves, checkpoints and mission loadouts.</summary>
public sealed class InventoryStatus
{
    public HolsterDetails[] holsterSlots = [];
    public WeaponType selectedHolster;
    public int[] grenadeIds = [];
    public int selectedGrenadeIndex;
    public int[] weaponSkinIds = [];
    public int selectedSkinId;

    [Within(0, int.MaxValue)]
    public int grenadeAmmo;

    [Within(0, int.MaxValue)]
    public int pistolAmmo;

    [Within(0, int.MaxValue)]
    public int rifleAmmo;

    [Within(0, int.MaxValue)]
    public int specialAmmo;

    [Within(0, int.MaxValue)]
    public int sniperAmmo;

    [Within(0, float.MaxValue)]
    public float juiceAmount = 300;

    /// <summary>
    /// A type already on the belt gains a sub id in its slot, and false means that it was there
    /// before. A new type gets a slot at the end, with currentIndex 0.
    /// </summary>
    public bool tryToAddWeaponTypeToStatus(WeaponType type, float subId)
    {
        if (Array.Find(holsterSlots, slot => slot?.holsterType == type) is { } existing)
            return TryAppend(ref existing.subIds, subId);
        holsterSlots = [.. holsterSlots, new HolsterDetails { holsterType = type, subIds = [subId] }];
        return true;
    }

    public bool tryToRemoveWeaponTypeFromStatus(WeaponType type, float subId)
    {
        foreach (var slot in holsterSlots)
        {
            if (slot?.holsterType != type || !TryRemove(ref slot.subIds, subId))
                continue;
            // A slot without sub ids is dropped, so checkIfHolsterSlotExists turns false with the
            // last weapon of a type. The loop still walks the old array, and the return follows at
            // once.
            if (slot.subIds.Length == 0)
                TryRemove(ref holsterSlots, slot);
            return true;
        }
        return false;
    }

    public bool tryToAddWeaponSkinToStatus(int skinId) => TryAppend(ref weaponSkinIds, skinId);

    public bool tryToAddGrenadeIdToStatus(int grenadeId) => TryAppend(ref grenadeIds, grenadeId);

    public bool tryToRemoveGrenadeIdFromStatus(int grenadeId) => TryRemove(ref grenadeIds, grenadeId);

    public bool checkIfHolsterSlotExists(WeaponType type) =>
        Array.Exists(holsterSlots, slot => slot?.holsterType == type);

    /// <summary>A snapshot that can be edited without changing this one. Edits replace arrays, so those may be shared.</summary>
    public InventoryStatus Copy()
    {
        var copy = (InventoryStatus)MemberwiseClone();
        // Slots are edited in place when their subIds are replaced, so each needs its own object;
        // sharing them would carry edits over to the other snapshot.
        copy.holsterSlots = Array.ConvertAll(
            holsterSlots,
            slot => new HolsterDetails
            {
                holsterType = slot.holsterType,
                currentIndex = slot.currentIndex,
                subIds = slot.subIds,
            }
        );
        return copy;
    }

    /// <summary>
    /// Keeps the ids unique and in the order they were added.
    /// </summary>
    static bool TryAppend<T>(ref T[] items, T item)
    {
        if (Array.IndexOf(items, item) >= 0)
            return false;
        items = [.. items, item];
        return true;
    }

    static bool TryRemove<T>(ref T[] items, T item)
    {
        int index = Array.IndexOf(items, item);
        if (index < 0)
            return false;
        // Removing 7 from [4, 7, 9] finds index 1 and joins [4] with [9].
        items = [.. items[..index], .. items[(index + 1)..]];
        return true;
    }
}
