namespace Varno.Engine.Navigation;

/// <summary>
/// A box that changes the mesh inside it. A cost must be in place when the mesh is baked, and stay there; an obstacle
/// may come later and move.
/// </summary>
public abstract class NavVolume : Component
{
    private protected NavVolume() { }

    public Vector3 Center
    {
        get;
        set
        {
            field = value;
            OnBoxChanged();
        }
    }

    public Vector3 Size
    {
        get;
        set
        {
            field = value;
            OnBoxChanged();
        }
    } = Vector3.One;

    private protected virtual void OnBoxChanged() { }

    /// <summary>The level box in the world that holds every floor it can be in the way of.</summary>
    internal Bounds Reach => Bounds.Around(Center, Size).Transformed(Object.LocalToWorld).Grown(HeightField.CellSize);

    /// <summary>Whether an agent standing on a floor, at this middle of a cell, would have the box in its way.</summary>
    internal bool IsInTheWay(Vector3 centre)
    {
        var nearest = Object.PointToWorld(Bounds.Around(Center, Size).ClosestPoint(Object.PointToLocal(centre)));
        return (nearest - centre).Flat.Length() <= HeightField.CellSize
            && MathF.Abs(nearest.Y - centre.Y) < FloorGrid.Headroom;
    }
}

/// <summary>
/// Closes the mesh under it, such as a doorway or a job's crate, for as long as it is switched on. One that the mesh
/// was baked without cuts its floors out of the tiles under it, and takes them along when it moves.
/// </summary>
public sealed class NavObstacle : NavVolume
{
    /// <summary>Where it stood when its floors were last cut out, if they were.</summary>
    [Transient]
    (Matrix4x4 Pose, Vector3 Center, Vector3 Size)? cutAt;

    internal bool IsCut
    {
        set => cutAt = value ? (Object.LocalToWorld, Center, Size) : null;
    }

    internal bool HasMovedSinceCut =>
        cutAt is var (pose, center, size) && (pose != Object.LocalToWorld || center != Center || size != Size);

    protected override void OnEnable() => NavWorld.Current.Add(this);

    protected override void OnPoseChanged() => OnBoxChanged();

    private protected override void OnBoxChanged()
    {
        if (cutAt != null)
            NavWorld.Current.NoteMaybeMoved();
    }

    protected override void OnDisable() => NavWorld.Current.Remove(this);
}

/// <summary>Makes the ground in it dearer to cross, such as a lawn or a road, so that paths go round if they can.</summary>
public sealed class NavCost : NavVolume
{
    /// <summary>What a metre here counts as; at least 1.</summary>
    public float Cost { get; set; } = 2;
}
