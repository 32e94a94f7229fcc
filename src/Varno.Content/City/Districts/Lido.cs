/*
 * Lays out a seaside resort in two levels: the town and the golf links at 0, the beach and the
 * pier at -3. LayGround lays the land, and Build then fills the villas, the promenade, the beach
 * and the links in turn. The ground is made of lots that meet edge to edge, such as the town and
 * the beach at z -178, and the stairs between levels stand against those shared edges.
 */
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Compass;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Plants;

namespace Varno.Content.City.Districts;

/// <summary>The resort: white villas with blue domes, the big wheel, a beach and the golf links.</summary>
sealed class Lido(CityDraft draft) : District(draft, Style)
{
    /// <summary>
    /// White stands three times among the six walls and the dome twice among the three roofs, so an
    /// even draw favours both.
    /// </summary>
    static readonly DistrictStyle Style = new()
    {
        Street = new(0xF0E6D6, 0xEADFCC, Bond.Flags),
        Plaza = new(0xF4EADA, 0xF4D6CA, Bond.Chequer),
        Stone = Color.Hex(0xE2CDB0),
        Trim = Color.Hex(0xFDF9F0),
        Railing = Color.Hex(0x38AFC0),
        Walls = Colours(0xFBF6EC, 0xF8C8C4, 0xFBF6EC, 0xBCE8DC, 0xFBF6EC, 0xFAE4A4),
        Tiles = Colours(0x2F7FD0, 0x38AFD8),
        Accents = Colours(0x2FA8D8, 0xF2708C, 0xF8C23C, 0x34C0A4),
        Facade = Facade.Whitewashed,
        Roofs = [Roof.Domed, Roof.Flat, Roof.Domed],
        Trees = [TreeKind.Palm],
        Clutter = [Planter, CafeTable, Cart],
        RoofClutter = [Lounger, Planter],
    };

    public override void LayGround()
    {
        Land((-74, -178, 98, -110), 0);
        Land((-74, -222, 14, -178), -3, Paving.Sand);
        Land((-60, -232, 0, -222), -3, Paving.Sand);
        // The knolls are centred on or near the seaward edges of the sand, and break up the
        // straight line of the lots.
        Knolls(-3, Paving.Sand, (-44, -226, 14), (-26, -228, 10), (4, -222, 10), (-62, -220, 10));
        Land((14, -226, 98, -178), 0, Paving.Lawn);
        Land((38, -240, 92, -226), 0, Paving.Lawn);
        // The pier starts at z -232, where the sand ends, and its wider head carries on from z
        // -256.
        Land((-12, -256, -6, -232), -3, Paving.Planks);
        Land((-18, -264, 0, -256), -3, Paving.Planks);
        // One lot covers both parts of the pier. The next takes in the links' seaward side but
        // stops at z -200, so it leaves out the stretch where the stairs come up from the beach.
        Unfenced((-18, -264, 0, -232));
        Unfenced((14, -240, 98, -200));
        Landing((52, -116, 80, -110));
        Square("Promenade", (-70, -176, 20, -160));
        Square("Wheel Square", (-12, -142, 34, -114));
        Square("Yoga Floor", (-68, -218, -48, -198), Paving.Planks);
    }

    public override void Build()
    {
        Villas();
        Promenade();
        Beach();
        Links();
    }

    void Villas()
    {
        Houses((-68, -140, -48, -130), 1, 2);
        Houses((-66, -122, -48, -113), 2, 2);
        Flats((-34, -124, -14, -114), 1, 1);
        // Centred on the flats' front and 2.6 south of their wall at z -124; with no angle given,
        // it faces north to them.
        Put(CrateSteps, -24, -126.6f);
        Pool((-40, -140, -22, -132));
        Several(Lounger, (-44, -136, 90), (-18, -138, 270), (-18, -133, 270));
        Put(Landmarks.BigWheel, 20, -118);
        Put(Attractions.Carousel, -2, -135);
        Put(Kiosk, 30, -136);
        Several(Cart, (22, -133, 30), (8, -123, 100));
        Several(Planter, (21, -140, 0), (32, -123, 90));
        Bunting((4, -128), (32, -128));
        Trees((-10, -141), (36, -141), (-10, -120), (-46, -126));
        Houses((44, -138, 74, -128), 2, 1, 2);
        SecretRoom(88, -136, West);
        // Stands at the east end of the landing and climbs east to its edge at x 80.
        Stairs((72, -116, 80, -110), East);
        Avenue((50, -121), (90, -121), 4, South);
        Nook(-29, -119, 4);
        Nook(95, -136);
        Nook(20, -112);
    }

    void Promenade()
    {
        // Planted at z -159, one step north of the Promenade's edge at z -160, so that the square
        // itself stays open.
        Avenue((-66, -159), (60, -159), 10, South);
        // The first two climb north from the sand to the promenade at z -178, and the third climbs
        // east to the links at x 14.
        Stairs((-36, -184, -24, -178), North);
        Stairs((-68, -184, -62, -178), North);
        Stairs((8, -196, 14, -190), East);
        Several(CafeTable, (-54, -170, 0), (-47, -172, 40), (-12, -171, 0), (-5, -169, 60), (2, -172, 20));
        Several(Planter, (-40, -167, 90), (-20, -167, 90));
        Put(Kiosk, 12, -168);
        Put(Attractions.Pergola, -63, -168);
        Line(Attractions.Flagpole, (-40, -176), (-20, -176), 2);
        Houses((26, -174, 56, -164), 1, 1, 2);
    }

    void Beach()
    {
        // The two rows of huts leave a gap from x -41 to -18, which holds the wide stairs at x -36
        // to -24. A longer row would block them.
        Line(BeachHut, (-56, -182), (-41, -182), 4, 180);
        Line(BeachHut, (-18, -182), (2, -182), 5, 180);
        Line(Lounger, (-40, -212), (2, -212), 7, 180);
        Line(Lounger, (-48, -224), (-20, -224), 5, 170);
        // The same lot as the Yoga Floor square, so the mats lie on its planks.
        Mark((-68, -218, -48, -198), Markings.YogaMats);
        Bunting((-68, -197), (-48, -197));
        Trees((-71, -192), (-44, -194), (-8, -196), (6, -204), (-71, -220));
        Several(Stall, (-36, -196, 180));
        Several(Boulder, (-14, -203, 20), (-56, -228, 0), (10, -218, 70));
        Put(Kiosk, -14, -260);
        Float(Boats.Yacht, -28, -250, 60);
        Float(Boats.Skiff, 4, -244, 10);
        Float(Boats.Yacht, 22, -250, 300);
        Float(Boats.Buoy, -56, -246);
        Nook(-3, -261);
        Nook(-72, -180);
        Nook(10, -181);
    }

    void Links()
    {
        Hall("Clubhouse", (68, -176, 88, -164), 1, South, North);
        Several(Sofa, (71, -170, 90), (85, -170, 270));
        Several(PottedPalm, (70, -166, 0), (86, -166, 0));
        Put(Attractions.Pergola, 82, -181);
        var (green, fringe) = (Color.Hex(0xA2D46C), Color.Hex(0x6CA44C));
        (float X, float Z)[] holes = [(78, -226), (30, -214), (76, -194)];
        foreach (var (x, z) in holes)
        {
            Mark((x - 9, z - 7, x + 9, z + 7), Markings.Patch(new(18, 14), green, fringe));
            Put(GolfFlag, x + 4.5f, z);
        }
        // These and the pond below are kept off the greens, by as little as 2: the first bunker
        // ends at x 67 and the nearest green starts at x 69. Check them when a hole moves.
        Lot[] bunkers = [(56, -226, 67, -219), (82, -215, 94, -208), (40, -198, 50, -191)];
        foreach (var bunker in bunkers)
            Mark(bunker, Markings.Patch(bunker.Size, Paving.Sand.Main, fringe));
        // This pond is only painted on the lawn by Mark. It is not cut into the land as the
        // basin's Water is.
        Mark((62, -212, 78, -203), Markings.Patch(new(15, 9), Tones.Shallows, Tones.Granite));
        Mark((26, -190, 34, -182), Markings.Patch(new(8), green, fringe));
        Hedge((40, -182, 60, -180.6f));
        Several(Car, (62, -186, 40));
        Trees((20, -202), (44, -212), (46, -232), (56, -192), (92, -198), (88, -236), (18, -182));
        Several(Shrub, (50, -220, 0), (66, -234, 0), (36, -202, 0));
        Nook(40, -238);
        Nook(96, -224);
    }
}
