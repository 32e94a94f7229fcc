using Varno.Engine.Physics.Geometry;
using Varno.Engine.Physics.Simulation;

namespace Varno.Engine.Physics;

/// <summary>
/// A shape that blocks bodies and casts or, as a trigger, only notices what enters it. It belongs to the nearest
/// <see cref="Physics.Body"/> on or above its object; with none it stands fast, though it may be moved by its object.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    public bool IsTrigger
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>None means a friction of 0.6 and no bounce.</summary>
    public SurfaceMaterial? Material { get; set; }

    /// <summary>The body this collider moves with, if any.</summary>
    public Body? Body
    {
        get
        {
            for (var holder = Object; holder != null; holder = holder.Parent)
            {
                if (holder.Get<Body>() is { Enabled: true } body)
                    return body;
            }
            return null;
        }
    }

    /// <summary>The box around the shape in world space, whether or not the collider is on.</summary>
    public Bounds Bounds => WorldShape().Bounds;

    /// <summary>The point of the shape (for a mesh, of its box) nearest to <paramref name="point"/>; itself if inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var shape = WorldShape();
        var offset = shape.OffsetTo(point);
        float length = offset.Length();
        return length <= shape.Radius ? point : point - offset * (1 - shape.Radius / length);
    }

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool CastRay(Ray ray, out Hit hit, float distance = float.PositiveInfinity)
    {
        var probe = new Probe(Convex.Sphere(ray.Origin, 0), ray.Direction, distance);
        if (Proxy != null)
        {
            PhysicsSystem.Current.Colliders.Refresh();
            probe.Visit(Proxy);
        }
        hit = probe.Nearest;
        return probe.HasHit;
    }

    /// <summary>
    /// Stops (or, given false, restores) contacts and trigger events between the two. Switching either off forgets it.
    /// </summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        if (Ignores(other) == ignore)
            return;
        SetIgnored(other, ignore);
        other.SetIgnored(this, ignore);
    }

    public bool Ignores(Collider other) => ignored != null && ignored.Contains(other);

    /// <summary>Appends the surface in world space, three corners a triangle, clockwise as seen from outside.</summary>
    public virtual void AppendTriangles(List<Vector3> corners) => Tessellation.Append(WorldShape(), corners);

    [Transient]
    HashSet<Collider>? ignored;

    /// <summary>Its presence in the simulation while it is on.</summary>
    [field: Transient]
    internal ColliderProxy? Proxy { get; private set; }

    [Transient]
    ColliderProxy? formerProxy;

    /// <summary>Whether it has ever moved or changed size while on.</summary>
    [field: Transient]
    internal bool HasMoved { get; set; }

    /// <summary>The shape in world space; for a mesh, the box around it.</summary>
    internal abstract Convex WorldShape();

    /// <summary>The triangles that stand in for <see cref="WorldShape"/>, if any.</summary>
    internal virtual TriangleShell? WorldShell() => null;

    private protected Vector3 WorldCenter => Object.PointToWorld(Center);
    private protected Vector3 WorldScale => Vector3.Abs(Object.Scale);

    protected override void OnEnable() => Proxy = PhysicsSystem.Current.Colliders.Add(this, formerProxy);

    protected override void OnDisable()
    {
        Proxy?.Retire();
        (formerProxy, Proxy) = (Proxy, null);
        if (ignored == null)
            return;
        foreach (var other in ignored)
            other.SetIgnored(this, false);
        ignored.Clear();
    }

    protected override void OnPoseChanged() => Proxy?.Invalidate();

    protected override void OnLayerChanged() => Proxy?.Invalidate();

    private protected void Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Proxy?.Invalidate();
        Proxy?.Body?.InvalidateMass();
    }

    void SetIgnored(Collider other, bool ignore)
    {
        if (ignore)
            (ignored ??= []).Add(other);
        else
            ignored?.Remove(other);
        Proxy?.Invalidate();
    }
}
