using Varno.Content.City;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;

namespace Varno.Tests.Game.Missions;

/// <summary>A run of mission ids whose mishap rows one table holds.</summary>
/// <param name="ByHand">The table writes every row itself, rather than reading them from the mission table.</param>
/// <param name="Retaken">Given up or relaunched, the mission is taken again where it was first taken.</param>
public readonly record struct MissionSpan(int First, int Last, bool ByHand = false, bool Retaken = true)
{
    public bool Holds(int id) => id >= First && id <= Last;
}

/// <summary>
/// Which table holds each mission's mishap rows. Every mission of the table lies in exactly one span, so a new mission
/// gets its rows by widening the span of its act or adding one here.
/// </summary>
public static class MishapSpans
{
    /// <summary>The opening: after giving it up, starting again or skipping its talk, the bot stops at the door.</summary>
    public static readonly MissionSpan Opening = new(1, 1, ByHand: true);
    public static readonly MissionSpan FirstActUpToFour = new(2, 4);
    public static readonly MissionSpan FirstActFromFive = new(5, 8);

    /// <summary>
    /// The walk round Fountain Square, between the opening and the first hit, whose id came after the act's. It has no
    /// rows yet: started at it, the bot never finds the stash behind the house, which shows once the view is turned.
    /// </summary>
    public static readonly MissionSpan FirstActWalk = new(39, 39, ByHand: true);
    public static readonly MissionSpan SecondActUpToFourteen = new(9, 14);
    public static readonly MissionSpan SecondActFromFifteen = new(15, 20);
    public static readonly MissionSpan ThirdActUpToTwentyFour = new(21, 24);
    public static readonly MissionSpan ThirdActFromTwentyFive = new(25, 29);
    public static readonly MissionSpan FourthActUpToThirtyTwo = new(30, 32);
    public static readonly MissionSpan FourthActFromThirtyThree = new(33, 35);
    public static readonly MissionSpan TheRace = new(36, 36);
    public static readonly MissionSpan Finale = new(37, 37);
    public static readonly MissionSpan TheGala = new(38, 38);
    public static readonly MissionSpan FlowerMarket = new(103, 115);
    public static readonly MissionSpan Arena = new(117, 122);
    public static readonly MissionSpan IllysRuns = new(128, 130);

    /// <summary>A street job is offered by an agent in the street, whom the bot does not seek out again.</summary>
    public static readonly MissionSpan StreetJobs = new(301, 314, Retaken: false);

    /// <summary>The jobs have no checkpoints, so their rows are few and written by hand.</summary>
    public static readonly MissionSpan Jobs = new(140, 144, ByHand: true);

    public static readonly MissionSpan[] All =
    [
        Opening,
        FirstActUpToFour,
        FirstActFromFive,
        FirstActWalk,
        SecondActUpToFourteen,
        SecondActFromFifteen,
        ThirdActUpToTwentyFour,
        ThirdActFromTwentyFive,
        FourthActUpToThirtyTwo,
        FourthActFromThirtyThree,
        TheRace,
        Finale,
        TheGala,
        FlowerMarket,
        Arena,
        IllysRuns,
        Jobs,
        StreetJobs,
    ];
}

/// <summary>Writes the rows of an act's mishap table from the mission table, for the missions whose ids it spans.</summary>
public abstract class ActMishapTable : MishapTable
{
    /// <param name="extra">Rows written by hand, each added after the act's own unless they already have it.</param>
    protected static TheoryData<int, Mishap, int, int?> RowsOfTheAct(
        MissionSpan span,
        params (int, Mishap, int, int?)[] extra
    )
    {
        using var game = new Playtest();
        game.Restart().Start(CityScene.Name);
        var read = MissionManager
            .manager!.availableMissionDetails.Where(mission => span.Holds(mission.missionId))
            .SelectMany(RowsOf)
            .Where(row => span.Retaken || row.Item2 is not (Mishap.Cancelling or Mishap.Relaunching));
        TheoryData<int, Mishap, int, int?> rows = [];
        foreach (var (id, mishap, after, resumesAt) in read.Concat(extra).Distinct())
            rows.Add(id, mishap, after, resumesAt);
        return rows;
    }

    /// <summary>
    /// Dying after each checkpoint, short of the last objective, which would end the mission. A skippable one is left
    /// out: played through, it may be skipped rather than done, and then it takes no checkpoint.
    /// </summary>
    static IEnumerable<(int, Mishap, int, int?)> RowsOf(MissionDetails mission)
    {
        var id = mission.missionId;
        var objectives = mission.primaryObjectives;
        var last = objectives.Length - 1;
        yield return (id, Mishap.Dying, -1, 0);
        foreach (var (index, objective) in objectives.Index().Take(last))
        {
            if (!SavesProgress(objective) || objective.isSkippable)
                continue;
            yield return (id, Mishap.Dying, index, index + 1);
            if (objective.isAggroDependentCheckpoint)
                yield return (id, Mishap.DyingInTheHunt, index, ResumedAfter(objectives, index - 1));
        }
        var midway = last == 0 ? -1 : (last - 1) / 2;
        yield return (id, Mishap.Cancelling, Math.Min(0, last - 1), 0);
        yield return (id, Mishap.Relaunching, midway, 0);
        yield return (id, Mishap.SkippingTheTalk, -1, 0);
    }

    static bool SavesProgress(MissionObjective objective) =>
        objective.MakesCheckPoint && !objective.checkPointDoesntSaveProgress;

    /// <summary>Where a restart begins once the objectives up to this one are done.</summary>
    static int ResumedAfter(MissionObjective[] objectives, int done)
    {
        for (var index = done; index >= 0; index--)
            if (SavesProgress(objectives[index]))
                return index + 1;
        return 0;
    }
}

/// <summary>
/// A mission outside every span, or in two, would be missed by the mishap tables or run twice. The challenges are
/// not theirs: whatever befalls one, it begins again from the start (the challenge runs' own tests).
/// </summary>
public class MishapSpanTests
{
    [Fact]
    public void EveryMissionOfTheTableHasOneTable()
    {
        using var game = new Playtest();
        game.Restart().Start(CityScene.Name);
        var ids = MissionManager
            .manager!.availableMissionDetails.Where(mission => !mission.isScoreMission)
            .Select(mission => mission.missionId)
            .ToArray();

        Assert.Equal("", string.Join(" ", ids.Where(id => MishapSpans.All.Count(span => span.Holds(id)) != 1)));
        Assert.Equal([], MishapSpans.All.Where(span => !ids.Any(span.Holds)).ToArray());
    }
}
