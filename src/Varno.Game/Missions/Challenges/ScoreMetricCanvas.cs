/*
 * Shows a challenge run's progress, fed by calls from outside. setScoreMissionActive stores the
 * mission and builds its lines, startCountDown or revealScreenWithoutCountdown brings the overlay
 * up, the two update methods write values as they come, and hideCanvas or setScoreMissionInActive
 * ends it. Lines and brackets sit in two dictionaries keyed by metric, rebuilt together, so a
 * mission must be set before its scores can show. Time is the exception: it has a fixed label and
 * target in place of a line.
 */
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Missions.Challenges;

/// <summary>
/// The overlay of a challenge run: the countdown that starts it, then the running time and one line per judged
/// metric. The countdown's animation ends by calling <see cref="countDownFinishedCallBack"/>, which begins the run.
/// </summary>
public sealed class ScoreMetricCanvas : Behaviour
{
    public const string NotStarted = "-";

    public static ScoreMetricCanvas? shared
    {
        get => LocalMissions.Current.scoreMetric;
        private set => LocalMissions.Current.scoreMetric = value;
    }

    public bool isShowing;
    public Template statTemplate = null!;
    public SceneObject statParent = null!;
    public Label timeTextLabel = null!;
    public Label? timeUnitLabel;

    /// <summary>The medal played for on the time, shown while the challenge judges it.</summary>
    public MedalTarget? timeTarget;
    public Speaker? countDownAudio;
    public Dictionary<ScoreMetricType, ScoreMetricDisplay> displayForMetric = [];
    public ScoreAttackMission? currentScoreMission;

    Animator? canvasAnim;

    public void initUIForCurrentMission()
    {
        // The list is a copy, so destroying lines cannot disturb the walk over the children.
        foreach (var line in statParent.Children.ToList())
            line.Destroy();
        displayForMetric = [];
        bracketForMetric = [];
        foreach (var bracket in currentScoreMission.OrNull()?.medalThresholds ?? [])
        {
            if (bracket == null)
                continue;
            // Stored before time is skipped below, because ShowTimeTarget looks up the time
            // bracket here. TryAdd keeps the first bracket given for a metric.
            bracketForMetric.TryAdd(bracket.metricType, bracket);
            if (bracket.metricType == ScoreMetricType.time)
                continue;
            var line = statTemplate.Instantiate(statParent).Require<ScoreMetricDisplay>();
            line.setDisplayForMetricAndScore(bracket.metricType, 0);
            line.target.OrNull()?.Show(bracket, 0);
            displayForMetric[bracket.metricType] = line;
        }
        timeTextLabel.Text = NotStarted;
        if (timeUnitLabel != null)
            timeUnitLabel.Text = "";
        // Comes after the loop, since it reads the brackets gathered there; with no time bracket
        // the target is hidden.
        ShowTimeTarget(0);
    }

    Dictionary<ScoreMetricType, MedalBracket> bracketForMetric = [];

    void ShowTimeTarget(float time)
    {
        if (timeTarget.OrNull() is not { } target)
            return;
        var judged = bracketForMetric.TryGetValue(ScoreMetricType.time, out var bracket);
        target.Object.SetActive(judged);
        if (judged)
            target.Show(bracket!, time);
    }

    public void setScoreMissionActive(ScoreAttackMission mission)
    {
        currentScoreMission = mission;
        initUIForCurrentMission();
    }

    public void setScoreMissionInActive(ScoreAttackMission mission)
    {
        // A mission that has already been replaced changes nothing here, so its late call cannot
        // close its successor's overlay.
        if (!ReferenceEquals(currentScoreMission, mission))
            return;
        currentScoreMission = null;
        if (isShowing)
            hideCanvas();
    }

    public void startCountDown()
    {
        isShowing = true;
        canvasAnim.OrNull()?.SetTrigger("countdown");
        countDownAudio.OrNull()?.Play();
    }

    public void countDownFinishedCallBack()
    {
        // With the mission gone before the animation ends, no run begins.
        if (currentScoreMission.OrNull() is not { } mission)
            return;
        mission.thisMissionActions.OrNull()?.startScoreAttack();
        mission.StartMission();
    }

    public void revealScreenWithoutCountdown()
    {
        isShowing = true;
        canvasAnim.OrNull()?.SetTrigger("showJustStats");
    }

    public void hideCanvas()
    {
        // Hiding may cut the countdown short, and its sound would otherwise play on.
        if (countDownAudio.OrNull() is { IsPlaying: true } audio)
            audio.Stop();
        canvasAnim.OrNull()?.SetTrigger("hide");
        isShowing = false;
    }

    public void updateTimeLabelWithTime(float time)
    {
        // 75.5 seconds reads 01:15 and 50 hundredths, with the unit for minutes.
        timeTextLabel.Text = ScoreMetricDisplay.TimeText(time);
        if (timeUnitLabel != null)
            timeUnitLabel.Text = ScoreMetricDisplay.TimeUnit(time);
        ShowTimeTarget(time);
    }

    public void updateScoreWithScore(ScoreMetricType type, float score)
    {
        // Metrics without a line are dropped, time among them, which goes through
        // updateTimeLabelWithTime.
        if (!displayForMetric.TryGetValue(type, out var line))
            return;
        line.setScoreFloat(score);
        if (bracketForMetric.TryGetValue(type, out var bracket))
            line.target.OrNull()?.Show(bracket, score);
    }

    protected override void OnCreate()
    {
        shared = this;
        canvasAnim = Get<Animator>();
    }
}
