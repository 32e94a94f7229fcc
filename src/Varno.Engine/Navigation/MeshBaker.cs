using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Varno.Engine.Navigation;

/// <summary>Colliders to height field to floors to tiles. The tiles of a scene that was baked before are used again.</summary>
static class MeshBaker
{
    /// <summary>The shares of a bake's time that the height field and the floors take; the tiles take the rest.</summary>
    const float FieldShare = 0.4f,
        FloorsShare = 0.3f;

    static readonly ConcurrentDictionary<string, Tile[]> baked = [];

    public static NavGraph Bake(NavSurface surface)
    {
        var survey = Survey.Of(surface, surface.Object.Scene!.Roots, root => root.IsActive);
        return new NavGraph(survey.IsEmpty ? [] : baked.GetOrAdd(survey.Key, _ => MakeTiles(survey)), survey.Volumes);
    }

    /// <summary>
    /// Bakes the surface among roots that are not placed yet, so that the first query finds its tiles made. Null where
    /// there is no surface, or its tiles are made already.
    /// </summary>
    public static NavBake? BakeAhead(IReadOnlyList<SceneObject> roots, bool inBackground)
    {
        var surface = roots
            .Where(root => root.IsActiveSelf)
            .Select(root => root.GetInChildren<NavSurface>())
            .FirstOrDefault(found => found != null);
        if (surface == null)
            return null;
        var survey = Survey.Of(surface, roots, root => root.IsActiveSelf);
        if (survey.IsEmpty || baked.ContainsKey(survey.Key))
            return null;
        return new NavBake(progress => baked.TryAdd(survey.Key, MakeTiles(survey, progress)), inBackground);
    }

    static Tile[] MakeTiles(Survey survey, Action<float>? report = null)
    {
        var (corners, shapes, volumes, limits) = (survey.Corners, survey.Shapes, survey.Volumes, survey.Limits);
        var cells = limits.Size.XZ / HeightField.CellSize;
        var field = new HeightField(limits.Min.XZ, Scalar.CeilToInt(cells.X), Scalar.CeilToInt(cells.Y));
        for (var i = 0; i < shapes.Count; i++)
        {
            var shapeCorners = CollectionsMarshal.AsSpan(corners)[shapes[i]];
            var bounds = Bounds.Empty;
            foreach (var corner in shapeCorners)
                bounds = bounds.Including(corner);
            if (bounds.Intersects(limits))
                field.AddConvex(shapeCorners);
            report?.Invoke(FieldShare * i / shapes.Count);
        }

        // Obstacles come last, so that one standing on costly ground still closes it.
        var floors = new FloorGrid(field);
        foreach (var (index, volume) in volumes.Index().OrderBy(entry => entry.Item is NavObstacle))
            floors.Mark(volume, (short)index);
        report?.Invoke(FieldShare + FloorsShare);
        return new Tiler(floors).Cover();
    }
}
