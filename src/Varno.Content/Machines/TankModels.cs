/*
 * Builds the meshes of both walking machines once, as static properties that the SpiderTank and
 * MiniTanks templates read. Each is a chain of MeshBuilder calls in which Paint or Glow sets the
 * colour of the shapes after it, so the order of calls matters. Limbs go through LimbOf, which
 * Limb finishes as it is and Foot finishes with a ball at the end. Many sizes here are matched by
 * colliders, pivots and firing points in the templates, and the two must change together.
 */
using Varno.Content.Kit;

namespace Varno.Content.Machines;

/// <summary>
/// The walking machines, in gunmetal and hazard orange, with a teal eye. The spider tank's rear plate glows hot pink,
/// which is where it can be hurt. Each faces along z; a leg's parts reach out along z from their pivot.
/// </summary>
static class TankModels
{
    /// <summary>
    /// SpiderTank.Leg also sets the knee at this distance, so the shin starts where the thigh ends.
    /// </summary>
    public const float ThighLength = 1.5f; // metres from hip to knee
    /// <summary>
    /// Together with the thigh it gives SpiderTank's FootReach: 1.5 × cos 30° + 2.1 × cos 65° is
    /// about 2.19, rounded there to 2.2.
    /// </summary>
    public const float ShinLength = 2.1f; // from knee to foot
    /// <summary>
    /// MiniTanks.Leg places the knee by this, and MiniTanks.FootReach rests on it and on MiniShin.
    /// </summary>
    public const float MiniThigh = 0.55f;
    public const float MiniShin = 0.75f;

    /// <summary>
    /// The colours must stay above the meshes. Static initialisers run in the order they are
    /// written, so a mesh placed before them would be painted with default colours.
    /// </summary>
    static readonly Color Gunmetal = Color.Hex(0x4A5260);
    static readonly Color Plate = Color.Hex(0x6C7686);
    static readonly Color Dark = Color.Hex(0x1C2028);
    static readonly Color Hazard = Color.Hex(0xFF8A1E);
    static readonly Color Eye = Color.Hex(0x3CF0D8);
    static readonly Color Hot = Color.Hex(0xFF2E88);

    /// <summary>
    /// The base at -0.55 and the height of 1.1 centre the wedge on its pivot, where it fills the
    /// 2.6 by 1.1 by 1.7 collider that SpiderTank.Front gives it.
    /// </summary>
    public static Mesh Front { get; } =
        new MeshBuilder()
            .Paint(Plate)
            .TaperedBox(new(0, -0.55f, 0), new(2.6f, 1.7f), new(2.1f, 1.2f), 1.1f, new(0, 0.1f))
            .Paint(Hazard)
            .Box(new(0, 0.45f, 0.86f), new(1.9f, 0.14f, 0.16f))
            .Paint(Dark)
            .Box(new(0, -0.5f, 1), new(2, 0.35f, 0.2f))
            .Build();

    /// <summary>The visor on the front, behind which its eye glows.</summary>
    public static Mesh EyeFilm { get; } =
        new MeshBuilder()
            .Paint(Dark)
            .BevelledBox(default, new(1.4f, 0.36f, 0.2f), 0.06f)
            .Glow(Eye)
            .Box(new(0, 0, 0.1f), new(1.1f, 0.14f, 0.04f))
            .Build();

    /// <summary>
    /// The main box is the size of the collider in SpiderTank.Back. The plated disc runs from 0.64
    /// to 0.78, and the turret stands at 0.71, sunk a little into it so that no gap shows.
    /// </summary>
    public static Mesh Back { get; } =
        new MeshBuilder()
            .Paint(Gunmetal)
            .BevelledBox(new(0, 0, 0), new(2.8f, 1.3f, 2.2f), 0.22f)
            .Paint(Dark)
            .Box(new(0, -0.72f, 0), new(2.2f, 0.2f, 1.8f))
            .BothSides(side => side.Paint(Hazard).Box(new(1.41f, 0.2f, 0), new(0.06f, 0.22f, 1.6f)))
            .Paint(Plate)
            .Cylinder(new(0, 0.64f, 0), 0.9f, 0.14f, sides: 10)
            .Build();

    /// <summary>The weak spot: a grille round a glowing core, proud of the back.</summary>
    public static Mesh RearPlate { get; } =
        new MeshBuilder()
            .Paint(Dark)
            .BevelledBox(default, new(1.3f, 0.95f, 0.2f), 0.08f)
            .Glow(Hot)
            .Box(new(0, 0, -0.11f), new(1, 0.66f, 0.04f))
            .Paint(Dark)
            .Box(new(0, 0.16f, -0.14f), new(1.04f, 0.07f, 0.04f))
            .Box(new(0, -0.16f, -0.14f), new(1.04f, 0.07f, 0.04f))
            .Build();

    /// <summary>
    /// The ring lies 0.01 above the top of the drum, which keeps the two surfaces from flickering
    /// through each other. Its outer radius is the drum's top radius.
    /// </summary>
    public static Mesh TurretBase { get; } =
        new MeshBuilder()
            .Paint(Plate)
            .Cylinder(default, 0.85f, 0.35f, sides: 10, topRadius: 0.7f)
            .Paint(Hazard)
            .Ring(new(0, 0.36f, 0), 0.5f, 0.7f, 10)
            .Build();

    /// <summary>
    /// The cheeks' inner faces are at 0.38 - 0.07 = 0.31, which leaves 0.01 on each side of the 0.6
    /// wide CannonShell tilting between them. They are centred at 0.55, the height of the shell's
    /// pivot.
    /// </summary>
    public static Mesh CannonMount { get; } =
        new MeshBuilder()
            .Paint(Gunmetal)
            .Cylinder(default, 0.42f, 0.3f, sides: 8)
            .BothSides(side => side.Paint(Plate).Box(new(0.38f, 0.55f, 0), new(0.14f, 0.5f, 0.6f)))
            .Build();

    public static Mesh CannonShell { get; } =
        new MeshBuilder()
            .Paint(Plate)
            .BevelledBox(default, new(0.6f, 0.5f, 1.1f), 0.1f)
            .Glow(Eye)
            .Box(new(0, 0.26f, 0.3f), new(0.3f, 0.05f, 0.2f))
            .Build();

    /// <summary>
    /// Its muzzle is at 1.7, and the barrel sits 0.45 along the shell, so it ends at 2.15 there.
    /// The firing point at 2.3 is clear of it.
    /// </summary>
    public static Mesh CannonBarrel { get; } =
        new MeshBuilder()
            .Paint(Dark)
            .Rod(new(0, 0, 0), new(0, 0, 1.5f), 0.16f, sides: 8)
            .Paint(Hazard)
            .Rod(new(0, 0, 1.35f), new(0, 0, 1.7f), 0.22f, sides: 8)
            .Build();

    public static Mesh GunPlate { get; } =
        new MeshBuilder().Paint(Gunmetal).Cylinder(default, 0.3f, 0.18f, sides: 8).Build();

    /// <summary>
    /// The twin barrels end at 1, and the one firing point lies between them at 1.1.
    /// </summary>
    public static Mesh GunShell { get; } =
        new MeshBuilder()
            .Paint(Plate)
            .BevelledBox(default, new(0.34f, 0.3f, 0.6f), 0.06f)
            .Paint(Dark)
            .Rod(new(0.07f, 0, 0.2f), new(0.07f, 0, 1), 0.05f)
            .Rod(new(-0.07f, 0, 0.2f), new(-0.07f, 0, 1), 0.05f)
            .Build();

    public static Mesh Hip { get; } = new MeshBuilder().Paint(Dark).Sphere(default, 0.34f, sides: 8, bands: 4).Build();

    public static Mesh Thigh { get; } = Limb(ThighLength, 0.26f, Gunmetal, Hazard);

    public static Mesh Shin { get; } = Foot(LimbOf(ShinLength, 0.2f, Plate, Dark), ShinLength, 0.32f);

    public static Mesh MiniBody { get; } =
        new MeshBuilder()
            .Paint(Gunmetal)
            .Sphere(Vector3.Zero, new Vector3(0.55f, 0.42f, 0.6f), sides: 10, bands: 5)
            .Paint(Hazard)
            .Cylinder(new(0, -0.1f, 0), 0.58f, 0.14f, sides: 10)
            .Paint(Dark)
            .Box(new(0, -0.42f, 0), new(0.5f, 0.12f, 0.5f))
            .Build();

    /// <summary>The tilting eye that carries its gun.</summary>
    public static Mesh MiniEye { get; } =
        new MeshBuilder()
            .Paint(Plate)
            .Sphere(default, 0.3f, sides: 10, bands: 5)
            .Glow(Eye)
            .Disc(new(0, 0, 0.29f), 0.14f)
            .Build();

    /// <summary>
    /// Drawn off centre, because its pivot is the middle of the eye. The firing nub in
    /// MiniTanks.Body repeats the 0.22 and -0.05.
    /// </summary>
    public static Mesh MiniGun { get; } =
        new MeshBuilder()
            .Paint(Dark)
            .Rod(new(0.22f, -0.05f, 0), new(0.22f, -0.05f, 0.75f), 0.06f)
            .Paint(Hazard)
            .Rod(new(0.22f, -0.05f, 0.62f), new(0.22f, -0.05f, 0.8f), 0.08f)
            .Build();

    public static Mesh MiniHip { get; } = new MeshBuilder().Paint(Dark).Sphere(Vector3.Zero, 0.12f).Build();

    public static Mesh MiniThighMesh { get; } = Limb(MiniThigh, 0.09f, Gunmetal, Hazard);

    public static Mesh MiniShinMesh { get; } = Foot(LimbOf(MiniShin, 0.07f, Plate, Dark), MiniShin, 0.12f);

    // A limb hangs from its pivot along z, with a band near its far end.
    static MeshBuilder LimbOf(float length, float thickness, Color color, Color band) =>
        new MeshBuilder()
            .Paint(color)
            .Beam(default, new(0, 0, length), thickness, thickness * 1.3f)
            .Paint(band)
            .Beam(new(0, 0, length * 0.7f), new(0, 0, length * 0.85f), thickness * 1.15f, thickness * 1.45f);

    /// <summary>
    /// Takes a limb that is not yet built, so that the foot joins the same mesh. The ball is
    /// centred on the limb's end and reaches its own radius beyond it.
    /// </summary>
    static Mesh Foot(MeshBuilder limb, float length, float size) =>
        limb.Paint(Dark).Sphere(new(0, 0, length), size, sides: 8, bands: 4).Build();

    /// <summary>
    /// For the spider's thigh of 1.5, the band runs from 1.05 to 1.275 and is 1.15 times as thick,
    /// so it stands out from the limb.
    /// </summary>
    static Mesh Limb(float length, float thickness, Color color, Color band) =>
        LimbOf(length, thickness, color, band).Build();
}
