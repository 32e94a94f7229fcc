namespace Varno.Engine.Animation;

/// <summary>
/// Something on an object that clips can key, carried as up to four floats. There is one instance for each such
/// thing, so two tracks key the same value exactly when their paths and instances agree.
/// </summary>
sealed class KeyedValue(Type owner, Func<object, Vector4> read, Action<object, Vector4> write)
{
    public static readonly KeyedValue Position = OfObject(
        o => new(o.LocalPosition, 0),
        (o, v) => o.LocalPosition = v.AsVector3()
    );
    public static readonly KeyedValue Rotation = OfObject(
        o => o.LocalRotation.AsVector4(),
        (o, v) => o.LocalRotation = v.AsQuaternion()
    );
    public static readonly KeyedValue Scale = OfObject(
        o => new(o.LocalScale, 0),
        (o, v) => o.LocalScale = v.AsVector3()
    );
    public static readonly KeyedValue Active = new(
        typeof(SceneObject),
        o => new(((SceneObject)o).IsActiveSelf ? 1 : 0),
        (o, v) => ((SceneObject)o).SetActive(v.X > 0)
    )
    {
        IsDiscrete = true,
    };

    /// <summary>The component type that holds the value, or <see cref="SceneObject"/>.</summary>
    public Type Owner { get; } = owner;
    public Func<object, Vector4> Read { get; } = read;
    public Action<object, Vector4> Write { get; } = write;

    /// <summary>Cannot be blended: the heaviest clip decides.</summary>
    public bool IsDiscrete { get; init; }

    public object? HolderOn(SceneObject target) =>
        Owner == typeof(SceneObject) ? target : target.Components.FirstOrDefault(Owner.IsInstanceOfType);

    static KeyedValue OfObject(Func<SceneObject, Vector4> read, Action<SceneObject, Vector4> write) =>
        new(typeof(SceneObject), o => read((SceneObject)o), (o, v) => write((SceneObject)o, v));
}
