using Varno.Game.Missions;
using Varno.Game.Missions.Challenges.Maze;

namespace Varno.Dev.Playing.Bots;

// The stealth maze's route: its doors open only room by room, and the way out counts only once the last is behind it.
public sealed partial class Bot
{
    /// <summary>
    /// Where the route through the maze goes next: into the room ahead by the door it is entered from, then out by the
    /// other; null once the last room is left, or with no maze run under way.
    /// </summary>
    static Vector3? MazeWay()
    {
        var maze = MissionManager.ActiveMission.OrNull()?.Get<StealthMazeMission>();
        if (maze == null || maze.missionCompleteFlag)
            return null;
        var room = StealthMazeWallController.shared.OrNull()?.getRoomForPosition(maze.currentlyActiveRoom);
        if (room?.topSpawn == null || room.bottomSpawn == null)
            return null;
        var (entry, exit) =
            maze.currentlyTravelledDirection == EntranceDirection.FromTop
                ? (room.topSpawn, room.bottomSpawn)
                : (room.bottomSpawn, room.topSpawn);
        return maze.currentlyInRoom ? exit.Position : (entry.Position + exit.Position) / 2;
    }
}
