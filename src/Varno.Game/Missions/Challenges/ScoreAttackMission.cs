/*
 * Keeps a challenge's clock and counters and turns them into a medal. OnCreate opens a progress
 * entry for each bracket's metric, StartMission starts the clock, and events such as a cleared
 * wave or a sighting go through Raise into that progress. MissionCompleted rounds the time, has
 * Judge compare the progress with the brackets and passes the score to ScoreAttackRecords, which
 * answers through setMedalResult. A death that ends the challenge scores it at once and completes
 * the mission afterwards. missionCompletedFlag stops both the clock and the counters.
 */
using System.Globalization;
using Varno.Game.Hud.Death;
using Varno.Game.Missions.Castles;
using Varno.Game.Missions.Challenges.Maze;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Life;
using Varno.Game.World.Machinery;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Challenges;

/// <summary>
/// Scores a challenge: the run's clock and counters, judged against the medal brackets when the run ends, and handed
/// to the records. A restart makes a new mission object, so a run never resets anything by hand.
/// </summary>
public sealed class ScoreAttackMission : Behaviour
{
    const float CompleteAfterDeath = 1; // game seconds before the success screen

    public MissionDetails? thisMission;
    public MissionActions? thisMissionActions;

    /// <summary>Where the player goes after the success screen, and the centre of the quiet save at the start.</summary>
    public SceneObject? returnLocation;
    public DeathActionType deathActionType;
    public MedalBracket[] medalThresholds = [];
    public Sound[] clipsToSelectFrom = [];

    /// <summary>Exactly the brackets' metrics.</summary>
    public Dictionary<ScoreMetricType, float> currentMedalProgress = [];
    public bool missionStartedFlag;

    /// <summary>Once scored, the clock and the counters stand still.</summary>
    public bool missionCompletedFlag;
    public float startTime; // game seconds
    public float currentTime; // game seconds since the run began
    public int numberOfPlayerDeaths;
    public DynamicObjectInMissionEnabler? dynamicObjectEnabler;
    public StealthMazeMission? mazeMission;

    Routine? countUpNumerator;
    Routine? playerDiedCompleteMissionRoutine;

    public void StartMission()
    {
        missionStartedFlag = true;
        startTime = Clock.Time;
        // A second start replaces the running clock routine, so two never write currentTime side
        // by side.
        countUpNumerator?.Stop();
        countUpNumerator = Run(CountUp());
        dynamicObjectEnabler.OrNull()?.updateDefaultObjects(true);
        mazeMission.OrNull()?.startMission();
    }

    public void MissionCompleted()
    {
        if (missionCompletedFlag)
            return;
        // Rounding comes before judging, so the medal matches the recorded time: 60.004 s becomes
        // 60 and still reaches a 60 s gold threshold. Judge also writes the time and deaths into
        // the progress, so it must run before the score is built.
        currentTime = ToHundredths(currentTime);
        var medal = Judge();
        var score = new MissionScore(medal, currentMedalProgress, currentTime, numberOfPlayerDeaths);
        ScoreAttackRecords.shared!.trySetScoreForMission(score, thisMission!.missionId, setMedalResult);
        missionCompletedFlag = true;
    }

    /// <summary>Counts the death, and answers whether the challenge took it over from the death screen.</summary>
    public bool HandlePlayerDeathDifferently()
    {
        // Counted first, because the cases below may score the run at once and this death has to
        // be in it.
        numberOfPlayerDeaths++;
        switch (deathActionType)
        {
            case DeathActionType.completeMissionNoDelay:
                delayCompletingMissionFromDeath(0);
                return true;
            case DeathActionType.completeMission:
                delayCompletingMissionFromDeath(CompleteAfterDeath);
                return true;
            case DeathActionType.respawnWithoutDeathScreen:
                return RespawnInTheMaze();
            default:
                return false;
        }
    }

    /// <summary>
    /// trySetScoreForMission calls this before it returns. The received medal is this run's own and
    /// can be below the record: a silver run against a gold record gives false, silver, gold.
    /// </summary>
    public void setMedalResult(
        bool newMedalReceived,
        ScoreMedal receivedMedal,
        ScoreMedal previousMedal,
        Dictionary<ScoreMetricType, float> scoresForMetrics
    )
    {
        MissionUpdate.shared.OrNull()?.setMedalResults(previousMedal, receivedMedal, scoresForMetrics);
        Log.Info(
            newMedalReceived
                ? $"New {receivedMedal} medal replaces {previousMedal} medal with score(s):"
                : $"No new medal received. Recieved {receivedMedal} with score(s): "
        );
        foreach (var (type, value) in scoresForMetrics)
            Log.Info($"ScoreType:{type} |Value:{value.ToString(CultureInfo.InvariantCulture)}");
    }

    public void clearWave() => Raise(ScoreMetricType.wavesDefeated, value => value + 1);

    /// <summary>
    /// Sets the count instead of adding to it: clearWave(5) after two waves gives 5.
    /// </summary>
    public void clearWave(int waveNum) => Raise(ScoreMetricType.wavesDefeated, _ => waveNum);

    public void pillCollected() => Raise(ScoreMetricType.pillsCollected, value => value + 1);

    public void playerSpotted() => Raise(ScoreMetricType.timesSpotted, value => value + 1);

    public void targetHit() => Raise(ScoreMetricType.targetsHit, value => value + 1);

    /// <summary>Single precision, halves to even: 12.125 s is 12.12 and 12.375 s is 12.38.</summary>
    public static float ToHundredths(float seconds) => MathF.Round(seconds * 100f, MidpointRounding.ToEven) / 100f;

    /// <summary>
    /// Scores the run here and now, so the wait before completeMission adds nothing to its time.
    /// The revival is registered before the routine that completes the mission starts.
    /// </summary>
    public void delayCompletingMissionFromDeath(float timeToDelay)
    {
        SoundLoopController.controller.OrNull()?.playerDiedSound();
        MissionCompleted();
        if (MissionUpdate.shared.OrNull() is { } screens)
            screens.postCompletionAction = ReviveAfterSuccess;
        playerDiedCompleteMissionRoutine?.Stop();
        playerDiedCompleteMissionRoutine = Run(waitBeforeCompletingMission(timeToDelay));
    }

    protected override void OnCreate()
    {
        thisMission = Get<MissionDetails>();
        thisMissionActions = Get<MissionActions>();
        dynamicObjectEnabler = Get<DynamicObjectInMissionEnabler>();
        mazeMission = Get<StealthMazeMission>();
        currentMedalProgress = [];
        // TryAdd lets two brackets share a metric, where Add would throw; both are still judged
        // against the one value.
        foreach (var bracket in medalThresholds)
            currentMedalProgress.TryAdd(bracket.metricType, 0);
        if (ScoreMetricCanvas.shared.OrNull() is { } canvas)
        {
            canvas.currentScoreMission = this;
            canvas.initUIForCurrentMission();
        }
        ChallengeDLCSoundLoopController.shared.OrNull()?.setScoreMissionActive(this);
    }

    protected override void OnDestroy()
    {
        StopRoutines();
        ScoreMetricCanvas.shared.OrNull()?.setScoreMissionInActive(this);
        ChallengeDLCSoundLoopController.shared.OrNull()?.setScoreMissionInActive(this);
    }

    /// <summary>
    /// Answers false, which leaves the death to the death screen, when there is no maze mission or
    /// its spawn is near zero, taken here as no usable spawn.
    /// </summary>
    bool RespawnInTheMaze()
    {
        if (Get<StealthMazeMission>() is not { } maze)
            return false;
        var spawn = maze.getRelevantSpawnPosition();
        if (spawn.IsNearZero)
            return false;
        Run(ReviveNextFrame(spawn));
        return true;
    }

    static IEnumerator ReviveNextFrame(Vector3 spawn)
    {
        yield return null;
        PlayerReactions.current.OrNull()?.fullyRespawnPlayerFromRagdollState(true, spawn);
    }

    static void ReviveAfterSuccess() => DeathScreenController.controller.OrNull()?.updateSceneDuringFadeOut();

    /// <summary>
    /// The medal is the lowest earned over the brackets, as ScoreMedal rises from none to gold:
    /// gold on time with bronze on deaths gives bronze. A bracket can only pull the starting gold
    /// down.
    /// </summary>
    ScoreMedal Judge()
    {
        var medal = ScoreMedal.gold;
        foreach (var bracket in medalThresholds)
        {
            if (bracket == null || !currentMedalProgress.ContainsKey(bracket.metricType))
                continue;
            // Time and deaths live in fields during the run and stay 0 in the progress until
            // copied here.
            if (bracket.metricType == ScoreMetricType.time)
                currentMedalProgress[ScoreMetricType.time] = currentTime;
            else if (bracket.metricType == ScoreMetricType.playerDeaths)
                currentMedalProgress[ScoreMetricType.playerDeaths] = numberOfPlayerDeaths;
            var earned = bracket.getMedalForScore(currentMedalProgress[bracket.metricType]);
            medal = earned < medal ? earned : medal;
        }
        return medal;
    }

    void Raise(ScoreMetricType type, Func<float, float> change)
    {
        // A metric without a bracket has no entry, so its events are dropped, as are those after
        // scoring.
        if (missionCompletedFlag || !currentMedalProgress.TryGetValue(type, out var value))
            return;
        currentMedalProgress[type] = change(value);
        ScoreMetricCanvas.shared.OrNull()?.updateScoreWithScore(type, currentMedalProgress[type]);
    }

    IEnumerator CountUp()
    {
        // The loop has to end with scoring, or a later frame would overwrite the rounded time. A
        // start at 100 and a clock at 112.5 give 12.5.
        while (!missionCompletedFlag)
        {
            currentTime = Clock.Time - startTime;
            ScoreMetricCanvas.shared.OrNull()?.updateTimeLabelWithTime(currentTime);
            yield return null;
        }
    }

    IEnumerator waitBeforeCompletingMission(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        // The run is already scored by now, so another MissionCompleted call during completion
        // returns at once.
        thisMissionActions!.completeMission();
    }
}
