using Varno.Game.Hud.Markers;
using Varno.Game.Player.Movement;

namespace Varno.Game.Hud.Speech;

/// <summary>Speech bubbles that follow people in the world for a while.</summary>
[ExecutionOrder(101)] // after each bubble has followed its speaker
public sealed class PopupDialogCanvas : Behaviour
{
    const float HidingSeconds = 2;
    const float BubbleGap = 6; // pixels between bubbles lifted apart
    const float PeopleHeight = 2.3f; // metres, feet to crown, of somebody kept in sight
    const float PeopleWidth = 0.45f; // of their height on the screen
    const float EdgeMargin = 12; // pixels between a bubble and the screen's top or foot

    public static PopupDialogCanvas? shared
    {
        get => LocalHud.Current.popup;
        private set => LocalHud.Current.popup = value;
    }

    public Template blueSpeechBubble = null!;
    public Template pinkSpeechBubble = null!;
    public List<SceneObject> activeBubbles = [];

    public void showBubbleForText(
        string titleToShow,
        string textToShow,
        bool isBlue,
        float timeShown,
        SceneObject transToFollow,
        Vector3 offset
    )
    {
        var popup = (isBlue ? blueSpeechBubble : pinkSpeechBubble).Instantiate(Object).Require<DialoguePopup>();
        (popup.transformToFollow, popup.bubbleOffset) = (transToFollow, offset);
        (popup.dialogTitle.Text, popup.dialogText.Text) = (titleToShow, textToShow);
        // A shout from the crowd has nobody's name over it, and an empty line there would stand above its words.
        popup.dialogTitle.Object.SetActive(titleToShow != "");
        activeBubbles.Add(popup.Object);
        popup.Run(ShowFor(popup.Object, timeShown));
    }

    public void removeAllBubbles()
    {
        foreach (var bubble in activeBubbles)
            bubble.OrNull()?.Destroy();
        activeBubbles.Clear();
    }

    protected override void OnCreate() => shared = this;

    readonly List<SceneObject> byHeight = [];
    readonly List<Rect> placed = [];
    readonly List<(SceneObject who, Rect seen)> inSight = [];
    readonly List<Rect> inTheWay = [];
    readonly List<SceneObject> toFace = [];
    readonly List<Rect> displays = [];

    // The guests' cries at once, or a passer-by's remark beside a speaker's line, lay on each other until none could be
    // read. Taken from the lowest speaker on the screen up, each bubble is lifted clear of the cards already placed,
    // of the displays at the screen's edges, and of the people the player has to keep in sight: himself, those speaking
    // and those he is sent against. At the gala the cries stacked over the floor between Wing and the patron, and hid
    // both as the fight began; on the delivery a passer-by's remark lay over the objective's line, and one by the
    // screen's foot ran off it.
    protected override void OnLateFrame()
    {
        if (activeBubbles.Count == 0 || Camera.Main.OrNull() is not { } view)
            return;
        // Lowest first, and the older of two at one height first, so that a bubble already up keeps its place.
        byHeight.Clear();
        foreach (var bubble in activeBubbles)
        {
            if (bubble == null)
                continue;
            var at = byHeight.Count;
            while (at > 0 && byHeight[at - 1].Position.Y > bubble.Position.Y)
                at--;
            byHeight.Insert(at, bubble);
        }
        GatherThoseInSight(view);
        GatherDisplays();
        placed.Clear();
        var ceiling = MathF.Min(TopLane.FootOnScreen, Screen.Height - EdgeMargin);
        foreach (var bubble in byHeight)
        {
            var speaker = bubble.Require<DialoguePopup>().transformToFollow;
            inTheWay.Clear();
            inTheWay.AddRange(placed);
            inTheWay.AddRange(displays);
            foreach (var (who, seen) in inSight)
                if (!ReferenceEquals(who, speaker))
                    inTheWay.Add(seen);
            // Over somebody by the screen's foot or its top, or beyond them, it stands on the screen, and under the
            // banners, before it is lifted clear: over a passer-by at the top of the screen on the delivery its words ran
            // off the top.
            var card = CardOnScreen(bubble);
            var highest = MathF.Max(EdgeMargin, ceiling - card.Height);
            var onScreen = Math.Clamp(card.Y, EdgeMargin, highest) - card.Y;
            card = card with { Y = card.Y + onScreen };
            var lift = ClearOf(card, up: true);
            // Lifted into the banners at the top of the screen it would be hidden under them, as a guest's cry was under
            // the gala's objective, or lifted off the screen's top: it hangs under the cards in its way instead, unless
            // that takes it off the screen's foot.
            if (card.Y + lift + card.Height > ceiling && ClearOf(card, up: false) is var down && card.Y + down >= 0)
                lift = down;
            if (onScreen + lift != 0)
                bubble.Position += new Vector3(0, onScreen + lift, 0);
            placed.Add(card with { Y = card.Y + lift });
        }
    }

    void GatherThoseInSight(Camera view)
    {
        inSight.Clear();
        void Keep(SceneObject? who)
        {
            if (who == null || IsInSight(who))
                return;
            var (feet, head) = (
                view.WorldToScreenPoint(who.Position),
                view.WorldToScreenPoint(who.Position + Vector3.Up * PeopleHeight)
            );
            if (feet.Z <= 0 || !float.IsFinite(feet.X + feet.Y + head.X + head.Y))
                return;
            var half = MathF.Abs(head.Y - feet.Y) * PeopleWidth / 2;
            var (low, high) = (Vector2.Min(feet.XY, head.XY), Vector2.Max(feet.XY, head.XY));
            inSight.Add((who, Rect.Between(low - new Vector2(half, 0), high + new Vector2(half, 0))));
        }
        Keep(PlayerMovement.current.OrNull()?.Object);
        foreach (var bubble in byHeight)
            Keep(bubble.Require<DialoguePopup>().transformToFollow);
        toFace.Clear();
        OnScreenMarkerManager.manager.OrNull()?.AddPeopleToFace(toFace);
        foreach (var who in toFace)
            Keep(who);
    }

    /// <summary>The displays on the screen that show, such as the objective's line, the clock and the tip.</summary>
    void GatherDisplays()
    {
        displays.Clear();
        foreach (var display in MarkerShelter.shown)
            if (
                display.GetInParents<Canvas>() is not { WorldSpace: true }
                && display.Object.IsActive
                && CanvasGroup.Over(display.Object).Alpha > 0
                && display.ScreenRect is { Width: > 0, Height: > 0 } seen
            )
                displays.Add(seen);
    }

    bool IsInSight(SceneObject who)
    {
        foreach (var (one, _) in inSight)
            if (ReferenceEquals(one, who))
                return true;
        return false;
    }

    /// <summary>Pixels up, or down as a negative, that take a card clear of all in its way.</summary>
    float ClearOf(Rect card, bool up)
    {
        var shift = 0f;
        // The shift only grows, to the edge of one placed card or another, so a pass for each of them is enough; a
        // card that still touched the one it was lifted to looped here for ever.
        for (var (moved, pass) = (true, 0); moved && pass <= inTheWay.Count; pass++)
        {
            moved = false;
            foreach (var other in inTheWay)
            {
                var near = other with { Y = other.Y - BubbleGap, Height = other.Height + 2 * BubbleGap };
                var clear = up ? near.Y + near.Height - card.Y : card.Y + card.Height - near.Y;
                var shifted = card with { Y = card.Y + (up ? shift : -shift) };
                if (!(clear > shift) || !shifted.Overlaps(near))
                    continue;
                shift = clear;
                moved = true;
            }
        }
        return up ? shift : -shift;
    }

    static Rect CardOnScreen(SceneObject bubble)
    {
        var card = bubble.Require<DialoguePopup>().dialogText.Object.Parent!.Require<UiRect>();
        var (min, max) = (card.LocalToScreen(card.Rect.Min), card.LocalToScreen(card.Rect.Max));
        return Rect.Between(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    IEnumerator ShowFor(SceneObject bubble, float seconds)
    {
        bubble.Require<Animator>().SetBool("show", true);
        yield return Wait.Seconds(seconds);
        bubble.Require<Animator>().SetBool("show", false);
        yield return Wait.Seconds(HidingSeconds);
        activeBubbles.Remove(bubble);
        bubble.Destroy();
    }
}
