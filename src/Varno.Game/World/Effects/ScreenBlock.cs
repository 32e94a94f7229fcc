namespace Varno.Game.World.Effects;

/// <summary>Fades the screen to black and back, and runs an action when each fade has finished.</summary>
public sealed class ScreenBlock : Behaviour
{
    public static ScreenBlock? shared
    {
        get => LocalWorld.Current.screenBlock;
        private set => LocalWorld.Current.screenBlock = value;
    }

    Action? postFadeInAction;
    Action? postFadeOutAction;
    bool resetOutOfFade;

    /// <summary>A fade-in has finished, and no fade-out since.</summary>
    public bool isShowing { get; private set; }

    public Animator screenAnim { get; private set; } = null!;

    CanvasGroup? shade;

    /// <summary>Some of the black, or a full-screen text, is over the world: going to black, black, or coming back.</summary>
    public bool covers => IsRunning && shade != null && shade.Alpha > 0;

    public void fadeIn(Action? postAction)
    {
        if (isShowing)
        {
            postAction?.Invoke();
            return;
        }
        resetOutOfFade = false;
        setTriggerForScreenText("fadeIn", postAction);
    }

    /// <summary>Asked for during a fade-in, the action runs at once and the screen clears when that fade has ended.</summary>
    public void fadeOut(Action? postAction)
    {
        resetOutOfFade = !isShowing;
        if (!isShowing)
        {
            postAction?.Invoke();
            return;
        }
        screenAnim.SetTrigger("fadeOut");
        postFadeOutAction = postAction;
    }

    public void setTriggerForScreenText(string trig, Action? postAction)
    {
        screenAnim.SetTrigger(trig);
        postFadeInAction = postAction;
    }

    public void fadedIn()
    {
        isShowing = true;
        screenAnim.ClearTrigger("fadeIn");
        RunOnce(ref postFadeInAction);
        if (resetOutOfFade)
            fadeOut(postFadeOutAction);
    }

    /// <summary>A full-screen text has come and gone, leaving the screen clear.</summary>
    public void screenTextEnded()
    {
        isShowing = false;
        RunOnce(ref postFadeInAction);
    }

    public void fadedOut()
    {
        isShowing = false;
        screenAnim.ClearTrigger("fadeOut");
        RunOnce(ref postFadeOutAction);
    }

    protected override void OnCreate() => (shared, screenAnim, shade) = (this, Require<Animator>(), Get<CanvasGroup>());

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    // Cleared first, because the action may ask for the next fade.
    static void RunOnce(ref Action? waiting)
    {
        (var action, waiting) = (waiting, null);
        action?.Invoke();
    }
}
