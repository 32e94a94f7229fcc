namespace Varno.Engine.Navigation;

/// <summary>Questions to the navigation mesh. In a scene without one, every answer is no.</summary>
public static class Nav
{
    /// <summary>How far the end of a path may lie from the mesh, in metres.</summary>
    internal const float Reach = 12;

    /// <summary>The point of the mesh that is nearest, if there is one within so many metres.</summary>
    public static bool Nearest(Vector3 point, float within, out Vector3 nearest, NavAreas areas = NavAreas.All)
    {
        var spot = NavWorld.Current.Graph?.Nearest(point, within, areas);
        nearest = spot?.Position ?? default;
        return spot != null;
    }

    /// <summary>
    /// Fills the list with the mesh's floors over or under a point, lowest first. Stairs and slopes join one floor to
    /// the next, which <see cref="IsClear"/> walks; a ledge's edge does not.
    /// </summary>
    public static void FloorsOver(Vector3 point, List<Vector3> floors, NavAreas areas = NavAreas.All)
    {
        floors.Clear();
        if (NavWorld.Current.Graph is not { } graph)
            return;
        using var spots = Scratch<Spot>.Rent();
        graph.FloorsOver(point.XZ, areas, spots.List);
        foreach (var spot in spots.List)
            floors.Add(spot.Position);
    }

    /// <summary>The nearest point on the mesh's rim, and the level direction from there into the mesh.</summary>
    public static bool ClosestEdge(Vector3 point, out Vector3 edge, out Vector3 inward, NavAreas areas = NavAreas.All)
    {
        (edge, inward) = (default, default);
        return NavWorld.Current.Graph is { } graph
            && graph.Nearest(point, Reach, areas) is { } spot
            && graph.ClosestEdge(spot, areas, out edge, out inward);
    }

    /// <summary>Whether one can walk straight from a point to below or above another, and where the walk ends.</summary>
    public static bool IsClear(Vector3 from, Vector3 to, out Vector3 end, NavAreas areas = NavAreas.All)
    {
        end = from;
        if (NavWorld.Current.Graph is not { } graph || graph.Nearest(from, Reach, areas) is not { } spot)
            return false;
        var isClear = graph.Walk(ref spot, to.XZ, areas);
        end = spot.Position;
        return isClear;
    }

    /// <summary>Refills the path; false if it is invalid.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path, NavAreas areas = NavAreas.All)
    {
        path.Clear();
        if (NavWorld.Current.Graph is { } graph && graph.Nearest(from, Reach, areas) is { } start)
            graph.FindPath(start, to, areas, path);
        return path.Status != PathStatus.Invalid;
    }

    public static NavPath FindPath(Vector3 from, Vector3 to, NavAreas areas = NavAreas.All)
    {
        var path = new NavPath();
        FindPath(from, to, path, areas);
        return path;
    }
}
