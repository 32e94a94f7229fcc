/*
 * Runs one clock face in two modes, chosen by flags that OnFrame reads while the game is unpaused
 * and the face is active. Counting down subtracts frame time from a stored remainder and runs a
 * callback at the end; counting up measures from a stored start time. Both modes draw through
 * Show, which also activates the face.
 */
using Varno.Game.Session.Pause;

namespace Varno.Game.Hud;

/// <summary>The clock on the screen, which counts down to an action or up to a result.</summary>
public sealed class CountDownTimer : Behaviour
{
    const float Urgent = 10; // seconds left

    public static CountDownTimer? shared
    {
        get => LocalHud.Current.countDown;
        private set => LocalHud.Current.countDown = value;
    }

    public SceneObject face = null!;
    public Label timeText = null!;
    public Color urgentTint;

    Action? postCountDownAction;
    float timeAtStart;
    /// <summary>
    /// The last total drawn, in seconds; -1 matches no real time, so the first draw sets the text.
    /// </summary>
    int secondsShown = -1;

    public bool isShowing => face.IsActiveSelf;

    public float timeLeft { get; private set; }

    public bool isCountingDown { get; private set; }

    public bool isCountingUp { get; private set; }

    public float timeSoFar => Clock.Time - timeAtStart;

    /// <summary>Replaces a countdown that is running.</summary>
    public void showCountDownTimerWithTime(float secondsToCountDownFrom, Action? postaction)
    {
        (timeLeft, isCountingDown, postCountDownAction) = (secondsToCountDownFrom, true, postaction);
        Show(timeLeft);
    }

    /// <summary>
    /// Drops the pending action without running it.
    /// </summary>
    public void hideCountDownBeforeFinished()
    {
        (isCountingDown, isCountingUp, postCountDownAction) = (false, false, null);
        face.SetActive(false);
    }

    public void showCountUpTimer()
    {
        (isCountingUp, timeAtStart) = (true, Clock.Time);
        Show(0);
    }

    /// <summary>Hides the clock, and gives the seconds since it started counting up.</summary>
    public float finishCountUpTimer()
    {
        isCountingUp = false;
        face.SetActive(false);
        return timeSoFar;
    }

    protected override void OnCreate() => shared = this;

    protected override void OnFrame()
    {
        if (GamePauseController.paused || !isShowing)
            return;
        if (isCountingDown)
            CountDown();
        else if (isCountingUp)
            Show(timeSoFar);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    void CountDown()
    {
        timeLeft -= Clock.Delta;
        // Drawn before the expiry check because Show activates the face, which would undo the
        // hiding below.
        Show(MathF.Max(timeLeft, 0));
        if (timeLeft >= 0)
            return;
        // Cleared first, because the action may start the next countdown.
        (var expired, postCountDownAction, isCountingDown) = (postCountDownAction, null, false);
        face.SetActive(false);
        expired?.Invoke();
    }

    void Show(float time)
    {
        face.SetActive(true);
        timeText.Tint = isCountingDown && time < Urgent ? urgentTint : Color.White;
        // The cap stops rounding from reaching 60: 119.7 gives 1 minute and 59.7 seconds, drawn as
        // 1:59 and not 1:60.
        var (minutes, seconds) = ((int)(time / 60), Scalar.RoundToInt(MathF.Min(time % 60, 59)));
        // Skips rebuilding the text while the same whole second is showing.
        if (secondsShown == minutes * 60 + seconds)
            return;
        secondsShown = minutes * 60 + seconds;
        timeText.Text = $"{minutes}:{seconds:00}";
    }
}
