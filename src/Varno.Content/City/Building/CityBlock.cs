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
    public Mesh Mesh => field ??= Mesh.Deferred(bounds.Grown(Overhang), Build);

    public void Add(Matrix4x4 placement, Vector3 size, Action<MeshBuilder> draw)
    {
        pieces.Add((placement, draw));
        bounds = bounds.Including(Bounds.Around(new(0, size.Y / 2, 0), size).Transformed(placement));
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

/// <summary>A tree's crown, modelled about the foot of its trunk. It is an object of its own so that it can fade.</summary>
readonly record struct Treetop(Vector3 Foot, float Yaw, float Scale, Mesh Crown);
