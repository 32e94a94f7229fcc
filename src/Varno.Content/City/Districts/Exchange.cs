/*
 * Lays out a business quarter that climbs eastward in three levels, 0, 3 and 6. LayGround lays the
 * land and the squares, and Build fills them in three parts: the water plaza, the gala hall and
 * the raised podium. Stairs, marks and props repeat the edges of those lots as plain numbers, so a
 * lot that moves must take them along.
 */
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Compass;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Plants;

namespace Varno.Content.City.Districts;

/// <summary>Glass and white stone: banks round a water plaza, the gala hall, and the towers on their podium.</summary>
sealed class Exchange(CityDraft draft) : District(draft, Style)
{
    /// <summary>
    /// Static, because it is handed to the base constructor, where no instance member can be used
    /// yet.
    /// </summary>
    static readonly DistrictStyle Style = new()
    {
        Street = new(0xD4DAE0, 0xCAD2DA, Bond.Flags),
        Plaza = new(0xE8ECEE, 0xB8C6D4, Bond.Lattice),
        Stone = Color.Hex(0x7C8CA0),
        Trim = Color.Hex(0xF4F6F8),
        Railing = Color.Hex(0x4C7CB0),
        Walls = Colours(0xF0F2F4, 0x3C4C64, 0xC4CED8, 0xF0F2F4, 0x587490),
        Tiles = Colours(0x3484C0, 0x38A4BC, 0x4468A8),
        Accents = Colours(0xF07830, 0x2468C8, 0xE8B838, 0x18A8A0),
        Facade = Facade.Glazed,
        Roofs = [Roof.Flat],
        Trees = [TreeKind.Birch],
        Clutter = [Planter, Planter, LowWall, CafeTable],
        RoofClutter = [Vent, SolarPanels, Planter],
    };

    public override void LayGround()
    {
        // The wide sheet at level 0 goes first, and the terraces at 3 and 6 are laid over its
        // eastern part.
        Land((100, -96, 244, 50), 0);
        Land((186, -56, 248, 50), 3);
        Land((210, -90, 244, -56), 6);
        Landing((100, -36, 106, -10));
        Square("Exchange Plaza", (110, -60, 158, -20));
        Square("Gala Forecourt", (112, -14, 152, 6));
        Square("Tower Forecourt", (188, -34, 214, 10));
    }

    public override void Build()
    {
        Plaza();
        Gala();
        Podium();
    }

    void Plaza()
    {
        Pool((114, -54, 124, -30));
        Pool((140, -54, 150, -30));
        Put(Sculpture, 132, -32);
        Line(Attractions.Flagpole, (114, -59), (150, -59), 7);
        Several(Bench, (126, -36, 90), (126, -51, 90), (138, -36, 270), (138, -51, 270));
        Several(CafeTable, (127, -22, 0), (137, -22, 40));
        Put(Billboard, 152, -17);
        Several(Planter, (132, -55, 0), (119, -25, 0), (145, -25, 0));
        Avenue((158, -58), (158, -10), 5, West);
        Avenue((109, -60), (109, -40), 2, East);
        // Stands inside the landing and climbs north to the landing's edge at z -10.
        Stairs((102, -18, 106, -10), North);
        Houses((104, -92, 122, -82), 2, 2);
        Flats((136, -92, 156, -82), 1, 1);
        // The flats' north wall is at z -82, and the steps stand 2.6 out from it, turned 180 to
        // face it. Other crate steps in the city keep the same distance from their wall.
        Put(CrateSteps, 148, -79.4f, 180);
        Several(Car, (126, -87, 0), (180, -30, 0), (180, -38, 0), (180, 22, 180));
        // The third number is a height: this nook is on the roof of the one-storey flats above, at
        // 4.
        Nook(154, -87, 4);
        Nook(113, -94);
    }

    void Gala()
    {
        GreatHall("GalaHall", (110, 8, 154, 40), 2, Landmarks.GalaHall, new(0xE8D4B0, 0xD8BC94, Bond.Chequer), South);
        // The carpet's 22 is the length of its lot, from z -14 to the hall's south wall at z 8.
        // Its middle, x 132, is the middle of the hall.
        Mark((130, -14, 134, 8), Markings.Carpet(22));
        Line(Column, (118, 14), (118, 34), 3);
        Line(Column, (146, 14), (146, 34), 3);
        Several(Counter, (113, 24, 90), (151, 24, 90), (125, 36, 0), (139, 36, 0));
        Put(Piano, 132, 36, 200);
        Mark((124, 16, 140, 32), Markings.Rose(8, 0x9C3848));
        Several(PottedPalm, (113, 11, 0), (151, 11, 0), (113, 37, 0), (151, 37, 0), (127, 10.5f, 0), (137, 10.5f, 0));
        Several(Sofa, (122, 10, 0), (142, 10, 0));
        Line(Lamp, (126, -12), (126, 4), 3);
        Line(Lamp, (138, -12), (138, 4), 3);
        Garden((112, -10, 122, 2), 1);
        Garden((142, -10, 152, 2), 1);
        Avenue((116, 45), (156, 45), 4, North);
        Nook(132, 42);
    }

    void Podium()
    {
        // A heading on stairs is the way up. These two rise east to the terrace edge at x 186, the
        // third rises north to its edge at z -56, and the last goes south from level 3 to the pad
        // at level 6.
        Stairs((180, -20, 186, -8), East);
        Stairs((180, 40, 186, 46), East);
        Stairs((192, -62, 200, -56), North);
        Stairs((214, -56, 222, -50), South);
        Put(Landmarks.Helix, 230, -14);
        Houses((220, 10, 244, 46), 8, 6);
        Houses((230, -50, 244, -34), 7);
        Hall("MeetingRoom", (190, 24, 210, 40), 1, South);
        Put(Counter, 200, 36);
        Several(Sofa, (193, 32, 90), (207, 32, 270));
        Several(PottedPalm, (192, 38, 0), (208, 38, 0), (192, 26, 0), (208, 26, 0));
        Mark((196, 29, 204, 35), Markings.Rug);
        Flats((206, 10, 216, 20), 2);
        Flats((214, -44, 226, -34), 2);
        Several(CafeTable, (192, -3, 0), (209, 4, 30));
        Put(Attractions.Pergola, 200, -32);
        Put(Fountain, 200, 2);
        Put(Sculpture, 209, -26);
        Garden((190, -50, 208, -40), 2);
        Garden((190, 12, 196, 20), 1);
        Several(Planter, (192, -26, 90), (212, -8, 90), (212, -20, 90));
        Mark((215, -83, 233, -65), Markings.Helipad);
        Several(Vent, (240, -86, 0), (240, -62, 90));
        // The same lot as the land at level 6, so the two must change together.
        Reserve((210, -90, 244, -56));
        SecretRoom(186, -88, North);
        // South of the terrace, so it stands on level 0; the steps below are 2.6 west of its wall,
        // and the nook at (203, -75) is on its roof.
        Flats((198, -82, 208, -68), 1);
        Put(CrateSteps, 195.4f, -74, 90);
        Float(Boats.Yacht, 254, -70);
        Nook(246, -14);
        Nook(246, 48);
        Nook(203, -75, 4);
        Nook(242, -76);
    }
}
