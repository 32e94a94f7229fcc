/*
 * Plays a pill-gathering challenge from its offer to its score. Begin builds the mission with
 * three pills, takes the offer and lets the start countdown pass, after which the script's pill
 * list is filled. Collect walks the player into a pill and back, and the tests compare the
 * script's count with the score's medal progress. Without a limit the last pill ends the run; with
 * one, the clock does.
 */
using Varno.Content.City;
using Varno.Content.Missions;
using Varno.Content.Missions.Castles;
using Varno.Dev.Scenes.Range;
using Varno.Game.Hud;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Pills;
using Varno.Game.Missions.Screens;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>Three pills in a row across the range, gathered by walking into them, with or without a time limit.</summary>
public sealed class PillRunTests : IDisposable
{
    const int Run = 994;

    readonly Playtest game = Playtest.InRange();

    public void Dispose() => game.Dispose();

    static PillAttackScoreAttack Script => (PillAttackScoreAttack)MissionManager.ActiveMission!;

    /// <summary>
    /// Pills lie 6, 11 and 16 units from the start along X, so standing at the start touches none
    /// of them.
    /// </summary>
    static Vector3 Spot(int pill) => RangeScene.Start + new Vector3(6 + 5 * pill, 0, 0);

    ScoreAttackMission Begin(float timeLimit)
    {
        var script = new PillAttackScoreAttack { timeLimit = timeLimit };
        var mission = new MissionBuilder(Run, new Place(RangeScene.Start), script).Challenge(
            DeathActionType.normal,
            MissionBuilder.Medals(pillsCollected, 3, 2, 1)
        );
        mission.Custom();
        script.pillParent = mission.Section(
            "Pills",
            [.. Enumerable.Range(0, 3).Select(i => MothLights.Pill($"P{i}").At(Spot(i)))]
        );
        var score = ChallengeOffer.Take(mission.ToTemplate(), Run);
        game.RunUntil(() => MissionAcceptedScreen.shared!.IsShowing, seconds: 3);
        Assert.Empty(Script.pillsToCollect); // nothing lies about before the run
        game.CountDown(score);
        return score;
    }

    /// <summary>
    /// Each move gets 0.2 seconds for the touch to register. Going back to the start makes the next
    /// call a fresh entry, even into the same pill.
    /// </summary>
    void Collect(int pill)
    {
        MissionPlayer.MoveTo(Spot(pill));
        game.Run(0.2f);
        MissionPlayer.MoveTo(RangeScene.Start);
        game.Run(0.2f);
    }

    [Fact]
    public void WithoutALimitNoCountdownShowsAndOnlyTheLastPillEndsTheRun()
    {
        var score = Begin(timeLimit: 0);
        var pills = Script.pillsToCollect;
        Assert.Equal(3, pills.Length);
        Assert.All(
            pills,
            pill => Assert.True(pill.visualGroup!.IsActiveSelf && !pill.transparentVisualGroup!.IsActiveSelf)
        );
        Assert.False(CountDownTimer.shared!.isShowing);

        Collect(1);
        // A second visit to a pill already taken must add nothing, so the count stays 1.
        Collect(1);
        Assert.Equal((1, 1f), (Script.pillsCollected, score.currentMedalProgress[pillsCollected]));
        Assert.False(pills[1].visualGroup!.IsActiveSelf);
        // With no limit, waiting alone must not complete the run.
        game.Run(5);
        Assert.False(score.missionCompletedFlag);

        // Pills are taken in the order 1, 0, 2: unlike a chain, they may be gathered in any order.
        Collect(0);
        Collect(2);
        Assert.True(score.missionCompletedFlag);
        Assert.Equal(3, score.currentMedalProgress[pillsCollected]);
    }

    [Fact]
    public void ALimitThatRunsOutScoresThePillsGatheredSoFar()
    {
        var score = Begin(timeLimit: 3);
        Assert.True(CountDownTimer.shared!.isShowing);
        Collect(0);
        // Running out of time completes the run here instead of failing it, so the single pill
        // still scores. The 3.5 seconds leave some slack over the limit of 3.
        game.RunUntil(() => score.missionCompletedFlag, seconds: 3.5f);
        Assert.False(MissionUpdate.shared!.missionFailed);
        Assert.Equal(1, score.currentMedalProgress[pillsCollected]);
    }
}
