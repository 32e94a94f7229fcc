using System.Runtime.InteropServices;

namespace Varno.Content.Kit;

/// <summary>
/// Builds a flat-shaded mesh from simple solids. Like a painter it holds a brush (colour, palette slot, bone) and a
/// place; every solid takes both, and a <c>using</c> scope puts both back.
/// <code>
/// var lamp = new MeshBuilder().Paint(iron).Cylinder(Vector3.Zero, radius: 0.1f, height: 4);
/// using (lamp.At(new(0, 4, 0), yaw: 45))
///     lamp.Glow(amber).Block(Vector3.Zero, new(0.5f, 0.6f, 0.5f));
/// Mesh mesh = lamp.Build();
/// </code>
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    readonly Dictionary<int, Vector2> uvs = [];
    Brush brush = new() { Placement = Matrix4x4.Identity, Color = Vector4.One };

    public int TriangleCount => indices.Count / 3;

    /// <summary>From the current place to the mesh's own space.</summary>
    public Matrix4x4 Placement => brush.Placement;

    public MeshBuilder Paint(Color color) => Dip(color, slot: 0, glows: false);

    /// <summary>Paints with a colour that shines by itself: lamps, signs, lit windows.</summary>
    public MeshBuilder Glow(Color color) => Dip(color, slot: 0, glows: true);

    /// <summary>Paints with an entry of the material's palette, darkened by a shade below 1.</summary>
    public MeshBuilder Slot(int paletteIndex, float shade = 1, bool glows = false) =>
        Dip(new Color(shade, shade, shade), paletteIndex + 1, glows);

    /// <summary>Ties what follows to a bone, and by a weight of 0 to 1 to a second one.</summary>
    public MeshBuilder Bone(int bone, int secondBone = 0, float secondWeight = 0)
    {
        brush.Skin = new BoneWeights(bone, secondBone, secondWeight);
        return this;
    }

    /// <summary>Varies the brightness from face to face by up to this fraction; 0.03 suits tiles and leaves.</summary>
    public MeshBuilder Jitter(float amount)
    {
        brush.Jitter = amount;
        return this;
    }

    /// <summary>Darkens what follows toward the height <paramref name="foot"/>, fading out over <paramref name="height"/>.</summary>
    public MeshBuilder DarkenFoot(float foot, float height, float amount = 0.3f)
    {
        brush.Foot = Vector3.Transform(new Vector3(0, foot, 0), brush.Placement).Y;
        brush.FootHeight = height;
        brush.FootShade = amount;
        return this;
    }

    /// <summary>Remembers brush and place until the scope is disposed.</summary>
    public Scope Save() => new(this);

    /// <summary>Moves and turns (in degrees) the place until the scope is disposed.</summary>
    public Scope At(Vector3 position, float yaw = 0, float pitch = 0, float roll = 0, float scale = 1) =>
        Placed(Matrix4x4.FromPose(position, Quaternion.Euler(pitch, yaw, roll), new Vector3(scale)));

    public Scope Placed(Matrix4x4 placement)
    {
        var scope = Save();
        brush.Placement = placement * brush.Placement;
        brush.Mirrored = brush.Placement.GetDeterminant() < 0;
        return scope;
    }

    public Scope Scaled(Vector3 scale) => Placed(Matrix4x4.CreateScale(scale));

    /// <summary>Builds something twice: as given, and mirrored from right to left.</summary>
    public MeshBuilder BothSides(Action<MeshBuilder> build)
    {
        using (Save())
            build(this);
        using (Scaled(new(-1, 1, 1)))
            build(this);
        return this;
    }

    /// <summary>Stamps a finished mesh, in its own colours, at the current place.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        int first = vertices.Count;
        mesh.AppendTo(vertices, indices, brush.Placement);
        for (var i = 0; i < mesh.Uvs?.Length; i++)
            uvs[first + i] = mesh.Uvs[i];
        if (brush.Skin is { } skin)
            foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices)[first..])
                skin.ApplyTo(ref vertex);
        return this;
    }

    public Mesh Build(string name = "")
    {
        var coordinates = uvs.Count == 0 ? null : new Vector2[vertices.Count];
        foreach (var (index, uv) in uvs)
            coordinates![index] = uv;
        return new Mesh([.. vertices], [.. indices], coordinates) { Name = name };
    }

    MeshBuilder Dip(Color color, int slot, bool glows)
    {
        brush.Color = color.ToVector4();
        brush.Slot = (byte)slot;
        brush.Glows = glows;
        return this;
    }

    /// <summary>Puts a builder's brush and place back when disposed.</summary>
    public readonly struct Scope(MeshBuilder builder) : IDisposable
    {
        readonly Brush saved = builder.brush;

        public void Dispose() => builder.brush = saved;
    }

    struct Brush
    {
        public Matrix4x4 Placement;
        public bool Mirrored;
        public Vector4 Color;
        public byte Slot;
        public bool Glows;
        public BoneWeights? Skin;
        public float Jitter;
        public float Foot;
        public float FootHeight;
        public float FootShade;
    }
}
