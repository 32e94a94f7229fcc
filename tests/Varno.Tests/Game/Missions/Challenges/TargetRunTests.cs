/*
 * Plays a challenge of two pop-up targets in both its modes. Begin builds the mission, takes up
 * the challenge and runs its countdown, so each test counts its seconds from the start of the run.
 * On a schedule the profiles' times decide when a target rises, and the run ends a second after
 * the last hit; in a time trial both stand from the outset and the last hit ends it at once.
 */
using Varno.Content.City;
using Varno.Content.Missions;
using Varno.Dev.Scenes.Range;
using Varno.Game.Hud;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Targets;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Saving.Records;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>Two pop-up targets in the range, on a schedule within a countdown or both up at once against the clock.</summary>
public sealed class TargetRunTests : IDisposable
{
    const int Range = 992;

    readonly Playtest game = Playtest.InRange();

    public void Dispose() => game.Dispose();

    static TargetScoreAttack Script => (TargetScoreAttack)MissionManager.ActiveMission!;
    static TargetAttackTarget[] Targets => [.. Script.targetProfiles.Select(profile => profile.target)];

    ScoreAttackMission Begin(bool isTimeTrial)
    {
        var script = new TargetScoreAttack { isTimeTrial = isTimeTrial };
        var mission = new MissionBuilder(Range, new Place(RangeScene.Start), script).Challenge(
            DeathActionType.completeMission,
            MissionBuilder.Medals(targetsHit, 2, 1, 0)
        );
        // This spot lies about 113 m from the start and nothing here walks the player there, so it
        // is the hits that complete the run.
        mission.GoTo(RangeScene.Start + new Vector3(80, 0, 80));
        var first = new TargetAttackTarget();
        var second = new TargetAttackTarget();
        mission.Add(new Template("Near").With(first), new Template("Far").With(second));
        // Their order fixes the indices the tests use: on a schedule, 0 is up from 0 to 3 s and 1
        // from 5 to 9 s.
        script.targetProfiles =
        [
            new(first) { timeToShowAt = 0, timeToStayUp = 3 },
            new(second) { timeToShowAt = 5, timeToStayUp = 4 },
        ];
        var score = ChallengeOffer.Take(mission.ToTemplate(), Range);
        game.CountDown(score);
        return score;
    }

    [Fact]
    public void OnAScheduleEachTargetRisesInTurnAndTheLastHitEndsTheRunASecondLater()
    {
        var score = Begin(isTimeTrial: false);
        var targets = Targets;
        // The second target is due down at 5 + 4 = 9 s, so 14 s leaves 5 s beyond the schedule.
        Assert.Equal(14, CountDownTimer.shared!.timeLeft, 0.1f);
        game.Run(4.9f);
        Assert.False(targets[1].targetIsUp);
        game.Run(2.1f); // 7 s into the run
        targets[0].targetHit(); // sunk at 3 s, but still counts
        targets[0].targetHit();
        targets[1].targetHit();
        Assert.Equal(2, Script.numberOfTargetsHit); // the second hit on the first is ignored
        // At 0.9 s and then 1.1 s after the last hit, the two checks close in on the one-second
        // delay from both sides.
        game.Run(0.9f);
        Assert.False(score.missionCompletedFlag);

        game.Run(0.2f);
        Assert.True(score.missionCompletedFlag);
        Assert.Equal(
            (ScoreMedal.gold, 2f),
            (ScoreAttackRecords.shared!.getScoreForMission(Range).medalAchieved, score.currentMedalProgress[targetsHit])
        );
    }

    [Fact]
    public void AgainstTheClockAllTargetsStandAtOnceWithNoCountdownAndTheLastHitEndsTheRun()
    {
        var score = Begin(isTimeTrial: true);
        var targets = Targets;
        // Far short of the second profile's 5 s, so finding that target up shows its show time is
        // not waited for.
        game.Run(0.1f);
        Assert.All(targets, target => Assert.True(target.targetIsUp));
        Assert.False(CountDownTimer.shared!.isCountingDown);

        targets[1].targetHit();
        Assert.False(score.missionCompletedFlag);
        targets[0].targetHit();
        Assert.True(score.missionCompletedFlag);
    }
}
