namespace Varno.Game.Hud.Speech;

/// <summary>Speech bubbles that follow people in the world for a while.</summary>
[ExecutionOrder(101)] // after each bubble has followed its speaker
public sealed class PopupDialogCanvas : Behaviour
{
    const float HidingSeconds = 2;
    const float BubbleGap = 6; // pixels between bubbles lifted apart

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

    // The guests' cries at once, or a passer-by's remark beside a speaker's line, lay on each other until none could be
    // read. Taken from the lowest speaker on the screen up, each bubble is lifted clear of the cards already placed.
    protected override void OnLateFrame()
    {
        if (activeBubbles.Count < 2)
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
        placed.Clear();
        foreach (var bubble in byHeight)
        {
            var card = CardOnScreen(bubble);
            var lift = ClearOfThePlaced(card, up: true);
            // Lifted into the banners at the top of the screen it would be hidden under them, as a guest's cry was under
            // the gala's objective: it hangs under the cards in its way instead.
            if (card.Y + lift + card.Height > TopLane.FootOnScreen)
                lift = ClearOfThePlaced(card, up: false);
            bubble.Position += new Vector3(0, lift, 0);
            placed.Add(card with { Y = card.Y + lift });
        }
    }

    /// <summary>Pixels up, or down as a negative, that take a card clear of those already placed.</summary>
    float ClearOfThePlaced(Rect card, bool up)
    {
        var shift = 0f;
        // The shift only grows, to the edge of one placed card or another, so a pass for each of them is enough; a
        // card that still touched the one it was lifted to looped here for ever.
        for (var (moved, pass) = (true, 0); moved && pass <= placed.Count; pass++)
        {
            moved = false;
            foreach (var other in placed)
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
