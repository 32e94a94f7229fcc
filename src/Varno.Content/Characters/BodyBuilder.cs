using Varno.Content.Kit;
using static Varno.Content.Characters.Anatomy;

namespace Varno.Content.Characters;

/// <summary>Models one build in one look, standing as <see cref="Anatomy"/> says and tied to the <see cref="BodyPart"/>s.</summary>
sealed partial class BodyBuilder(Build build, Look look)
{
    const int Sides = 8;

    // How far the flat front of an eight-sided section lies from its centre, as a share of its radius.
    const float Flat = 0.924f;

    // Stands in for a bone on skirts and coat tails, until each vertex is given to the leg it hangs over.
    const int Hem = byte.MaxValue;

    static readonly Color Ink = Color.Hex(0x1C1A22);
    static readonly Color Brass = Color.Hex(0xF2C14E);
    static readonly Color Steel = Color.Hex(0xD5DBE2);

    readonly MeshBuilder mesh = new();

    public Mesh Body()
    {
        Trunk();
        Neckline();
        Head();
        foreach (var side in Side.Both)
        {
            Arm(side);
            Leg(side);
        }
        Accessories();
        Baggage();
        return Finish();
    }

    Mesh Finish()
    {
        var draft = mesh.Build();
        return new(Array.ConvertAll(draft.Vertices, vertex => Sunlit(Drape(vertex))), draft.Indices)
        {
            Name = build.Name,
        };
    }

    /// <summary>People are nearly all upright faces, which a high sun would leave darker than the ground.</summary>
    static Vertex Sunlit(Vertex vertex) =>
        vertex.Normal.IsNearZero ? vertex : vertex with { Normal = (vertex.Normal + Vector3.Up * 0.6f).Normalized };

    static Vertex Drape(Vertex vertex) =>
        vertex.Bone != Hem
            ? vertex
            : vertex with
            {
                Bone = (byte)BodyPart.Hips,
                SecondBone = (byte)(vertex.Position.X < 0 ? BodyPart.LeftThigh : BodyPart.RightThigh),
                SecondWeight = (byte)(235 * Scalar.Unmix(RootY, 0.9f, vertex.Position.Y)),
            };

    bool Has(Gear gear) => (look.Gear & gear) != 0;

    MeshBuilder On(BodyPart part, Color color) => mesh.Bone((int)part).Paint(color);

    static BoneWeights Joint(BodyPart from, BodyPart to, float share = 0.5f) => new((int)from, (int)to, share);

    static Section Ring(float y, float radius, float z = 0) => new(new(0, y, z), radius, radius);

    /// <summary>Skins a limb or the trunk between two heights, through the sections that lie between them.</summary>
    void Wrap(Section[] shape, int sides, float from, float to, float slack = 0)
    {
        var between = shape.Where(section => section.Centre.Y > from + 0.01f && section.Centre.Y < to - 0.01f);
        Section[] sections = [Cut(shape, from), .. between, Cut(shape, to)];
        mesh.Loft(sides, [.. sections.Select(section => Loosened(section, slack))]);
    }

    static Section Loosened(Section section, float slack) =>
        section with
        {
            RadiusX = section.RadiusX + slack,
            RadiusZ = section.RadiusZ + slack,
        };

    static Section Cut(Section[] shape, float y)
    {
        int upper = 1;
        while (upper < shape.Length - 1 && shape[upper].Centre.Y < y)
            upper++;
        var (a, b) = (shape[upper - 1], shape[upper]);
        float t = Scalar.Unmix(a.Centre.Y, b.Centre.Y, y);

        // All sections of one shape blend the same two bones.
        var skin = a.Skin!.Value with
        {
            SecondWeight = Scalar.Mix(a.Skin.Value.SecondWeight, b.Skin!.Value.SecondWeight, t),
        };
        return new(
            Vector3.Mix(a.Centre, b.Centre, t),
            Scalar.Mix(a.RadiusX, b.RadiusX, t),
            Scalar.Mix(a.RadiusZ, b.RadiusZ, t),
            skin
        );
    }
}
