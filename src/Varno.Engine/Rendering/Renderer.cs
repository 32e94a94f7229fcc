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

    // How RenderWorld keeps track of it: see there.
    [Transient]
    internal int restlessIndex = -1;

    [Transient]
    internal int stirredOn; // frame

    [Transient]
    internal double lookAgainAt = double.NaN; // drift of the views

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

    /// <summary>
    /// Whether it calls <see cref="Stir"/> whenever its bounds or its layer change, so that it need not be looked at
    /// while it keeps still. One that does not is advanced and looked at every frame.
    /// </summary>
    internal virtual bool ReportsChanges => false;

    /// <summary>Moves an effect on by this many seconds of game time. Only one that does not report changes has it every frame.</summary>
    internal virtual void Advance(float seconds) { }

    /// <summary>Its bounds or its layer changed.</summary>
    private protected void Stir()
    {
        if (IsRunning)
            RenderWorld.Current.Stir(this);
    }

    protected override void OnLayerChanged() => Stir();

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
