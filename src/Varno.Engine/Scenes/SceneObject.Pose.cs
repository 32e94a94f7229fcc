/*
 * Stores each object's pose relative to its parent and works out the world pose from it when
 * asked. Setters, including those that take world values, end in the local fields and call
 * InvalidatePose, which marks the object and its descendants stale and tells pose watchers. Reads
 * go through Posed, where ComputeWorldPose combines the parent's world pose with the local one,
 * climbing as far as the stale objects go. The world fields may be read directly only once Posed
 * has run, as reading Position or Rotation does.
 */
namespace Varno.Engine.Scenes;

public partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // The world pose is worked out on demand. A stale object's descendants are all stale too.
    Vector3 worldPosition;
    Quaternion worldRotation;
    Vector3 worldScale;
    bool poseIsStale = true;
    bool hasPoseWatcher;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidatePose();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            InvalidatePose();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidatePose();
        }
    }

    public Vector3 Position
    {
        get => Posed.worldPosition;
        // Under an unrotated parent at (10, 0, 0) with scale 2, setting (14, 0, 0) stores a local
        // x of (14 - 10) / 2 = 2.
        set => LocalPosition = Parent == null ? value : Parent.PointToLocal(value);
    }

    public Quaternion Rotation
    {
        get => Posed.worldRotation;
        // The inverse goes on the left because ComputeWorldPose multiplies parent by local.
        // Normalizing keeps rounding errors from building up over repeated turns.
        set => LocalRotation = (Parent == null ? value : Parent.Rotation.Inverted * value).Normalized;
    }

    /// <summary>The product of its own and its parents' scales; a rotated child is never sheared.</summary>
    public Vector3 Scale => Posed.worldScale;

    /// <summary>Degrees about x, y and z, each in [0, 360).</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalAngles
    {
        get => localRotation.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Quaternion.Look(value);
    }

    public Vector3 Right => Rotation * Vector3.UnitX;
    public Vector3 Up => Rotation * Vector3.UnitY;

    /// <summary>For row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> takes it.</summary>
    public Matrix4x4 LocalToWorld => Matrix4x4.FromPose(Position, worldRotation, worldScale);

    SceneObject Posed
    {
        get
        {
            if (poseIsStale)
                ComputeWorldPose();
            return this;
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        (localPosition, localRotation) = (position, rotation);
        // Both fields are set before this one call, so watchers see the new position and rotation
        // together.
        InvalidatePose();
    }

    public Vector3 PointToWorld(Vector3 local) => Position + worldRotation * (worldScale * local);

    public Vector3 PointToLocal(Vector3 world) => Unscale(DirectionToLocal(world - Position), worldScale);

    public Vector3 DirectionToWorld(Vector3 local) => Rotation * local;

    public Vector3 DirectionToLocal(Vector3 world) => Rotation.Inverted * world;

    /// <summary>Turns it to face a point; does nothing when it stands on the point.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        var direction = point - Position;
        if (!direction.IsNearZero)
            Rotation = Quaternion.Look(direction, up ?? Vector3.UnitY);
    }

    /// <summary>Turns it by degrees about its own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation = (localRotation * Quaternion.Euler(angles)).Normalized;

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.Around(axis, degrees);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    /// <summary>
    /// An axis with zero scale gives 0 instead of an infinity or NaN: (6, 5, 3) with scale (2, 0,
    /// 1) becomes (3, 0, 3).
    /// </summary>
    static Vector3 Unscale(Vector3 v, Vector3 scale) =>
        new(scale.X == 0 ? 0 : v.X / scale.X, scale.Y == 0 ? 0 : v.Y / scale.Y, scale.Z == 0 ? 0 : v.Z / scale.Z);

    /// <summary>
    /// SetParent calls this after linking, with values it read before, so the division uses the new
    /// parent's scale: a world scale of 6 under a parent of 2 is stored as 3.
    /// </summary>
    void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        SetPose(position, rotation);
        LocalScale = Parent == null ? scale : Unscale(scale, Parent.Scale);
    }

    void ComputeWorldPose()
    {
        poseIsStale = false;
        if (ReferenceEquals(Parent, null))
        {
            (worldPosition, worldRotation, worldScale) = (localPosition, localRotation, localScale);
            return;
        }
        worldPosition = Parent.PointToWorld(localPosition);
        // PointToWorld has just refreshed the parent, so its world fields can be read directly.
        worldRotation = Parent.worldRotation * localRotation;
        worldScale = Parent.worldScale * localScale;
    }

    private protected void InvalidatePose()
    {
        // Computing a pose computes the ancestors' first, so below a stale object nothing is fresh
        // and the walk can stop. It also means that watchers hear of the first change after a
        // read, and of no more until the pose is read again.
        if (poseIsStale)
            return;
        poseIsStale = true;
        foreach (var child in children)
            child.InvalidatePose();
        if (!hasPoseWatcher)
            return;
        foreach (var component in components)
            component.RaisePoseChanged();
    }
}
