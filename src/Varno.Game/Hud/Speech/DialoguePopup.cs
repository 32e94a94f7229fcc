using Varno.Game.Player.Movement;

namespace Varno.Game.Hud.Speech;

/// <summary>
/// A speech bubble, which keeps over its speaker on the screen, or under him while over him it would hide the player.
/// </summary>
[ExecutionOrder(100)] // after the camera has moved
public sealed class DialoguePopup : Behaviour
{
    const float Gap = 14; // pixels between the point followed and the bubble
    const float Margin = 24; // pixels round the bubble that the player keeps clear of
    const float PlayersHeight = 2.3f; // metres
    const float EdgeMargin = 12; // pixels between a bubble and the screen's side

    public Label dialogTitle = null!;
    public Label dialogText = null!;
    public SceneObject? transformToFollow;
    public Vector3 bubbleOffset; // metres

    /// <summary>The bubble itself and its tail, both pinned over the point followed unless the player is there.</summary>
    public UiRect card = null!;
    public UiRect tail = null!;

    bool isUnder;

    protected override void OnLateFrame()
    {
        if (transformToFollow == null || Camera.Main == null)
            return;
        Position = Camera.Main.WorldToScreenPoint(transformToFollow.Position + bubbleOffset) with { Z = 0 };
        if (card != null && PlayerMovement.current.OrNull() is { } player)
            Place(IsOverThePlayer(Camera.Main, card, player));
        if (card != null)
            KeepOnTheScreen();
    }

    /// <summary>A speaker at the screen's side has his bubble stand in from the edge, where its words ran off it.</summary>
    void KeepOnTheScreen()
    {
        var (min, max) = (card.LocalToScreen(card.Rect.Min), card.LocalToScreen(card.Rect.Max));
        var (left, right) = (MathF.Min(min.X, max.X), MathF.Max(min.X, max.X));
        var shift =
            right - left > Screen.Width - 2 * EdgeMargin ? 0
            : left < EdgeMargin ? EdgeMargin - left
            : right > Screen.Width - EdgeMargin ? Screen.Width - EdgeMargin - right
            : 0;
        if (shift != 0)
            Position += new Vector3(shift, 0, 0);
    }

    bool IsOverThePlayer(Camera view, UiRect bubble, PlayerMovement player)
    {
        var (rect, size) = (Require<UiRect>(), bubble.Rect.Size);
        bool Covers(Vector3 point)
        {
            var local = rect.ScreenToLocal(view.WorldToScreenPoint(point).XY);
            return MathF.Abs(local.X) < size.X / 2 + Margin
                && local.Y > Gap - Margin
                && local.Y < Gap + size.Y + Margin;
        }
        return Covers(player.Position) || Covers(player.Position + Vector3.Up * PlayersHeight);
    }

    void Place(bool under)
    {
        if (under == isUnder)
            return;
        isUnder = under;
        var (anchor, lift) = under ? (Anchor.Top, -Gap) : (Anchor.Bottom, Gap);
        card.Pin(anchor, new(0, lift));
        if (tail != null)
            tail.Pin(Anchor.Center, new(0, lift));
    }
}
