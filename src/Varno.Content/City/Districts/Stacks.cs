/*
 * Lays out a dense quarter on four levels: a sunken pit at -3, streets at 0, and heights at 3 and
 * 6 beyond a canal. LayGround shapes these, and Build fills the night market, the arena and the
 * heights. Much of it is meant to be climbed, so the flats, the crate steps against them and the
 * nooks on their roofs depend on each other's numbers and must be moved together.
 */
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using static Varno.Content.City.Building.DistrictStyle;
using static Varno.Content.City.Compass;
using static Varno.Content.City.Models.Furniture;
using static Varno.Content.City.Models.Plants;

namespace Varno.Content.City.Districts;

/// <summary>Tenements, neon and a night market, with a run of roofs above, the fighting pit and the radio mast.</summary>
sealed class Stacks(CityDraft draft) : District(draft, Style)
{
    static readonly DistrictStyle Style = new()
    {
        Street = new(0xA2A8B0, 0x989EAA, Bond.Flags),
        Plaza = new(0xB0A0B4, 0x9CA0B2, Bond.Chequer),
        Stone = Color.Hex(0x667080),
        Trim = Color.Hex(0xC8CCD0),
        Railing = Color.Hex(0x2CB4A8),
        Walls = Colours(0x4E9C9C, 0xC06C94, 0x8C84B4, 0xD0A868, 0x6888A8, 0xA4B48C),
        Tiles = Colours(0x607080),
        Accents = Colours(0xFF4C9C, 0x24D8D8, 0xFFC030, 0x9C68FF, 0xFF6440),
        Facade = Facade.Tenement,
        Roofs = [Roof.Flat],
        Trees = [TreeKind.Oak],
        Clutter = [Skip, Crates, Barrels, Stall, Skip, Kiosk],
        RoofClutter = [WaterTank, Vent, WaterTank, SolarPanels],
    };

    public override void LayGround()
    {
        // The street level goes down first; the canal, the heights and the pit are then laid over
        // parts of it, and level 6 over part of level 3.
        Land((-240, -96, -100, 50), 0);
        Water((-240, -34, -178, -26));
        Land((-240, -26, -178, 50), 3);
        Land((-240, 16, -206, 50), 6);
        Land((-222, -82, -186, -46), -3, new(0xD8BC8C, 0xCFB182, Bond.Poured));
        Landing((-106, -58, -100, -32));
        Square("Night Market", (-134, -58, -120, 24));
        Square("Arena Gate", (-184, -80, -168, -48));
    }

    public override void Build()
    {
        NightMarket();
        Arena();
        Heights();
    }

    void NightMarket()
    {
        // Both rows are a run of roofs, with alleys narrow enough to jump.
        Flats((-150, -60, -138, -36), 1, 1);
        // The two numbers are storeys, from south to north: the south half has its roof at 4, the
        // north half at 7. The gap to the flats on either side is 6.
        Flats((-150, -30, -138, -6), 1, 2);
        Flats((-150, 0, -138, 24), 2, 1);
        Flats((-118, -58, -108, -34), 1, 2);
        Flats((-116, -16, -104, 8), 1, 1);
        // Steps stand 2.6 from the wall they face and lead to a one-storey half. The pair at x
        // -135.4 serves the outer ends of this row.
        Put(CrateSteps, -135.4f, -54, 270);
        Put(CrateSteps, -110, -18.6f);
        Put(CrateSteps, -135.4f, 20, 270);
        // Stands on the lower roof, at 4, and 2.6 south of z -18, where the flats step up to the
        // roof at 7.
        PutOnRoof(CrateSteps, -144, -20.6f, 4);
        // The two rows face each other across the lane, 90 being east and 270 west; the gateway at
        // x -127 is midway between them.
        Line(Stall, (-132, -44), (-132, 8), 5, 90);
        Line(Stall, (-122, -50), (-122, 2), 4, 270);
        foreach (float z in (ReadOnlySpan<float>)[-38, -25, -10, 14])
            Bunting((-136, z), (-120, z));
        Put(Gateway, -127, -60);
        Stairs((-106, -58, -100, -50), South);
        Mark((-138, 29, -114, 43), Markings.BallCourt);
        Several(Bench, (-130, 46, 180), (-122, 46, 180));
        Put(Billboard, -146, 38, 90);
        Put(Skip, -110, 24, 90);
        Houses((-112, 28, -102, 44), 3, 4);
        Houses((-150, -92, -124, -82), 2, 3);
        Hall("NoodleBar", (-112, -92, -102, -80), 1, North, West);
        Put(Counter, -106, -90);
        // Heights follow the storeys beneath: 7 over two of them, 4 over one.
        Nook(-144, -12, 7);
        Nook(-144, 6, 7);
        Nook(-110, 2, 4);
        Nook(-137, -94);
    }

    void Arena()
    {
        // Both flights stand inside the pit and climb outward to its rim, at x -186 and x -222.
        Stairs((-192, -68, -186, -60), East);
        Stairs((-222, -68, -216, -60), West);
        // The rings have radius 9 about (-204, -64), the middle of the pit.
        Mark((-213, -73, -195, -55), Markings.Circles(9, 0xB8504C, 0xE4CCA0, 3));
        // The same lot as the land at -3 in LayGround.
        Reserve((-222, -82, -186, -46));
        Several(Barricade, (-212, -75, 0), (-196, -75, 0), (-212, -53, 0), (-196, -53, 0));
        Several(Column, (-204, -78, 0), (-204, -50, 0));
        Put(Gateway, -182, -64, 90);
        // The benches stand 4 back from the rim on both sides and face the pit.
        Line(Bench, (-218, -86), (-200, -86), 4);
        Line(Bench, (-218, -42), (-200, -42), 4, 180);
        Houses((-238, -92, -228, -40), 1, 2, 1, 2);
        Houses((-182, -94, -170, -84), 2);
        Houses((-182, -44, -170, -36), 3);
        Line(Attractions.Flagpole, (-224, -84), (-224, -44), 2);
        Put(Billboard, -174, -54);
        Several(Car, (-170, -76, 0), (-169, -20, 0), (-169, 30, 180));
        // These span the canal from the street at z -34 to the heights at z -26.
        Bridge((-194, -34, -188, -26));
        Bridge((-226, -34, -220, -26));
        Float(Boats.Skiff, -208, -30, 90);
        Nook(-233, -37);
    }

    void Heights()
    {
        // The first flight goes from the street to level 3; the other two go on from 3 to 6, by
        // the east and south edges of the top terrace.
        Stairs((-178, -4, -172, 4), West);
        Stairs((-206, 26, -200, 34), West);
        Stairs((-222, 10, -216, 16), North);
        Put(Landmarks.RadioMast, -222, 32);
        // A square of 18 centred on the mast at (-222, 32), so it must move with it.
        Mark((-231, 23, -213, 41), Markings.Hazard(new(18)));
        Several(Vent, (-235, 22, 90), (-210, 45, 0), (-235, 44, 0));
        Houses((-238, -22, -228, 4), 4, 5);
        Flats((-218, -20, -198, -10), 2, 1);
        Put(CrateSteps, -195.4f, -15, 270);
        Flats((-214, 4, -204, 14), 1);
        SecretRoom(-184, 40, South);
        Houses((-192, 14, -182, 26), 2);
        Houses((-176, 8, -168, 24), 3, 2);
        Several(Attractions.DryingRack, (-222, -4, 90), (-212, -3, 0));
        Several(Stall, (-184, -12, 270), (-184, -20, 270));
        Bunting((-200, 6), (-182, 8));
        // On the one-storey east half of the flats, where the crate steps lead; its 4 is counted
        // from the ground at level 3.
        Nook(-203, -15, 4);
        Nook(-237, 10);
        Nook(-238, 48);
    }
}
