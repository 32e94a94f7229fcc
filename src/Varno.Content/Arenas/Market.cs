using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Compass;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Plants;

namespace Varno.Content.Arenas;

/// <summary>
/// The market: a square of stalls round a fountain, between two arcaded terraces whose stairs climb at both ends. The
/// stall rows break the long sight lines across the middle; the terraces see over them but stand in the open.
/// </summary>
public static class Market
{
    public const string Name = "LEVEL01";

    static readonly DistrictStyle Style = new()
    {
        Street = new(0xE8D8BC, 0xDECCAE, Bond.Flags),
        Plaza = new(0xEAD2B0, 0xD9BB96, Bond.Chequer),
        Stone = Color.Hex(0xB99A78),
        Trim = Color.Hex(0xF1E6D0),
        Walls = Colours(0xE07A5A, 0xEFC26A, 0x7FB0C8, 0xE59C9C, 0xA8C890),
        Tiles = Colours(0xC8553D, 0xB34A36),
        Accents = Colours(0xE8283C, 0x2E9A8A, 0xF2A93B, 0x3C78C8, 0xF4F0E6),
        Facade = Facade.Shuttered,
        Roofs = [Roof.Hipped, Roof.Gabled],
        Trees = [TreeKind.Amber],
        Clutter = [Stall, Crates, Cart],
    };

    public static readonly Arena Arena = new()
    {
        Scene = Name,
        Code = MapCode.market,
        NameId = "MP_MAP_MARKET",
        Kit = Build(),
    };

    [Scene(Name)]
    static IEnumerable<Template> Scene() => Arena.Build();

    static ArenaKit Build()
    {
        var kit = new ArenaKit(Style, (30, 30, 100, 90)).Ground(Style.Plaza);
        kit.Banks(Style.Street);
        Terraces(kit);
        Square(kit);
        return kit
        // One at each corner, one in the middle of each long side and one up on each terrace, each facing in.
        .Spawn(34, 34, 45)
            .Spawn(96, 34, 315)
            .Spawn(34, 86, 135)
            .Spawn(96, 86, 225)
            .Spawn(65, 33, 0)
            .Spawn(65, 87, 180)
            .Spawn(37, 60, 90, y: 3)
            .Spawn(93, 60, 270, y: 3)
            .Pad(65, 50)
            .Pad(65, 70)
            .Pad(37, 72, y: 3)
            .Pad(93, 48, y: 3)
            .Pad(50, 36)
            .Pad(80, 84)
            .Pad(50, 84, WeaponType.pistol)
            .Pad(80, 36, WeaponType.rifle)
            .Pad(37, 48, WeaponType.sniper, y: 3)
            .Pad(93, 72, WeaponType.special, y: 3)
            .Pad(55, 60, WeaponType.grenade);
    }

    /// <summary>A terrace 3 m up along each long side, its stairs at both ends and a railing along its inner edge.</summary>
    static void Terraces(ArenaKit kit)
    {
        foreach (var (lot, inner) in new[] { (new Lot(31, 44, 41, 76), East), (new Lot(89, 44, 99, 76), West) })
        {
            kit.Terrace(lot, 3, Style.Street)
                .Railing(lot, inner, 3, 0.2f, 0.8f)
                .Stairs(lot with { South = 38, North = 44 }, North, 3)
                .Stairs(lot with { South = 76, North = 82 }, South, 3)
                .Put(Planter, lot.Centre.X, 56, 90, y: 3)
                .Put(CafeTable, lot.Centre.X - 1.5f, 64, y: 3)
                .Put(Lamp, lot.Centre.X + (inner == East ? 4 : -4), 52, y: 3)
                .Put(Lamp, lot.Centre.X + (inner == East ? 4 : -4), 68, y: 3);
        }
    }

    /// <summary>The fountain in the middle, four rows of stalls round it, and carts and crates between.</summary>
    static void Square(ArenaKit kit)
    {
        kit.Put(Fountain, 65, 60);
        foreach (var z in new float[] { 44, 76 })
            kit.Put(Stall, 55, z).Put(Stall, 65, z - 1).Put(Stall, 75, z);
        foreach (var x in new float[] { 50, 80 })
            kit.Put(Stall, x, 55, 90).Put(Stall, x, 65, 90);
        kit.Put(Cart, 58, 52, 30)
            .Put(Cart, 72, 68, 210)
            .Put(Crates, 46, 40)
            .Put(Crates, 84, 80)
            .Put(Barrels, 46, 80)
            .Put(Barrels, 84, 40)
            .Put(Kiosk, 65, 36)
            .Put(Kiosk, 65, 84)
            .Put(Bench, 58, 66, 90)
            .Put(Bench, 72, 54, 90)
            .Tree(TreeKind.Amber, 44, 60)
            .Tree(TreeKind.Amber, 86, 60)
            .Put(Lamp, 58, 44)
            .Put(Lamp, 72, 76)
            .Put(Lamp, 44, 52)
            .Put(Lamp, 86, 68);
    }
}
