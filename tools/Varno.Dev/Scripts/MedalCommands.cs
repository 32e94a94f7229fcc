/*
 * Writes medal records so that a script can reach the point where one more gold opens a chosen
 * door. It seeks the highest total that is still short of the door, takes off the points of the
 * challenges to be kept, and spreads the rest over the others. The record of the next challenge is
 * neither counted nor changed.
 */
using Varno.Dev.Playing;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Dev.Scripts;

/// <summary>The challenges' records, for a script that plays some challenges where a player would have played them all.</summary>
static class MedalCommands
{
    [ScriptCommand(
        "records medals in the listed challenges, as a practised player's, just short of DOOR (few, lots or all), so that gold in NEXT opens it; the records of the challenges PLAYED are kept as they are"
    )]
    static void Medals(ScriptRunner script, CentralDoorDesignation door, int next, string[] played)
    {
        var kept = played.Select(int.Parse).ToHashSet();
        var records =
            ScoreAttackRecords.shared.OrNull() ?? throw new PlaytestException("There are no challenge records.");
        var others = records
            .missionsToCount.Where(terminal => terminal != null)
            .SelectMany(terminal => terminal.scoreMissions)
            .Where(mission => mission != null)
            .Select(mission => mission.Get<MissionDetails>()!.missionId)
            .Where(id => id != next)
            .ToList();
        var possible = records.getTotalPossibleMedals();
        // Searches from the top down for a total that does not open the door yet but does with the
        // 3 points of a gold. If a door opened at 10 and the one after it at 20, this would give
        // 9. The search ends at possible - 3, so that the gold still fits, and -1 means that no
        // total will do.
        var held = Enumerable
            .Range(0, possible - 2)
            .Reverse()
            .FirstOrDefault(points => DoorAt(points, possible) < door && DoorAt(points + 3, possible) == door, -1);
        var keptPoints = others.Where(kept.Contains).Sum(id => Points(records.getScoreForMission(id).medalAchieved));
        var filled = others.Where(id => !kept.Contains(id)).ToList();
        var owed = held - keptPoints;
        // Fails when the kept medals alone exceed the total, or when gold in all the remaining
        // challenges would not reach it.
        if (held < 0 || owed < 0 || owed > 3 * filled.Count)
            throw new PlaytestException($"No medals in the other challenges leave gold in {next} to open {door}.");
        // Hands out golds until the points run short: 7 owed over four challenges gives 3, 3, 1
        // and 0. Challenges past that point are overwritten as well, with no points, or their old
        // medals would raise the total.
        foreach (var (index, id) in filled.Index())
            records.missionScores[id] = new MissionScore
            {
                medalAchieved = (ScoreMedal)Math.Clamp(owed - 3 * index, 0, 3),
            };
    }

    /// <summary>
    /// Values outside bronze to gold count as nothing.
    /// </summary>
    static int Points(ScoreMedal medal) => medal is >= ScoreMedal.bronze and <= ScoreMedal.gold ? (int)medal : 0;

    /// <summary>The highest door that so many points open, or -1.</summary>
    static CentralDoorDesignation DoorAt(int points, int possible) =>
        ScoreAttackRecords.DoorDue(points, possible, []) ?? (CentralDoorDesignation)(-1);
}
