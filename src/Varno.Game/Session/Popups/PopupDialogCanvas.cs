/*
 * Builds each bubble from one of two templates, fills it in, and leaves its timing to a coroutine
 * that shows, hides and destroys it. A bubble stays in activeBubbles until that coroutine ends or
 * removeAllBubbles clears them together.
 */
namespace Varno.Game.Session.Popups;

/// <summary>Speech bubbles that follow people in the world for a while.</summary>
public sealed class PopupDialogCanvas : Behaviour
{
    /// <summary>
    /// The wait between clearing the animator's flag and destroying the bubble, which leaves time
    /// for it to animate away.
    /// </summary>
    const float HidingSeconds = 2;

    public static PopupDialogCanvas? shared
    {
        get => LocalSession.Current.popup;
        private set => LocalSession.Current.popup = value;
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
        activeBubbles.Add(popup.Object);
        popup.Run(ShowFor(popup.Object, timeShown));
    }

    public void removeAllBubbles()
    {
        // OrNull passes over a bubble that is already gone.
        foreach (var bubble in activeBubbles)
            bubble.OrNull()?.Destroy();
        activeBubbles.Clear();
    }

    protected override void OnCreate() => shared = this;

    /// <summary>
    /// With seconds at 5, the bubble is told to hide after 5 seconds and is destroyed after 7.
    /// </summary>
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
