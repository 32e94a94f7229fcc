namespace Varno.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Resting,
    Ended,
}

/// <summary>One finger, in pixels from the bottom left.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, TouchPhase Phase);

/// <summary>The fingers on the screen. Each touch is seen to begin in one frame and to end in a later one.</summary>
public sealed class TouchScreen
{
    readonly List<Touch> touches = [];
    readonly Queue<(int Finger, Vector2 Position, bool IsDown)> fed = [];

    public ListView<Touch> Touches => new(touches);

    public void Feed(int finger, Vector2 position, bool isDown) => fed.Enqueue((finger, position, isDown));

    internal void Advance()
    {
        touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Resting };
        while (fed.TryPeek(out var next) && TryApply(next.Finger, next.Position, next.IsDown))
            fed.Dequeue();
    }

    bool TryApply(int finger, Vector2 position, bool isDown)
    {
        var index = touches.FindIndex(touch => touch.Finger == finger);
        if (index < 0)
        {
            if (isDown)
                touches.Add(new(finger, position, TouchPhase.Began));
            return true;
        }
        if (touches[index].Phase is TouchPhase.Began or TouchPhase.Ended)
            return false;
        touches[index] = new(finger, position, isDown ? TouchPhase.Moved : TouchPhase.Ended);
        return true;
    }
}
