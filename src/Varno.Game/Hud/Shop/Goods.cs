/*
 * Turns a ShopItem into one uniform record that can be shown and handed over without knowing its
 * kind. Of(ShopItem) chooses by the item's type, looks the thing up by id in its registry, except
 * for ammo, and passes it to the overload for its class. That overload reads texts, picture and
 * ownership at once, but wraps the handing over in Give, which runs only when called. IsOwned is
 * therefore a snapshot, and goods must be built anew to show a purchase.
 */
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;

namespace Varno.Game.Hud.Shop;

/// <summary>What a <see cref="ShopItem"/> stands for: how it is shown, and how it gets to the player.</summary>
/// <param name="Give">Hands it over and stores the inventory that it went into.</param>
public sealed record Goods(string Name, string Description, Sprite? Picture, bool IsOwned, Action Give)
{
    /// <summary>
    /// Read afresh at each use, also inside the Give lambdas, so what is bought goes to the
    /// inventory that is current when Give runs, not when the goods were built.
    /// </summary>
    static PlayerWeaponInventory Belt => PlayerWeaponInventory.current!;
    static PlayerClothing Wardrobe => PlayerClothing.current!;
    static PlayerTrackaInventory Trackas => PlayerTrackaInventory.current!;

    /// <summary>Set for a gun, which is shown with its figures.</summary>
    public Weapon? Gun { get; private init; }

    /// <summary>None for what the level's tables lack.</summary>
    public static Goods? Of(ShopItem item) =>
        item.type switch
        {
            ShopItemType.weapon
                when WeaponRegistry.registry.getWeaponWithTypeAndId(item.weaponId, item.weaponSubId) is { } weapon =>
                Of(weapon),
            ShopItemType.grenade when GrenadeRegistry.registry.getGrenadeWithId(item.grenadeId) is { } grenade => Of(
                grenade
            ),
            ShopItemType.tracka when TrackaRegistry.registry.OrNull()?.getTrackaWithId(item.trackaId) is { } tracka =>
                Of(tracka),
            ShopItemType.outfit when OutfitRegistry.staticlyGetOutfitWithId(item.outfitId) is { } outfit => Of(outfit),
            ShopItemType.ammo => Ammo(item.weaponId, item.ammoAmount),
            ShopItemType.skin when SkinRegistry.staticlyGetSkinWithTypeAndId(item.skinType, item.skinId) is { } skin =>
                Of(skin),
            _ => null,
        };

    /// <summary>
    /// Gun stays null for a weapon with useTextDescription set, so it is then presented like goods
    /// of any other kind.
    /// </summary>
    static Goods Of(Weapon weapon) =>
        new(
            weapon.getLocalisedDisplayName(),
            weapon.getLocalisedDescription(),
            weapon.weaponShopImage,
            Belt.checkIfWeaponExists(weapon),
            () => Belt.addWeaponToBelt(weapon, shouldSave: true)
        )
        {
            Gun = weapon.useTextDescription ? null : weapon,
        };

    static Goods Of(Grenade grenade) =>
        new(
            grenade.getLocalisedDisplayName(),
            grenade.getLocalisedDescription(),
            grenade.shopImage,
            Belt.checkIfGrenadeIsOwned(grenade),
            () => Belt.addGrenadeToInventory(grenade, shouldSave: true)
        );

    static Goods Of(TrackaAnimal tracka) =>
        new(
            tracka.getLocalisedDisplayName(),
            tracka.getLocalisedDescription(),
            tracka.shopImage,
            Trackas.checkIfTrackaIsOwned(tracka),
            () => Trackas.addTrackaToInventory(tracka, shouldSave: true)
        );

    static Goods Of(Outfit outfit) =>
        new(
            outfit.getLocalisedDisplayName(),
            outfit.getLocalisedDescription(),
            outfit.shopImage,
            Wardrobe.checkIfOutfitIsOwned(outfit),
            () => Wardrobe.addOutfitToWardrobe(outfit, shouldSave: true)
        );

    /// <summary>
    /// A skin type outside the three gives null, which Of(ShopItem) passes on just as it does for
    /// an id that the registry lacks.
    /// </summary>
    static Goods? Of(Skin skin)
    {
        // Shares the texts and picture between the kinds of skin; ownership and giving are passed
        // in because each kind is kept in a different inventory.
        Goods Paint(bool isOwned, Action give) =>
            new(
                $"{skin.getLocalisedSkinType()} - {skin.getLocalisedDisplayName()}",
                skin.getLocalisedDescription(),
                skin.shopImage,
                isOwned,
                give
            );

        return skin.type switch
        {
            SkinType.weapon => Paint(
                Belt.checkIfSkinIsOwned(skin),
                () => Belt.addSkinToInventory(skin, shouldSave: true)
            ),
            SkinType.coat => Paint(
                Wardrobe.checkIfCoatIsOwned(skin),
                () => Wardrobe.addCoatSkinToWardrobe(skin, shouldSave: true)
            ),
            SkinType.cat => Paint(
                Trackas.checkIfCatSkinIsOwned(skin),
                () => Trackas.addCatSkinToInventory(skin, shouldSave: true)
            ),
            _ => null,
        };
    }

    /// <summary>
    /// The type's number both completes the text ids and indexes ammoSprites: for type 2 and amount
    /// 30 the name is the text of V77_AMMO_2 followed by "(30)", with the picture at index 2. That
    /// array must reach every type on sale. Without a canvas the picture is null. Ammo never counts
    /// as owned, so it can be bought repeatedly.
    /// </summary>
    static Goods Ammo(WeaponType type, int amount) =>
        new(
            $"{LocalizableStrings.Get($"V77_AMMO_{(int)type}")} ({amount})",
            LocalizableStrings.Get($"V77_AMMODESC_{(int)type}"),
            ShopCanvas.shared.OrNull()?.ammoSprites[(int)type],
            IsOwned: false,
            () =>
            {
                Belt.addAmmoForWeaponType(amount, type);
                // Comes after the adding, so that the stored inventory includes the new ammo.
                Belt.saveInventoryStatus();
            }
        );
}
