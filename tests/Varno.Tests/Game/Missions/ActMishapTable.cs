using Varno.Content.City;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;

namespace Varno.Tests.Game.Missions;

/// <summary>Writes the rows of an act's mishap table from the mission table, for the missions whose ids it spans.</summary>
public abstract class ActMishapTable : MishapTable
{
    /// <param name="extra">Rows written by hand, each added after the act's own unless they already have it.</param>
    protected static TheoryData<int, Mishap, int, int?> RowsOfTheAct(
        int first,
        int last,
        params (int, Mishap, int, int?)[] extra
    )
    {
        using var game = new Playtest();
        game.Restart().Start(CityScene.Name);
        var read = MissionManager
            .manager!.availableMissionDetails.Where(mission => mission.missionId >= first && mission.missionId <= last)
            .SelectMany(RowsOf);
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
