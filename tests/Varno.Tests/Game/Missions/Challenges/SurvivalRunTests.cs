/*
 * Builds a survival challenge of two waves in the range and plays it through the mission manager.
 * The constructor lays out the mission and registers it; the test activates it, lets the countdown
 * run out, then knocks down the waves and reads the progress off the active mission. A wave counts
 * only in its turn, a restart clears the progress, and the finished run must show in the score
 * records.
 */
using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Content.Missions;
using Varno.Dev.Scenes.Range;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Saving.Records;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>Two waves of one goon each, far off in the range, judged on the waves cleared.</summary>
public sealed class SurvivalRunTests : IDisposable
{
    const int Survival = 992;

    readonly Playtest game = Playtest.InRange();

    public SurvivalRunTests()
    {
        var script = new SurvivalScoreAttack();
        var mission = new MissionBuilder(Survival, new Place(RangeScene.Start), script)
            .AtTerminal(1)
            .Challenge(DeathActionType.completeMission, MissionBuilder.Medals(wavesDefeated, 2, 2, 1));
        var goon = new Enforcer(Faction.FactoryGoons);
        script.waveParent = mission.Section(
            "Waves",
            [.. Enumerable.Range(0, 2).Select(wave => Groups.ToClear(goon.Standing(Far(wave))).Inactive())]
        );
        script.playerSpawn = mission.Spot("Arena", new(RangeScene.Start));
        Manager.availableMissionDetails = [mission.ToTemplate().Require<MissionDetails>()];
        Manager.currentStoryMission = null;
    }

    /// <summary>
    /// Wave 0 stands at x -12 and wave 1 at x +12 from the start, both at z -22, so each is about
    /// 25 m away.
    /// </summary>
    static Vector3 Far(int wave) => RangeScene.Start + new Vector3(-12 + 24 * wave, 0, -22);

    static MissionManager Manager => MissionManager.manager!;
    static SurvivalScoreAttack Script => (SurvivalScoreAttack)MissionManager.ActiveMission!;
    static ScoreAttackMission Score => Script.scoreMission!;

    public void Dispose() => game.Dispose();

    static bool[] Shown => [.. Script.waves.Select(wave => wave.Object.IsActiveSelf)];

    void ClearWave(int wave)
    {
        // Nothing is reported to the script here: the goons go down and the game runs on, so the
        // count has to come from the mission itself.
        foreach (var goon in Script.waves[wave].Object.GetAllInChildren<AgentEnforcerPathing>())
            goon.LayDown();
        game.Run(1.5f);
    }

    void CountDown() => game.CountDown(Score).Run(0.5f);

    [Fact]
    public void OnlyAcceptedWavesCountAndARestartBeginsTheRunAgain()
    {
        Manager.setMissionWithIdAsActive(Survival);
        game.Run(0.5f);
        Assert.False(Script.tryToCompleteObjective(0));
        CountDown();
        Assert.Equal([true, false], Shown);
        // Wave 1 is still hidden while wave 0 stands, so the claim for it is refused and the score
        // stays at 0.
        Assert.False(Script.tryToCompleteObjective(1));
        Assert.Equal(0, Score.currentMedalProgress[wavesDefeated]);

        ClearWave(0);
        Assert.Equal([true, true], Shown);
        Assert.Equal(1, Score.currentMedalProgress[wavesDefeated]);

        Manager.restartCurrentMission();
        CountDown();
        Assert.Equal((0f, true), (Score.currentMedalProgress[wavesDefeated], Shown[0]));

        // The wave cleared before the restart is not carried over: these two give 2, where a
        // leftover would give 3.
        ClearWave(0);
        ClearWave(1);
        game.RunUntil(() => MissionUpdate.completeShowing, seconds: 3);
        var record = ScoreAttackRecords.shared!.getScoreForMission(Survival);
        Assert.Equal((ScoreMedal.gold, 2f), (record.medalAchieved, record.scorePerMetric[wavesDefeated]));
    }
}
