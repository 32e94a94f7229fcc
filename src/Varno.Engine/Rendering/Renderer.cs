namespace Varno.Engine.Rendering;

/// <summary>Something that cameras can see. It only describes itself; the window does the drawing.</summary>
public abstract class Renderer : Component
{
    Material? material;

    [Transient]
    bool ownsMaterial;

    [Transient]
    bool isVisible;

    [Transient]
    internal int listIndex;

    /// <summary>The material, perhaps shared with others. None shows the plain vertex colours.</summary>
    public Material? Material
    {
        get => material;
        set
        {
            ownsMaterial &= ReferenceEquals(material, value);
            material = value;
        }
    }

    /// <summary>The material for changing this renderer alone: on first use it replaces the shared one with a copy.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!ownsMaterial || material == null)
                material = material?.Copy() ?? new Material();
            ownsMaterial = true;
            return material;
        }
    }

    /// <summary>Multiplies the material's tint: the cheap way to fade or flash one renderer.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether a camera had this in its view at the end of the last frame, behind a wall or not.</summary>
    public bool IsVisible => isVisible;

    /// <summary>A box in the world that holds everything drawn.</summary>
    public abstract Bounds Bounds { get; }

    protected override void OnEnable() => RenderWorld.Current.Add(this);

    protected override void OnDisable()
    {
        RenderWorld.Current.Remove(this);
        SetVisible(false);
    }

    /// <summary>Moves an effect on by this many seconds of game time.</summary>
    internal virtual void Advance(float seconds) { }

    internal void SetVisible(bool visible)
    {
        if (visible == isVisible)
            return;
        isVisible = visible;
        var siblings = Object.Components;
        for (var i = 0; i < siblings.Count; i++)
            if (siblings[i] is Behaviour { IsCreated: true } behaviour)
                behaviour.RaiseVisibilityChanged(visible);
    }
}
