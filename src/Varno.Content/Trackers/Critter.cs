/*
 * Models a low-polygon tracker animal from a handful of measurements and a choice of ears and
 * tail. The first read of Mesh runs Build, which selects a bone on one shared MeshBuilder and then
 * adds the part that moves with it: body, head, tail and four legs. Parts are placed in the
 * model's own space, with the ground at y = 0, the nose towards +Z and the left side at negative
 * X. Bone numbers tie Bones, BoneAt and Build together, so a change of order must be made in all
 * three.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;

namespace Varno.Content.Trackers;

/// <summary>
/// EarOf draws a shape for each; a value without a case of its own comes out as Round.
/// </summary>
public enum Ears
{
    Pointed,
    Floppy,
    Long,
    Round,
}

/// <summary>
/// TailOf draws a shape for each; a value without a case of its own comes out as Curl.
/// </summary>
public enum Tail
{
    Long,
    Plume,
    Puff,
    Curl,
}

/// <summary>
/// The build of a tracker animal, in metres. They are drawn about twice life size, so that they read from the city
/// camera: a cat comes up to a person's hip. Palette entry 0 is the coat and 1 the markings; the skins repaint both.
/// </summary>
public sealed record Critter(string Name)
{
    /// <summary>From the armature, in the order that the mesh numbers them.</summary>
    public static readonly string[] Bones =
    [
        Spine,
        Spine + "/Head",
        Spine + "/Tail",
        Spine + "/LegFL",
        Spine + "/LegFR",
        Spine + "/LegBL",
        Spine + "/LegBR",
    ];

    /// <summary>The model node that carries the bones, scaled to <see cref="Scale"/>.</summary>
    public const string Model = "Body";
    public const string Spine = Model + "/Spine";

    /// <summary>Larger than the kit's sizes, so that the smallest animal still reads among the crowd from the camera.</summary>
    public const float Scale = 1.3f;

    public float HipHeight { get; init; } = 0.62f;
    /// <summary>
    /// The trunk's coat reaches 0.56 of this to either side of the middle, so it is 1.12 times as
    /// long; the tail root at half the length thus lies inside it.
    /// </summary>
    public float Length { get; init; } = 1.3f;
    /// <summary>
    /// A radius: the default makes a trunk 0.6 m wide. It also sets the collar, the spread of the
    /// legs and the thickness of the tail.
    /// </summary>
    public float Girth { get; init; } = 0.3f;
    public float HeadSize { get; init; } = 0.3f;
    public float HeadRise { get; init; } = 0.34f;
    /// <summary>
    /// Counts one and a half times at the tip, since Head moves the muzzle by half of it and
    /// lengthens the muzzle's radius by all of it.
    /// </summary>
    public float Snout { get; init; } = 0.1f;
    public float LegRadius { get; init; } = 0.07f;
    /// <summary>
    /// Changes the thickness of the hind thighs and how far the hind knees bend back, but not the
    /// height of the legs.
    /// </summary>
    public float HindLegScale { get; init; } = 1;
    public Ears Ears { get; init; } = Ears.Pointed;
    public Tail Tail { get; init; } = Tail.Long;

    /// <summary>Metres a stride covers at a walk, from which the gaits take their beat.</summary>
    public float Stride => HipHeight * 1.6f;

    /// <summary>
    /// Side is -1 for left and 1 for right. By default the right shoulder is at (0.18, 0.62,
    /// 0.416).
    /// </summary>
    public Vector3 Shoulder(int side) => new(side * Girth * 0.6f, HipHeight, Length * 0.32f);

    public Vector3 Haunch(int side) => new(side * Girth * 0.6f, HipHeight, -Length * 0.3f);

    public Vector3 HeadAt => new(0, HipHeight + HeadRise, Length * 0.5f + HeadSize * 0.4f);

    public Vector3 TailAt => new(0, HipHeight + Girth * 0.5f, -Length * 0.5f);

    /// <summary>
    /// Takes an index into Bones, 0 to 6; any other number gives the right haunch.
    /// </summary>
    public Vector3 BoneAt(int bone) =>
        bone switch
        {
            0 => new(0, HipHeight, 0),
            1 => HeadAt,
            2 => TailAt,
            3 => Shoulder(-1),
            4 => Shoulder(1),
            5 => Haunch(-1),
            _ => Haunch(1),
        };

    /// <summary>
    /// Built once and kept, so settle the measurements before the first read: a copy made by "with"
    /// after it takes the kept mesh along.
    /// </summary>
    public Mesh Mesh => field ??= Build();

    Mesh Build()
    {
        var mesh = new MeshBuilder();
        Body(mesh.Bone(0));
        Head(mesh.Bone(1));
        TailOf(mesh.Bone(2));
        // Legs 0 to 3 are bones 3 to 6, front pair first, so the hind ones start at 2.
        for (int leg = 0; leg < 4; leg++)
            Leg(mesh.Bone(3 + leg), BoneAt(3 + leg), hind: leg >= 2);
        return mesh.Build(Name);
    }

    void Body(MeshBuilder mesh)
    {
        var middle = new Vector3(0, HipHeight + Girth * 0.35f, 0);
        mesh.Slot(0).Sphere(middle, new Vector3(Girth, Girth * 1.05f, Length * 0.56f), sides: 10, bands: 6);
        // The belly, lower and narrower than the coat, so that the markings show only underneath:
        // by default it reaches down to 0.395 m and the coat to 0.41 m.
        mesh.Slot(1)
            .Sphere(
                middle + new Vector3(0, -Girth * 0.35f, Length * 0.05f),
                new Vector3(Girth * 0.8f, Girth * 0.75f, Length * 0.42f),
                sides: 10
            );
        // A darker chest that rises to overlap the head, so that no gap shows at the neck.
        mesh.Slot(0, shade: 0.85f)
            .Sphere(
                new Vector3(0, HipHeight + Girth * 0.55f, Length * 0.38f),
                new Vector3(Girth * 0.95f, Girth * 0.95f, Girth * 1.1f)
            );

        // The tracker's collar: a teal band and a lamp at the throat, bright from any height.
        var neck = new Vector3(0, HipHeight + HeadRise * 0.7f, Length * 0.47f);
        mesh.Glow(Theme.Teal).Cylinder(neck + Vector3.Down * 0.06f, Girth * 0.72f, 0.1f, sides: 12);
        // Centred inside the band, 0.195 m out against a radius of 0.216 m by default, so it stays
        // attached and stands out by about 0.05 m.
        mesh.Glow(Theme.Amber).Sphere(neck + new Vector3(0, -0.08f, Girth * 0.65f), 0.07f);
    }

    void Head(MeshBuilder mesh)
    {
        var head = HeadAt;
        mesh.Slot(0).Sphere(head, new Vector3(HeadSize, HeadSize * 0.88f, HeadSize * 0.92f), sides: 10, bands: 6);
        var muzzle = head + new Vector3(0, -HeadSize * 0.3f, HeadSize * 0.7f + Snout * 0.5f);
        mesh.Slot(1).Sphere(muzzle, new Vector3(HeadSize * 0.5f, HeadSize * 0.36f, HeadSize * 0.38f + Snout));
        // The nose follows Snout just as the muzzle's tip does, so it stays at the end of a longer
        // face.
        mesh.Paint(Color.Hex(0x2A1E22))
            .Sphere(muzzle + new Vector3(0, HeadSize * 0.16f, HeadSize * 0.36f + Snout), 0.06f);
        mesh.BothSides(side =>
        {
            side.Glow(Theme.Teal)
                .Sphere(head + new Vector3(HeadSize * 0.42f, HeadSize * 0.16f, HeadSize * 0.74f), HeadSize * 0.17f);
            // The coat must be selected again after the glowing eye, because Pointed and Long draw
            // their outer ear in whatever slot is current.
            EarOf(side.Slot(0), head);
        });
        // The aerial, which marks it as the player's tracker and not a stray.
        var top = head + new Vector3(0, HeadSize * 0.85f, -HeadSize * 0.2f);
        mesh.Paint(Color.Hex(0x3A4250)).Rod(top, top + new Vector3(0, 0.3f, -0.08f), 0.025f);
        mesh.Glow(Theme.Teal).Sphere(top + new Vector3(0, 0.33f, -0.09f), 0.07f);
    }

    void EarOf(MeshBuilder mesh, Vector3 head)
    {
        // Worked out for the positive X side only; BothSides in Head supplies the other ear.
        var root = head + new Vector3(HeadSize * 0.5f, HeadSize * 0.62f, -HeadSize * 0.05f);
        switch (Ears)
        {
            case Ears.Pointed:
                using (mesh.At(root, roll: -18))
                    mesh.Cone(default, HeadSize * 0.32f, HeadSize * 0.75f, sides: 4)
                        .Slot(1)
                        .Cone(new(0, 0.02f, 0.06f), HeadSize * 0.16f, HeadSize * 0.5f, sides: 4);
                break;
            case Ears.Floppy:
                using (mesh.At(root + new Vector3(HeadSize * 0.2f, -HeadSize * 0.2f, 0), roll: 25))
                    mesh.Slot(1)
                        .Sphere(
                            new(0, -HeadSize * 0.35f, 0),
                            new Vector3(HeadSize * 0.16f, HeadSize * 0.55f, HeadSize * 0.32f)
                        );
                break;
            case Ears.Long:
                // The inner ear sits forward and is thinner, so it shows only in front: it reaches
                // 0.13 of the head size against the outer ear's 0.12.
                using (mesh.At(root, pitch: -12, roll: -10))
                    mesh.Sphere(
                            new(0, HeadSize * 1.1f, 0),
                            new Vector3(HeadSize * 0.2f, HeadSize * 1.15f, HeadSize * 0.12f)
                        )
                        .Slot(1)
                        .Sphere(
                            new(0, HeadSize * 1.1f, HeadSize * 0.05f),
                            new Vector3(HeadSize * 0.12f, HeadSize * 0.95f, HeadSize * 0.08f)
                        );
                break;
            default:
                mesh.Slot(1).Sphere(root, new Vector3(HeadSize * 0.24f, HeadSize * 0.22f, HeadSize * 0.1f));
                break;
        }
    }

    void TailOf(MeshBuilder mesh)
    {
        // The offsets below are in plain metres, so a tail keeps its reach on a longer or shorter
        // animal, while its thickness mostly follows Girth.
        var root = TailAt;
        switch (Tail)
        {
            case Tail.Long:
                mesh.Slot(0)
                    .Tube(
                        Girth * 0.2f,
                        6,
                        root,
                        root + new Vector3(0, 0.25f, -0.35f),
                        root + new Vector3(0, 0.7f, -0.55f),
                        root + new Vector3(0, 0.95f, -0.45f)
                    );
                mesh.Slot(1).Sphere(root + new Vector3(0, 0.97f, -0.44f), Girth * 0.22f);
                break;
            case Tail.Plume:
                mesh.Slot(0)
                    .Sphere(root + new Vector3(0, 0.25f, -0.4f), new Vector3(Girth * 0.4f, Girth * 0.45f, 0.42f));
                mesh.Slot(1).Sphere(root + new Vector3(0, 0.42f, -0.74f), Girth * 0.34f);
                break;
            case Tail.Puff:
                mesh.Slot(1).Sphere(root + new Vector3(0, 0.05f, -0.08f), Girth * 0.5f);
                break;
            default:
                mesh.Slot(0)
                    .Tube(
                        Girth * 0.12f,
                        6,
                        root,
                        root + new Vector3(0, 0.12f, -0.16f),
                        root + new Vector3(0.12f, 0.24f, -0.1f),
                        root + new Vector3(0.06f, 0.2f, 0)
                    );
                break;
        }
    }

    void Leg(MeshBuilder mesh, Vector3 top, bool hind)
    {
        float scale = hind ? HindLegScale : 1;
        // Starts above the joint, inside the trunk, so that the top of the leg stays hidden when
        // it swings.
        var thigh = top + new Vector3(0, Girth * 0.2f, 0);
        // Hind knees bend backwards and front ones slightly forwards.
        var knee = new Vector3(top.X, HipHeight * 0.45f, top.Z + (hind ? -0.1f : 0.04f) * scale);
        var foot = new Vector3(top.X, LegRadius * 0.9f, top.Z + (hind ? 0.02f : 0.06f));
        mesh.Slot(0)
            .Rod(thigh, knee, LegRadius * (hind ? 2 : 1.5f) * scale, LegRadius * 1.1f, sides: 6)
            .Rod(knee, foot, LegRadius * 1.1f, LegRadius, sides: 6);
        // The paw is taller than its centre is high, 1.1 against 0.9 leg radii, so it dips 0.014 m
        // into the ground by default and leaves no gap.
        mesh.Slot(1)
            .Sphere(foot + new Vector3(0, 0, 0.05f), new Vector3(LegRadius * 1.6f, LegRadius * 1.1f, LegRadius * 2.2f));
    }
}
