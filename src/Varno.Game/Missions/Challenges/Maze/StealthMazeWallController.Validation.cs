/*
 * Checks on paper whether a route can be walked, carrying the travel direction from room to room.
 * Walk uses the same DirectionAfter rule as StealthMazeMission, so both judge a turn alike. It
 * stops at the first obstacle, and the reasons gather in one report that validateStealthMaze logs
 * on request.
 */
using System.Text;

namespace Varno.Game.Missions.Challenges.Maze;

// The check of a route against the rooms, for whoever lays out a challenge; nothing in play calls it.
public sealed partial class StealthMazeWallController
{
    public bool validateCurrentStealthMaze() => validateStealthMaze(currentSequence, withLogging: true);

    public bool validateStealthMaze(StealthMazeSequence? sequence, bool withLogging)
    {
        var report = new StringBuilder("---\nValidating maze...");
        // A null sequence fails without being walked, so the report then gives no reason.
        var valid = sequence != null && Walk(sequence, report);
        report.Append("\nMaze validation over");
        if (withLogging)
            Log.Info(report.ToString());
        // The verdict is logged even when withLogging is false.
        Log.Info("Maze Validation:" + (valid ? "Success" : "Fail"));
        return valid;
    }

    bool Walk(StealthMazeSequence sequence, StringBuilder report)
    {
        var direction = sequence.startingEntranceDirection;
        // The rooms' accesses are compared with this direction, so it has to be one definite side.
        if (direction is EntranceDirection.EitherTopOrBottom or EntranceDirection.None)
            return Ends(report, "\nHave to specify initial entrance direction - ending");
        report.Append("\nEntering direction:").Append(direction);
        if (sequence.roomArray.Length == 0)
            return Ends(report, "\nNo rooms in maze - ending");
        for (var i = 0; i < sequence.roomArray.Length; i++)
        {
            var position = sequence.roomArray[i];
            if (getRoomForPosition(position) is not { } room)
                return Ends(report, $"\nRoom{i} with pos {position} does not exist in registry - ending");
            report.Append($"\nRoom{i}={room.name}");
            // The last room only has to exist, so a route of one known room is valid.
            if (i == sequence.roomArray.Length - 1)
            {
                report.Append(" is the last room - ending");
                return true;
            }
            var next = sequence.roomArray[i + 1];
            report.Append(" -> ").Append(next);
            var access = room.getAccessDirectionToOtherRoom(next);
            if (access == EntranceDirection.None)
                return Ends(report, " not possible at all - ending");
            // Entering FromBottom, a next room with access FromTop fails here, while
            // EitherTopOrBottom passes and makes the direction FromTop.
            if (StealthMazeRooms.DirectionAfter(access, direction) is not { } after)
                return Ends(report, $" can't reach required entrance({access}) - ending");
            report.Append(" is possible");
            if (access == EntranceDirection.EitherTopOrBottom)
                report.Append("(either Entrance)");
            direction = after;
            report.Append($" using entrance({direction})");
        }
        return true;
    }

    static bool Ends(StringBuilder report, string why)
    {
        report.Append(why);
        return false;
    }
}
