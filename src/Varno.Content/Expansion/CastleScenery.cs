using Varno.Content.City;
using Varno.Content.Kit;
using Varno.Game.Missions.Challenges.CombatCastle;
using static Varno.Content.Expansion.CastlePlan;

namespace Varno.Content.Expansion;

/// <summary>The stone of the three castles and the court, each in its own colours and with its own landmark.</summary>
public static class CastleScenery
{
    /// <summary>Pale marble and gilt: the host's own court.</summary>
    public static readonly CastleStyle CourtStyle = new(
        Color.Hex(0xE9E1CF),
        Color.Hex(0xB8AC93),
        Color.Hex(0xF2EBDD),
        Color.Hex(0xC9A24A),
        Color.Hex(0x3E5E78),
        Color.Hex(0xB0283A)
    );

    /// <summary>Dark basalt, iron and blood-red banners.</summary>
    public static readonly CastleStyle CombatStyle = new(
        Color.Hex(0x8C8178),
        Color.Hex(0x5A524C),
        Color.Hex(0x5E5856),
        Color.Hex(0x3A3230),
        Color.Hex(0x4A2A26),
        Color.Hex(0xC8322A)
    );

    /// <summary>Blue slate, moss and violet banners.</summary>
    public static readonly CastleStyle StealthStyle = new(
        Color.Hex(0x7E8E92),
        Color.Hex(0x4E5C60),
        Color.Hex(0x6A7A8A),
        Color.Hex(0x3E5A4E),
        Color.Hex(0x2C3C50),
        Color.Hex(0x7B4FA8)
    );

    /// <summary>Warm sandstone, terracotta roofs and sky-blue banners.</summary>
    public static readonly CastleStyle ParkourStyle = new(
        Color.Hex(0xE4C48E),
        Color.Hex(0xB0905E),
        Color.Hex(0xD9AE72),
        Color.Hex(0xF2E2B8),
        Color.Hex(0xC2583A),
        Color.Hex(0x3A9AD8)
    );

    const float ParapetHeight = 1.1f;
    const float ParapetInset = 0.3f; // half the parapet's thickness
    const float SeaWidth = 3000; // metres, past the edge of every view
    const float Footing = 7; // metres of rock under a landmark, down into the water

    const float WayWidth = 2;
    const float WayLift = 0.01f; // metres over the paving, against flicker
    const float FlagHeight = 4.5f;
    const float FlagApart = 2.5f; // metres from a way's middle to the flags either side of it
    const float PlanterHeight = 0.7f;

    static readonly Color Sea = Color.Hex(0x2F6F86);
    static readonly Color Soil = Color.Hex(0x5A4330);
    static readonly Color Bark = Color.Hex(0x6B4A32);
    static readonly Color Leaves = Color.Hex(0x4F8A4A);
    static readonly Color Bronze = Color.Hex(0xB0703A);
    static readonly Color Silver = Color.Hex(0xC8CCD4);
    internal static readonly Color Gold = Color.Hex(0xF2C23A);
    static readonly Color Fire = Color.Hex(0xFF8A2A);
    static readonly Color Sand = Color.Hex(0xDCC69C);
    static readonly Color Timber = Color.Hex(0x7A5535);
    static readonly Color Lantern = Color.Hex(0xBFF2FF);

    public static Template Water()
    {
        var size = Map.Size(0);
        var mesh = new MeshBuilder()
            .Paint(Sea)
            .Floor(Map.Centre.WithY(WaterLevel), new(size.X, size.Z))
            .Build("CastleSea");
        return new Template("Sea").Model(mesh, new Material { Shading = Shading.Water });
    }

    /// <summary>The court, the causeways, and the host's hall on the north side with the three doors in its face.</summary>
    public static Template Court()
    {
        var kit = new CastleKit("Court", CourtStyle)
            .Ground(CourtLot)
            .Ground(Forecourt)
            .Ground(WestCauseway)
            .Ground(EastCauseway);
        // Parapets along the open sides, broken where the causeways come in.
        var (west, east) = (CourtLot.West + ParapetInset, CourtLot.East - ParapetInset);
        Parapet(
            kit,
            new(CourtLot.West, CourtLot.South + ParapetInset),
            new(CourtLot.East, CourtLot.South + ParapetInset)
        );
        Parapet(kit, new(west, CourtLot.South), new(west, WestCauseway.South));
        Parapet(kit, new(west, WestCauseway.North), new(west, Forecourt.North));
        Parapet(kit, new(east, CourtLot.South), new(east, EastCauseway.South));
        Parapet(kit, new(east, EastCauseway.North), new(east, Forecourt.North));
        Hall(kit);
        Fountain(kit, CourtFountain);
        Ways(kit);
        Planting(kit);
        Benches(kit);
        return kit.Build();
    }

    /// <summary>
    /// Each castle's way from the fountain, paved in its banner's colour and flagged where it leaves the court: west
    /// over the causeway to the keep, east to the slate walls, and north up the hall's west side to the sandstone gate.
    /// </summary>
    static void Ways(CastleKit kit)
    {
        var (combat, stealth, parkour) = (CombatStyle.Banner, StealthStyle.Banner, ParkourStyle.Banner);
        foreach (var (castle, from, to) in CourtWays)
            Way(
                kit,
                castle switch
                {
                    Compass.West => combat,
                    Compass.East => stealth,
                    _ => parkour,
                },
                from,
                to
            );
        foreach (var z in new[] { WestCauseway.South + 1, WestCauseway.North - 1 })
        {
            Flag(kit, new(CourtLot.West + 2, 0, z), combat);
            Flag(kit, new(CourtLot.East - 2, 0, z), stealth);
        }
        foreach (var side in new[] { -1, 1 })
            Flag(kit, new(HallSide + side * FlagApart, 0, ParkourTurn - FlagApart), parkour);
    }

    /// <summary>A strip of coloured paving between two points on a line of x or of z.</summary>
    static void Way(CastleKit kit, Color color, Vector2 from, Vector2 to)
    {
        var centre = (from + to) / 2;
        var size = new Vector2(MathF.Abs(to.X - from.X) + WayWidth, MathF.Abs(to.Y - from.Y) + WayWidth);
        kit.Draw(
            (mesh, style) =>
            {
                mesh.Paint(style.Trim).Floor(new(centre.X, WayLift, centre.Y), size + new Vector2(0.6f, 0.6f));
                mesh.Paint(color).Floor(new(centre.X, WayLift * 2, centre.Y), size);
            }
        );
    }

    /// <summary>A gilt pole with its castle's banner, taller than a man so that it reads over the crowd.</summary>
    static void Flag(CastleKit kit, Vector3 foot, Color banner)
    {
        kit.Block(foot, new(0.5f, FlagHeight, 0.5f), CourtStyle.Trim);
        kit.Draw(
            (mesh, style) =>
            {
                mesh.Paint(banner).Box(foot + new Vector3(0, FlagHeight - 1.6f, 0), new(0.15f, 2.6f, 1.4f));
                mesh.Glow(Gold).Sphere(foot + Vector3.Up * (FlagHeight + 0.3f), 0.35f);
            }
        );
    }

    /// <summary>Clipped trees in stone planters along the parapets, clear of the causeways' mouths.</summary>
    static void Planting(CastleKit kit)
    {
        const float pitch = 7;
        const float clearance = 3; // metres kept clear either side of a causeway
        foreach (var x in new[] { CourtLot.West + 2, CourtLot.East - 2 })
            for (var z = CourtLot.South + 4f; z < ParkourTurn - clearance; z += pitch)
            {
                if (z > WestCauseway.South - clearance && z < WestCauseway.North + clearance)
                    continue;
                var foot = new Vector3(x, 0, z);
                kit.Block(foot, new(1.8f, PlanterHeight, 1.8f), CourtStyle.Trim.Shade(1.1f));
                kit.Draw(
                    (mesh, _) =>
                    {
                        mesh.Paint(Soil).Floor(foot.WithY(PlanterHeight + 0.02f), new(1.5f, 1.5f));
                        mesh.Paint(Bark).Cylinder(foot + Vector3.Up * PlanterHeight, 0.18f, 1.4f, sides: 6);
                        mesh.Paint(Leaves).Sphere(foot + Vector3.Up * (PlanterHeight + 2.1f), 1.2f);
                    }
                );
            }
    }

    /// <summary>Stone benches either side of the fountain, facing it, for a visitor between challenges.</summary>
    static void Benches(CastleKit kit)
    {
        const float away = 7; // metres from the fountain's middle
        foreach (var side in new[] { -1, 1 })
        foreach (var dz in new[] { -5f, 5f })
        {
            var foot = CourtFountain + new Vector3(side * away, 0, dz);
            kit.Block(foot, new(0.7f, 0.45f, 2.6f), CourtStyle.Stone.Shade(0.9f));
            kit.Draw(
                (mesh, style) =>
                    mesh.Paint(style.Trim).Box(foot + new Vector3(side * 0.4f, 0.75f, 0), new(0.15f, 0.6f, 2.6f))
            );
        }
    }

    static void Parapet(CastleKit kit, Vector2 from, Vector2 to) =>
        kit.Wall(from, to, ParapetHeight, ParapetInset * 2, merlons: false);

    static void Hall(CastleKit kit)
    {
        const float height = 11;
        kit.Block(HallLot.Centre, HallLot.Size(height), CourtStyle.Stone);
        kit.Draw(
            (mesh, style) =>
            {
                mesh.Paint(style.Roof)
                    .TaperedBox(
                        HallLot.Centre.WithY(height),
                        new(HallLot.East - HallLot.West + 1, HallLot.North - HallLot.South + 1),
                        new(HallLot.East - HallLot.West - 8, 0),
                        5
                    );
                mesh.Paint(style.Trim)
                    .Box(
                        new(0, height - 0.3f, HallLot.South - 0.2f),
                        new(HallLot.East - HallLot.West + 0.6f, 0.6f, 0.6f)
                    );
                Color[] medals = [Bronze, Silver, Gold];
                foreach (var (index, door) in Doors.Index())
                {
                    mesh.Paint(style.Trim)
                        .Box(door + new Vector3(0, DoorHeight + 0.6f, -0.3f), new(DoorWidth + 1.6f, 1.2f, 0.6f));
                    foreach (var side in new[] { -1, 1 })
                        mesh.Paint(style.Trim)
                            .Box(
                                door + new Vector3(side * (DoorWidth / 2 + 0.5f), DoorHeight / 2, -0.3f),
                                new(1, DoorHeight, 0.6f)
                            );
                    mesh.Glow(medals[index])
                        .Box(door + new Vector3(0, DoorHeight + 2.1f, -0.2f), new(1.8f, 1.8f, 0.3f));
                    // The light of the hall within, which the open doors let out; CastleDoors hangs the doors.
                    mesh.Glow(medals[index].Shade(0.8f))
                        .Box(door + new Vector3(0, DoorHeight / 2, -0.05f), new(DoorWidth, DoorHeight, 0.1f));
                }
                // Banners between the doors.
                foreach (var x in new[] { -15f, -5f, 5f, 15f })
                    mesh.Paint(style.Banner).Box(new(x, 9, HallLot.South - 0.15f), new(1.4f, 6, 0.2f));
            }
        );
    }

    /// <summary>
    /// The host's landmark: a fountain whose column carries a gilt crown of three points, one for each castle, in
    /// their banners' colours beneath it.
    /// </summary>
    static void Fountain(CastleKit kit, Vector3 centre)
    {
        kit.Block(centre, new(FountainHalf * 2, 0.9f, FountainHalf * 2), CourtStyle.Trim.Shade(1.1f));
        kit.Draw(
            (mesh, style) =>
            {
                mesh.Paint(Sea.Shade(1.3f)).Floor(centre.WithY(0.92f), new(6, 6));
                mesh.Paint(style.Stone).Cylinder(centre + Vector3.Up * 0.9f, 0.7f, 4.2f, sides: 10);
                mesh.Paint(style.Trim).Cylinder(centre + Vector3.Up * 2.2f, 1.9f, 0.3f, sides: 14, topRadius: 1);
                mesh.Paint(style.Trim).Cylinder(centre + Vector3.Up * 5.1f, 1.3f, 0.35f, sides: 14, topRadius: 0.9f);
                Color[] castles = [CombatStyle.Banner, StealthStyle.Banner, ParkourStyle.Banner];
                foreach (var (index, color) in castles.Index())
                {
                    var yaw = index * 120f;
                    var point = centre + Vector3.FromYaw(yaw) * 0.8f + Vector3.Up * 5.45f;
                    mesh.Paint(color).Box(point + Vector3.Down * 0.05f, new(0.5f, 0.1f, 0.5f));
                    mesh.Glow(Gold).Cone(point, 0.3f, 1.1f, sides: 6);
                }
                mesh.Glow(Gold).Sphere(centre + Vector3.Up * 6, 0.55f);
            }
        );
    }

    /// <summary>Basalt walls round five fighting yards off a long bailey, under a keep whose beacon burns.</summary>
    public static Template CombatCastle()
    {
        var kit = new CastleKit("CombatCastle", CombatStyle, CastleForm.Keep)
            .Ground(CombatLot)
            .Curtain(CombatLot, CombatGate, GateWidth);
        WarBanners(kit);
        var (bottomEdge, topEdge) = (Bailey.South, Bailey.North);
        WallWithDoorways(
            kit,
            bottomEdge,
            Bailey.West,
            Bailey.East,
            CombatAreas.Where(area => area.Lot.North <= bottomEdge)
        );
        WallWithDoorways(kit, topEdge, Bailey.West, Bailey.East, CombatAreas.Where(area => area.Lot.South >= topEdge));
        foreach (var (_, lot) in CombatAreas)
        {
            if (lot.West > Bailey.West)
                kit.Wall(new(lot.West, lot.South), new(lot.West, lot.North), AreaWallHeight, 1);
            FightingYard(kit, lot);
        }
        var keep = new Vector3(CombatLot.West - 10, 0, Bailey.Centre.Z);
        kit.Tower(keep, 7, 22, roof: false)
            .Draw(
                (mesh, style) =>
                {
                    mesh.Paint(style.Trim).Cylinder(keep + Vector3.Up * 23, 3, 1.5f, sides: 10, topRadius: 3.6f);
                    mesh.Glow(Fire).Cone(keep + Vector3.Up * 24.5f, 2.8f, 4, sides: 8);
                    mesh.Paint(style.Stone).Block(keep + new Vector3(3, -Footing, 0), new(20, Footing, 16));
                }
            );
        return kit.Build();
    }

    /// <summary>
    /// A terrace 3 m up along each side wall, reached by a step that a jump clears, and a row of flat roofs 4.5 m up
    /// along the north wall, each a running jump from the next.
    /// </summary>
    static void Ledges(CastleKit kit, Lot lot)
    {
        const float terrace = 3;
        const float step = 1.5f;
        const float roof = 4.5f;
        const float width = 5;
        const float gap = 4; // metres between roofs, well inside a running jump
        var top = lot.North - CurtainThickness;
        foreach (var x in new[] { lot.West + CurtainThickness + width / 2, lot.East - CurtainThickness - width / 2 })
        {
            var (from, to) = (lot.South + 16, top - 12);
            kit.Block(new(x, 0, (from + to) / 2), new(width, terrace, to - from), ParkourStyle.Stone.Shade(0.92f));
            kit.Block(new(x, 0, from - 2), new(width, step, 4), ParkourStyle.Trim);
            // Tiled like the landings and roofs, the castle's colour for a floor to run on: in the banners' blue
            // the terrace read as a canal along the wall.
            kit.Draw(
                (mesh, style) =>
                    mesh.Paint(style.Roof.Shade(1.05f))
                        .Box(new(x, terrace + 0.05f, (from + to) / 2), new(width - 1, 0.1f, to - from - 1))
            );
        }
        for (var x = lot.West + 14f; x + 8 < lot.East - 12; x += 8 + gap)
        {
            var centre = new Vector3(x + 4, 0, top - 5);
            kit.Block(centre, new(8, roof, 8), ParkourStyle.Stone);
            kit.Draw(
                (mesh, style) =>
                {
                    mesh.Paint(style.Roof).Box(centre + Vector3.Up * (roof + 0.1f), new(8.2f, 0.2f, 8.2f));
                    mesh.Paint(style.Trim).Box(centre + new Vector3(0, 2, -4.05f), new(1.6f, 2.4f, 0.1f));
                }
            );
        }
    }

    /// <summary>A wall along x at <paramref name="z"/>, open where each area meets it, a fire burning either side.</summary>
    static void WallWithDoorways(
        CastleKit kit,
        float z,
        float west,
        float east,
        IEnumerable<(CombatArea Area, Lot Lot)> areas
    )
    {
        var x = west;
        foreach (var (_, lot) in areas.OrderBy(area => area.Lot.West))
        {
            var middle = lot.Centre.X;
            kit.Wall(new(x, z), new(middle - AreaDoorway / 2, z), AreaWallHeight, 1);
            x = middle + AreaDoorway / 2;
            foreach (var side in new[] { -1, 1 })
                Brazier(kit, new(middle + side * (AreaDoorway / 2 + 0.6f), AreaWallHeight + 0.2f, z));
        }
        kit.Wall(new(x, z), new(east, z), AreaWallHeight, 1);
    }

    /// <summary>An iron bowl of fire on a wall's top.</summary>
    static void Brazier(CastleKit kit, Vector3 foot) =>
        kit.Draw(
            (mesh, style) =>
            {
                mesh.Paint(style.Trim.Shade(0.8f)).Cylinder(foot, 0.35f, 0.7f, sides: 6, topRadius: 0.85f);
                mesh.Glow(Fire).Cone(foot + Vector3.Up * 0.7f, 0.75f, 1.4f, sides: 6);
            }
        );

    /// <summary>Long banners down the outer faces of the walls that the court looks at.</summary>
    static void WarBanners(CastleKit kit)
    {
        const float pitch = 18;
        const float length = 4;
        const float width = 2.2f;
        var hang = CurtainHeight - 0.4f - length / 2;
        kit.Draw(
            (mesh, style) =>
            {
                mesh.Paint(style.Banner);
                for (var x = CombatLot.West + 12; x < CombatLot.East - 8; x += pitch)
                    mesh.Box(new(x, hang, CombatLot.South - 0.06f), new(width, length, 0.1f));
                foreach (var z in new[] { 14f, 28, 66, 78 })
                    mesh.Box(new(CombatLot.East + 0.06f, hang, z), new(0.1f, length, width));
                mesh.Paint(style.Stone.Shade(0.6f));
                for (var x = CombatLot.West + 12; x < CombatLot.East - 8; x += pitch)
                    mesh.Box(new(x, hang - 0.6f, CombatLot.South - 0.12f), new(1.1f, 1.1f, 0.06f));
            }
        );
    }

    /// <summary>
    /// A yard of raked sand with timber barricades, bound in iron, in a loose ring so that a fight can be held from any
    /// side, and a tall screen inside its doorway that a fighter starts behind.
    /// </summary>
    static void FightingYard(CastleKit kit, Lot lot)
    {
        var centre = lot.Centre;
        const float margin = 1.5f; // metres of paving left bare along the walls
        kit.Draw(
            (mesh, _) =>
            {
                var (width, depth) = (lot.East - lot.West - margin * 2, lot.North - lot.South - margin * 2);
                mesh.Paint(Sand.Shade(0.82f)).Floor(centre.WithY(WayLift), new(width + 0.8f, depth + 0.8f));
                mesh.Paint(Sand).Floor(centre.WithY(WayLift * 2), new(width, depth));
                // A ring raked into the sand round the middle.
                mesh.Paint(Sand.Shade(0.93f)).Ring(centre.WithY(WayLift * 3), 5.5f, 6.3f, sides: 20);
            }
        );
        SallyScreen(kit, CombatWalls.Screen(lot));
        foreach (var piece in Barricades(lot))
        {
            var (foot, size) = (piece.Foot, piece.Size);
            var alongX = size.X > size.Z;
            kit.Block(foot, size, Timber);
            kit.Draw(
                (mesh, style) =>
                {
                    mesh.Paint(style.Trim);
                    foreach (var end in new[] { -1.8f, 1.8f })
                        mesh.Box(
                            foot + (alongX ? Vector3.Right : Vector3.Forward) * end + Vector3.Up * 0.65f,
                            alongX ? new(0.2f, 1.34f, 1.26f) : new(1.26f, 1.34f, 0.2f)
                        );
                    mesh.Box(foot + Vector3.Up * 1.0f, size with { Y = 0.12f } + new Vector3(0.06f, 0, 0.06f));
                }
            );
        }
    }

    /// <summary>A yard's barricades in their ring, but for the piece by the doorway, where the screen stands.</summary>
    static IEnumerable<CoverPiece> Barricades(Lot lot)
    {
        var centre = lot.Centre;
        var (halfX, halfZ) = ((lot.East - lot.West) / 2 - 6, (lot.North - lot.South) / 2 - 6);
        Vector3[] spots =
        [
            new(-halfX, 0, -halfZ * 0.4f),
            new(halfX, 0, halfZ * 0.4f),
            new(-halfX * 0.3f, 0, halfZ),
            new(halfX * 0.3f, 0, -halfZ),
            Vector3.Zero,
        ];
        var doorway = CombatWalls.Doorway(lot);
        foreach (var (index, spot) in spots.Index())
        {
            var foot = centre + spot;
            if (MathF.Abs(foot.Z - doorway.Z) < halfZ)
                continue;
            var alongX = index % 2 == 0;
            yield return new(foot, alongX ? new Vector3(5, 1.3f, 1.2f) : new Vector3(1.2f, 1.3f, 5), 0);
        }
    }

    /// <summary>
    /// A palisade of upright timbers across the doorway, taller than a man, its ends bent back towards the doorway, so
    /// that whoever is let into the yard is out of every foe's sight until he steps round it.
    /// </summary>
    static void SallyScreen(CastleKit kit, CombatWalls.ScreenPlan screen)
    {
        var (foot, span, wing, height) = (
            screen.Foot,
            CombatWalls.ScreenSpan,
            CombatWalls.ScreenWing,
            CombatWalls.ScreenHeight
        );
        var back = -screen.Inward;
        kit.Block(foot, new(span, height, 0.5f), Timber);
        foreach (var side in new[] { -1, 1 })
            kit.Block(
                foot + new Vector3(side * (span / 2 - 0.25f), 0, back * (wing / 2 + 0.25f)),
                new(0.5f, height, wing),
                Timber
            );
        kit.Draw(
            (mesh, style) =>
            {
                mesh.Paint(Timber.Shade(0.8f));
                for (var x = -span / 2 + 0.5f; x < span / 2; x += 1)
                    mesh.Cone(foot + new Vector3(x, height, 0), 0.28f, 0.5f, sides: 4);
                mesh.Paint(style.Trim);
                foreach (var y in new[] { 0.6f, height - 0.5f })
                    mesh.Box(foot + new Vector3(0, y, 0), new(span + 0.06f, 0.16f, 0.6f));
            }
        );
    }

    /// <summary>Slate walls round an open yard left for the maze, watched by a lantern tower.</summary>
    public static Template StealthCastle()
    {
        var kit = new CastleKit("StealthCastle", StealthStyle, CastleForm.Hush)
            .Ground(StealthLot)
            .Curtain(StealthLot, StealthGate, GateWidth);
        Lanterns(kit, StealthLot);
        var tower = new Vector3(StealthLot.East + 9, 0, StealthLot.North - 10);
        kit.Tower(tower, 3.2f, 28, roof: true)
            .Draw(
                (mesh, style) =>
                {
                    mesh.Glow(Lantern).Cylinder(tower + Vector3.Up * 22, 3.5f, 1.2f, sides: 12);
                    mesh.Paint(style.Stone).Block(tower + Vector3.Down * Footing, new(12, Footing, 12));
                }
            );
        return kit.Build();
    }

    /// <summary>Dark pillars along the inside of the walls, each with a lamp that never goes out; the middle stays open.</summary>
    static void Lanterns(CastleKit kit, Lot lot)
    {
        const float inset = 3.5f;
        const float pitch = 12;
        var (west, east, south, north) = (lot.West + inset, lot.East - inset, lot.South + inset, lot.North - inset);
        List<Vector3> spots = [];
        for (var x = west; x <= east; x += pitch)
            spots.AddRange([new(x, 0, south), new(x, 0, north)]);
        for (var z = south + pitch; z < north; z += pitch)
            spots.AddRange([new(west, 0, z), new(east, 0, z)]);
        foreach (var spot in spots.Where(spot => !InGate(spot)))
        {
            kit.Block(spot, new(1.2f, 4.2f, 1.2f), StealthStyle.Trim);
            kit.Draw(
                (mesh, style) =>
                {
                    mesh.Glow(Lantern).Box(spot + Vector3.Up * 4.6f, new(0.7f, 0.8f, 0.7f));
                    mesh.Paint(style.Roof).Cone(spot + Vector3.Up * 5, 0.7f, 0.8f, sides: 4);
                    mesh.Paint(style.Trim.Shade(1.2f)).Floor(spot + Vector3.Up * 0.01f, new(3, 3));
                }
            );
        }

        bool InGate(Vector3 spot) => spot.X < lot.West + 6 && MathF.Abs(spot.Z - StealthGate.Middle) < GateWidth;
    }

    /// <summary>Sandstone walls round a yard of roofs and ledges, under a spire with a gilt ball.</summary>
    public static Template ParkourCastle()
    {
        var kit = new CastleKit("ParkourCastle", ParkourStyle, CastleForm.Spires)
            .Ground(ParkourLot)
            .Curtain(ParkourLot, ParkourGate, GateWidth);
        Ledges(kit, ParkourLot);
        ParkourCourses.Build(kit);
        var spire = new Vector3(0, 0, ParkourLot.North + 10);
        kit.Tower(spire, 4.5f, 24, roof: false)
            .Draw(
                (mesh, style) =>
                {
                    mesh.Paint(style.Roof).Cone(spire + Vector3.Up * 24, 4, 16, sides: 10);
                    mesh.Glow(Gold).Sphere(spire + Vector3.Up * 41, 1.4f);
                    mesh.Paint(style.Stone).Block(spire + Vector3.Down * Footing, new(16, Footing, 14));
                }
            );
        return kit.Build();
    }
}
