using Varno.Game.Missions.Castles;
using Varno.Game.Missions.Story;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Start;

namespace Varno.Game.Missions.Challenges;

/// <summary>
/// The best run of every challenge in the current save slot, the medal totals they add up to, and which central door
/// those totals open next.
/// </summary>
public sealed class ScoreAttackRecords : Behaviour
{
    const float FewDoorShare = 0.33333334f;
    const float LotsDoorShare = 0.6666667f;

    [WorldSetup]
    static void TellTheMainMenu() =>
        ChallengeMedals.Tell(() => shared.OrNull()?.getTotalPossibleMedals() ?? 0, () => shared.OrNull()?.loadStatus());

    public static ScoreAttackRecords? shared
    {
        get => LocalMissions.Current.scoreRecords;
        private set => LocalMissions.Current.scoreRecords = value;
    }

    public MissionTerminalCollections[] missionsToCount = [];
    public CentralDoorDesignation[] unlockedDoors = [];

    /// <summary>By mission id. After loading it is the slot's own map, not a copy.</summary>
    public Dictionary<int, MissionScore> missionScores = [];

    /// <summary>Time, deaths and sightings are better lower; everything else, unknown values too, higher.</summary>
    public static bool getHigherIsBetterForMetric(ScoreMetricType type) =>
        type is not (ScoreMetricType.time or ScoreMetricType.playerDeaths or ScoreMetricType.timesSpotted);

    public Dictionary<ScoreMedal, int> getPlayerProgress() =>
        new()
        {
            [ScoreMedal.bronze] = CountAtLeast(ScoreMedal.bronze),
            [ScoreMedal.silver] = CountAtLeast(ScoreMedal.silver),
            [ScoreMedal.gold] = missionScores.Values.Count(score => score?.medalAchieved == ScoreMedal.gold),
        };

    public int getTotalPossibleMedals() =>
        3
        * missionsToCount
            .Where(collection => collection != null)
            .Sum(collection => collection.scoreMissions.Count(mission => mission != null));

    public int getTotalPlayerMedals() => MissionScoreRecords.MedalTotal(missionScores.Values);

    /// <summary>An empty record, medal none, for a challenge never finished; it is not stored.</summary>
    public MissionScore getScoreForMission(int missionId) =>
        missionScores.TryGetValue(missionId, out var score) && score != null ? score : new();

    /// <summary>Keeps the better of the run and the record, and tells the caller before returning.</summary>
    public void trySetScoreForMission(
        MissionScore newScore,
        int missionId,
        Action<bool, ScoreMedal, ScoreMedal, Dictionary<ScoreMetricType, float>> callback
    )
    {
        var received = newScore.medalAchieved;
        if (!missionScores.TryGetValue(missionId, out var record) || record == null)
        {
            missionScores[missionId] = newScore;
            callback(true, received, ScoreMedal.none, newScore.scorePerMetric);
            return;
        }
        var previous = record.medalAchieved;
        if (received > previous)
            missionScores[missionId] = newScore;
        else if (received == previous)
            ImproveMetrics(record, newScore.scorePerMetric, missionId);
        callback(received > previous, received, previous, newScore.scorePerMetric);
    }

    public void setDoorUnlocked(CentralDoorDesignation door)
    {
        if (!unlockedDoors.Contains(door))
            unlockedDoors = [.. unlockedDoors, door];
        saveStatus();
        if (MissionManager.activeMissionDetails == null)
            GameShortcuts.shortcuts.OrNull()?.forceSaveData();
    }

    /// <summary>
    /// Opens the next central door, or plays the ending; true when one of them has begun. Both need the doors, which
    /// only the castles have: the ending ends on the gold door.
    /// </summary>
    public bool evaluateBrovantiCentralDoorStatus()
    {
        if (DoorDue(getTotalPlayerMedals(), getTotalPossibleMedals(), unlockedDoors) is not { } door)
            return false;
        if (BrovantiCentralDoors.shared == null)
            return false;
        if (
            door == CentralDoorDesignation.all
            && StoryEventController.controller.OrNull() is { brovantiCastlesEndingWatched: false } story
        )
        {
            story.playBrovantiEnding();
            return true;
        }
        BrovantiCentralDoors.shared.showDoorOpen(door);
        return true;
    }

    /// <summary>
    /// The one door the totals open now, if any. A level once opened never opens again, and the doors ask for at
    /// least one challenge, or no challenges at all would open every door.
    /// </summary>
    public static CentralDoorDesignation? DoorDue(
        int achieved,
        int possible,
        IReadOnlyCollection<CentralDoorDesignation> unlocked
    )
    {
        if (possible <= 0)
            return null;
        if (achieved == possible)
            return unlocked.Contains(CentralDoorDesignation.all) ? null : CentralDoorDesignation.all;
        if (achieved > possible * LotsDoorShare)
            return unlocked.Contains(CentralDoorDesignation.lots) ? null : CentralDoorDesignation.lots;
        if (achieved > possible * FewDoorShare && !unlocked.Contains(CentralDoorDesignation.few))
            return CentralDoorDesignation.few;
        return null;
    }

    public void saveStatus() =>
        GameSaveManager.Instance.SetMissionScoreRecords(
            new() { missionScores = missionScores, unlockedDoors = unlockedDoors }
        );

    public void clearStatus()
    {
        (missionScores, unlockedDoors) = ([], []);
        GameSaveManager.Instance.SetMissionScoreRecords(new() { missionScores = missionScores });
    }

    public void loadStatus()
    {
        var record = GameSaveManager.Instance.GetMissionScoreRecords();
        (missionScores, unlockedDoors) = (record.missionScores, record.unlockedDoors);
    }

    protected override void OnCreate()
    {
        if (shared == null)
            shared = this;
    }

    protected override void OnFirstRun()
    {
        loadStatus();
        Run(OpenRecordedDoors());
    }

    /// <summary>The doors come with the castles' scene, which may load after this.</summary>
    IEnumerator OpenRecordedDoors()
    {
        while (BrovantiCentralDoors.shared == null)
            yield return null;
        foreach (var door in unlockedDoors)
            Log.Info($"Central door {door} is open");
        BrovantiCentralDoors.shared.initialiseDoorStatus(unlockedDoors);
    }

    int CountAtLeast(ScoreMedal medal) =>
        missionScores.Values.Count(score => score != null && score.medalAchieved >= medal);

    // Equal medals keep the best value of each metric, which may come from different runs.
    void ImproveMetrics(MissionScore record, Dictionary<ScoreMetricType, float> run, int missionId)
    {
        var better = record
            .scorePerMetric.Where(entry =>
                run.TryGetValue(entry.Key, out var value) && Improves(entry.Key, value, entry.Value)
            )
            .Select(entry => entry.Key)
            .ToList();
        if (better.Count == 0)
            return;
        foreach (var type in better)
            record.scorePerMetric[type] = run[type];
        missionScores[missionId] = record;
    }

    static bool Improves(ScoreMetricType type, float run, float stored) =>
        getHigherIsBetterForMetric(type) ? run > stored : run < stored;
}
