namespace Varno.Engine.Navigation;

public enum PathStatus
{
    Complete,

    /// <summary>It ends as near to its goal as the mesh allows.</summary>
    Partial,

    /// <summary>An end is not near the mesh; there are no corners.</summary>
    Invalid,
}

/// <summary>A way across the mesh as straight legs. One path may be refilled, stored and handed to any agent.</summary>
public sealed class NavPath
{
    public PathStatus Status { get; internal set; } = PathStatus.Invalid;

    /// <summary>From the start to the end, both included.</summary>
    public ListView<Vector3> Corners => new(Points);

    public float Length => LengthFrom(0);

    internal List<Vector3> Points { get; } = [];

    /// <summary>For each corner, the link that leads from it to the next, if any.</summary>
    internal List<NavLink?> Links { get; } = [];

    public void CopyFrom(NavPath other)
    {
        Clear();
        Status = other.Status;
        Points.AddRange(other.Points);
        Links.AddRange(other.Links);
    }

    public void Clear()
    {
        Status = PathStatus.Invalid;
        Points.Clear();
        Links.Clear();
    }

    internal void Add(Vector3 corner, NavLink? linkOnward = null)
    {
        Points.Add(corner);
        Links.Add(linkOnward);
    }

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < Points.Count; i++)
            length += Vector3.Distance(Points[i - 1], Points[i]);
        return length;
    }
}
