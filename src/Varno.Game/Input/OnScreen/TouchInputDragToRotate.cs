namespace Varno.Game.Input.OnScreen;

/// <summary>A strip on which a sideways swipe turns the view once.</summary>
public sealed class TouchInputDragToRotate : Behaviour
{
    const float MinSwipe = 0.05f; // of the strip's width
    const float MinFlatness = 1.5f;

    /// <summary>1 after a swipe to the right and -1 after one to the left, until it has been read.</summary>
    public float Input;

    Vector2 _dragStart;

    public bool TryBegin(Vector2 point)
    {
        _dragStart = point;
        return Require<UiRect>().Contains(point);
    }

    /// <summary>True once the drag has counted.</summary>
    public bool Continue(Vector2 point)
    {
        var drag = Vector2.Abs(point - _dragStart) / Object.Scale.X;
        if (drag.Y * MinFlatness >= drag.X || drag.X / Require<UiRect>().Width <= MinSwipe)
            return false;
        Input = Scalar.Sign(point.X - _dragStart.X);
        return true;
    }
}
