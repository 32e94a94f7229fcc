namespace Varno.Engine.UI.Graphics;

/// <summary>Something drawn in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; a control's states use it, and leave the colour to the game.</summary>
    public Color Tint = Color.White;

    /// <summary>The pointer stops here, and its events go to this object or the nearest parent that wants them.</summary>
    public bool TakesPointer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (IsRunning)
                UiSystem.Current.WatchPointer(this, value);
        }
    }

    [Transient]
    internal int pointerIndex = -1; // in the UI system's list of what may take the pointer

    public UiRect UiRect => Require<UiRect>();

    // A label or an image is content that a rectangle may fit.
    protected override void OnEnable()
    {
        UiSystem.Changed(Object);
        if (TakesPointer)
            UiSystem.Current.WatchPointer(this, true);
    }

    protected override void OnDisable()
    {
        UiSystem.Changed(Object);
        UiSystem.Current.WatchPointer(this, false);
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}
