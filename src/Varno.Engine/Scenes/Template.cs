namespace Varno.Engine.Scenes;

/// <summary>
/// An inert tree of objects: readable and mutable, but no callback runs in it. <c>Instantiate</c> puts a copy into the
/// world; the templates that a scene yields come to life as they are. Every building method returns this same object.
/// </summary>
public sealed class Template(string name) : SceneObject(name)
{
    /// <summary>Whether others hold this very tree, so that it must stay as it is.</summary>
    internal bool IsShared { get; set; }

    public Template With(params ReadOnlySpan<Component> added)
    {
        foreach (var component in added)
            Add(component);
        return this;
    }

    public Template With(Component component, Layer layer) => OnLayer(layer).With(component);

    /// <summary>Adds a component and hands it back, for others to refer to.</summary>
    public Template With<T>(T component, out T added)
        where T : Component => With(added = component);

    public Template With<T>()
        where T : Component, new() => With(new T());

    /// <summary>Adds children, each keeping its local pose.</summary>
    public Template Child(params IEnumerable<Template> added)
    {
        foreach (var child in added)
        {
            child.RefuseIfTaken();
            child.Enter(this);
        }
        return this;
    }

    /// <summary>Adds a child and hands it back, for others to refer to.</summary>
    public Template Child(Template child, out Template added) => Child(added = child);

    /// <summary>Adds an empty child that marks a place.</summary>
    public Template Child(string name, Vector3 at = default) => Child(new Template(name).At(at));

    public Template At(Vector3 position)
    {
        LocalPosition = position;
        return this;
    }

    public Template At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <summary>Sets its local rotation, in degrees.</summary>
    public Template Turned(float yaw, float pitch = 0, float roll = 0)
    {
        LocalRotation = Quaternion.Euler(pitch, yaw, roll);
        return this;
    }

    public Template Scaled(Vector3 scale)
    {
        LocalScale = scale;
        return this;
    }

    public Template Scaled(float scale) => Scaled(new Vector3(scale));

    public Template Named(string name)
    {
        Name = name;
        return this;
    }

    public Template Tagged(Tag tag)
    {
        Tag = tag;
        return this;
    }

    public Template OnLayer(Layer layer, bool withChildren = false)
    {
        foreach (var node in withChildren ? Tree() : [this])
            node.Layer = layer;
        return this;
    }

    public Template Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>Marks it and the children it has so far as never moving.</summary>
    public Template Static()
    {
        foreach (var node in Tree())
            node.IsStatic = true;
        return this;
    }

    /// <summary>The descendant at a path, to go on building there.</summary>
    public Template Part(string path) => (Template)At(path);

    /// <summary>A deep copy that is a template of its own.</summary>
    public Template Copy() => (Template)TreeCopier.Copy(this, static name => new Template(name));

    internal void RefuseIfTaken()
    {
        if (IsShared || IsLive || Parent != null)
            throw new InvalidOperationException($"{Path} is in use elsewhere; add a Copy() of it.");
    }
}
