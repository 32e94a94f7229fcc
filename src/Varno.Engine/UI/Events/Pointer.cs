namespace Varno.Engine.UI.Events;

/// <summary>The mouse or a finger, and what it is doing with the UI. Positions are screen pixels.</summary>
public sealed class Pointer
{
    public Vector2 Position;
    public Vector2 Delta;
    public Vector2 PressPosition;

    /// <summary>Wheel notches this frame, positive away from the player.</summary>
    public float Scroll;

    public bool WentDown;
    public bool WentUp;

    /// <summary>What lies under it this frame.</summary>
    public SceneObject? Over;

    /// <summary>What was last told that the pointer entered it.</summary>
    public SceneObject? Entered { get; internal set; }

    public SceneObject? Pressed { get; internal set; }
    public bool IsDragging { get; internal set; }

    internal SceneObject? Clickable;
    internal SceneObject? Draggable;
}
