using Varno.Content.Kit;

namespace Varno.Content.Expansion;

/// <summary>A run of the parkour castle: where the runner waits for the count, and the floors of its checkpoints in order.</summary>
public sealed record ParkourCourse(Vector3 Start, Vector3[] Floors);

/// <summary>
/// What the parkour castle's runs are run over besides its terraces and its row of roofs: a landing at each end of
/// the row, a crate up to the western one, a garden of pillars that rise and fall, and a rampart with two breaks.
/// Every rise is at most 1.5 m and every gap at most 4 m, inside what a running jump clears.
/// </summary>
public static class ParkourCourses
{
    const float Terrace = 3;
    const float Step = 1.5f;
    const float Roof = 4.5f;
    const float RoofRow = 179; // the roofs' middle line, z
    const float WestTerrace = -50.5f; // x of the terraces' middles
    const float EastTerrace = 50.5f;
    const float PillarSide = 4;
    const float Rampart = 2.4f;
    const float RampartLine = 156; // z
    const float RampartWidth = 1.8f;

    static readonly Vector3 WestLanding = new(-45.5f, 0, 174);
    static readonly Vector3 WestLandingSize = new(5, Terrace, 8);
    static readonly Vector3 EastLanding = new(44.5f, 0, 174);
    static readonly Vector3 EastLandingSize = new(7, Terrace, 8);
    static readonly Vector3 Crate = new(-45.5f, 0, 168.5f);

    /// <summary>Each pillar's foot and height.</summary>
    static readonly (Vector3 Foot, float Height)[] Pillars =
    [
        (new(-20, 0, 128), 1.2f),
        (new(-15, 0, 131.5f), 2.4f),
        (new(-10, 0, 135), 3.6f),
        (new(-3.5f, 0, 135), 3.6f),
        (new(3, 0, 137), 3.6f),
        (new(9.5f, 0, 139), 2.4f),
        (new(16, 0, 141), 3.6f),
        (new(22.5f, 0, 143), 3.6f),
    ];

    /// <summary>The rampart's lengths along x, with a break between each.</summary>
    static readonly (float From, float To)[] RampartLengths = [(-30, -12), (-9, 9), (12, 30)];
    static readonly Vector3 RampartStep = new(-32, 0, RampartLine);

    static Vector3 RoofTop(float x) => new(x, Roof, RoofRow);

    static Vector3 Top((Vector3 Foot, float Height) pillar) => pillar.Foot + Vector3.Up * pillar.Height;

    /// <summary>
    /// Up the western step and terrace to the first roof, from beside the step rather than before it, where the south
    /// wall hid the runner and the step from the camera.
    /// </summary>
    public static readonly ParkourCourse SandstoneStair = new(
        new(-44, 0, 111),
        [
            new(WestTerrace, Step, 110),
            new(WestTerrace, Terrace, 118),
            new(WestTerrace, Terrace, 145),
            WestLanding.WithY(Terrace),
            RoofTop(-37),
        ]
    );

    /// <summary>From the crate onto the western landing, along every roof of the row, and down to the eastern landing.</summary>
    public static readonly ParkourCourse TileLeaps = new(
        new(-40, 0, 164),
        [
            Crate.WithY(Step),
            WestLanding.WithY(Terrace),
            RoofTop(-37),
            RoofTop(-25),
            RoofTop(-13),
            RoofTop(-1),
            RoofTop(11),
            RoofTop(23),
            RoofTop(35),
            EastLanding.WithY(Terrace),
        ]
    );

    /// <summary>Every pillar of the garden in turn, and down.</summary>
    public static readonly ParkourCourse PillarGarden = new(
        new(-26, 0, 124),
        [.. Pillars.Select(Top), new(28, 0, 146)]
    );

    /// <summary>Along the rampart's top, over both its breaks.</summary>
    public static readonly ParkourCourse RampartRun = new(
        new(-38, 0, 150),
        [
            RampartStep.WithY(1.2f),
            new(-24, Rampart, RampartLine),
            new(-15, Rampart, RampartLine),
            new(-5, Rampart, RampartLine),
            new(5, Rampart, RampartLine),
            new(16, Rampart, RampartLine),
            new(28, Rampart, RampartLine),
            new(34, 0, 160),
        ]
    );

    /// <summary>The whole ring: up the east, west along the roofs, and down the west to the gate.</summary>
    public static readonly ParkourCourse GrandCircuit = new(
        new(44, 0, 104),
        [
            new(EastTerrace, Step, 110),
            new(EastTerrace, Terrace, 128),
            new(EastTerrace, Terrace, 166),
            EastLanding.WithY(Terrace),
            RoofTop(35),
            RoofTop(11),
            RoofTop(-13),
            RoofTop(-37),
            WestLanding.WithY(Terrace),
            new(WestTerrace, Terrace, 140),
            new(WestTerrace, Step, 110),
            new(-44, 0, 104),
        ]
    );

    public static void Build(CastleKit kit)
    {
        Dress(kit);
        Landing(kit, WestLanding, WestLandingSize);
        Landing(kit, EastLanding, EastLandingSize);
        kit.Block(Crate, new(2.5f, Step, 2.5f), kit.Style.Trim.Shade(0.8f));
        kit.Draw((mesh, style) => CrateSlats(mesh, style, Crate));
        foreach (var pillar in Pillars)
            Pillar(kit, pillar.Foot, pillar.Height);
        foreach (var (from, to) in RampartLengths)
            RampartLength(kit, from, to);
        kit.Block(RampartStep, new(3, 1.2f, 3), kit.Style.Trim);
    }

    static readonly Color Leaf = Color.Hex(0x5E8C3A);
    static readonly Color Bloom = Color.Hex(0xE8607A);
    static readonly Color Shutter = Color.Hex(0x3A7FB0);
    const float RoofSide = 8;
    static readonly float[] RoofMiddles = [-37, -25, -13, -1, 11, 23, 35];

    /// <summary>
    /// What makes the run look lived in: a chimney at the back of each roof, shuttered windows and flower boxes on the
    /// fronts that face the court, pots of flowers along the terraces' wall side and lamps at the rampart's ends. The
    /// chimneys stand off the running line; the rest is only drawn.
    /// </summary>
    static void Dress(CastleKit kit)
    {
        foreach (var x in RoofMiddles)
        {
            var corner = new Vector3(x - RoofSide / 2 + 0.9f, Roof, RoofRow + RoofSide / 2 - 0.9f);
            kit.Block(corner, new(0.9f, 1.4f, 0.9f), kit.Style.Stone.Shade(0.85f));
            kit.Draw(
                (mesh, style) =>
                    mesh.Paint(style.Roof.Shade(0.8f)).Box(corner + Vector3.Up * 1.45f, new(1.1f, 0.12f, 1.1f))
            );
            foreach (var side in new[] { -2.2f, 2.2f })
                kit.Draw((mesh, style) => Window(mesh, style, new(x + side, 2.6f, RoofRow - RoofSide / 2 - 0.02f)));
        }
        foreach (var x in new[] { WestTerrace - 1.8f, EastTerrace + 1.8f })
            for (var z = 118f; z < 170; z += 9)
                kit.Draw((mesh, style) => Pot(mesh, style, new(x, Terrace, z)));
        foreach (var x in new[] { RampartLengths[0].From - 0.8f, RampartLengths[^1].To + 0.8f })
            kit.Draw((mesh, style) => Lamp(mesh, new(x, 0, RampartLine + 1.6f)));
    }

    static void Window(MeshBuilder mesh, CastleStyle style, Vector3 middle)
    {
        mesh.Paint(style.Trim).Box(middle, new(1.3f, 1.5f, 0.06f));
        mesh.Paint(Color.Hex(0x2A3A4A)).Box(middle + Vector3.Back * 0.02f, new(0.9f, 1.1f, 0.06f));
        foreach (var side in new[] { -0.75f, 0.75f })
            mesh.Paint(Shutter).Box(middle + new Vector3(side, 0, -0.05f), new(0.35f, 1.2f, 0.06f));
        mesh.Paint(style.Roof.Shade(0.9f)).Box(middle + new Vector3(0, -0.95f, -0.2f), new(1.3f, 0.3f, 0.4f));
        mesh.Paint(Leaf).Box(middle + new Vector3(0, -0.72f, -0.2f), new(1.1f, 0.2f, 0.3f));
        mesh.Paint(Bloom).Box(middle + new Vector3(-0.3f, -0.6f, -0.22f), new(0.2f, 0.12f, 0.2f));
        mesh.Paint(Bloom).Box(middle + new Vector3(0.3f, -0.6f, -0.18f), new(0.2f, 0.12f, 0.2f));
    }

    static void Pot(MeshBuilder mesh, CastleStyle style, Vector3 foot)
    {
        mesh.Paint(style.Roof).Cylinder(foot, 0.35f, 0.5f, sides: 8);
        mesh.Paint(Leaf).Sphere(foot + Vector3.Up * 0.8f, 0.45f);
        mesh.Paint(Bloom).Sphere(foot + new Vector3(0.15f, 1.1f, -0.1f), 0.14f);
    }

    static void Lamp(MeshBuilder mesh, Vector3 foot)
    {
        mesh.Paint(Color.Hex(0x3A3430)).Cylinder(foot, 0.12f, 3.2f, sides: 6);
        mesh.Glow(Color.Hex(0xFFD27A)).Sphere(foot + Vector3.Up * 3.4f, 0.3f);
    }

    static void Landing(CastleKit kit, Vector3 foot, Vector3 size)
    {
        kit.Block(foot, size, kit.Style.Stone.Shade(0.95f));
        kit.Draw(
            (mesh, style) =>
            {
                // A tiled top and a string course under it, and an arch on the face towards the court.
                mesh.Paint(style.Roof.Shade(1.05f))
                    .Box(foot + Vector3.Up * (size.Y + 0.03f), new(size.X - 0.6f, 0.06f, size.Z - 0.6f));
                mesh.Paint(style.Trim)
                    .Box(foot + Vector3.Up * (size.Y - 0.35f), new(size.X + 0.2f, 0.25f, size.Z + 0.2f));
                mesh.Paint(style.Joint).Box(foot + new Vector3(0, 1.1f, -size.Z / 2 - 0.02f), new(2, 2.2f, 0.06f));
            }
        );
    }

    static void Pillar(CastleKit kit, Vector3 foot, float height)
    {
        kit.Block(foot, new(PillarSide, height, PillarSide));
        kit.Draw(
            (mesh, style) =>
            {
                mesh.Paint(style.Trim).Box(foot + Vector3.Up * 0.2f, new(PillarSide + 0.3f, 0.4f, PillarSide + 0.3f));
                mesh.Paint(style.Roof)
                    .Box(foot + Vector3.Up * (height - 0.15f), new(PillarSide + 0.25f, 0.3f, PillarSide + 0.25f));
                mesh.Paint(style.Banner).Box(foot + Vector3.Up * (height + 0.03f), new(1.2f, 0.06f, 1.2f));
            }
        );
    }

    static void RampartLength(CastleKit kit, float from, float to)
    {
        var foot = new Vector3((from + to) / 2, 0, RampartLine);
        var length = to - from;
        kit.Block(foot, new(length, Rampart, RampartWidth), kit.Style.Stone.Shade(0.9f));
        kit.Draw(
            (mesh, style) =>
            {
                mesh.Paint(style.Trim)
                    .Box(foot + Vector3.Up * (Rampart - 0.2f), new(length + 0.2f, 0.2f, RampartWidth + 0.2f));
                // Pennants hung on both faces, every four metres.
                for (var x = from + 2; x < to - 1; x += 4)
                    foreach (var side in new[] { -1f, 1f })
                        mesh.Paint(style.Banner)
                            .Box(
                                new(x, Rampart - 0.9f, RampartLine + side * (RampartWidth / 2 + 0.03f)),
                                new(0.8f, 1.1f, 0.05f)
                            );
            }
        );
    }

    static void CrateSlats(MeshBuilder mesh, CastleStyle style, Vector3 foot)
    {
        mesh.Paint(style.Joint.Shade(0.7f));
        foreach (var y in new[] { 0.4f, 0.95f })
            mesh.Box(foot + Vector3.Up * y, new(2.56f, 0.12f, 2.56f));
    }
}
