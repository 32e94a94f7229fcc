/*
 * Runs one small time trial through its life: taken, counted down, run, scored, shown, retried and
 * listed at a terminal. The constructor only puts the trial on offer; a test takes it with Begin,
 * which returns once the run has started, and then finishes with RunTheStops or dies. Results are
 * read from the saved record for the trial and from the labels of the success screen, the overlay
 * and the terminal. The pause given to RunTheStops decides the medal, so it has to be chosen
 * against the limits of 4, 8 and 30 seconds.
 */
using Varno.Content.City;
using Varno.Content.Missions;
using Varno.Dev.Scenes.Range;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Movement;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>
/// A time trial of two stops in the range, judged on time and on deaths with bronze at none, so that dying, which
/// completes it, never earns a medal.
/// </summary>
public sealed class ChallengeRunTests : IDisposable
{
    const int Trial = 991;
    const float Gold = 4; // game seconds

    /// <summary>
    /// The second stop lies about 11.3 m from the start, far enough to tell whether the player was
    /// put back there afterwards.
    /// </summary>
    static readonly Vector3[] Stops =
    [
        RangeScene.Start + new Vector3(8, 0, 0),
        RangeScene.Start + new Vector3(8, 0, 8),
    ];

    /// <summary>
    /// Field initialisers run before the constructor's body, so the game is up by the time the
    /// constructor asks for the mission manager.
    /// </summary>
    readonly Playtest game = Playtest.InRange();

    public ChallengeRunTests()
    {
        // Terminal 1 is the one that the tests open later to find this trial. With all three death
        // limits at 0, a single death rules out even bronze, however good the time.
        var mission = new MissionBuilder(Trial, new Place(RangeScene.Start), new TimeTrialScoreAttack())
            .AtTerminal(1)
            .Challenge(
                DeathActionType.completeMission,
                MissionBuilder.Medals(time, Gold, 8, 30),
                MissionBuilder.Medals(playerDeaths, 0, 0, 0)
            );
        foreach (var stop in Stops)
            mission.GoTo(stop);
        Manager.availableMissionDetails = [mission.ToTemplate().Require<MissionDetails>()];
        Manager.currentStoryMission = null;
    }

    /// <summary>
    /// These are properties and not fields, so each use finds the mission, overlay and record that
    /// are current then, also after a retry.
    /// </summary>
    static MissionManager Manager => MissionManager.manager!;
    static ScoreAttackMission Score => MissionManager.activeMissionDetails!.Require<ScoreAttackMission>();
    static ScoreMetricCanvas Overlay => ScoreMetricCanvas.shared!;
    static MissionScore Record => ScoreAttackRecords.shared!.getScoreForMission(Trial);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Leaves the game just after the start, with the run's clock going. Tests that look at the
    /// time before the start take the mission themselves and call CountDown later.
    /// </summary>
    Playtest Begin()
    {
        Manager.setMissionWithIdAsActive(Trial);
        return CountDown();
    }

    Playtest CountDown() => game.CountDown(Score);

    /// <summary>
    /// Each stop takes the pause plus 0.2 s. A pause of 0.3 gives about 1 s in all and earns gold;
    /// a pause of 2.5 gives about 5.4 s, past gold's 4 but within silver's 8. It returns with the
    /// success screen showing.
    /// </summary>
    void RunTheStops(float pause)
    {
        foreach (var stop in Stops)
            game.Run(pause).Place(stop).Run(0.2f);
        game.RunUntil(() => MissionUpdate.completeShowing, seconds: 3);
    }

    [Fact]
    public void TheCountdownBeginsTheRunAndAFastFinishIsScoredAndKept()
    {
        Manager.setMissionWithIdAsActive(Trial);
        // Standing on the first stop before the run has started must not count, so the objective
        // stays in progress. The card is still up here, which CountDown relies on.
        game.Run(1.5f).Place(Stops[0]).Run(2);
        Assert.Equal(
            ObjectiveState.inProgress,
            MissionManager.activeMissionDetails!.primaryObjectives[0].objectiveState
        );
        Assert.Equal(ScoreMetricCanvas.NotStarted, Overlay.timeTextLabel.Text);
        // Time has its own label, so among the lines per metric only the deaths appear.
        Assert.Equal(["Deaths"], Overlay.displayForMetric.Values.Select(line => line.typeName!.Text));

        // He still stands on the first stop, so he is moved away as soon as the run starts;
        // otherwise that stop would be reached at once.
        CountDown().Place(RangeScene.Start);
        Assert.True(Overlay.isShowing);
        RunTheStops(pause: 0.5f);

        Assert.Equal(ScoreMedal.gold, Record.medalAchieved);
        Assert.InRange(Record.timeTaken, 0.5f, Gold);
        Assert.Equal(Record.timeTaken, Record.scorePerMetric[time]);
        // Rounding the kept time again changes nothing, which shows that it is stored in
        // hundredths already.
        Assert.Equal(Record.timeTaken, ScoreAttackMission.ToHundredths(Record.timeTaken));
        // Medals are indexed from bronze at 0 to gold at 2. Of the three lines under each, the
        // last is unused here and reads as empty.
        Assert.Equal(1, Hud.success.medals[2].Alpha);
        Assert.True(Hud.success.medalDisplays[2].medalImage!.IsActiveSelf);
        Assert.Equal(["04.00", "0", ""], Shown(Hud.success.medalDisplays[2].scoresToDisplay));
        Assert.Equal([ScoreMetricDisplay.TimeText(Record.timeTaken), "0", ""], Shown(Hud.success.scoreLines));

        game.Click("Continue").Run(1);
        // The terminal's panel must show the same held gold and limits as the success screen, this
        // time from the record.
        TerminalCanvas.shared!.showTerminal(1, false);
        game.Run(0.5f);
        var gold = TerminalCanvas.shared.detailsPanel.medalDisplays[2];
        Assert.True(gold.medalImage!.IsActiveSelf);
        Assert.Equal(["04.00", "0", ""], Shown(gold.scoresToDisplay));
    }

    [Fact]
    public void TheOverlayShowsTheMedalStillInReachAsTheClockPassesEach()
    {
        Begin();
        var target = Overlay.timeTarget!;
        (ScoreMedal, string, string)[] seen = [];
        foreach (var at in new[] { 1f, 5f, 22f })
        {
            // Runs up to a time on the run's own clock and not for a fixed length, so what has
            // already passed doesn't add up. The three times fall before 4 s, between 4 and 8, and
            // between 8 and 30.
            game.Run(at - Score.currentTime);
            seen = [.. seen, (target.shown, target.threshold.Text, Overlay.timeUnitLabel!.Text)];
        }
        Assert.Equal(
            [
                (ScoreMedal.gold, "04.00 s", "s"),
                (ScoreMedal.silver, "08.00 s", "s"),
                (ScoreMedal.bronze, "30.00 s", "s"),
            ],
            seen
        );
        // From 22 s this leads to 31 s, past bronze's 30. The deaths line is judged on its own and
        // still shows gold.
        game.Run(9);
        Assert.Equal((ScoreMedal.none, "No medal"), (target.shown, target.threshold.Text));
        var deaths = Overlay.displayForMetric[playerDeaths].target!;
        Assert.Equal((ScoreMedal.gold, "0"), (deaths.shown, deaths.threshold.Text));
    }

    /// <summary>
    /// The runs take about 1 s, about 5.4 s, and a death. The sentence asks for the next medal up
    /// and names the metric that fell short; after gold there is none, so nothing is shown.
    /// </summary>
    public static TheoryData<string, ScoreMedal, string> Verdicts =>
        new()
        {
            { "fast", ScoreMedal.gold, "" },
            { "slow", ScoreMedal.silver, "Gold needs Time ≤ 04.00 s" },
            { "fall", ScoreMedal.none, "Bronze needs a run without dying" },
        };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void ShortOfGoldTheSuccessScreenSaysWhatTheNextMedalAsks(string run, ScoreMedal medal, string verdict)
    {
        Begin();
        if (run == "fall")
            game.Run(1).Die().RunUntil(() => MissionUpdate.completeShowing, seconds: 3);
        else
            RunTheStops(pause: run == "fast" ? 0.3f : 2.5f);

        Assert.Equal(medal, Record.medalAchieved);
        var shown = Hud.success.verdict;
        // A hidden label counts as empty, whatever text it may still hold.
        Assert.Equal(verdict, shown.Object.IsActiveSelf ? shown.Text : "");
        // Only the time line has a unit; deaths and the unused line have none.
        Assert.Equal(["s", "", ""], Hud.success.medalDisplays[0].scoresToDisplay.Select(line => line.unit!.Text));
    }

    /// <summary>Each medal as the success screen shows it: won by this run, held from an earlier one, or neither.</summary>
    static string[] MedalsShown() =>
        [
            .. Hud
                .success.medals.Index()
                .Select(each =>
                    (
                        each.Item.Alpha,
                        Hud.success.medalDisplays[each.Index].medalImage!.IsActiveSelf,
                        Hud.success.wonBefore[each.Index].Alpha
                    ) switch
                    {
                        (1, true, 0) => "won",
                        (> 0.3f and < 1, false, 1) => "held",
                        (< 0.3f, false, 0) => "-",
                        var other => $"{other}",
                    }
                ),
        ];

    /// <summary>
    /// Three runs share one record: gold, then a death, then silver. The order matters, since a
    /// medal can be shown as held only once an earlier run has won it.
    /// </summary>
    [Fact]
    public void AfterAGoldRunTheSuccessScreenTellsTheMedalsThisRunWonFromThoseHeldBefore()
    {
        Begin();
        RunTheStops(pause: 0.3f);
        Assert.Equal(["won", "won", "won"], MedalsShown());
        // Measured while no medal is marked as held before, to compare with the next screen, where
        // all three are.
        var underAllWon = ThresholdsUnderTheMedal();

        game.Click("Replay");
        CountDown().Run(1).Die().RunUntil(() => MissionUpdate.completeShowing, seconds: 3);
        Assert.Equal("No medal", Hud.success.title.Text);
        Assert.Equal(["held", "held", "held"], MedalsShown());
        Assert.Equal("Won before", Hud.success.wonBefore[0].Object.Require<Label>().Text);
        // With nothing held before to tell, the label's room is given up rather than left as a gap.
        Assert.True(
            ThresholdsUnderTheMedal() > underAllWon + 10,
            $"{underAllWon} px under the medals when all were won, {ThresholdsUnderTheMedal()} when all were held"
        );

        game.Click("Replay");
        CountDown().Place(RangeScene.Start);
        RunTheStops(pause: 2.5f);
        // The silver run doesn't lower the record. The screen shows bronze and silver as won by
        // this run and gold as held from the first.
        Assert.Equal(ScoreMedal.gold, Record.medalAchieved);
        Assert.Equal(["won", "won", "held"], MedalsShown());
    }

    /// <summary>Pixels from the foot of the bronze medal to the top of its first threshold.</summary>
    float ThresholdsUnderTheMedal()
    {
        // Gives the layout two frames to settle, since positions read in the frame of a change
        // could still be the old ones.
        game.RunFrames(2);
        var medal = Hud.success.medals[0].Require<UiRect>();
        var line = Hud.success.medalDisplays[0].scoresToDisplay[0].Require<UiRect>();
        // Screen Y grows upwards here, so the medal's foot is its Min and the line's top is its
        // Max, and a positive result is the gap between them.
        return medal.LocalToScreen(medal.Rect.Min).Y - line.LocalToScreen(line.Rect.Max).Y;
    }

    /// <summary>
    /// Hidden lines become empty strings instead of being dropped, so each expected list keeps its
    /// three places.
    /// </summary>
    static string[] Shown(ScoreMetricDisplay[] lines) =>
        [.. lines.Select(line => line.Object.IsActiveSelf ? line.score!.Text : "")];

    [Fact]
    public void DyingEndsTheRunAtOnceWithoutAMedalAndTheSuccessScreenFollowsASecondLater()
    {
        Begin().Run(1).Die().Run(0.1f);
        var score = Score;
        Assert.True(score.missionCompletedFlag);
        Assert.False(MissionUpdate.completeShowing);
        // Read 0.1 s after the death. That the clock still gives the same value at the end of the
        // test shows that it stopped when he died.
        var diedAt = score.currentTime;

        game.RunUntil(() => MissionUpdate.completeShowing, seconds: 2);
        Assert.Equal((ScoreMedal.none, 1f), (Record.medalAchieved, Record.scorePerMetric[playerDeaths]));
        Assert.Equal((diedAt, diedAt), (score.currentTime, Record.timeTaken));
    }

    [Fact]
    public void LeavingTheSuccessScreenPutsThePlayerBackAtTheStart()
    {
        Begin();
        RunTheStops(pause: 0.1f);
        game.Click("Continue").Run(3);
        // The run ended at the last stop, about 11.3 m away, so being within 1 m of the start
        // means that he was moved.
        Assert.InRange(Vector3.Distance(PlayerMovement.current!.Position, RangeScene.Start), 0, 1);
        Assert.False(PlayerMovement.current.frozenInAnim);
    }

    static MissionUpdate Hud => MissionUpdate.shared!;

    public static TheoryData<string> RetryPaths => new() { "replay", "restart", "hard restart" };

    [Theory]
    [MemberData(nameof(RetryPaths))]
    public void EveryRetryStartsTheRunAfreshAndScoresIt(string path)
    {
        Begin().Run(2);
        if (path == "replay")
        {
            RunTheStops(pause: 0.1f);
            game.Click("Replay");
        }
        else if (path == "restart")
            Manager.restartCurrentMission();
        else
            Manager.hardRestartCurrentMission();

        game.Run(0.5f);
        // Each way of retrying goes back to before the start, so the card and the count-down come
        // again and CountDown can be used as for a first run.
        Assert.False(Score.missionStartedFlag);
        CountDown();
        RunTheStops(pause: 0.3f);
        Assert.Equal(ScoreMedal.gold, Record.medalAchieved);
    }

    [Theory]
    [InlineData(ScoreMedal.none, "---")]
    [InlineData(ScoreMedal.bronze, "B--")]
    [InlineData(ScoreMedal.gold, "BSG")]
    public void ATerminalRowShowsTheChallengesHeldMedalsAndItsRequirementInPlaceOfTheGrades(ScoreMedal held, string lit)
    {
        // Both the requirement and the record are set before the terminal is opened, which is when
        // its rows are filled in. The medal is written straight into the records, so no run is
        // needed.
        Manager.availableMissionDetails[0].medalRequirement = 2;
        ScoreAttackRecords.shared!.missionScores[Trial] = new() { medalAchieved = held };
        TerminalCanvas.shared!.showTerminal(1, false);
        game.Run(0.5f);

        // Single also checks that the one mission on offer gives exactly one row.
        var row = TerminalCanvas.shared.Object.GetAllInChildren<MissionListItem>().Single();
        Assert.True(row.challengeGroup.IsActive && !row.awards.Object.IsActive);
        Assert.Equal("2", row.medalRequirementText!.Text);
        // Each medal that is lit gives its letter and each dark one a dash. Holding gold lights
        // the lower two as well, so it reads BSG and not --G.
        Assert.Equal(
            lit,
            string.Concat(
                row.medalDisplays.Select((medal, index) => medal.medalImage!.IsActiveSelf ? "BSG"[index] : '-')
            )
        );
    }
}
