/*
 * Holds a player in front of one camera bot for a whole timed run, to check how sightings add up
 * and how the run ends. The player is never moved, so the camera has him in view throughout, and
 * the timings are chosen to fall before the limit of 3 seconds.
 */
using Varno.Content.City;
using Varno.Content.Missions;
using Varno.Dev.Scenes.Range;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Cameras;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Life;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>A timed run past one camera that faces the start, and so sees the player who waits there.</summary>
public sealed class SpotCountRunTests : IDisposable
{
    const int Run = 993;
    const float TimeLimit = 3; // seconds

    readonly Playtest game = Playtest.InRange();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachSightingCountsOnceAPauseUntilTheClockRunsOutAndFailsTheRunInWords()
    {
        PlayerReactions.current!.godMode = true;
        var script = new SpotCountScoreAttack
        {
            shouldAutoStartAllCameraBots = true,
            isTimed = true,
            timeUntilFail = TimeLimit,
        };
        var mission = new MissionBuilder(Run, new Place(RangeScene.Start), script).Challenge(
            DeathActionType.completeMission,
            MissionBuilder.Medals(timesSpotted, 0, 1, 3)
        );
        // The goal lies 80 units off on both axes and is never walked to, so only the clock can
        // end the run.
        mission.GoTo(RangeScene.Start + new Vector3(80, 0, 80));
        mission.Add(CameraBotTests.Fixture(CameraBotTests.Still).At(RangeScene.Start + Vector3.UnitZ * 6).Turned(180));
        var score = ChallengeOffer.Take(mission.ToTemplate(), Run);

        game.CountDown(score).Run(0.3f);
        Assert.Equal(1, score.currentMedalProgress[timesSpotted]);
        // That makes about 2.6 seconds of unbroken view and only two sightings: they are counted
        // after a pause, not on every frame. A longer wait here would run into the time limit.
        game.Run(2.3f);
        Assert.Equal(2, score.currentMedalProgress[timesSpotted]);

        game.RunUntil(() => MissionUpdate.shared!.missionFailed, seconds: 1);
        Assert.Equal(
            LocalizableStrings.Get(SpotCountScoreAttack.OutOfTimeReason),
            MissionUpdate.shared!.failedReason.Text
        );
        Assert.DoesNotContain("V77", MissionUpdate.shared.failedReason.Text);
    }
}
