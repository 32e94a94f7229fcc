using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Weapons;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Models.Attractions;
using static Varno.Content.City.Models.Furniture;

namespace Varno.Content.Arenas;

/// <summary>
/// The auto show: a polished forecourt of cars on display, angled in rows, round a stage with this year's model on its
/// turntable; two decks at opposite corners look over it, and a lorry at each flank of the stage cuts the floor in two.
/// </summary>
public static class AutoShow
{
    public const string Name = "MP_03_AutoShow";
    const float Stage = 1.5f; // metres up
    const float Deck = 3;

    static readonly Color Chrome = Color.Hex(0xDDE6EE);
    static readonly Color Neon = Color.Hex(0x3DF0C8);

    static readonly DistrictStyle Style = new()
    {
        Street = new(0xE4E8EC, 0xD6DCE2, Bond.Flags),
        Plaza = new(0xF2F2F0, 0x98A2B2, Bond.Chequer),
        Stone = Color.Hex(0x8C96A4),
        Trim = Color.Hex(0xF6F8FA),
        Railing = Color.Hex(0xE8283C),
        Walls = Colours(0xDCE4EC, 0xB4C8DC, 0xE8E4DC, 0x9CB0C4),
        Tiles = Colours(0x5C6878, 0x46505E),
        Accents = Colours(0xE8283C, 0xFFB000, 0x2E7CE0, 0x3DF0C8, 0x1E2230),
        Facade = Facade.Glazed,
        Roofs = [Roof.Flat],
        Trees = [TreeKind.Birch],
        Clutter = [Car, Kiosk],
    };

    static readonly Lot WestDeck = (31, 60, 43, 87);
    static readonly Lot EastDeck = (89, 31, 101, 58);
    static readonly Lot Turntable = (58, 51, 74, 67);

    public static readonly Arena Arena = new()
    {
        Scene = Name,
        Code = MapCode.autoshow,
        NameId = "MP_MAP_AUTOSHOW",
        Kit = Build(),
    };

    [Scene(Name)]
    static IEnumerable<Template> Scene() => Arena.Build();

    static ArenaKit Build()
    {
        var kit = new ArenaKit(Style, (30, 30, 102, 88)).Ground(Style.Plaza);
        kit.Banks(Style.Street);
        Decks(kit);
        TheStage(kit);
        TheFloor(kit);
        return kit
        // Two corners on the decks, two on the floor, and the middle of each side, each facing in.
        .Spawn(37, 84, 135, Deck)
            .Spawn(95, 34, 315, Deck)
            .Spawn(34, 34, 45)
            .Spawn(98, 84, 225)
            .Spawn(66, 33, 0)
            .Spawn(66, 85, 180)
            .Spawn(34, 45, 90)
            .Spawn(98, 72, 270)
            .Pad(61, 54, y: Stage)
            .Pad(71, 64, y: Stage)
            .Pad(37, 70, y: Deck)
            .Pad(95, 48, y: Deck)
            .Pad(58, 75)
            .Pad(74, 43)
            .Pad(50, 45, WeaponType.pistol)
            .Pad(82, 73, WeaponType.rifle)
            .Pad(40, 64, WeaponType.sniper, Deck)
            .Pad(92, 54, WeaponType.special, Deck)
            .Pad(62, 43, WeaponType.grenade);
    }

    /// <summary>A deck at the north-west and one at the south-east corner, each with a stair and a rail over the floor.</summary>
    static void Decks(ArenaKit kit)
    {
        kit.Terrace(WestDeck, Deck, Style.Street)
            .Railing(WestDeck, Compass.East, Deck)
            .Stairs((33, 54, 41, 60), Compass.North, Deck)
            .Put(Sofa, 37, 76, 90, Deck)
            .Put(PottedPalm, 41, 82, y: Deck)
            .Put(Lamp, 41.5f, 62, y: Deck);
        kit.Terrace(EastDeck, Deck, Style.Street)
            .Railing(EastDeck, Compass.West, Deck)
            .Stairs((91, 58, 99, 64), Compass.South, Deck)
            .Put(Sofa, 95, 42, 270, Deck)
            .Put(PottedPalm, 91, 36, y: Deck)
            .Put(Lamp, 90.5f, 56, y: Deck);
    }

    /// <summary>The stage: a low platform with a short stair on each side and the new model turning under a ring of light.</summary>
    static void TheStage(ArenaKit kit)
    {
        kit.Terrace(Turntable, Stage, new(0x2A3242, 0x343E50, Bond.Poured))
            .Stairs((55, 56, 58, 62), Compass.East, Stage)
            .Stairs((74, 56, 77, 62), Compass.West, Stage)
            .Stairs((63, 67, 69, 70), Compass.South, Stage)
            .Stairs((63, 48, 69, 51), Compass.North, Stage)
            .Draw(mesh =>
                mesh.Paint(Chrome)
                    .Cylinder(new(66, Stage, 59), 3.6f, 0.12f, sides: 24)
                    .Glow(Neon)
                    .Ring(new(66, Stage + 0.14f, 59), 3.3f, 3.6f, sides: 24)
            )
            .Put(Car, 66, 59, 45, Stage);
    }

    /// <summary>Rows of cars at an angle to the north and south, a lorry each side of the stage, and the show's dressing.</summary>
    static void TheFloor(ArenaKit kit)
    {
        foreach (var x in new float[] { 42, 52, 80 })
            kit.Put(Car, x, 39, 60);
        foreach (var x in new float[] { 52, 78, 88 })
            kit.Put(Car, x, 79, 240);
        kit.Put(Lorry, 48, 60)
            .Put(Lorry, 84, 60, 180)
            .Put(Kiosk, 40, 36)
            .Put(Kiosk, 92, 82)
            .Put(PosterColumn, 56, 66)
            .Put(PosterColumn, 76, 52)
            .Put(Flagpole, 56, 32.5f)
            .Put(Flagpole, 76, 32.5f)
            .Put(Flagpole, 56, 85.5f)
            .Put(Flagpole, 76, 85.5f)
            .Put(Barricade, 66, 73)
            .Put(Barricade, 66, 45)
            .Tree(TreeKind.Birch, 46, 84)
            .Tree(TreeKind.Birch, 86, 34);
    }
}
