/*
 * Lays out a hillside district in which height does most of the work: a temple precinct on two
 * terraces and a mountain of four, all in steps of 3 m. LayGround stacks the overlapping lots, and
 * Build then dresses them area by area, with Mountain calling Lookout for the summit. Flights of
 * stairs are 6 m long and end exactly on the edge of the terrace they climb to, so changing a lot
 * in LayGround means moving its stairs too. The precinct is arranged about the line x = -84, which
 * its gateway, main stairs, hall and statue share.
 */
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Compass;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Plants;

namespace Varno.Content.City.Districts;

/// <summary>Swept roofs and cherry blossom: tea gardens, the temple on its terraces, and the mountain behind.</summary>
sealed class TempleHill(CityDraft draft) : District(draft, Style)
{
    /// <summary>
    /// The order of Tiles matters as well as its contents: Attractions.BellPavilion roofs itself
    /// with the first tile colour of the style it is drawn with. Cherry is listed twice among three
    /// trees, which gives it two chances in three under an even pick.
    /// </summary>
    static readonly DistrictStyle Style = new()
    {
        Street = new(0xCFCDBC, 0xC4C4B2, Bond.Flags),
        Plaza = new(0xE6DEC8, 0xD6C0A4, Bond.Lattice),
        Stone = Color.Hex(0x8E9488),
        Trim = Color.Hex(0xE6E2D4),
        Railing = Tones.Vermilion,
        Walls = Colours(0xF6EEDC, 0xEEDFC0, 0xF6EEDC),
        Tiles = Colours(0x3F8E7A, 0x367868, 0x4A6C70),
        Accents = Colours(0xD5402F, 0xF0A830, 0xE8643C),
        Facade = Facade.Timbered,
        Roofs = [Roof.Swept],
        Trees = [TreeKind.Cherry, TreeKind.Cherry, TreeKind.Pine],
        Clutter = [Censer, Boulder, Planter, StoneLantern],
    };

    static readonly Paving Scree = new(0xB9B0A2, 0xA3AC84, Bond.Wild);
    static readonly Paving Snow = new(0xF2F2F0, 0xDEE2E6, Bond.Wild);

    public override void LayGround()
    {
        Land((-212, 64, -20, 208), 0);
        Land((-226, 84, -170, 122), 0, Paving.Meadow);
        Land((-238, 122, -136, 222), 0, Paving.Meadow);
        // From here the mountain rises through 3, 6, 9 and 12 m. On the south and east each lot
        // stands back 12 to 16 m from the one below, which leaves ledges wide enough for the 6 m
        // flights. The west and north edges have no such regular ledges, and Mountain places no
        // stairs there.
        Land((-230, 138, -152, 230), 3, Paving.Meadow);
        Land((-238, 152, -166, 236), 6, Scree);
        Land((-232, 166, -178, 240), 9, Scree);
        Land((-226, 180, -190, 236), 12, Snow);
        // Knolls take the height and paving of the terrace they belong to and sit on or near its
        // edges, breaking up the straight outline. Taking the third number as a radius, they leave
        // the stairs free: on the 3 m terrace's east edge those centred at z = 178 and z = 226
        // reach to 186 and from 214, and the flight there lies between 196 and 202.
        Knolls(0, Paving.Meadow, (-228, 112, 12), (-240, 140, 12), (-242, 186, 14), (-146, 224, 14), (-222, 86, 8));
        Knolls(
            3,
            Paving.Meadow,
            (-226, 140, 10),
            (-190, 138, 10),
            (-154, 152, 10),
            (-152, 178, 8),
            (-158, 226, 12),
            (-240, 176, 10)
        );
        Knolls(6, Scree, (-228, 154, 8), (-174, 154, 10), (-166, 196, 8), (-172, 234, 10), (-240, 214, 10));
        Knolls(9, Scree, (-226, 168, 8), (-202, 166, 8), (-178, 186, 6), (-184, 236, 8), (-212, 240, 12));
        Knolls(12, Snow, (-200, 180, 6), (-226, 194, 6), (-190, 222, 6));
        // The precinct's lower terrace. The upper one shares its north edge at z = 212 and is
        // inset by 14 m on the west and east, with 40 m left in front for the court.
        Land((-128, 120, -40, 212), 3);
        Land((-114, 160, -54, 212), 6);
        Landing((-70, 64, -42, 70));
        Square("Temple Court", (-106, 124, -62, 154));
        Square("Tea Garden", (-94, 70, -74, 92));
    }

    public override void Build()
    {
        TeaGardens();
        Precinct();
        Court();
        Lanes();
        Mountain();
    }

    void TeaGardens()
    {
        Houses((-148, 78, -116, 88), 1, 2, 1);
        Hall("TeaHouse", (-66, 78, -52, 90), 1, West, East);
        Put(Counter, -59, 88);
        Garden((-110, 74, -98, 90), 2);
        Pool((-92, 70, -76, 77));
        Trees((-96, 72), (-71, 92), (-48, 75));
        // The benches face the water from its edge: a couple of metres in from it, they left a strip behind them,
        // and a notch by the rock at their west end, where a bike that ran on past the garden's middle was held.
        Several(Bench, (-88, 77.8f, 180), (-81, 77.8f, 180));
        Several(Boulder, (-91, 82, 0), (-77, 81, 90));
        Several(StoneLantern, (-92, 90, 0), (-76, 90, 0), (-95, 68, 0), (-73, 74, 0));
        // Fills the western end of the landing laid in LayGround and climbs to its edge at x =
        // -70.
        Stairs((-70, 64, -62, 70), West);
        Garden((-44, 80, -26, 90), 2);
        Avenue((-146, 69), (-118, 69), 3, South);
        Houses((-186, 68, -172, 78), 1);
        Put(Attractions.BellPavilion, -206, 74);
        // Bamboo is not among the style's trees, so the kind has to be named. The cast gives the
        // list a type, which a bare collection expression in a foreach lacks. The points stay
        // inside the meadow lot that spans x from -226 to -170 and z from 84 to 122.
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [
                    (-200, 90),
                    (-206, 98),
                    (-198, 108),
                    (-214, 90),
                    (-216, 104),
                    (-208, 112),
                    (-182, 90),
                    (-180, 110),
                    (-188, 116),
                    (-220, 116),
                ]
        )
            Tree(x, z, TreeKind.Bamboo);
        Nook(-222, 96);
        Nook(-209, 67);
    }

    void Precinct()
    {
        Put(Gateway, -84, 111);
        // The first three flights reach the lower terrace from the south, west and east, and the
        // next three reach the upper one in the same way. Both southern flights are centred on x =
        // -84, so the climb from the gateway to the hall is straight.
        Stairs((-90, 114, -78, 120), North);
        Stairs((-134, 140, -128, 146), East);
        Stairs((-40, 140, -34, 146), West);
        Stairs((-90, 154, -78, 160), North);
        Stairs((-120, 196, -114, 202), East);
        Stairs((-54, 166, -48, 172), West);
        Mark((-92, 130, -76, 146), Markings.Circles(7.5f, 0xCFC4AA, 0xEEE8D6, 9));
        // The two rows mirror each other about x = -84, where the partner of x is -168 - x: -94
        // pairs with -74. At 10 m from the line they stand clear of the stairs, which reach 6 m to
        // either side.
        Line(StoneLantern, (-94, 126), (-94, 150), 4);
        Line(StoneLantern, (-74, 126), (-74, 150), 4);
        Several(Censer, (-100, 134, 0), (-68, 134, 0), (-100, 146, 0), (-68, 146, 0), (-94, 165, 0), (-74, 165, 0));
        Houses((-124, 124, -110, 134), 1);
        Houses((-58, 124, -44, 134), 1);
        Garden((-120, 148, -108, 156), 2);
        Garden((-60, 148, -46, 156), 2);
        GreatHall("Temple", (-102, 172, -66, 196), 2, Landmarks.Temple, Paving.Parquet, South, East, West);
        Put(Statue, -84, 192, 180);
        Several(Column, (-94, 178, 0), (-74, 178, 0), (-94, 190, 0), (-74, 190, 0));
        Several(Censer, (-89, 191, 0), (-79, 191, 0));
        Put(Landmarks.Pagoda, -61, 205);
        Several(Attractions.BellPavilion, (-116, 141, 0), (-52, 141, 0));
        Mark((-86, 174, -82, 190), Markings.Carpet(15));
        Several(Candelabrum, (-99, 193, 0), (-69, 193, 0), (-99, 175, 0), (-69, 175, 0));
        Trees((-108, 166), (-60, 176), (-108, 206), (-122, 172), (-122, 186), (-46, 184), (-46, 198));
        Nook(-84, 200);
        Nook(-125, 209);
    }

    /// <summary>Where worshippers gather below the temple: shade, a basin, lanterns strung across.</summary>
    void Court()
    {
        // Names cherry outright because a tree drawn from the style could also be a pine. The four
        // stand as mirrored pairs near the corners of the court.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-103, 127), (-65, 127), (-104, 152), (-64, 152)])
            Tree(x, z, TreeKind.Cherry);
        // Turned to look into the court: the southern pair north, the western one east and the
        // eastern one west.
        Several(Bench, (-99, 125.2f, 0), (-69, 125.2f, 0), (-104.6f, 137, 90), (-63.4f, 137, 270));
        Put(Basin, -98.5f, 152);
        Several(Planter, (-70, 152.5f, 0), (-96, 157, 0), (-72, 157, 0));
        // The two strings run just outside the ring of circles marked in Precinct, which lies
        // between z = 130 and z = 146.
        Bunting((-105, 129.5f), (-63, 129.5f));
        Bunting((-105, 148.5f), (-63, 148.5f));
    }

    void Lanes()
    {
        Houses((-36, 152, -26, 182), 1, 2, 1);
        SecretRoom(-30, 202, South);
        Houses((-36, 110, -24, 122), 2);
        // The two avenues mirror each other and leave 28 m open, from x = -98 to x = -70, for the
        // gateway and the foot of the main stairs.
        Avenue((-124, 112), (-98, 112), 3, South);
        Avenue((-70, 112), (-44, 112), 3, South);
        Line(Stall, (-156, 112), (-140, 112), 3, 180);
        Bunting((-160, 117), (-136, 117));
        Float(Boats.Skiff, -13, 160);
        Float(Boats.Barge, -13, 216);
        Nook(-37, 205);
    }

    void Mountain()
    {
        Put(Gateway, -166, 128);
        // The flights come in pairs, one pair for each rise of 3 m from the bottom up. The first
        // of a pair climbs north from the ledge to the south, the second climbs west from the
        // ledge to the east, so the summit can be reached by either side.
        Stairs((-170, 132, -162, 138), North);
        Stairs((-152, 196, -146, 202), West);
        Stairs((-212, 146, -206, 152), North);
        Stairs((-166, 176, -160, 182), West);
        Stairs((-190, 160, -184, 166), North);
        Stairs((-178, 212, -172, 218), West);
        Stairs((-218, 174, -212, 180), North);
        Stairs((-190, 196, -184, 202), West);
        Put(Peak(11, 22), -212, 224);
        Put(Peak(5, 11), -197, 228);
        Put(Peak(4, 9), -221, 206);
        // The landing pad, 12 m square and centred on (-204, 196). The boulders, lanterns, benches
        // and trees placed here and in Lookout stay outside that square, and additions should too.
        Mark((-210, 190, -198, 202), Markings.Circles(5.5f, 0xC8584A, 0xC4BCB4, 5));
        Several(Boulder, (-212, 192, 90), (-203, 186, 0), (-196, 206, 30), (-206, 207, 0));
        Several(StoneLantern, (-194, 192, 0), (-220, 184, 0), (-174, 141, 0), (-203, 155, 0));
        // Takes in the whole summit terrace, with 6 m beyond it on the west, south and east and 4
        // m on the north. It has to follow if the terrace is resized.
        Reserve((-232, 174, -184, 240));
        Bunting((-214, 184), (-194, 184));
        Lookout();
        foreach (
            var (x, z) in (ReadOnlySpan<(float, float)>)
                [
                    (-226, 143),
                    (-196, 144),
                    (-182, 146),
                    (-157, 160),
                    (-158, 216),
                    (-228, 158),
                    (-172, 160),
                    (-172, 196),
                    (-226, 171),
                    (-202, 172),
                    (-183, 182),
                    (-184, 228),
                    (-142, 170),
                    (-142, 212),
                    (-204, 128),
                    (-230, 128),
                ]
        )
            Tree(x, z, TreeKind.Pine);
        Nook(-235, 202);
        Nook(-192, 216);
        Nook(-246, 140);
    }

    /// <summary>The summit's east rim, where the whole city lies below, and the car's pad stays clear.</summary>
    void Lookout()
    {
        Put(Shelter, -195, 214, 90);
        // The first two stand 1.5 m inside the summit's eastern edge and look east. The third is
        // south of the edge at z = 180, so it stands on the 9 m terrace and looks south.
        Several(CoinViewer, (-191.5f, 208.5f, 90), (-191.5f, 219.5f, 90), (-200, 175.5f, 180));
        Several(Bench, (-208.5f, 181.5f, 180), (-191.8f, 187.5f, 90));
        // The last two flank the head of the eastern stairs, which arrive between z = 196 and z =
        // 202, with 1.5 m to spare on either side. Anything put between them would stand in the
        // way of people coming up.
        Several(StoneLantern, (-210, 184, 0), (-192.5f, 194.5f, 0), (-192.5f, 203.5f, 0));
        Put(Crag(3), -224.5f, 190);
        Put(Crag(3.5f), -223.5f, 222, 180);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-223, 229), (-224, 214), (-222, 196)])
            Tree(x, z, TreeKind.Pine);
    }
}
