/*
 * Builds the shapes of the drop ship, its pods and lamps, a drone and a turret as static meshes,
 * made once when the class is initialised. Static initialisers run in textual order, so FanMounts
 * and the colours have to stay above the meshes: BuildHull would otherwise loop over a null array.
 * Shapes that repeat around an axis go through Spokes, while the others chain a MeshBuilder
 * directly. The turret's moving parts are separate meshes, each modelled around its own origin.
 */
using Varno.Content.Kit;

namespace Varno.Content.Police;

/// <summary>The police's machines, in their white and blue. Each faces along z.</summary>
static class PoliceModels
{
    /// <summary>
    /// Shared by the hull, which builds a strut and a ring at each mount, and by DropShip, which
    /// hangs a fan there. Left and right alternate, and the fans' turning directions depend on that
    /// order.
    /// </summary>
    public static readonly Vector3[] FanMounts =
    [
        new(-4.6f, 1.5f, 2.6f),
        new(4.6f, 1.5f, 2.6f),
        new(-4.6f, 1.5f, -3),
        new(4.6f, 1.5f, -3),
    ];

    static readonly Color White = Color.Hex(0xEEF2F6);
    static readonly Color Blue = Color.Hex(0x2458D8);
    static readonly Color Steel = Color.Hex(0x5A6678);
    static readonly Color Dark = Color.Hex(0x1E2636);
    static readonly Color Glass = Color.Hex(0x62D4F4);
    static readonly Color Hazard = Color.Hex(0xFFC020);
    static readonly Color Red = Color.Hex(0xFF3048);

    public static Mesh Hull { get; } = BuildHull();

    public static Mesh Fan { get; } =
        Spokes(
            new MeshBuilder().Paint(Hazard).Dome(default, new(0.35f)),
            5,
            blade => blade.Paint(Dark).Box(new(0, 0, 0.85f), new(0.42f, 0.06f, 1.3f))
        );

    /// <summary>A bell that hangs from its origin, with a cable that the hull hides until it is lowered.</summary>
    public static Mesh Pod { get; } =
        new MeshBuilder()
            .Paint(Dark)
            .Cylinder(default, 0.07f, 2, sides: 5)
            .Paint(White)
            .Lathe(new(0, -2.4f, 0), 8, new(0.8f, 0), new(0.9f, 0.5f), new(0.9f, 1.8f), new(0.35f, 2.4f), new(0, 2.4f))
            .Paint(Blue)
            .Cylinder(new(0, -1.4f, 0), 0.93f, 0.5f)
            .Glow(Hazard)
            .Cylinder(new(0, -2.45f, 0), 0.85f, 0.18f)
            .Build();

    public static Mesh DroneCore { get; } =
        new MeshBuilder()
            .Paint(White)
            .Sphere(default, 0.55f, sides: 10, bands: 6)
            .Paint(Blue)
            .Cylinder(new(0, -0.1f, 0), 0.58f, 0.2f, sides: 10)
            .Paint(Dark)
            .Rod(new(0, 0, 0.3f), new(0, 0, 0.62f), 0.28f, sides: 8)
            .Rod(new(0, 0.5f, -0.15f), new(0, 1, -0.35f), 0.03f)
            .Glow(Red)
            .Sphere(new(0, 0, 0.6f), 0.19f)
            .Build();

    public static Mesh DroneVanes { get; } =
        Spokes(
            new MeshBuilder(),
            3,
            arm =>
                arm.Paint(Steel)
                    .Beam(new(0, 0.1f, 0.5f), new(0, 0.25f, 1), 0.1f)
                    .Paint(Blue)
                    .Cylinder(new(0, 0.2f, 1.1f), 0.34f, 0.12f)
                    .Glow(Glass)
                    .Disc(new(0, 0.33f, 1.1f), 0.22f)
        );

    /// <summary>
    /// The dark disc lies at 0.81, a hair above the cylinder's top at 0.8, so the two faces do not
    /// flicker through each other. Its radius of 1.15 stays under the lid's 1.25.
    /// </summary>
    public static Mesh TurretBase { get; } =
        Spokes(
            new MeshBuilder()
                .Paint(Steel)
                .Cylinder(default, 1.5f, 0.8f, sides: 12, topRadius: 1.3f)
                .Paint(Dark)
                .Disc(new(0, 0.81f, 0), 1.15f),
            6,
            foot =>
                foot.Paint(Hazard).TaperedBox(new(0, 0, 1.45f), new(0.55f, 0.8f), new(0.4f, 0.2f), 0.7f, new(0, -0.25f))
        );

    public static Mesh TurretLid { get; } =
        new MeshBuilder()
            .Paint(White)
            .Dome(default, new(1.25f, 0.55f, 1.25f), sides: 12)
            .Glow(Red)
            .Sphere(new(0, 0.55f, 0), 0.16f)
            .Build();

    /// <summary>
    /// The cheeks' inner faces are at 0.68 - 0.15 = 0.53, which leaves 0.03 beside a gun that
    /// reaches 0.5 to each side, so a wider gun would cut into them.
    /// </summary>
    public static Mesh TurretYoke { get; } =
        new MeshBuilder()
            .Paint(Dark)
            .Cylinder(new(0, -1.3f, 0), 0.35f, 1)
            .BothSides(side => side.Paint(Blue).BevelledBox(new(0.68f, -0.05f, 0), new(0.3f, 0.95f, 1), 0.1f))
            .Build();

    public static Mesh TurretGun { get; } =
        new MeshBuilder()
            .Paint(White)
            .BevelledBox(default, new(1, 0.75f, 1.4f), 0.16f)
            .Glow(Red)
            .Box(new(0, 0.36f, 0.4f), new(0.5f, 0.1f, 0.3f))
            .Build();

    /// <summary>
    /// The rod begins at 0.5, inside a gun that ends at 0.7, so no gap opens as it slides back on
    /// recoil. The collar ends at 1.75, just short of the firing point at 1.8.
    /// </summary>
    public static Mesh TurretBarrel { get; } =
        new MeshBuilder()
            .Paint(Dark)
            .Rod(new(0, 0, 0.5f), new(0, 0, 1.6f), 0.14f)
            .Paint(Hazard)
            .Rod(new(0, 0, 1.45f), new(0, 0, 1.75f), 0.2f)
            .Build();

    /// <summary>
    /// White, so that the one mesh can take red or blue from its material.
    /// </summary>
    public static Mesh Lamp { get; } =
        new MeshBuilder().Glow(Color.White).BevelledBox(default, new(1.1f, 0.4f, 0.6f), 0.1f).Build();

    /// <summary>
    /// Runs the given step once per spoke with the builder turned by a further 360 / count degrees,
    /// so five spokes stand at 0, 72, 144, 216 and 288. The using ends each turn before the next
    /// begins. Whatever the builder held beforehand appears once, as the hub.
    /// </summary>
    static Mesh Spokes(MeshBuilder mesh, int count, Action<MeshBuilder> spoke)
    {
        for (int i = 0; i < count; i++)
            using (mesh.At(default, yaw: 360f * i / count))
                spoke(mesh);
        return mesh.Build();
    }

    static Mesh BuildHull()
    {
        var mesh = new MeshBuilder()
            .Paint(White)
            .BevelledBox(new(0, 1.4f, -0.3f), new(4.8f, 2.6f, 8), 0.7f)
            .SideProfile(3.2f, new(3, 0.3f), new(6.2f, 0.5f), new(6.9f, 1.1f), new(5.9f, 1.6f), new(3, 1.6f))
            .Paint(Glass)
            .SideProfile(2.7f, new(3, 1.6f), new(5.7f, 1.6f), new(4.5f, 2.5f), new(3, 2.6f))
            .Paint(Blue)
            .BevelledBox(new(0, 1.2f, -0.3f), new(4.9f, 0.7f, 7), 0.1f)
            .Box(new(0, 2.7f, -0.6f), new(1.3f, 0.1f, 6))
            .Box(new(0, 2.9f, -8), new(4.6f, 0.16f, 1.1f))
            .Paint(Dark)
            .Box(new(0, 0.1f, -0.3f), new(4.2f, 0.3f, 6.6f))
            .Glow(Color.White)
            .Box(new(0, 0.85f, 6.6f), new(1.6f, 0.25f, 0.3f));
        mesh.BothSides(side =>
        {
            side.Paint(White)
                .Beam(new(1.3f, 1.9f, -4), new(2.2f, 2.4f, -8), 0.55f)
                .Paint(Dark)
                .Box(new(1.25f, 2.72f, -2.4f), new(0.7f, 0.12f, 1.6f))
                .Glow(Glass)
                .Rod(new(0.7f, 1.2f, -4.2f), new(0.7f, 1.2f, -4.6f), 0.45f, sides: 8);
            // SideProfile takes no sideways position, so the fin is placed by moving the builder
            // out to 2.25, where the crossbar, 2.3 long to each side, reaches it.
            using (side.At(new(2.25f, 0, 0)))
                side.Paint(Blue).SideProfile(0.2f, new(-6.8f, 2), new(-8.6f, 2), new(-9.2f, 4.2f), new(-8.3f, 4.2f));
        });
        // The strut's inner end is at 0.4 of the mount's x, 1.84, buried in a hull 2.4 wide to
        // each side. The ring's 16 points step by 24 degrees, so the last, at 360, falls on the
        // first and closes it.
        foreach (var mount in FanMounts)
            mesh.Paint(Steel)
                .Beam(mount with { X = mount.X * 0.4f, Z = mount.Z * 0.8f }, mount + Vector3.Down * 0.3f, 0.8f, 0.3f)
                .Paint(Blue)
                .Tube(0.32f, 6, [.. Enumerable.Range(0, 16).Select(i => mount + Vector3.FromYaw(i * 24) * 1.75f)]);
        return mesh.Build();
    }
}
