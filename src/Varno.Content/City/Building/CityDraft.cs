using Varno.Content.Kit;

namespace Varno.Content.City.Building;

/// <summary>The city while it is being laid out: its land, what is to be drawn, what is solid, and the notes on it.</summary>
sealed class CityDraft
{
    readonly SortedDictionary<(int X, int Z), CityBlock> blocks = [];

    public Terrain Terrain { get; } = new();
    public List<Solid> Solids { get; } = [];
    public List<CoverPiece> Cover { get; } = [];
    public List<Place> Seats { get; } = [];
    public List<DropEdge> DropEdges { get; } = [];
    public List<OpenSpace> Squares { get; } = [];
    public List<OpenSpace> Streets { get; } = [];
    public List<OpenSpace> Rooftops { get; } = [];
    public List<Place> Doorsteps { get; } = [];
    public List<Passage> Passages { get; } = [];
    public List<Interior> Interiors { get; } = [];
    public List<Interior> SecretRooms { get; } = [];
    public List<Vector3> Nooks { get; } = [];
    public List<Place> Entrances { get; } = [];
    public List<Turner> Turners { get; } = [];
    public List<string> Mistakes { get; } = [];

    public IEnumerable<CityBlock> Blocks => blocks.Values;

    public CityBlock BlockAt(Vector3 point)
    {
        var key = (X: (int)MathF.Floor(point.X / CityBlock.Size), Z: (int)MathF.Floor(point.Z / CityBlock.Size));
        if (!blocks.TryGetValue(key, out var block))
            blocks[key] = block = new CityBlock($"Block {key.X},{key.Z}");
        return block;
    }

    /// <summary>Notes something to draw later about its foot. It must keep within a box of the given size on that foot.</summary>
    public void Draw(Vector3 foot, float yaw, Vector3 size, Action<MeshBuilder> draw) =>
        BlockAt(foot).Add(Matrix4x4.FromPose(foot, Quaternion.Euler(0, yaw, 0), Vector3.One), size, draw);

    /// <summary>Notes something to draw apart from the rest of its block, as a <see cref="TallProp"/>.</summary>
    public void DrawApart(Vector3 foot, float yaw, Vector3 size, Bounds[] sight, Action<MeshBuilder> draw) =>
        BlockAt(foot).AddApart(foot, yaw, size, sight, draw);

    /// <summary>Adds a collider that stands on a foot.</summary>
    public void Block(Vector3 foot, Vector3 size, Layer layer, float yaw = 0) =>
        Solids.Add(Solid.Standing(foot, size, layer, yaw));

    /// <summary>Adds a collider whose top runs straight from the middle of one end to that of the other.</summary>
    public void Ramp(Vector3 from, Vector3 to, float width, float thickness, Layer layer) =>
        Solids.Add(Solid.Ramp(from, to, width, thickness, layer));
}

/// <summary>The turning part of a prop where it stands, and how that copy is painted.</summary>
readonly record struct Turner(Place Foot, Turning Part, Finish Finish);

/// <summary>A box collider to be.</summary>
readonly record struct Solid(Vector3 Centre, Vector3 Size, Quaternion Rotation, Layer Layer)
{
    /// <summary>A box that stands on a foot. A quarter turn swaps its sides, so that it lies along the axes.</summary>
    public static Solid Standing(Vector3 foot, Vector3 size, Layer layer, float yaw = 0)
    {
        if (yaw % 90 == 0)
            (size, yaw) = (yaw % 180 == 0 ? size : new(size.Z, size.Y, size.X), 0);
        return new(foot + new Vector3(0, size.Y / 2, 0), size, Quaternion.Euler(0, yaw, 0), layer);
    }

    /// <summary>A box whose top runs straight from the middle of one end to that of the other.</summary>
    public static Solid Ramp(Vector3 from, Vector3 to, float width, float thickness, Layer layer)
    {
        var along = to - from;
        var rotation = Quaternion.Euler(
            -float.RadiansToDegrees(MathF.Atan2(along.Y, along.Flat.Length())),
            along.Yaw,
            0
        );
        var centre = (from + to) / 2 - Vector3.Transform(Vector3.Up, rotation) * thickness / 2;
        return new(centre, new(width, thickness, along.Length()), rotation, layer);
    }
}
