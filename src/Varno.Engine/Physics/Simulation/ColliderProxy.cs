using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics.Simulation;

/// <summary>
/// A collider's place in the simulation, from being switched on until being switched off. One that comes back gets a
/// new id, and so meets its neighbours anew; it keeps its proxy once the tables have let go of the old id.
/// </summary>
sealed class ColliderProxy(Collider collider, ColliderIndex index)
{
    public const int Unindexed = -1;

    public Convex Shape;
    public Bounds Box;
    public int Group = Unindexed;
    public int Leaf;

    /// <summary>Moved, reshaped or new since the triggers last looked.</summary>
    public bool HasChanged;

    /// <summary>Which physics callbacks its objects have, as of this step.</summary>
    public Callbacks Listeners;
    public int ListenersStep = -1;

    /// <summary>
    /// A box around it in which <see cref="ColliderIndex.NearBoxOf"/> found these groups empty, and the count of
    /// changes to the trees at the time.
    /// </summary>
    public Bounds EmptyAround;
    public ulong EmptyGroups;
    public long EmptySince;

    bool isStale;
    int retiredAt;

    public Collider Collider => collider;
    public uint Id { get; private set; }
    public bool IsRetired { get; private set; }

    /// <summary>Whether a step has settled since it was retired, which drops it from every contact and trigger pair.</summary>
    public bool IsLetGo => IsRetired && retiredAt < index.Steps;
    public bool IsTrigger => Group >= Groups.Layers;
    public int Layer => Group % Groups.Layers;
    public BodyProxy? Body { get; private set; }
    public TriangleShell? Shell { get; private set; }

    public bool HasMoved => collider.HasMoved;

    /// <summary>Its body, if physics moves that.</summary>
    public BodyProxy? Mover => Body is { IsDynamic: true } ? Body : null;

    public SurfaceMaterial Material => collider.Material ?? SurfaceMaterial.Default;

    public void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        index.QueueRefresh(this);
    }

    /// <summary>Takes a place among the colliders under a new id, as if it had never been there.</summary>
    public void Enter(uint id)
    {
        Id = id;
        (IsRetired, HasChanged, isStale, Group, Body, ListenersStep) = (false, false, false, Unindexed, null, -1);
        EmptyGroups = 0;
        Invalidate();
    }

    public void Retire()
    {
        IsRetired = HasChanged = true;
        retiredAt = index.Steps;
        Body?.Detach(this);
        index.Remove(this);
    }

    /// <summary>Catches up with the collider and its object.</summary>
    public void Refresh()
    {
        isStale = false;
        Shape = collider.WorldShape();
        var box = Shape.Bounds;
        collider.HasMoved |= Group != Unindexed && box != Box;
        Box = box;
        SetBody(collider.Body.OrNull()?.Proxy);
        Shell = collider.IsTrigger || Mover != null ? null : collider.WorldShell();
    }

    /// <summary>Whether anything but their layers keeps the two from touching or noticing each other.</summary>
    public bool IsBlindTo(ColliderProxy other) =>
        other == this || (Body != null && Body == other.Body) || collider.Ignores(other.Collider);

    public bool CanTouch(ColliderProxy other) =>
        !IsBlindTo(other) && (Body?.Assembly == null || Body.Assembly != other.Body?.Assembly);

    public bool Overlaps(in Convex shape)
    {
        if (Shell == null)
            return Gap.Overlap(shape, Shape);
        foreach (int triangle in Shell.Near(shape.Bounds, index.TriangleScratch))
        {
            if (Gap.Overlap(shape, Shell[triangle]))
                return true;
        }
        return false;
    }

    /// <inheritdoc cref="Sweep.Meets"/>
    public bool IsMetBy(in Convex moving, Vector3 direction, float reach, out Gap touch) =>
        Shell != null
            ? Shell.IsMetBy(moving, direction, reach, out touch)
            : Sweep.Meets(moving, direction, reach, Shape, out touch);

    void SetBody(BodyProxy? body)
    {
        if (Body == body)
            return;
        Body?.Detach(this);
        Body = body;
        Body?.Attach(this);
    }
}
