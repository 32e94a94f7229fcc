/*
 * Holds the weapon skins that the belt owns and paints the held weapon with the selected one.
 * Skins are looked up by id in SkinRegistry and join ownedWeaponSkins once per id. Choosing one
 * with setSelectedWeaponSkin only passes its id to PlayerSync; selectedSkin itself changes in
 * setSelectedWeaponSkinId, which then repaints. The default skin goes in first, in OnFirstRun as
 * in ReplaceWith, and the saved ones are merged in after it.
 */
using Varno.Game.Hud.Shop;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.World;
using Varno.Game.World.Collectibles;

namespace Varno.Game.Player.Belt;

public sealed partial class PlayerWeaponInventory
{
    const int DefaultSkinId = 0;

    public readonly List<Skin> ownedWeaponSkins = [];
    public Skin? selectedSkin;
    public int selectedSkinIndex;

    public bool addSkinToInventory(Skin skin, bool shouldSave)
    {
        if (checkIfSkinIsOwned(skin))
            return false;
        ownedWeaponSkins.Add(skin);
        if (shouldSave)
            saveInventoryStatus();
        return true;
    }

    public bool checkIfSkinIsOwned(Skin skin) => ownedWeaponSkins.Exists(own => own.id == skin.id);

    public int getNumberOfOwnedSkins() => ownedWeaponSkins.Count;

    public int getNumberOfOwnedSkinsForDLC(DLCCode code) => ownedWeaponSkins.Count(skin => skin.startingDLC == code);

    public void setDefaultWeaponSkin()
    {
        AddSkin(DefaultSkinId);
        selectedSkin = FindSkin(DefaultSkinId);
        // Index 0 is right when the list was empty before, as after clearInventoryState: the
        // default is then its first entry.
        selectedSkinIndex = 0;
    }

    public void setSelectedWeaponSkin(Skin skin) => sync.SetWeaponSkinId(skin.id);

    public void setSelectedWeaponSkinId(int id)
    {
        // An id that the registry lacks leaves the previous skin selected.
        selectedSkin = FindSkin(id) ?? selectedSkin;
        PaintHeldWeapon();
    }

    /// <summary>Tells a player who has just joined.</summary>
    public void sendInitialValues() => sync.SetWeaponSkinId(selectedSkin?.id ?? DefaultSkinId);

    public void loadWeaponSkins()
    {
        var saved = GameSaveManager.Instance.GetInventoryStatus();
        foreach (int id in saved.weaponSkinIds)
            AddSkin(id);
        // Searched by id in the live list, whose order can differ from the save's: if 0 is owned
        // and the save lists 5 and 0, the list becomes 0, 5, and a selected 5 is found at 1.
        int index = ownedWeaponSkins.FindIndex(skin => skin.id == saved.selectedSkinId);
        if (index < 0)
            return;
        selectedSkinIndex = index;
        setSelectedWeaponSkin(ownedWeaponSkins[index]);
    }

    /// <summary>Gives back the skins that were collected or bought, should the save have lost them.</summary>
    public void validateWeaponSkinsFromPurchasesAndCollections()
    {
        // Comparing the count before and after means that several recovered skins cost one save,
        // and none cost no save.
        int owned = ownedWeaponSkins.Count;
        foreach (var found in CollectibleRegistry.shared.OrNull()?.collectibles ?? [])
            if (!found.active && found.Get<SkinSpawnPad>() is { skinType: SkinType.weapon } pad)
                AddSkin(pad.skinId);
        foreach (var purchase in PlayerPurse.current.OrNull()?.purchases ?? [])
            if (purchase.item is { type: ShopItemType.skin, skinType: SkinType.weapon })
                AddSkin(purchase.item.skinId);
        if (ownedWeaponSkins.Count > owned)
            saveInventoryStatus();
    }

    internal void PaintHeldWeapon()
    {
        var held = weaponSwitch.currentWeaponObject;
        if (selectedSkin is not null && held != null && held.skin != null)
            held.skin.Material = selectedSkin.skinMaterial;
    }

    static Skin? FindSkin(int id) => SkinRegistry.registry.OrNull()?.getSkinWithTypeAndId(SkinType.weapon, id);

    void AddSkin(int id)
    {
        if (FindSkin(id) is { } skin)
            addSkinToInventory(skin, shouldSave: false);
    }
}
