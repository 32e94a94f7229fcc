using Varno.Content.City.Building;

namespace Varno.Content.City;

/// <summary>
/// What the city's builders noted as they worked, for content that is derived from the scenery: cover, crowds, edge
/// markers, collectibles. Read it from <see cref="CityPlan.Layout"/>; <see cref="Places.ZoneAt"/> sorts it by district.
/// </summary>
public sealed class CityLayout
{
    readonly CityDraft draft;

    internal CityLayout(CityDraft draft) => this.draft = draft;

    /// <summary>Free-standing things to hide behind.</summary>
    public IReadOnlyList<CoverPiece> Cover => draft.Cover;

    /// <summary>The ground under each seat, and the way its sitter faces. Seats are 0.6 high.</summary>
    public IReadOnlyList<Place> Seats => draft.Seats;

    /// <summary>Edges over the water that have no parapet.</summary>
    public IReadOnlyList<DropEdge> DropEdges => draft.DropEdges;

    public IReadOnlyList<OpenSpace> Squares => draft.Squares;

    /// <summary>The carriageways and the bridges.</summary>
    public IReadOnlyList<OpenSpace> Streets => draft.Streets;

    /// <summary>Every bridge and flight of stairs.</summary>
    public IReadOnlyList<Passage> Passages => draft.Passages;

    /// <summary>Clear ground before the fronts of houses, facing away from them.</summary>
    public IReadOnlyList<Place> Doorsteps => field ??= [.. draft.Doorsteps.Where(step => IsClear(step.Position, 1))];

    /// <summary>Doors of halls that the crowd comes and goes by as it does by the doorsteps; nobody lives there.</summary>
    public IReadOnlyList<Place> Entrances => draft.Entrances;

    public IReadOnlyList<Interior> Interiors => draft.Interiors;

    /// <summary>One strongroom to a district, each with a single doorway.</summary>
    public IReadOnlyList<Interior> SecretRooms => draft.SecretRooms;

    /// <summary>Floors that take some finding or climbing to reach.</summary>
    public IReadOnlyList<Vector3> Nooks => draft.Nooks;

    /// <summary>Flat roofs that can be stood on.</summary>
    public IReadOnlyList<OpenSpace> Rooftops => draft.Rooftops;

    /// <summary>Slips in the plan: things that stand in the water, across a step or in each other.</summary>
    public IReadOnlyList<string> Mistakes => draft.Mistakes;

    /// <summary>The height of the land, leaving out all that is built on it; null over water.</summary>
    public float? GroundAt(float x, float z) =>
        draft.Terrain[new Vector2(x, z)] is { IsLand: true } cell ? cell.Y : null;

    /// <summary>Whether the land round a point is level and free of scenery and traffic.</summary>
    public bool IsClear(Vector3 point, float radius) =>
        draft.Terrain.IsClear(Lot.Around(point.XZ, new(radius * 2)), Use.Scenery | Use.Building | Use.Road);

    /// <summary>Whether a point is on the land with no collider within a radius, of at most 1.2 m, of someone's chest.</summary>
    public bool HasRoom(Vector3 foot, float radius = 1) =>
        GroundAt(foot.X, foot.Z) is { } y
        && MathF.Abs(y - foot.Y) < 0.1f
        && !Solids.Touches(foot + Vector3.Up * (radius + 0.05f), radius);

    internal SolidIndex Solids => field ??= new(draft.Solids);

    /// <summary>Clear spots out of doors, on a lattice of the given spacing in metres.</summary>
    public IEnumerable<Vector3> OpenSpots(Lot within, float spacing, float radius = 1.5f)
    {
        for (var x = within.West + spacing / 2; x < within.East; x += spacing)
        for (var z = within.South + spacing / 2; z < within.North; z += spacing)
            if (GroundAt(x, z) is { } y && IsClear(new(x, y, z), radius))
                yield return new(x, y, z);
    }
}

/// <summary>A box that stands on <paramref name="Foot"/>, turned by <paramref name="Yaw"/> degrees.</summary>
public readonly record struct CoverPiece(Vector3 Foot, Vector3 Size, float Yaw)
{
    /// <summary>Low enough to shoot over.</summary>
    public bool IsLow => Size.Y <= 1.5f;
}

/// <summary>A straight edge, and the level direction in which one falls off it.</summary>
public readonly record struct DropEdge(Vector3 From, Vector3 To, Vector3 Outward);

/// <summary>A way between two pieces of land, by the ground just beyond its ends.</summary>
public readonly record struct Passage(Vector3 From, Vector3 To);

/// <summary>A level stretch to walk on.</summary>
public readonly record struct OpenSpace(string Name, Lot Lot, float Y)
{
    public Vector3 Centre => Lot.Centre.AtHeight(Y);
}

/// <summary>
/// A building to walk into. Its doors lie just outside their doorways, facing out. The shell is all that hides the
/// room: the roof and the walls above waist height, modelled about the middle of the floor.
/// </summary>
public sealed record Interior(OpenSpace Floor, float Height, IReadOnlyList<Place> Doors, Vector2 DoorSize, Mesh Shell);
