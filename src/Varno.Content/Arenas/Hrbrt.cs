using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.City.Districts;
using Varno.Content.City.Models;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;
using static Varno.Content.City.Models.Attractions;
using static Varno.Content.City.Models.Boats;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Landmarks;

namespace Varno.Content.Arenas;

/// <summary>
/// Hrbrt's boatyard, in the quay's brick and slate: a barge hauled out in the middle of the yard, a raised
/// wharf the length of the north side, a timber pier at the south-east corner and a fish market at the south-west,
/// with the old light on its rock off the north-east corner.
/// </summary>
public static class Hrbrt
{
    public const string Name = "MP_05_Hrbrt";
    const float Wharf = 3; // metres up
    const float Pier = 1.5f;

    static readonly DistrictStyle Style = TannersQuay.Style;

    static readonly Lot WharfLot = (31, 78, 97, 91);
    static readonly Lot PierLot = (70, 31, 97, 46);

    public static readonly Arena Arena = new()
    {
        Scene = Name,
        Code = MapCode.hrbrt,
        NameId = "MP_MAP_HRBRT",
        Kit = Build(),
    };

    [Scene(Name)]
    static IEnumerable<Template> Scene() => Arena.Build();

    static ArenaKit Build()
    {
        var kit = new ArenaKit(Style, (30, 30, 98, 92)).Ground(Style.Plaza);
        kit.Banks(Style.Street);
        kit.Put(Lighthouse, 116, 108)
            .Draw(mesh =>
                mesh.Paint(Tones.Granite)
                    .Cylinder(new(116, Places.SeaLevel - 1, 108), 6, -Places.SeaLevel + 1, sides: 10)
            );
        TheWharf(kit);
        ThePier(kit);
        TheYard(kit);
        return kit.Spawn(35, 34, 45)
            .Spawn(94, 34, 315, Pier)
            .Spawn(35, 88, 135, Wharf)
            .Spawn(94, 88, 225, Wharf)
            .Spawn(64, 88, 180, Wharf)
            .Spawn(34, 60, 90)
            .Spawn(95, 62, 270)
            .Spawn(58, 33, 0)
            .Pad(64, 52)
            .Pad(64, 70)
            .Pad(50, 86, y: Wharf)
            .Pad(80, 40, y: Pier)
            .Pad(44, 46)
            .Pad(86, 62)
            .Pad(48, 62, WeaponType.pistol)
            .Pad(78, 86, WeaponType.rifle, Wharf)
            .Pad(75, 44, WeaponType.sniper, Pier)
            .Pad(36, 70, WeaponType.special)
            .Pad(70, 75, WeaponType.grenade);
    }

    /// <summary>The wharf along the north, railed over the yard but for its two stairs.</summary>
    static void TheWharf(ArenaKit kit)
    {
        var length = WharfLot.Size.X;
        float Along(float x) => (x - WharfLot.West) / length;
        kit.Terrace(WharfLot, Wharf, new(0xC0905C, 0xB28250, Bond.Boards))
            .Railing(WharfLot, Compass.South, Wharf, 0, Along(39))
            .Railing(WharfLot, Compass.South, Wharf, Along(47), Along(81))
            .Railing(WharfLot, Compass.South, Wharf, Along(89), 1)
            .Stairs((40, 72, 46, 78), Compass.North, Wharf)
            .Stairs((82, 72, 88, 78), Compass.North, Wharf)
            .Put(Crates, 58, 84, y: Wharf)
            .Put(Barrels, 71, 86, y: Wharf)
            .Put(Cart, 44, 86, 90, Wharf)
            .Put(Bollard, 34, 80, y: Wharf)
            .Put(Bollard, 94, 80, y: Wharf)
            .Put(Lamp, 52, 79.5f, y: Wharf)
            .Put(Lamp, 76, 79.5f, y: Wharf);
    }

    /// <summary>A timber pier a little up from the yard, with upturned boats to hide behind.</summary>
    static void ThePier(ArenaKit kit) =>
        kit.Terrace(PierLot, Pier, new(0xC0905C, 0xB28250, Bond.Boards))
            .Stairs((66, 35, 70, 41), Compass.East, Pier)
            .Stairs((84, 46, 90, 49), Compass.South, Pier)
            .Put(Skiff, 88, 38, 90, Pier)
            .Put(Skiff, 80, 34, 80, Pier)
            .Put(Crates, 91, 44, 90, Pier)
            .Put(Bollard, 72, 45, y: Pier);

    /// <summary>The barge hauled out, nets drying beside it, the fish market's counters and vats.</summary>
    static void TheYard(ArenaKit kit) =>
        kit.Put(Barge, 64, 61, 90)
            .Put(DryingRack, 80, 56, 90)
            .Put(DryingRack, 80, 67, 90)
            .Put(Skiff, 90, 55)
            .Put(Crates, 54, 74)
            .Put(Cart, 74, 53, 30)
            .Put(Crates, 78, 74)
            .Put(Counter, 42, 38)
            .Put(Counter, 53, 40)
            .Put(Counter, 40, 52, 90)
            .Put(Crates, 48, 52, 90)
            .Put(Barrels, 55, 46)
            .Put(DyeVat, 46, 34)
            .Put(Barrels, 36, 78)
            .Tree(TreeKind.Maple, 34, 44)
            .Tree(TreeKind.Amber, 94, 72)
            .Put(Lamp, 58, 52)
            .Put(Lamp, 70, 70);
}
