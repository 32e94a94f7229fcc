namespace Varno.Engine.UI.Controls;

public partial class Selectable
{
    // A control in line with the move beats a nearer one off to the side.
    const float SidewaysPenalty = 4;
    const float OffCenterPenalty = 0.05f;

    /// <summary>Off for a control that only the pointer should reach.</summary>
    public bool Navigable = true;

    /// <summary>Where a move goes, in place of the nearest control that way.</summary>
    public Selectable? Up,
        Down,
        Left,
        Right;

    public virtual void OnMove(Vector2 direction)
    {
        selectedByPointer = false;
        if (Neighbour(direction).OrNull() is { } next)
            next.Select();
    }

    /// <summary>The control that a move along one of the four unit axes leads to.</summary>
    public Selectable? Neighbour(Vector2 direction)
    {
        var chosen = direction switch
        {
            { X: < 0 } => Left,
            { X: > 0 } => Right,
            { Y: > 0 } => Up,
            _ => Down,
        };
        return chosen != null && chosen.Object.IsActive ? chosen : Nearest(direction);
    }

    Selectable? Nearest(Vector2 direction)
    {
        var scope = GetInParents<NavigationScope>();
        var list = GetInParents<ScrollView>();
        var from = ScreenRect();
        Selectable? best = null;
        var bestRank = (LeavesList: true, Cost: float.PositiveInfinity);
        foreach (var other in UiSystem.Current.Selectables)
        {
            if (other == this || !other.IsReachable || other.Object.GetInParents<NavigationScope>() != scope)
                continue;
            // Rows scrolled out of sight lie behind other controls: a list is walked to its end before it is left.
            var otherList = other.Object.GetInParents<ScrollView>();
            if (otherList != list && otherList != null && !otherList.UiRect.Contains(other.UiRect.ScreenCenter))
                continue;
            var rank = (LeavesList: otherList != list && list != null, Cost: Cost(from, other.ScreenRect(), direction));
            if (float.IsFinite(rank.Cost) && rank.CompareTo(bestRank) < 0)
                (best, bestRank) = (other, rank);
        }
        return best;
    }

    bool IsReachable => Navigable && Interactable && CanvasGroup.Over(Object) is { Alpha: > 0, Interactable: true };

    Rect ScreenRect()
    {
        var rect = UiRect.Rect;
        var (a, b) = (UiRect.LocalToScreen(rect.Min), UiRect.LocalToScreen(rect.Max));
        return new(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    static float Cost(Rect from, Rect to, Vector2 direction)
    {
        var offset = to.Center - from.Center;
        var (along, across) = (Vector2.Abs(direction), Vector2.One - Vector2.Abs(direction));
        if (Vector2.Dot(offset, direction) <= Vector2.Dot(Vector2.Max(from.Size, to.Size), along) / 2)
            return float.PositiveInfinity;
        var gap = Vector2.Max(Vector2.Zero, Vector2.Abs(offset) - (from.Size + to.Size) / 2);
        return Vector2.Dot(gap, along + across * SidewaysPenalty) + offset.Length() * OffCenterPenalty;
    }
}
