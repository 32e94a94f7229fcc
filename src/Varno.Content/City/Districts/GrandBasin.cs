/*
 * Lays out the middle of the city: a harbour basin cut into flat land, two terraces at level 3 to
 * either side of a square, and an island in the water. LayGround shapes the ground and Build fills
 * it quarter by quarter. The quarters share no state but the draft, and are tied together by
 * coordinates: stairs, bridges and quayside props all rest on the edges laid in LayGround.
 */
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Compass;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Plants;

namespace Varno.Content.City.Districts;

/// <summary>The heart of the city: pastel fronts and red tiles round a fountain square and the inner harbour.</summary>
sealed class GrandBasin(CityDraft draft) : District(draft, Style)
{
    /// <summary>
    /// Internal, not private, because Crossings passes it on as its own: a new street colour here
    /// also changes the ring roads and the Corso.
    /// </summary>
    internal static readonly DistrictStyle Style = new()
    {
        Street = new(0xE0C4A8, 0xDBBD9F, Bond.Flags),
        Plaza = new(0xEADCC4, 0xE0CEB2, Bond.Lattice),
        Stone = Color.Hex(0xB48E6C),
        Trim = Color.Hex(0xF6ECDE),
        Walls = Colours(0xE2B450, 0xD9705A, 0x7FB2A8, 0xEBCFAA, 0x8FA4CC, 0xE49A78),
        Tiles = Colours(0xD05C3C, 0xC4543A, 0xD8703F),
        Accents = Colours(0xD0342C, 0x1F8A8A, 0x2E4E9A, 0xEEA22C),
        Facade = Facade.Shuttered,
        Roofs = [Roof.Hipped],
        Trees = [TreeKind.Lime, TreeKind.Oak, TreeKind.Lime, TreeKind.Amber],
        Clutter = [Planter, CafeTable, Crates, Cart, Planter, PosterColumn],
        RoofClutter = [WaterTank, SolarPanels, Planter],
    };

    public override void LayGround()
    {
        // Order matters where lots overlap. The land comes first, the water is cut into it, and
        // the island is laid last, since it lies wholly inside the basin and would be drowned if
        // the water came after it.
        Land((-86, -96, 86, 50), 0);
        Water((-28, -20, 28, 50));
        // An arm 10 wide, which joins the basin to the district's west edge at x -86.
        Water((-86, -20, -28, -10));
        Land((-86, -56, -38, -20), 3);
        Land((38, -56, 86, -20), 3);
        Land((-8, 26, 8, 44), 0, Style.Plaza);
        Landing((-20, -26, 20, -20));
        Landing((26, -8, 32, 20));
        Landing((-32, 0, -26, 28));
        Square("Fountain Square", (-32, -64, 32, -26));
        Square("Market Square", (36, -16, 82, 8));
    }

    public override void Build()
    {
        FountainSquare();
        Terraces();
        Corso();
        Market();
        Gardens();
        Basin();
    }

    void FountainSquare()
    {
        // The rose has radius 9 in a lot 18 across, centred on (0, -44), where the fountain
        // stands. Move the two together.
        Mark((-9, -53, 9, -35), Markings.Rose(9, 0xD58C6C));
        Put(Fountain, 0, -44);
        // This pair mirrors itself about x 0: each climbs 6 outward from the square to its
        // terrace's edge, at x -38 or 38.
        Stairs((-38, -46, -32, -36), West);
        Stairs((32, -46, 38, -36), East);
        Houses((-36, -56, -26, -48), 2);
        Houses((26, -56, 36, -48), 2);
        Houses((26, -34, 36, -26), 1);
        Trees((-27, -31), (-12, -30), (9, -30), (-20, -51), (21, -53));
        Line(Attractions.Flagpole, (-6, -27.5f), (4, -27.5f), 3);
        Bunting((-24, -47), (-11, -34));
        Bunting((24, -47), (12, -38));
        Several(CafeTable, (-20, -36, 0), (-15, -40, 40), (-21, -44, 70));
        Several(Planter, (-12, -54, 0), (12, -54, 0), (15, -43, 90));
        Several(Bench, (-4, -32, 180), (3, -32, 180));
        Several(Lamp, (-9, -61, 0), (9, -61, 0));
        Put(Stall, 25, -41, 270);
        Put(Kiosk, -33, -60);
        Put(PosterColumn, 34, -59);
    }

    void Terraces()
    {
        Houses((-82, -54, -58, -44), 2, 2);
        Flats((-78, -38, -68, -30), 1);
        Houses((-68, -38, -58, -30), 2);
        // Stands 2.6 west of the flats' wall at x -78 and faces east to it, as the way up to the
        // nook on their roof.
        Put(CrateSteps, -80.6f, -34, 90);
        Stairs((-48, -62, -42, -56), North);
        Put(Attractions.Pergola, -60, -24);
        Houses((-50, -34, -40, -26), 2);
        Several(CafeTable, (-54, -48, 0), (-42, -51, 50));
        Tree(-54, -33);
        // The height 4 is counted from the ground beneath, here the terrace at level 3, and not
        // from level 0.
        Nook(-73, -34, 4);
        Nook(-84, -50);

        Houses((58, -54, 82, -44), 2, 3);
        Houses((58, -36, 70, -26), 1);
        Put(Landmarks.Campanile, 79, -27);
        Stairs((42, -62, 48, -56), North);
        // Climbs south from the market side to the east terrace, whose north edge is at z -20.
        Stairs((44, -20, 52, -14), South);
        Trees((42, -31), (53, -51), (54, -29));
        Several(CafeTable, (42, -51, 0), (63, -40, 0));
        Put(Statue, 74, -39, 270);
        Nook(84, -22);
    }

    void Corso()
    {
        Put(BusShelter, -57, -60, 180);
        Houses((-82, -92, -50, -82), 2, 1, 2);
        Houses((-32, -92, -12, -82), 1, 2);
        Flats((12, -92, 32, -82), 1, 1);
        Put(CrateSteps, 9.4f, -90, 90);
        Houses((50, -92, 82, -82), 2, 2, 1);
        // The Corso itself is laid by Crossings, from z -76 to -64. The trees keep to z -80 and
        // -60, so that they stand 4 clear of it on either side.
        Trees(
            (-46, -80),
            (-36, -80),
            (-8, -80),
            (8, -80),
            (36, -80),
            (46, -80),
            (-70, -60),
            (-80, -60),
            (60, -60),
            (76, -60)
        );
        Put(Bench, 68, -59, 180);
        Nook(27, -87, 4);
        Nook(-66, -94);
    }

    void Market()
    {
        Hall("MarketHall", (52, 12, 80, 28), 2, South, West, North);
        Several(Counter, (59, 16, 0), (73, 16, 0), (59, 24, 0), (73, 24, 0));
        Line(Stall, (60, -11), (76, -11), 3);
        Line(Stall, (62, 3), (76, 3), 2, 180);
        Bunting((56, -14), (56, 8));
        Several(Cart, (42, 2, 90), (70, -4, 0));
        // Runs beside the basin and faces west to the water; the avenue in Gardens does the same
        // from the other bank, facing east.
        Avenue((37, -10), (37, 26), 4, West);
        Houses((44, 34, 72, 44), 2, 3, 2);
        // In the hall's corner, off the quay beside it: a rider runs down that quay from the bridge.
        Put(Barrels, 54, 26);
        Put(Crates, 46, 14, 90);
        Several(Crates, (64, -5, 90), (80, -3, 90));
        Several(CafeTable, (43, -8, 0));
        Nook(58, 47);
    }

    void Gardens()
    {
        Hall("Pizzeria", (-80, 30, -66, 44), 1, South);
        Put(Counter, -73, 42);
        Several(PottedPalm, (-78, 32, 0), (-68, 32, 0));
        Houses((-62, 34, -42, 44), 3, 2);
        Houses((-82, -6, -66, 6), 2, 1);
        SecretRoom(-56, -2, North);
        Garden((-72, 10, -54, 20), 2);
        Put(Statue, -46, 22, 90);
        Several(CafeTable, (-80, 25, 0), (-65, 26, 0), (-58, 27, 45));
        Avenue((-37, 0), (-37, 26), 3, East);
        // Both bridges span the arm from bank to bank, z -20 to -10. The first meets level ground
        // at its south end, the second the terrace.
        Bridge((-36, -20, -30, -10));
        Bridge((-48, -20, -42, -10));
        Nook(-83, 47);
    }

    void Basin()
    {
        // Each of these four stands inside one of the landings and climbs to that landing's edge,
        // so the way up from the water is lost if only one of the two is moved.
        Stairs((-20, -26, -12, -22), West);
        Stairs((12, -26, 20, -22), East);
        Stairs((28, 12, 32, 20), North);
        Stairs((-32, 0, -28, 8), South);
        // The only bridges to the island: they run from the shores at x -28 and 28 to its sides at
        // x -8 and 8.
        Bridge((-28, 34, -8, 40));
        Bridge((8, 34, 28, 40));
        Put(Statue, 0, 31, 180);
        Several(Bench, (0, 42, 180));
        Float(Boats.Yacht, -6, 8, 30);
        Float(Boats.Skiff, 9, 16, 110);
        Float(Boats.Buoy, 6, -2);
        // Lies in the middle of the western arm, at z -15, and is turned 90 to point along it.
        Float(Boats.Barge, -66, -15, 90);
        Nook(5, 28);
    }
}
