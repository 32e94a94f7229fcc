using Varno.Content.Kit;

namespace Varno.Content.City.Building;

/// <summary>A square of the city whose scenery is drawn, and culled, as one mesh.</summary>
sealed class CityBlock(string name)
{
    public const int Size = 24;

    /// <summary>Metres by which eaves, awnings and signs may stick out of the size that a piece declares.</summary>
    const float Overhang = 2;

    readonly List<(Matrix4x4 Placement, Action<MeshBuilder> Draw)> pieces = [];
    Bounds bounds = Bounds.Empty;

    public string Name => name;
    public List<Treetop> Treetops { get; } = [];
    public List<TallProp> TallProps { get; } = [];
    public Mesh Mesh => field ??= Mesh.Deferred(bounds.Grown(Overhang), Build);

    /// <summary>The merged mesh and the tall props beside it.</summary>
    public Bounds Bounds =>
        TallProps.Aggregate(
            pieces.Count > 0 ? Mesh.Bounds : Bounds.Empty,
            (all, tall) => all.Including(tall.Mesh.Bounds.Transformed(tall.Placement))
        );

    public void Add(Matrix4x4 placement, Vector3 size, Action<MeshBuilder> draw)
    {
        pieces.Add((placement, draw));
        bounds = bounds.Including(Box(size).Transformed(placement));
    }

    /// <summary>Something that may hide the player, and so is not merged: it has a mesh of its own, modelled about its foot.</summary>
    public void AddApart(Vector3 foot, float yaw, Vector3 size, Bounds[] sight, Action<MeshBuilder> draw)
    {
        var piece = $"{name} tall {TallProps.Count}";
        TallProps.Add(new(foot, yaw, sight, Mesh.Deferred(Box(size).Grown(Overhang), () => Build(piece, draw))));
    }

    static Bounds Box(Vector3 size) => Bounds.Around(new(0, size.Y / 2, 0), size);

    static Mesh Build(string name, Action<MeshBuilder> draw)
    {
        var mesh = new MeshBuilder();
        draw(mesh);
        return mesh.Build(name);
    }

    Mesh Build()
    {
        var mesh = new MeshBuilder();
        foreach (var (placement, draw) in pieces)
            using (mesh.Placed(placement))
                draw(mesh);
        return mesh.Build(name);
    }
}

/// <summary>A prop drawn apart from its block, so that it can fade; its boxes are where it may stand in the camera's way.</summary>
readonly record struct TallProp(Vector3 Foot, float Yaw, Bounds[] Sight, Mesh Mesh)
{
    public Matrix4x4 Placement => Matrix4x4.FromPose(Foot, Quaternion.Euler(0, Yaw, 0), Vector3.One);
}

/// <summary>A tree's crown, modelled about the foot of its trunk. It is an object of its own so that it can fade.</summary>
readonly record struct Treetop(Vector3 Foot, float Yaw, float Scale, Mesh Crown);
