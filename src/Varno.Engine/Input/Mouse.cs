namespace Varno.Engine.Input;

/// <summary>The pointer and the wheel. The buttons are keys.</summary>
public sealed class Mouse
{
    Vector2? fedPosition;
    float fedScroll;
    bool isPlaced;

    /// <summary>Pixels from the bottom left.</summary>
    public Vector2 Position { get; private set; }
    public Vector2 Movement { get; private set; }

    /// <summary>Notches turned this frame; away from the player is positive.</summary>
    public float Scroll { get; private set; }

    public void FeedPosition(Vector2 position) => fedPosition = position;

    public void FeedScroll(float notches) => fedScroll += notches;

    /// <summary>Where the game has put the pointer since the platform last took it, to move the real one there.</summary>
    public Vector2? Placed { get; private set; }

    /// <summary>Moves the pointer without counting it as the player's movement.</summary>
    public void Place(Vector2 position)
    {
        (Position, fedPosition, Placed) = (position, position, position);
    }

    public Vector2? TakePlaced()
    {
        var placed = Placed;
        Placed = null;
        return placed;
    }

    internal void Advance()
    {
        var position = fedPosition ?? Position;
        Movement = isPlaced ? position - Position : default;
        (Position, isPlaced) = (position, fedPosition != null);
        (Scroll, fedScroll) = (fedScroll, 0);
    }
}
