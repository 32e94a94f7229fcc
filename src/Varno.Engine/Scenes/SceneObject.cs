namespace Varno.Engine.Scenes;

/// <summary>A named, posed node of a scene's tree that holds components.</summary>
public partial class SceneObject : EngineObject
{
    readonly List<SceneObject> children = [];

    internal SceneObject(string name) => Name = name;

    public string Name { get; set; }
    public Tag Tag { get; set; }

    public Layer Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            for (var i = 0; i < components.Count; i++)
                components[i].RaiseLayerChanged();
        }
    }

    /// <summary>Promises that it never moves, so that it can be baked and batched.</summary>
    public bool IsStatic { get; set; }

    /// <summary>The scene it lives in; null in a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Whether it is in a scene rather than in a template.</summary>
    public bool IsLive => Scene != null;

    /// <summary>Its own switch, whatever its parents' say.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>Whether it is live and it and all its parents are switched on.</summary>
    public bool IsActive { get; private set; }

    public SceneObject? Parent { get; private set; }
    public SceneObject Root => Parent == null ? this : Parent.Root;
    public ListView<SceneObject> Children => new(children);
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Its place among its parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            RaiseHierarchyChanged();
        }
    }

    List<SceneObject>? Siblings => Parent == null ? Scene?.RootList : Parent.children;

    /// <summary>Makes an empty live object at its parent's origin, or at the world's in the active scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        created.Enter(parent);
        return created;
    }

    public bool HasTag(Tag tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active || IsDestroyed)
            return;
        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves it under another object, or to the top of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNull();
        if (ReferenceEquals(parent, Parent) || IsDestroyed)
            return;
        if (parent != null && (parent.IsWithin(this) || parent.IsLive != IsLive))
            throw new InvalidOperationException($"{Path} cannot be put under {parent.Path}.");

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Siblings?.Remove(this);
        Link(parent, parent == null ? Scene : parent.Scene);
        if (keepWorldPose)
            SetWorldPose(position, rotation, scale);
        InvalidatePose();
        RaiseHierarchyChanged();
        RefreshActivity();
    }

    /// <summary>Whether it is the other object or one of its descendants.</summary>
    public bool IsWithin(SceneObject ancestor)
    {
        for (var node = this; !ReferenceEquals(node, null); node = node.Parent)
            if (ReferenceEquals(node, ancestor))
                return true;
        return false;
    }

    /// <summary>The descendant at a path such as "Armature/RootJoint", active or not.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (!name.SequenceEqual(child.Name))
                continue;
            var found = slash < 0 ? child : child.Find(path[(slash + 1)..]);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The descendant at a path that the content must have.</summary>
    public SceneObject At(string path) =>
        Find(path).OrNull() ?? throw new InvalidOperationException($"{Path} has no child \"{path}\".");

    /// <summary>The first descendant of that name at any depth, active or not.</summary>
    public SceneObject? FindDeep(string name)
    {
        foreach (var child in children)
        {
            var found = child.Name == name ? child : child.FindDeep(name);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Itself and all its descendants, depth first.</summary>
    public List<SceneObject> Tree()
    {
        List<SceneObject> nodes = [];
        CollectTree(nodes);
        return nodes;
    }

    /// <summary>Moves it to the top of the scene that outlives all loads.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        Siblings?.Remove(this);
        Link(null, Stage.Persistent);
    }

    /// <summary>Destroys it with its children at the end of the frame in which the scaled delay ends.</summary>
    public void Destroy(float delay = 0) => Destruction.Current.Schedule(this, delay);

    public override string ToString() => Path;

    /// <summary>Puts a detached tree into the world and runs its creation and enable steps.</summary>
    internal void Enter(SceneObject? parent)
    {
        parent = parent.OrNull();
        Link(parent, parent == null ? Stage.Active : parent.Scene);
        InvalidatePose();
        RefreshActivity();
    }

    internal void Link(SceneObject? parent, Scene? scene)
    {
        Parent = parent;
        if (Scene != scene)
            MoveTreeTo(scene);
        Siblings?.Add(this);
    }

    /// <summary>Brings the tree's activity up to date, gathering the components that must hear of it.</summary>
    internal void UpdateActivity(List<Component> affected)
    {
        var active = IsLive && IsActiveSelf && (Parent == null || Parent.IsActive);
        if (active == IsActive)
            return;
        IsActive = active;
        affected.AddRange(components);
        foreach (var child in children)
            child.UpdateActivity(affected);
    }

    internal override void DestroyAtOnce()
    {
        if (IsDestroyed)
            return;
        // Borrowed lists, since a fight destroys a shot or a grenade every few frames.
        using var doomed = Scratch<SceneObject>.Rent();
        CollectTree(doomed.List);
        foreach (var node in doomed.List)
            node.IsDoomed = true;
        SetActive(false);
        using (var components = Scratch<Component>.Rent())
        {
            CollectInChildren(components.List, includeInactive: true);
            foreach (var component in components.List)
                component.RaiseDestroy();
        }

        // The callbacks may have rescued some children and added others.
        Siblings?.Remove(this);
        foreach (var node in doomed.List)
            node.IsDoomed = node.IsWithin(this);
        doomed.List.Clear();
        CollectTree(doomed.List);
        foreach (var node in doomed.List)
            node.MarkDestroyed();
    }

    void MarkDestroyed()
    {
        foreach (var component in components)
            component.MarkDestroyed();
        IsDestroyed = true;
    }

    void RefreshActivity()
    {
        using var affected = Scratch<Component>.Rent();
        UpdateActivity(affected.List);
        LifeCycle.Refresh(affected.List);
    }

    void MoveTreeTo(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.MoveTreeTo(scene);
    }

    void CollectTree(List<SceneObject> nodes)
    {
        nodes.Add(this);
        foreach (var child in children)
            child.CollectTree(nodes);
    }

    void RaiseHierarchyChanged()
    {
        for (var i = 0; i < components.Count; i++)
            components[i].RaiseHierarchyChanged();
        for (var i = 0; i < children.Count; i++)
            children[i].RaiseHierarchyChanged();
    }
}
