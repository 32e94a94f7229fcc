/*
 * Lays out an industrial waterfront: a factory and its yard, a tank farm, container docks and a
 * square platform out at sea. LayGround puts down the land at a single height, so the stairs here
 * serve the landing and not a terrace, and Build fills the four areas in turn. The Platform lot is
 * shared by both steps, and the markings on it are worked out from its centre, while the rest of
 * its furniture has fixed coordinates.
 */
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Compass;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Plants;

namespace Varno.Content.City.Districts;

/// <summary>Rust and hazard yellow: the factory, its tanks and cranes, a maze of containers and the sea platform.</summary>
sealed class Works(CityDraft draft) : District(draft, Style)
{
    /// <summary>
    /// Trees is empty, and this district plants none. A tree whose kind is drawn from the style
    /// would find nothing to pick here, so planting one means adding a kind or naming it in the
    /// call.
    /// </summary>
    internal static readonly DistrictStyle Style = new()
    {
        Street = new(0xB8B0A2, 0xACA496, Bond.Flags),
        Plaza = new(0xA09888, 0x968E80, Bond.Poured),
        Stone = Color.Hex(0x7C6C60),
        Trim = Color.Hex(0xD0C8B8),
        Railing = Tones.Gold,
        Walls = Colours(0xB4643C, 0x7C8C8C, 0xC8B48C, 0x8C5444),
        Tiles = Colours(0x8C9498, 0xA86C48, 0x6C8484),
        Accents = Colours(0xDC6C2C, 0x3474A8, 0xB83C30, 0x4C946C, 0xE0B030),
        Facade = Facade.Corrugated,
        Roofs = [Roof.Sawtooth],
        Trees = [],
        Clutter = [Barrels, Crates, Barricade, Pipes, Skip],
    };

    /// <summary>
    /// A square of 54 m, which is three bays of 18 m each way. SeaPlatform relies on that size, so
    /// a change here has to be matched there.
    /// </summary>
    static readonly Lot Platform = (196, -258, 250, -204);

    public override void LayGround()
    {
        Land((110, -196, 252, -110), 0);
        Land((110, -214, 184, -196), 0);
        Land(Platform, 0, new(0x7C8894, 0x6C7884, Bond.Lattice));
        Landing((116, -220, 144, -208));
        // A strip 2 m deep along the quay's southern edge, left open where the cranes stand and
        // the freighter lies alongside.
        Unfenced((146, -214, 184, -212));
        Square("Factory Yard", (184, -192, 240, -168));
        Square("Container Yard", (116, -204, 180, -162));
    }

    public override void Build()
    {
        Factory();
        TankFarm();
        Docks();
        SeaPlatform();
    }

    void Factory()
    {
        // Takes its floor from the style's plaza paving, so a change of that paving reaches the
        // hall as well. The machines below are placed in map coordinates inside this lot.
        GreatHall("Factory", (196, -164, 240, -128), 3, Landmarks.Factory, Style.Plaza, West, South, North);
        Put(Container, 204, -134, 90);
        Several(Conveyor, (207, -156, 90), (229, -156, 90), (229, -137, 90), (234, -146, 0));
        Several(Press, (200, -156, 90), (236, -157, 90), (236, -136, 90), (211, -138, 0), (226, -146, 90));
        Several(Crates, (208, -146, 90), (224, -131, 0));
        Several(Barrels, (199, -139, 0), (212, -161, 0));
        // The lot is 8 by 32 m and the marking 7 by 31, which leaves a border of half a metre all
        // round.
        Mark((214, -162, 222, -130), Markings.Hazard(new(7, 31)));
        Line(Landmarks.Smokestack, (246, -158), (246, -134), 3);
        Flats((180, -140, 190, -120), 1, 1);
        // As at the quay's flats, the steps stand 2.6 m south of the wall, and a nook lies 4 m up
        // within the block.
        Put(CrateSteps, 185, -142.6f);
        Houses((214, -122, 248, -113), 1, 2);
        Several(Barricade, (184, -158, 90), (196, -174, 90), (218, -176, 90), (234, -188, 0));
        Several(Attractions.Lorry, (194, -184, 10), (227, -179, 0), (187, -168, 90));
        Several(Barrels, (213, -190, 0), (200, -167, 0), (237, -176, 0));
        // Turned by 90 degrees, the bridge runs north and south: its towers stand 11 m either side
        // of the middle, at z = -197 and z = -175.
        Put(Attractions.PipeBridge(22), 178, -186, 90);
        Put(Pipes, 232, -170, 90);
        Mark((198, -186, 214, -170), Markings.Hazard(new(16)));
        SecretRoom(246, -184, West);
        Nook(185, -126, 4);
        Nook(250, -146);
        Nook(250, -193);
    }

    void TankFarm()
    {
        Several(Landmarks.StorageTank, (122, -135, 0), (142, -120, 0), (155, -120, 90), (154, -135, 180));
        Put(Attractions.PipeBridge(24), 146, -127.5f);
        Put(Attractions.PipeBridge(18), 170, -116);
        Put(Pipes, 122, -127, 90);
        Mark((116, -142, 128, -129), Markings.Hazard(new(12)));
        Several(Barrels, (117, -114, 0), (130, -141, 0));
        Nook(148.5f, -113);
    }

    void Docks()
    {
        Houses((114, -174, 138, -162), 1, 1);
        Several(
            Container,
            (148, -168, 90),
            (160, -168, 90),
            (154, -178, 90),
            (164, -186, 0),
            (174, -190, 0),
            (154, -194, 90),
            (132, -182, 90),
            (136, -196, 0)
        );
        Several(Crates, (141, -168, 90), (171, -190, 90), (130, -191, 0));
        Put(Barrels, 154, -186);
        Several(Attractions.ContainerStack, (173, -171, 0), (122, -196, 180));
        Several(Barricade, (144, -177, 0), (144, -198, 90), (121, -180, 0));
        // The length passed to Rails equals the lot's, 182 - 112 = 70 m, and has to be kept equal
        // by hand.
        Mark((112, -204, 182, -200), Markings.Rails(70));
        Line(Landmarks.Crane, (154, -208), (174, -208), 2);
        Stairs((136, -214, 144, -208), East);
        Line(Bollard, (118, -219), (142, -219), 2);
        Float(Boats.Freighter, 164, -232, 270);
        // This nook and the next share their x and z with two of the containers above. Their
        // height of 2.8 m is that of one container, so they lie on the roofs and must move with
        // them.
        Nook(160, -168, 2.8f);
        Nook(174, -190, 2.8f);
        Nook(118, -210);
    }

    /// <summary>Three by three bays, with cover where they meet.</summary>
    void SeaPlatform()
    {
        // Crosses the 8 m of water between the platform's northern edge and the mainland.
        Bridge((218, -204, 226, -196));
        Reserve(Platform);
        for (var bay = 0; bay < 9; bay++)
        {
            // The remainder picks the column from the west and the quotient the row from the
            // south, both shifted to run from -1 to 1. Bay 0 is centred on (205, -249), bay 4 on
            // the platform's middle and bay 8 on (241, -213). Bays 15 m wide at steps of 18 m
            // leave lanes of 3 m between them.
            var lot = Lot.Around(Platform.Centre + new Vector2(bay % 3 - 1, bay / 3 - 1) * 18, new(15));
            Mark(lot, bay == 4 ? Markings.Circles(7, 0xB83C30, 0x5C6874, 3) : Markings.Hazard(lot.Size));
        }
        // The cover stands in the lanes: barricades on the four sides of the middle bay, tanks
        // where lanes cross. At x = 214, for instance, it is midway between bays that end at 212.5
        // and begin at 215.5.
        Several(Barricade, (214, -231, 90), (232, -231, 90), (223, -222, 0), (223, -240, 0));
        Several(
            Crates,
            (205, -222, 0),
            (241, -222, 0),
            (205, -240, 0),
            (241, -240, 0),
            (214, -213, 90),
            (232, -213, 90),
            (214, -249, 90),
            (232, -249, 90)
        );
        Several(WaterTank, (214, -222, 0), (232, -222, 0), (214, -240, 0), (232, -240, 0));
        Several(Lamp, (198, -206, 0), (248, -206, 0), (198, -256, 0), (248, -256, 0));
    }
}
