/*
 * Pins the rules that turn a challenge run into a medal, a kept time, a stored record and the
 * totals drawn from those records. The tests call the scoring code directly, with no playtest
 * scene, and each theory takes its rows from inline data or from a table property beside it.
 * Bracket and Score build the small values the tables and tests share. Merging and totals work on
 * a fresh ScoreAttackRecords each time, so no test depends on another's order.
 */
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Progress;
using Varno.Game.Platform.Saving.Records;
using static Varno.Game.Platform.Saving.Records.ScoreMedal;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Tests.Game.Missions.Challenges;

/// <summary>How a run's values become a medal, how a time is kept and shown, and how a run merges into the record.</summary>
public sealed class ChallengeScoringTests
{
    /// <summary>
    /// Thresholds go in as gold, silver, bronze whichever way the metric counts, so the caller must
    /// give them rising for a lower-is-better metric and falling for the others.
    /// </summary>
    static MedalBracket Bracket(ScoreMetricType type, float gold, float silver, float bronze) =>
        new()
        {
            metricType = type,
            goldThreshold = gold,
            silverThreshold = silver,
            bronzeThreshold = bronze,
        };

    /// <summary>
    /// Rows sit on each threshold and just past it, so a strict comparison in place of an inclusive
    /// one fails here: a time of 60 is gold, 60.01 silver. NaN must earn nothing, and the undefined
    /// metric value 7 must take the higher-is-better path.
    /// </summary>
    public static TheoryData<ScoreMetricType, float, ScoreMedal> Medals =>
        new()
        {
            // Lower is better for time, deaths and sightings: gold 60, silver 90, bronze 120.
            { time, 59, gold },
            { time, 60, gold },
            { time, 60.01f, silver },
            { time, 90, silver },
            { time, 120, bronze },
            { time, 120.01f, none },
            { playerDeaths, 60, gold },
            { timesSpotted, 121, none },
            { time, float.NaN, none },
            // Higher is better for the rest, kills and unknown kinds too: the same thresholds read 120, 90, 60.
            { targetsHit, 121, gold },
            { targetsHit, 120, gold },
            { targetsHit, 119.99f, silver },
            { wavesDefeated, 60, bronze },
            { pillsCollected, 59.99f, none },
            { kills, 0, none },
            { (ScoreMetricType)7, 120, gold },
        };

    [Theory]
    [MemberData(nameof(Medals))]
    public void AThresholdMetExactlyEarnsItsMedalWhicheverWayTheMetricCounts(
        ScoreMetricType type,
        float score,
        ScoreMedal expected
    )
    {
        // The direction comes from the scoring code itself, so a metric that changed sides would
        // meet the other set of thresholds and fail its row: targetsHit at 121 would then lie
        // beyond the bronze limit of 120 and earn none instead of gold.
        var bracket = ScoreAttackRecords.getHigherIsBetterForMetric(type)
            ? Bracket(type, 120, 90, 60)
            : Bracket(type, 60, 90, 120);
        Assert.Equal(expected, bracket.getMedalForScore(score));
    }

    /// <summary>
    /// 12.125 and 12.375 are exact in binary, so they are true halves: 1212.5 hundredths goes down
    /// to the even 1212, and 1237.5 up to the even 1238. Rounding halves away from zero would give
    /// 12.13 and fail the first row.
    /// </summary>
    [Theory]
    [InlineData(12.125f, 12.12f)]
    [InlineData(12.375f, 12.38f)]
    [InlineData(60.004f, 60f)]
    [InlineData(59.996f, 60f)]
    [InlineData(0f, 0f)]
    public void ARunTimeIsKeptToTheHundredthWithHalvesToEven(float seconds, float kept) =>
        Assert.Equal(kept, ScoreAttackMission.ToHundredths(seconds));

    /// <summary>
    /// The shown text cuts where the kept time rounds: 9.996 reads 09.99, and 59.999 stays 59.99
    /// instead of turning into a minute. Minutes appear only once there is one, and hours likewise:
    /// 3725.5 seconds is 1 hour, 2 minutes and 5.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0f, "00.00")]
    [InlineData(9.5f, "09.50")]
    [InlineData(9.996f, "09.99")]
    [InlineData(59.999f, "59.99")]
    [InlineData(75.25f, "01:15.25")]
    [InlineData(91f, "01:31.00")]
    [InlineData(3725.5f, "01:02:05.50")]
    public void ATimeReadsInHundredthsThatNeverPass99(float seconds, string text) =>
        Assert.Equal(text, ScoreMetricDisplay.TimeText(seconds));

    /// <summary>
    /// A metric given twice throws in ToDictionary; giving none leaves an empty dictionary, which
    /// is enough for the totals test.
    /// </summary>
    static MissionScore Score(ScoreMedal medal, float time, int deaths, params (ScoreMetricType, float)[] values) =>
        new(medal, values.ToDictionary(pair => pair.Item1, pair => pair.Item2), time, deaths);

    /// <summary>
    /// The last tuple is what the record must hold after the merge. A better medal replaces
    /// everything, even a faster time: 30 becomes 50. An equal medal improves metric by metric, so
    /// time falls to 35 and deaths stay 0, but timeTaken keeps the stored 40. A worse medal changes
    /// nothing, though its time of 20 is faster.
    /// </summary>
    public static TheoryData<
        string,
        MissionScore?,
        MissionScore,
        bool,
        ScoreMedal,
        (float Time, float Deaths, float Taken)
    > Merges =>
        new()
        {
            { "first", null, Score(silver, 40, 1, (time, 40), (playerDeaths, 1)), true, none, (40, 1, 40) },
            {
                "better medal",
                Score(bronze, 30, 0, (time, 30), (playerDeaths, 0)),
                Score(gold, 50, 2, (time, 50), (playerDeaths, 2)),
                true,
                bronze,
                (50, 2, 50)
            },
            {
                "same medal, each metric at its best",
                Score(silver, 40, 0, (time, 40), (playerDeaths, 0)),
                Score(silver, 35, 3, (time, 35), (playerDeaths, 3)),
                false,
                silver,
                (35, 0, 40)
            },
            {
                "worse medal",
                Score(gold, 40, 0, (time, 40), (playerDeaths, 0)),
                Score(bronze, 20, 0, (time, 20), (playerDeaths, 0)),
                false,
                gold,
                (40, 0, 40)
            },
        };

    [Theory]
    [MemberData(nameof(Merges))]
    public void ARunReplacesTheRecordOnlyForABetterMedalAndImprovesItsMetricsOnAnEqualOne(
        string _,
        MissionScore? stored,
        MissionScore run,
        bool newMedal,
        ScoreMedal previous,
        (float Time, float Deaths, float Taken) kept
    )
    {
        var records = new ScoreAttackRecords();
        // A null row leaves mission 5 without an entry, which is how a first run is set up.
        if (stored != null)
            records.missionScores[5] = stored;
        // The starting value holds a received medal of none, which no row's run has, so the
        // comparison below fails if the callback is never called.
        var heard = (New: false, Received: none, Previous: gold);
        records.trySetScoreForMission(run, 5, (isNew, received, before, _) => heard = (isNew, received, before));

        // The callback reports the run's own medal even when the record keeps another: the
        // worse-medal row hears bronze received with gold before it.
        Assert.Equal((newMedal, run.medalAchieved, previous), heard);
        var record = records.getScoreForMission(5);
        Assert.Equal(kept, (record.scorePerMetric[time], record.scorePerMetric[playerDeaths], record.timeTaken));
    }

    [Fact]
    public void TotalsCountEachRecordOnceAtEveryLevelItReached()
    {
        var records = new ScoreAttackRecords();
        (records.missionScores[1], records.missionScores[2], records.missionScores[3]) = (
            Score(gold, 1, 0),
            Score(silver, 1, 0),
            Score(none, 1, 0)
        );
        // The undefined medal value 7 shows how an unknown stored medal is counted. The progress
        // values add up to 7 while the medal total is 5, which is three for the gold and two for
        // the silver, so the two counts are not interchangeable.
        records.missionScores[4] = Score((ScoreMedal)7, 1, 0);
        Assert.Equal([3, 3, 1], records.getPlayerProgress().Values);
        Assert.Equal(5, records.getTotalPlayerMedals());
        // The same dictionary held by the other record type must give the same total.
        Assert.Equal(5, new MissionScoreRecords { missionScores = records.missionScores }.getTotalPlayerMedals());
        Assert.Equal(none, records.getScoreForMission(9).medalAchieved);
        // Looking up a mission without a record hands back one with no medal, but must not add it
        // to the dictionary.
        Assert.False(records.missionScores.ContainsKey(9));
    }

    /// <summary>
    /// With 36 possible, the first door needs more than a third (13, not 12), the second more than
    /// two thirds (25, not 24) and the last all 36. Only the highest door reached counts: 25 with
    /// nothing unlocked gives lots, and 30 with only lots unlocked does not go back for few.
    /// </summary>
    public static TheoryData<int, int, CentralDoorDesignation[], CentralDoorDesignation?> Doors =>
        new()
        {
            { 12, 36, [], null },
            { 13, 36, [], CentralDoorDesignation.few },
            { 24, 36, [], CentralDoorDesignation.few },
            { 24, 36, [CentralDoorDesignation.few], null },
            { 25, 36, [], CentralDoorDesignation.lots },
            { 30, 36, [CentralDoorDesignation.lots], null },
            { 36, 36, [CentralDoorDesignation.few, CentralDoorDesignation.lots], CentralDoorDesignation.all },
            { 36, 36, [CentralDoorDesignation.all], null },
            // With no challenges at all nothing is due, not the ending.
            { 0, 0, [], null },
        };

    [Theory]
    [MemberData(nameof(Doors))]
    public void TheMedalTotalsOpenOneCentralDoorAtATimeAndNeverOneAgain(
        int achieved,
        int possible,
        CentralDoorDesignation[] unlocked,
        CentralDoorDesignation? due
    ) => Assert.Equal(due, ScoreAttackRecords.DoorDue(achieved, possible, unlocked));

    /// <summary>
    /// A total above the possible is cut down to it, so 12 of 9 reads 9/9, and zero possible still
    /// gives a text.
    /// </summary>
    [Theory]
    [InlineData(5, 9, "5/9")]
    [InlineData(9, 9, "9/9")]
    [InlineData(12, 9, "9/9")]
    [InlineData(0, 0, "0/0")]
    public void TheMedalTotalIsShownAgainstThePossibleAndNeverAboveIt(int total, int possible, string shown) =>
        Assert.Equal(shown, AchievementsMenu.CappedMedals(total, possible));
}
