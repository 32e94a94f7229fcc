/*
 * Sets up the city's shops, their stock and prices, and where each one stands. All is the entry
 * point: it lists the shops through Barge and Stall, which wrap the items in shop data and have
 * Shopfronts build the model. The shop id carries the links, since it picks the mooring of a barge
 * or the entry in Stalls, as well as the name text. Small helpers such as Gun, Coat and Ammo make
 * the items, each filling in only the fields that go with its item type.
 */
using Varno.Content.City;
using Varno.Game.Characters;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_4;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;
using static Varno.Game.WeaponType;

namespace Varno.Content.Shops;

/// <summary>The city's shops and what they sell. An early mission pays ¥500 to ¥1,500; the names are the texts "SHOP_" and the id.</summary>
public static class CityShops
{
    /// <summary>What the story sends the player to barge 0 for. One mission's pay covers it.</summary>
    public static ShopItem FirstRifle => Gun(sniper, 0, 500);

    /// <summary>What Sasha sends the player to barge 2 for. The first act and Bart's race together pay for it.</summary>
    public static ShopItem QuietRifle => Gun(sniper, 2, 6000);

    /// <summary>Where the customer of each stall stands, with their back to it.</summary>
    public static readonly IReadOnlyList<Place> Stalls =
    [
        Places.ClockSquare.Beside(17, -6, 180),
        Places.Beach.Beside(8, 2, 180),
        Places.StacksTerrace.Beside(6, 0, 90),
    ];

    /// <summary>Where the customer of a barge stands, facing it.</summary>
    public static Place MooringOf(int shopId) =>
        Places.Moorings[
            shopId switch
            {
                0 => 0,
                1 => 3,
                2 => 5,
                10 => 4,
                11 => 6,
                _ => 8,
            }
        ];

    /// <summary>
    /// Each entry gives the id, the paint as a hex colour and then the stock. The two story rifles
    /// are named instead of written out, so that their prices are set in one place. A new barge id
    /// also needs its own case in MooringOf, or it lands on the default mooring with shop 12; a new
    /// stall needs a place in Stalls.
    /// </summary>
    public static Template All() =>
        new Template("Shops").Child(
            Barge(
                0,
                0xD5402F,
                FirstRifle,
                Gun(pistol, 0, 300),
                Gun(pistol, 1, 450),
                Gun(rifle, 1, 900),
                Gun(pistol, 4, 1800),
                Ammo(pistol),
                Ammo(rifle),
                Ammo(sniper),
                Ammo(grenade)
            ),
            Barge(
                1,
                0x3E9A5A,
                Gun(melee, 1, 1500),
                Gun(pistol, 2, 2200),
                Gun(rifle, 0, 3000),
                Grenade(1, 1600),
                Grenade(3, 700),
                Ammo(pistol),
                Ammo(rifle),
                Ammo(grenade)
            ),
            Barge(
                2,
                0x8A4BE8,
                Gun(pistol, 5, 3500),
                Gun(rifle, 2, 4800),
                QuietRifle,
                Outfit(Faction.Police, 4000),
                Tracka(2, 9000),
                Ammo(pistol),
                Ammo(rifle),
                Ammo(sniper)
            ),
            Barge(
                10,
                0x2F6CC8,
                Gun(sniper, 1, 7500),
                Gun(rifle, 3, 9000),
                Gun(pistol, 3, 5000),
                Finish(5, 2500),
                Tracka(3, 12000),
                Fur(8, 7500),
                Ammo(rifle),
                Ammo(sniper)
            ),
            Barge(
                11,
                0xE8B020,
                Gun(melee, 0, 1200),
                Gun(rifle, 4, 15000),
                Finish(1, 10000),
                Coat(3, 2200),
                Coat(9, 20000),
                Ammo(pistol),
                Ammo(rifle)
            ),
            Barge(
                12,
                0xF2783C,
                Gun(special, 0, 12000),
                Gun(special, 1, 12000),
                Grenade(2, 5000),
                Finish(7, 1500),
                Tracka(4, 16000),
                Coat(8, 6000),
                Ammo(special),
                Ammo(grenade)
            ),
            Stall(
                20,
                0x1E3C8C,
                Outfit(Faction.Suits, 1200),
                Outfit(Faction.FactoryGoons, 900),
                Coat(1, 600),
                Coat(2, 600),
                Coat(4, 2000),
                Finish(4, 1800),
                Ammo(pistol)
            ),
            Stall(
                21,
                0xFF6FA8,
                Outfit(Faction.SortOfNaked, 400),
                Outfit(Faction.MiniGolfers, 1500),
                Coat(5, 1200),
                Coat(6, 1200),
                Finish(2, 800),
                Finish(3, 800),
                Tracka(0, 2500),
                Fur(3, 1200),
                Fur(5, 1800)
            ),
            Stall(
                22,
                0x12A878,
                Outfit(Faction.Punks, 1000),
                Outfit(Faction.Bikers, 1800),
                Coat(7, 2500),
                Finish(6, 1000),
                Tracka(1, 6000),
                Fur(6, 2400),
                Ammo(pistol),
                Ammo(rifle),
                Ammo(grenade)
            )
        );

    /// <summary>
    /// Leaves isActive at its default, unlike Stall, which sets it to true.
    /// </summary>
    static Template Barge(int id, uint paint, params ShopItem[] items)
    {
        // The mooring is used twice: Shopfronts gets it to build with, and the finished template
        // is then placed there.
        var barge = Shopfronts
            .Barge(new() { shopId = id, items = items }, Color.Hex(paint), MooringOf(id))
            .At(MooringOf(id));

        // Reza's has been impounded, and comes for nobody until the story has freed it.
        if (id == M_4_ShopObjectiveTrigger.RezasShop)
            barge.Part("Triggers/EntryTrigger").Inactive();
        // Only the entry trigger was switched off for that one shop; the barge itself is still
        // returned and stays among the children of All.
        return barge;
    }

    /// <summary>
    /// Ids count up from 20 in the order of Stalls, so 21 takes Stalls[1], the beach. An id outside
    /// 20 to 22 falls outside the list and fails when the shops are built.
    /// </summary>
    static Template Stall(int id, uint paint, params ShopItem[] items) =>
        Shopfronts
            .Stall(
                new()
                {
                    shopId = id,
                    items = items,
                    isActive = true,
                },
                Color.Hex(paint)
            )
            .At(Stalls[id - 20]);

    /// <summary>
    /// A gun is known by its type and subId together: pistol 1 and rifle 1 are different weapons.
    /// </summary>
    static ShopItem Gun(WeaponType type, int subId, int yen) =>
        new()
        {
            type = ShopItemType.weapon,
            weaponId = type,
            weaponSubId = subId,
            yenCost = yen,
        };

    /// <summary>
    /// Sells a kind of grenade by its own id. Refills are a different item, made by Ammo(grenade),
    /// which sets a weapon type and an amount instead.
    /// </summary>
    static ShopItem Grenade(int id, int yen) =>
        new()
        {
            type = ShopItemType.grenade,
            grenadeId = id,
            yenCost = yen,
        };

    /// <summary>
    /// The outfit id is the faction's numeric value, so renumbering Faction would change which
    /// outfit is sold here.
    /// </summary>
    static ShopItem Outfit(Faction faction, int yen) =>
        new()
        {
            type = ShopItemType.outfit,
            outfitId = (int)faction,
            yenCost = yen,
        };

    /// <summary>
    /// Coats, furs and finishes share the skin item and differ in skinType, so their ids may
    /// overlap: Coat(3), Fur(3) and Finish(3) are three different things.
    /// </summary>
    static ShopItem Coat(int id, int yen) => Skin(SkinType.coat, id, yen);

    static ShopItem Fur(int id, int yen) => Skin(SkinType.cat, id, yen);

    /// <summary>By its place in <see cref="Trackers.TrackerAnimals.All"/>.</summary>
    static ShopItem Tracka(int id, int yen) =>
        new()
        {
            type = ShopItemType.tracka,
            trackaId = id,
            yenCost = yen,
        };

    /// <summary>
    /// The weapon skin type names no single gun; only the skin's id is passed on.
    /// </summary>
    static ShopItem Finish(int id, int yen) => Skin(SkinType.weapon, id, yen);

    /// <summary>
    /// The three callers above fix the skin type. Both it and the id are needed to tell which skin
    /// is meant.
    /// </summary>
    static ShopItem Skin(SkinType type, int id, int yen) =>
        new()
        {
            type = ShopItemType.skin,
            skinType = type,
            skinId = id,
            yenCost = yen,
        };

    /// <summary>
    /// Ammunition is sold by weapon type, without a subId, and takes no price, so a pack holds and
    /// costs the same in each shop that stocks it.
    /// </summary>
    static ShopItem Ammo(WeaponType type)
    {
        // Rounds come first, then the price of the whole pack: 40 pistol rounds for ¥60 is ¥1.50
        // each, while 15 sniper rounds for ¥150 is ¥10 each. Grenades take the last case, 3 for
        // ¥240, as would any type not named here, so a new weapon type needs a line of its own to
        // get another price.
        var (rounds, yen) = type switch
        {
            pistol => (40, 60),
            rifle => (120, 150),
            sniper => (15, 150),
            special => (4, 500),
            _ => (3, 240),
        };
        return new()
        {
            type = ShopItemType.ammo,
            weaponId = type,
            ammoAmount = rounds,
            yenCost = yen,
        };
    }
}
