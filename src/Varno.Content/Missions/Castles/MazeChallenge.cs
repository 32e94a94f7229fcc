using Varno.Content.City;
using Varno.Content.Expansion;
using Varno.Content.Sounds.Music;
using Varno.Content.Tactics;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Challenges.Cameras;
using Varno.Game.Missions.Challenges.Maze;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Content.Missions.Castles;

/// <summary>One room of a maze route and the camera bots that watch it while the player is inside.</summary>
public readonly record struct MazeStep(StealthMazeRoomPosition Room, params Template[] Watchers);

/// <summary>
/// A spot-count challenge through the stealth castle's maze: in at the south, room after room along its route, and
/// out at the north, where the way out is marked only once the last room is behind the player. A fall puts him back
/// at the way into the room he was heading for, and the run goes on.
/// </summary>
static class MazeChallenge
{
    public const string Folder = MissionTable.Castles;

    const float ExitRadius = 4; // metres
    const float Turning = 2; // seconds a sweep takes
    const float Holding = 1.5f; // seconds a sweep rests at each end
    const float WatcherOut = 4; // metres from a room's middle toward its side wall

    public static MissionBuilder Build(int id, float timeLimit, MedalBracket[] medals, params MazeStep[] route)
    {
        var script = new SpotCountScoreAttack { isTimed = timeLimit > 0, timeUntilFail = timeLimit };
        var mission = new MissionBuilder(id, new Place(StealthMaze.Entrance), script)
            .AtTerminal(CastleTerminals.Stealth)
            .StealthChallenge(DeathActionType.respawnWithoutDeathScreen, medals);
        var exit = mission.GoTo(StealthMaze.Exit, radius: ExitRadius);
        exit.Objective.mapMarkerLocation = null; // shown once the last room is left
        exit.Objective.shouldShowGroundMarker = false;
        var steps = new List<StealthMazeObjects> { new() { roomPosition = StealthMazeRoomPosition.BottomEntrance } };
        foreach (var (index, step) in route.Index())
            steps.Add(
                new()
                {
                    roomPosition = step.Room,
                    dynamicObjectParent = mission.Section($"Room{index}_{step.Room}", step.Watchers),
                }
            );
        steps.Add(new() { roomPosition = StealthMazeRoomPosition.TopExit });
        mission.Root.With(
            new StealthMazeMission { startingEntry = EntranceDirection.FromBottom, sequenceWithObjects = [.. steps] }
        );
        return mission;
    }

    /// <summary>
    /// A bot off the middle of a room to one side (-1 west, 1 east) that sweeps its cone across the way between the
    /// doors, resting at each heading; the far side of the room is out of its reach.
    /// </summary>
    public static Template Sweeper(StealthMazeRoomPosition room, int side, float fromYaw, float toYaw) =>
        CameraBots
            .Bot(CameraBots.Turn(fromYaw, Turning, Holding), CameraBots.Turn(toYaw, Turning, Holding))
            .Named($"Sweeper_{room}")
            .At(StealthMaze.Centre(room) + new Vector3(side * WatcherOut, 0, 0));

    /// <summary>A bot in a corner of a room (sides -1 or 1 along x and z) that sweeps between two headings.</summary>
    public static Template Cornered(StealthMazeRoomPosition room, int xSide, int zSide, float fromYaw, float toYaw) =>
        CameraBots
            .Bot(CameraBots.Turn(fromYaw, Turning, Holding), CameraBots.Turn(toYaw, Turning, Holding))
            .Named($"Corner_{room}")
            .At(
                StealthMaze.Centre(room)
                    + new Vector3(
                        xSide * (StealthMaze.RoomWidth / 2 - 1.5f),
                        0,
                        zSide * (StealthMaze.RoomDepth / 2 - 1.5f)
                    )
            );

    /// <summary>A challenge of the stealth castle, scored by these brackets, to the castle's own challenge track.</summary>
    public static MissionBuilder StealthChallenge(
        this MissionBuilder mission,
        DeathActionType onDeath,
        params MedalBracket[] brackets
    )
    {
        mission.Challenge(onDeath, brackets).Root.Require<ScoreAttackMission>().clipsToSelectFrom =
        [
            CastleMusic.StealthChallenge,
        ];
        return mission;
    }

    public static MedalBracket Spotted(float gold, float silver, float bronze) =>
        MissionBuilder.Medals(ScoreMetricType.timesSpotted, gold, silver, bronze);
}
