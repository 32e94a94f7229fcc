/*
 * Describes swung weapons, the bow and thrown things as WeaponModels, from the same kind of
 * builders as the guns. The hand is at the origin, so shapes from GunParts are given y: 0 where
 * they would otherwise lie at the height of a gun's bore. The bow's and shield's measurements are
 * public because HeldWeapons places the string and the collider by them. The private helpers at
 * the end draw shapes that repeat, such as fingers, limbs, fuses and studs.
 */
using Varno.Content.Kit;
using static Varno.Content.Weapons.Models.GunParts;

namespace Varno.Content.Weapons.Models;

/// <summary>What is swung, drawn or thrown.</summary>
public static class HandModels
{
    /// <summary>
    /// Sets the limbs' string points, the resting string and the drawn string in HeldWeapons alike,
    /// so they stay joined when it changes.
    /// </summary>
    public const float BowHalfSpan = 0.72f;
    public const float BowStringZ = -0.26f;
    public static readonly Vector3 ShieldCentre = new(0, -0.1f, 0.16f);
    public static readonly Vector3 ShieldSize = new(1.15f, 1.7f, 0.09f);

    /// <summary>
    /// Static initialisers run from top to bottom, so the fields stay above the models that use
    /// them.
    /// </summary>
    static readonly Color Crimson = Color.Hex(0xD02038);
    static readonly Color Yellow = Color.Hex(0xFFD830);

    /// <summary>Only for the icon of the empty hand.</summary>
    public static WeaponModel Fist { get; } =
        new(
            default,
            m =>
                m.Paint(Color.Hex(0xE0A878))
                    .Slab(0, 0.2f, 0.25f, 0.1f, y: 0)
                    .Fingers()
                    .Slab(0.04f, 0.24f, 0.075f, 0.17f, y: 0.115f),
            m =>
                m.Paint(Crimson).Slab(-0.2f, 0, 0.22f, 0.14f, y: 0).Paint(Brass).Slab(-0.05f, 0.01f, 0.25f, 0.16f, y: 0)
        );

    /// <summary>
    /// A SideProfile point is (z, y): the blade runs from 0.17 to a tip at 1.45, raised to 0.13.
    /// The darker strip is 0.06 wide against the blade's 0.045, so it shows on both faces.
    /// </summary>
    public static WeaponModel Sword { get; } =
        new(
            new(0, 0, 1.4f),
            m =>
                m.Paint(Crimson)
                    .Barrel(-0.2f, 0.12f, 0.035f, y: 0)
                    .Paint(Brass)
                    .Slab(0.11f, 0.17f, 0.3f, 0.1f, y: 0)
                    .Sphere(new(0, 0, -0.22f), 0.055f),
            m =>
                m.Paint(Color.Hex(0xDCE8F4))
                    .SideProfile(
                        0.045f,
                        new(0.17f, 0.055f),
                        new(1.05f, 0.065f),
                        new(1.45f, 0.13f),
                        new(1.2f, -0.055f),
                        new(0.17f, -0.055f)
                    )
                    .Paint(Color.Hex(0x6C86A4))
                    .Slab(0.17f, 1.05f, 0.035f, 0.06f, y: 0.04f)
        )
        {
            DisplayTurn = new(-14, 0, 0),
        };

    /// <summary>
    /// Boxes of different depth share one centre. The blue panel is 0.13 thick against the plate's
    /// 0.09, so it stands out on both faces and leaves a rim of about 0.09. The ivory bar is
    /// shifted 0.03 forward and therefore shows in front only.
    /// </summary>
    public static WeaponModel Shield { get; } =
        new(
            new(0, 0, 0.3f),
            m =>
                m.Barrel(0, 0.14f, 0.04f, y: 0)
                    .BevelledBox(ShieldCentre, ShieldSize, 0.035f)
                    .Glow(Color.Hex(0xA8E4FF))
                    .Box(ShieldCentre + new Vector3(0, 0.52f, 0), new(0.62f, 0.16f, 0.16f))
                    .Paint(Ivory)
                    .Box(ShieldCentre + new Vector3(0, -0.1f, 0.03f), new(0.98f, 0.2f, 0.1f)),
            m => m.Paint(Color.Hex(0x3868C8)).Box(ShieldCentre, new(0.98f, 1.52f, 0.13f))
        )
        {
            DisplayTurn = new(0, 90, 0),
        };

    /// <summary>
    /// The ivory handle overlaps the shaft from 0.1 to 0.16, which hides the shaft's end. The head
    /// hangs below the line of the shaft.
    /// </summary>
    public static WeaponModel GolfClub { get; } =
        new(
            new(0, 0, 1.3f),
            m => m.Paint(Steel).Barrel(0.1f, 1.28f, 0.022f, y: 0).Paint(Ivory).Barrel(-0.2f, 0.16f, 0.038f, y: 0),
            m => m.Paint(Color.Hex(0x2FA058)).Sphere(new(0, -0.1f, 1.32f), new Vector3(0.1f, 0.17f, 0.1f))
        )
        {
            DisplayTurn = new(-14, 0, 0),
        };

    /// <summary>
    /// The string is the moving part so that it can be hidden while the bent one from AddBowString
    /// takes its place.
    /// </summary>
    public static WeaponModel Bow { get; } =
        new(
            new(0, 0.04f, 0.2f),
            m => m.Paint(Crimson).Rod(new(0, -0.12f, 0), new(0, 0.12f, 0), 0.055f),
            m => m.Paint(Walnut).Limb(1).Limb(-1),
            m => m.Paint(Ivory).Rod(new(0, -BowHalfSpan, BowStringZ), new(0, BowHalfSpan, BowStringZ), 0.012f, sides: 4)
        )
        {
            DisplayTurn = new(-90, 0, 0),
        };

    /// <summary>
    /// The yellow band has a radius of 0.21 to stand clear of the 0.2 body, and starts at -0.03
    /// with a height of 0.06 to be centred on it.
    /// </summary>
    public static WeaponModel Frag { get; } =
        new(
            default,
            m => m.Fuse(0.2f),
            m =>
                m.Paint(Olive)
                    .Jitter(0.15f)
                    .Sphere(default, new Vector3(0.2f, 0.24f, 0.2f))
                    .Paint(Yellow)
                    .Cylinder(new(0, -0.03f, 0), 0.21f, 0.06f)
        );

    /// <summary>
    /// The studs' centres lie about 0.22 from the middle of a ball of radius 0.2, so each is partly
    /// sunk and none floats.
    /// </summary>
    public static WeaponModel Sticky { get; } =
        new(
            default,
            m => m.Fuse(0.17f).Paint(Color.Hex(0xB8F040)).Studs(6, 0.2f, 0.075f),
            m => m.Paint(Color.Hex(0x20B070)).Sphere(default, 0.2f)
        );

    /// <summary>
    /// The core goes from -0.22 up to 0.22, where the fuse begins. Its studs have the same orange
    /// as Bomblet.
    /// </summary>
    public static WeaponModel Cluster { get; } =
        new(
            default,
            m => m.Cylinder(new(0, -0.22f, 0), 0.13f, 0.44f).Fuse(0.22f),
            m => m.Paint(Color.Hex(0xF07820)).Studs(5, 0.17f, 0.11f)
        );

    public static WeaponModel Bomblet { get; } =
        new(
            default,
            m => m.Cylinder(new(0, 0.12f, 0), 0.05f, 0.08f),
            m => m.Paint(Color.Hex(0xF07820)).Sphere(default, 0.16f)
        );

    /// <summary>
    /// Three pieces overlap to look like one curve. The first rod thickens to 0.075 at z -0.16,
    /// inside a tube of 0.078 that starts at -0.18; the last starts at 0.17, before the tube ends
    /// at 0.19, and thins to 0.03.
    /// </summary>
    public static WeaponModel Banana { get; } =
        new(
            default,
            m =>
                m.Paint(Walnut)
                    .Rod(new(0, 0.14f, 0.3f), new(0, 0.23f, 0.33f), 0.028f)
                    .Sphere(new(0, 0.12f, -0.32f), 0.03f),
            m =>
                m.Paint(Yellow)
                    .Rod(new(0, 0.12f, -0.32f), new(0, -0.02f, -0.16f), 0.025f, 0.075f)
                    .Tube(
                        0.078f,
                        6,
                        new(0, -0.01f, -0.18f),
                        new(0, -0.06f, -0.06f),
                        new(0, -0.06f, 0.07f),
                        new(0, 0, 0.19f)
                    )
                    .Rod(new(0, -0.01f, 0.17f), new(0, 0.15f, 0.3f), 0.075f, 0.03f)
        );

    extension(MeshBuilder m)
    {
        MeshBuilder Fingers()
        {
            // Each finger is 0.056 lower and 0.01 shorter than the one before. They are 0.058
            // thick, so neighbours overlap by 0.002 and leave no slit.
            for (int i = 0; i < 4; i++)
                m.Slab(0.16f, 0.3f - 0.01f * i, 0.058f, 0.14f, y: 0.06f - 0.056f * i);
            return m;
        }

        // Side is 1 for the upper limb and -1 for the lower, and flips y alone. The fourth point
        // is where the string is tied; the last curls forward beyond it.
        MeshBuilder Limb(float side) =>
            m.Tube(
                0.04f,
                5,
                new(0, 0, 0),
                new(0, 0.3f * side, 0.02f),
                new(0, 0.54f * side, -0.1f),
                new(0, BowHalfSpan * side, BowStringZ),
                new(0, 0.82f * side, -0.2f)
            );

        MeshBuilder Fuse(float y) =>
            m.Paint(Steel)
                .Cylinder(new(0, y, 0), 0.07f, 0.1f)
                .Beam(new(0, y + 0.1f, 0), new(0, y - 0.06f, 0.22f), 0.07f, 0.03f);

        /// <summary>Two staggered rings of knobs.</summary>
        MeshBuilder Studs(int perRing, float ring, float radius)
        {
            // Even steps go to the upper ring and odd ones to the lower. With 6 to a ring a step
            // is 30 degrees, so studs of one ring are 60 apart and those of the other fall midway
            // between.
            for (int i = 0; i < 2 * perRing; i++)
                m.Sphere(
                    (Vector3.FromYaw(180f * i / perRing) * ring).WithY(i % 2 == 0 ? 0.09f : -0.1f),
                    radius,
                    sides: 6,
                    bands: 4
                );
            return m;
        }
    }
}
