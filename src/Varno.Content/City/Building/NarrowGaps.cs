using Varno.Game.Player.Movement;

namespace Varno.Content.City.Building;

/// <summary>
/// Shuts every gap between two solids that is too narrow for a person, with a solid as high as the lower of the two.
/// A player pressed into such a gap wedges there instead of sliding along, and the navigation would lead people into it.
/// </summary>
public static class NarrowGaps
{
    /// <summary>The player's width; a gap of this or less is shut.</summary>
    public const float Narrowest = PlayerMovement.capsuleRadius * 2;

    /// <summary>A solid whose top is this far above the ground or less is walked over, metres.</summary>
    public const float Lip = 0.25f;

    /// <summary>A solid whose foot is this far above the ground or more is walked under, metres.</summary>
    public const float Headroom = PlayerMovement.standHeight;

    const float Touching = 0.01f; // metres
    const float Thinnest = 0.2f; // metres, the width of a solid that shuts a gap between two corners
    const float Overlap = 0.05f; // metres that a new solid reaches into each of the two
    const int Rounds = 6; // a new solid may leave a narrow gap of its own to the next one

    /// <summary>Adds solids to shut the gaps, also those to <paramref name="others"/>, which stand in the city too.</summary>
    internal static void Close(CityDraft draft, IReadOnlyList<Solid> others)
    {
        float? groundAt(Vector2 point) => draft.Terrain[point] is { IsLand: true } cell ? cell.Y : null;
        var feet = draft.Solids.Concat(others).Where(IsUpright).Select(solid => new Footprint(solid)).ToList();
        var fresh = feet;
        for (var round = 0; round < Rounds && fresh.Count > 0; round++)
        {
            fresh = [.. Fillers(feet, fresh, groundAt).Select(solid => new Footprint(solid) { IsFiller = true })];
            draft.Solids.AddRange(fresh.Select(foot => foot.Solid));
            feet.AddRange(fresh);
        }
    }

    /// <summary>
    /// The gap between two solids where it is narrower than somebody of that width and height, and the ground under it.
    /// </summary>
    public static (float Width, Vector3 Middle)? NarrowGap(
        Footprint a,
        Footprint b,
        Func<Vector2, float?> groundAt,
        float narrowest = Narrowest,
        float headroom = Headroom
    )
    {
        if (
            !a.IsNear(b, narrowest)
            || a.Gap(b) is not ({ } width, var from, var to)
            || width <= Touching
            || width >= narrowest
        )
            return null;
        var middle = (from + to) / 2;
        if (groundAt(middle) is not { } ground || !a.Blocks(ground, headroom) || !b.Blocks(ground, headroom))
            return null;
        return (width, middle.AtHeight(ground));
    }

    /// <summary>What shuts the narrow gaps that the fresh footprints leave to any footprint, each pair once.</summary>
    static IEnumerable<Solid> Fillers(List<Footprint> feet, List<Footprint> fresh, Func<Vector2, float?> groundAt)
    {
        var isFresh = fresh.ToHashSet();
        var byWest = feet.OrderBy(foot => foot.Min.X).ToList();
        for (var i = 0; i < byWest.Count; i++)
        for (var j = i + 1; j < byWest.Count && byWest[j].Min.X <= byWest[i].Max.X + Narrowest; j++)
            if (
                (isFresh.Contains(byWest[i]) || isFresh.Contains(byWest[j]))
                && !(byWest[i].IsFiller && byWest[j].IsFiller)
                && NarrowGap(byWest[i], byWest[j], groundAt) is { Middle: var middle }
            )
                yield return Filler(byWest[i], byWest[j], middle.Y);
    }

    static Solid Filler(Footprint a, Footprint b, float ground)
    {
        var (width, from, to) = a.Gap(b)!.Value;
        var across = (to - from) / width;
        var along = new Vector2(across.Y, -across.X);
        var (first, last) = Intersect(a.Spread(along), b.Spread(along));
        var middle = Vector2.Dot((from + to) / 2, along);
        // Where the two only face each other in part, the nearest points lie at an end of that part.
        (first, last) = (MathF.Min(first, middle - Thinnest / 2), MathF.Max(last, middle + Thinnest / 2));
        var centre = across * Vector2.Dot((from + to) / 2, across) + along * (first + last) / 2;
        var lower = a.Top < b.Top ? a : b;
        var size = new Vector3(last - first, lower.Top - ground, width + Overlap * 2);
        // Those that lie along the axes share their colliders' objects.
        var yaw = MathF.Round(new Vector3(across.X, 0, across.Y).Yaw, 2);
        if (yaw % 90 == 0)
            (size, yaw) = (yaw % 180 == 0 ? size : new(size.Z, size.Y, size.X), 0);
        return new(centre.AtHeight(ground + size.Y / 2), size, Quaternion.Euler(0, yaw, 0), lower.Solid.Layer);
    }

    static (float, float) Intersect((float Min, float Max) a, (float Min, float Max) b) =>
        (MathF.Max(a.Min, b.Min), MathF.Min(a.Max, b.Max));

    static bool IsUpright(Solid solid) => Vector3.Transform(Vector3.Up, solid.Rotation).Y > 0.999f;
}

/// <summary>An upright solid seen from above: four corners, and how high it reaches.</summary>
public sealed class Footprint
{
    internal Footprint(Solid solid)
        : this(solid.Centre, solid.Size, solid.Rotation) => Solid = solid;

    /// <summary>A box about its centre, turned only about the vertical.</summary>
    public Footprint(Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var half = size / 2;
        Corners =
        [
            .. new[] { (-1, -1), (1, -1), (1, 1), (-1, 1) }.Select(corner =>
                (centre + Vector3.Transform(new(half.X * corner.Item1, 0, half.Z * corner.Item2), rotation)).XZ
            ),
        ];
        (Bottom, Top) = (centre.Y - half.Y, centre.Y + half.Y);
        (Min, Max) = (Corners.Aggregate(Vector2.Min), Corners.Aggregate(Vector2.Max));
    }

    internal Solid Solid { get; }

    /// <summary>It was made to shut a gap.</summary>
    internal bool IsFiller { get; init; }
    public Vector2[] Corners { get; }
    public float Bottom { get; }
    public float Top { get; }
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    /// <summary>Whether it stands in the way of somebody on that ground.</summary>
    public bool Blocks(float ground, float headroom) => Top > ground + NarrowGaps.Lip && Bottom < ground + headroom;

    public bool IsNear(Footprint other, float reach) =>
        other.Min.X <= Max.X + reach
        && Min.X <= other.Max.X + reach
        && other.Min.Y <= Max.Y + reach
        && Min.Y <= other.Max.Y + reach;

    /// <summary>The least distance to another footprint and the two points that are that far apart, or none if they overlap.</summary>
    public (float Width, Vector2 From, Vector2 To)? Gap(Footprint other)
    {
        if (!IsApart(other) && !other.IsApart(this))
            return null;
        var (fromHere, fromThere) = (Nearest(Corners, other.Corners), Nearest(other.Corners, Corners));
        return fromHere.Width <= fromThere.Width ? fromHere : (fromThere.Width, fromThere.To, fromThere.From);
    }

    /// <summary>Its extent along a level direction, measured from the origin.</summary>
    public (float Min, float Max) Spread(Vector2 direction)
    {
        var along = Corners.Select(corner => Vector2.Dot(corner, direction)).ToList();
        return (along.Min(), along.Max());
    }

    // One of its own sides separates it from the other: the corners of the other all lie beyond it.
    bool IsApart(Footprint other)
    {
        for (var side = 0; side < 4; side++)
        {
            var (start, end) = (Corners[side], Corners[(side + 1) % 4]);
            var outward = new Vector2(end.Y - start.Y, start.X - end.X);
            var inner = Vector2.Dot(Corners[(side + 2) % 4] - start, outward);
            if (other.Corners.All(corner => Vector2.Dot(corner - start, outward) * inner <= 0))
                return true;
        }
        return false;
    }

    static (float Width, Vector2 From, Vector2 To) Nearest(Vector2[] corners, Vector2[] sides)
    {
        var best = (Width: float.MaxValue, From: Vector2.Zero, To: Vector2.Zero);
        foreach (var corner in corners)
            for (var side = 0; side < 4; side++)
            {
                var (start, end) = (sides[side], sides[(side + 1) % 4]);
                var along = end - start;
                var share = Scalar.Clamp01(Vector2.Dot(corner - start, along) / along.LengthSquared());
                var nearest = start + along * share;
                if (Vector2.Distance(corner, nearest) < best.Width)
                    best = (Vector2.Distance(corner, nearest), corner, nearest);
            }
        return best;
    }
}
