/*
 * Lays out one city district purely by coordinates, in metres, with x growing eastwards and z
 * northwards. LayGround puts down the land, its heights and the named squares, and Build then
 * furnishes it quarter by quarter through the placing methods of District. The two share no
 * variables, yet their numbers depend on one another: stairs must end on a terrace edge and
 * bridges must span the gap between two pieces of land. The turns given to furniture are degrees
 * of yaw, 0 facing north and 90 facing east.
 */
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Compass;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Plants;

namespace Varno.Content.City.Districts;

/// <summary>Where the story starts: brick and slate, autumn trees, a fish market and the lighthouse.</summary>
sealed class TannersQuay(CityDraft draft) : District(draft, Style)
{
    /// <summary>
    /// Static because it is handed to the base constructor, before there is an instance to read it
    /// from. Amber fills two of the three places in Trees and Crates two of the five in Clutter, so
    /// an even pick from either list favours them.
    /// </summary>
    internal static readonly DistrictStyle Style = new()
    {
        Street = new(0xCDBFAE, 0xC2B3A2, Bond.Setts),
        Plaza = new(0xD9B99A, 0xCFA98A, Bond.Setts),
        Stone = Color.Hex(0x9A6A54),
        Trim = Color.Hex(0xEFE4D2),
        Walls = Colours(0xB65C44, 0xD69A5C, 0x8E4A42, 0xE0CBA6, 0xA86A50, 0x6F8C88),
        Tiles = Colours(0x5E6A84, 0x6C7488, 0x525C74),
        Accents = Colours(0x2F7A5C, 0xD9A032, 0x2F5C94, 0xB8382E),
        Facade = Facade.Sashed,
        Roofs = [Roof.Gabled],
        Trees = [TreeKind.Amber, TreeKind.Maple, TreeKind.Amber],
        Clutter = [Crates, Barrels, Cart, Planter, Crates],
    };

    /// <summary>
    /// The number after a lot is the height of its ground. The 3 m terraces overlap lots at 0 and
    /// stop short of some of their edges, which leaves low ground at the foot for the stairs: the
    /// first keeps clear of the south and east edges, the second of the east edge.
    /// </summary>
    public override void LayGround()
    {
        Land((-212, -176, -86, -110), 0);
        Land((-212, -142, -174, -110), 3);
        Land((-240, -238, -176, -186), 0);
        Land((-240, -238, -196, -186), 3);
        Land((-164, -232, -94, -186), 0);
        // A boardwalk from the quay's edge at z = -232 to the islet's edge at z = -248. The first
        // Unfenced lot below repeats its numbers exactly, so the two must be changed together.
        Land((-122, -248, -114, -232), 0, Paving.Planks);
        Land((-128, -268, -108, -248), 0);
        Landing((-162, -240, -132, -226));
        Unfenced((-122, -248, -114, -232));
        Unfenced((-96, -222, -94, -202));
        Square("Apartment Yard", (-216, -222, -196, -202));
        Square("Fish Market", (-156, -222, -114, -200));
        Square("Clock Square", (-150, -142, -110, -114));
    }

    public override void Build()
    {
        ApartmentIsland();
        FishMarket();
        ClockSquare();
        Tannery();
    }

    void ApartmentIsland()
    {
        // The bed, sofa, counter, bookcase, palms and rug below carry map coordinates, not
        // positions relative to the hall, so moving this lot means moving each of them by the same
        // amount.
        Hall("Apartment", (-236, -220, -218, -204), 1, East);
        Put(Bed, -233, -207, 180);
        Put(Sofa, -226, -217.8f);
        Put(Counter, -223, -206);
        Put(Bookcase, -233, -218.6f);
        Several(PottedPalm, (-220, -218, 0), (-228.5f, -205.8f, 0));
        Mark((-232, -215, -224, -209), Markings.Rug);
        Houses((-236, -236, -206, -226), 2, 1, 2);
        Houses((-236, -198, -214, -188), 2, 3);
        Flats((-194, -234, -184, -224), 1);
        Stairs((-196, -216, -190, -208), West);
        Stairs((-196, -198, -190, -192), West);
        // Spans the 12 m of water between the western land, ending at x = -176, and the market's,
        // starting at x = -164.
        Bridge((-176, -216, -164, -208));
        Bridge((-186, -186, -180, -176));
        Trees((-202, -222), (-208, -194), (-180, -202));
        Several(Planter, (-208, -219, 0), (-208, -205, 0));
        Several(Crates, (-184, -219, 0), (-186, -204, 90));
        Put(Bench, -202, -190, 180);
        Put(Lamp, -215, -206);
        Put(Barrels, -200, -234);
        Put(Attractions.DryingRack, -202, -228, 90);
        Bunting((-212, -223), (-212, -201));
        Nook(-238, -212);
        // The third number is a height: the point lies within the Flats lot placed above, 4 m up,
        // while the nook before it gives none.
        Nook(-189, -229, 4);
    }

    void FishMarket()
    {
        Houses((-140, -198, -116, -189), 1, 2);
        Flats((-162, -196, -152, -188), 1);
        // Stands 2.6 m south of the flats' wall at z = -196. The nook 4 m up at (-157, -193)
        // belongs to the same block, so all three move together.
        Put(CrateSteps, -157, -198.6f);
        Houses((-110, -230, -98, -222), 1);
        Line(Stall, (-150, -217), (-126, -217), 4);
        Line(Stall, (-146, -203), (-122, -203), 3, 180);
        Several(Crates, (-156, -208, 80), (-147, -211, 100), (-127, -210, 90), (-118, -206, 70), (-116, -219, 0));
        Several(Barrels, (-160, -221, 0), (-128, -228, 0), (-99, -198, 0));
        Bunting((-152, -222), (-152, -201));
        Bunting((-130.5f, -222), (-130.5f, -201));
        Trees((-100, -191), (-113, -201), (-126, -223));
        Mark((-112, -218, -100, -206), Markings.Rose(6, 0xB88A6C));
        Stairs((-140, -232, -132, -226), East);
        // This bridge and the next cross the channel between z = -186 and z = -176, and their lots
        // match those shores exactly.
        Bridge((-150, -186, -142, -176));
        Bridge((-112, -186, -106, -176));
        Line(Bollard, (-160, -239), (-140, -239), 2);
        Put(Landmarks.Lighthouse, -118, -259);
        Several(Attractions.DryingRack, (-100, -204, 0));
        // Placed on either side of the lighthouse and turned 270 and 90 degrees, so that they look
        // outwards over the water, to the west and to the east.
        Several(Bench, (-125, -256, 270), (-111, -256, 90));
        Float(Boats.Skiff, -127, -240, 10);
        Float(Boats.Yacht, -107, -240, 190);
        Float(Boats.Barge, -170, -228);
        Float(Boats.Skiff, -130, -181, 90);
        Float(Boats.Buoy, -140, -262);
        Nook(-118, -265);
        Nook(-157, -193, 4);
        Nook(-160, -228);
    }

    void ClockSquare()
    {
        Put(Landmarks.ClockTower, -128, -120);
        // Centred on x = -128, in line with the clock tower. The lot is 14 m square, so 6.5 m from
        // its centre leaves half a metre to spare on each side.
        Mark((-135, -141, -121, -127), Markings.Rose(6.5f, 0xB0705A));
        Houses((-106, -140, -90, -130), 2, 1);
        Houses((-108, -118, -92, -112), 1, 1);
        Houses((-140, -172, -116, -162), 2, 1, 2);
        Hall("Tavern", (-104, -172, -92, -160), 1, North, West);
        Put(Counter, -96, -169.5f);
        Avenue((-150, -138), (-150, -114), 3, East);
        Several(CafeTable, (-117, -138, 0), (-113, -131, 30));
        Several(Planter, (-140, -126, 0), (-138, -116, 0));
        Put(PosterColumn, -143, -120);
        Put(Attractions.Pergola, -116, -119, 90);
        Put(Cart, -143, -132, 60);
        Several(Bench, (-128, -125, 180));
        Several(Car, (-132, -158.5f, 90), (-122, -158.5f, 90));
        Trees((-146, -161), (-110, -161));
        Houses((-166, -172, -152, -162), 2);
        Nook(-89, -114);
        Nook(-128, -174);
    }

    void Tannery()
    {
        // The named side is the way up. This flight covers the 6 m east of the terrace edge at x =
        // -174 and climbs west to it; the next climbs north to the edge at z = -142.
        Stairs((-174, -128, -168, -120), West);
        Stairs((-188, -148, -180, -142), North);
        Houses((-210, -140, -200, -112), 2, 3, 2);
        Garden((-194, -136, -188, -120), 2);
        Several(Bench, (-185, -122, 90), (-180, -114, 180));
        Flats((-210, -156, -192, -144), 1, 1);
        SecretRoom(-204, -168, East);
        Several(
            Attractions.DyeVat,
            (-193, -162, 0),
            (-189, -162, 0),
            (-191, -172, 0),
            (-180, -160, 0),
            (-176, -160, 0)
        );
        Several(Attractions.DryingRack, (-186, -156, 0), (-170, -163, 90));
        Put(Cart, -174, -168, 20);
        Tree(-172, -148);
        Float(Boats.Barge, -210, -181, 90);
        Nook(-205, -151, 4);
        Nook(-210, -174);
    }
}
