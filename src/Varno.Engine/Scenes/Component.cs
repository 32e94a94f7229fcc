using System.Diagnostics.CodeAnalysis;

namespace Varno.Engine.Scenes;

/// <summary>
/// Something attached to an object. It needs a constructor without arguments, because instantiating copies it field
/// by field (see <see cref="TransientAttribute"/>).
/// </summary>
public abstract class Component : EngineObject
{
    bool enabled = true;
    bool hasHeardOfDestruction;

    protected Component() => Kind = ComponentKind.Of(GetType());

    public SceneObject Object { get; private set; } = null!;

    /// <summary>Its own switch, whatever its object's says.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (ReferenceEquals(Object, null))
                return;
            if (Kind.ShapesUi)
                Object.uiParts = null;
            Refresh();
        }
    }

    /// <summary>Whether it is enabled on an active object: true from the enable step to the disable step.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether its creation step has run.</summary>
    public bool IsCreated { get; private set; }

    public Vector3 Position
    {
        get => Object.Position;
        set => Object.Position = value;
    }

    public Quaternion Rotation
    {
        get => Object.Rotation;
        set => Object.Rotation = value;
    }

    internal ComponentKind Kind { get; }

    public bool HasTag(Tag tag) => Object.HasTag(tag);

    public T? Get<T>()
        where T : class => Object.Get<T>();

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => Object.TryGet(out component);

    public T Require<T>()
        where T : class => Object.Require<T>();

    public T? GetInParents<T>()
        where T : class => Object.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Object.GetInChildren<T>(includeInactive);

    /// <summary>Destroys this component alone, at the end of the frame in which the scaled delay ends.</summary>
    public void DestroyComponent(float delay = 0) => Destruction.Current.Schedule(this, delay);

    public override string ToString() =>
        ReferenceEquals(Object, null) ? GetType().Name : $"{Object.Path} ({GetType().Name})";

    /// <summary>Runs once, when its object is first active, even if the component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only if <see cref="OnCreate"/> has.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// The world pose was changed for the first time since it was last read. Only take note here, and read the
    /// pose later: the tree is in the middle of the change.
    /// </summary>
    protected virtual void OnPoseChanged() { }

    protected virtual void OnLayerChanged() { }

    /// <summary>Its object or an ancestor got another parent or another place among its siblings.</summary>
    protected virtual void OnHierarchyChanged() { }

    internal void AttachTo(SceneObject owner)
    {
        if (!ReferenceEquals(Object, null))
            throw new InvalidOperationException($"{this} cannot be added to {owner} as well.");
        Object = owner;
        OnAttached();
    }

    internal void Refresh()
    {
        CreateIfDue();
        UpdateRunning();
    }

    internal void CreateIfDue()
    {
        if (IsCreated || !Object.IsActive || hasHeardOfDestruction)
            return;
        IsCreated = true;
        Guarded(this, static component => component.OnCreate());
    }

    internal virtual void UpdateRunning()
    {
        var shouldRun = IsCreated && enabled && Object.IsActive && !hasHeardOfDestruction;
        if (IsRunning == shouldRun)
            return;
        IsRunning = shouldRun;
        OnRunningChanged();
        if (shouldRun)
            Guarded(this, static component => component.OnEnable());
        else
            Guarded(this, static component => component.OnDisable());
    }

    internal void RaisePoseChanged()
    {
        if (IsRunning && Kind.WatchesPose)
            OnPoseChanged();
    }

    internal void RaiseLayerChanged()
    {
        if (IsRunning)
            Guarded(this, static component => component.OnLayerChanged());
    }

    internal void RaiseHierarchyChanged()
    {
        if (IsRunning)
            Guarded(this, static component => component.OnHierarchyChanged());
    }

    internal void RaiseDestroy()
    {
        if (hasHeardOfDestruction)
            return;
        hasHeardOfDestruction = true;
        UpdateRunning();
        if (IsCreated)
            Guarded(this, static component => component.OnDestroy());
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal override void DestroyAtOnce()
    {
        RaiseDestroy();
        Object.Detach(this);
        MarkDestroyed();
    }

    /// <summary>Runs a callback; an exception is logged with the component's path and the frame goes on.</summary>
    internal static void Guarded<T>(T component, Action<T> callback)
        where T : Component => Guarded(component, callback, static (target, call) => call(target));

    internal static void Guarded<T, TArgument>(T component, TArgument argument, Action<T, TArgument> callback)
        where T : Component
    {
        try
        {
            callback(component, argument);
        }
        catch (Exception e)
        {
            Log.Error(e, component);
        }
    }

    private protected virtual void OnAttached() { }

    private protected virtual void OnRunningChanged() { }
}
