/*
 * Keeps the player's place on a route of rooms as an index, a room, a travel direction and whether
 * he is inside. startMission sets these and opens the first way; after that, room triggers reach
 * roomTriggerEntered through the wall controller. Entering by the expected side switches the
 * room's objects on, and leaving by the other side switches them off and has LeaveRoom advance the
 * route. Once missionCompleteFlag is set, further triggers are ignored.
 */
using Varno.Game.World.Machinery;

namespace Varno.Game.Missions.Challenges.Maze;

/// <summary>
/// Follows the player through a maze challenge's rooms, wakes each room's watchers while he is inside, opens the way
/// on as he leaves, and says where a fallen player comes back.
/// </summary>
public sealed class StealthMazeMission : Behaviour
{
    const int ExitObjective = 0;
    const float ExitMarkerRadius = 5; // metres
    const string ControllerPath = "04_Level/00_Terrain/Dynamic_Objects/StealthMazeWallController_Animated";

    public StealthMazeRoomPosition currentlyActiveRoom;
    public int currentlyActiveIndex;
    public bool currentlyInRoom;
    public EntranceDirection currentlyTravelledDirection;
    public EntranceDirection startingEntry;
    public StealthMazeObjects[] sequenceWithObjects = [];
    public bool missionCompleteFlag;

    [Transient]
    public MissionActions? mission;

    public void startMission()
    {
        if (sequenceWithObjects.Length == 0)
            return;
        (currentlyActiveIndex, currentlyActiveRoom) = (0, sequenceWithObjects[0].roomPosition);
        (currentlyInRoom, currentlyTravelledDirection) = (true, startingEntry);
        if (sequenceWithObjects.Length == 1)
            return;
        var second = sequenceWithObjects[1].roomPosition;
        // Registering the mission shut every door, so the first room's own doors have to be opened
        // along with the way on.
        StealthMazeWallController
            .shared.OrNull()
            ?.setRouteOpenBetweenRoomPositions(currentlyActiveRoom, second, openFromRoomDoors: true);
        // An open end is passed over at once. For a route BottomEntrance, BottomLeft, the active
        // step becomes index 1 with the player not yet inside, so BottomLeft's trigger counts as
        // his entry.
        if (StealthMazeRooms.IsOpenEnd(currentlyActiveRoom))
            (currentlyActiveRoom, currentlyActiveIndex, currentlyInRoom) = (second, 1, false);
    }

    /// <summary>
    /// currentlyTravelledDirection names the side of entry. Travelling FromBottom, the bottom
    /// trigger means coming in and the top one means going out; triggers of rooms other than the
    /// active one are ignored.
    /// </summary>
    public void roomTriggerEntered(EntranceDirection side, StealthMazeRoomPosition room)
    {
        if (room != currentlyActiveRoom || missionCompleteFlag)
            return;
        if (!currentlyInRoom)
        {
            // Coming in by the far side still counts as being inside, but does not wake the
            // watchers.
            if (side == currentlyTravelledDirection)
                setObjectsForRoomPositionActive(room, true);
            currentlyInRoom = true;
            return;
        }
        // Touching the entry side again from inside is only a step back, so the room stays active.
        if (side == currentlyTravelledDirection)
            return;
        setObjectsForRoomPositionActive(room, false);
        LeaveRoom();
        currentlyInRoom = false;
    }

    public void setObjectsForRoomPositionActive(StealthMazeRoomPosition pos, bool enable)
    {
        foreach (var step in sequenceWithObjects)
        {
            // Testing isActive avoids switching the same objects twice. If a room occurs more than
            // once in the route, all its matching steps are switched.
            if (step.dynamicObjectParent == null || step.roomPosition != pos || step.isActive == enable)
                continue;
            Log.Info($"{(enable ? "Enabling" : "Disabling")} objects in Room {pos}");
            DynamicObjectInMissionEnabler.updateAllDynamicObjectsInParent(enable, step.dynamicObjectParent);
            step.isActive = enable;
        }
    }

    /// <summary>The entry spawn of the room ahead on the side it is entered by, or zero for none.</summary>
    public Vector3 getRelevantSpawnPosition()
    {
        if (StealthMazeWallController.shared.OrNull()?.getRoomForPosition(currentlyActiveRoom) is not { } room)
            return Vector3.Zero;
        var spawn = currentlyTravelledDirection switch
        {
            EntranceDirection.FromBottom => room.bottomSpawn,
            EntranceDirection.FromTop => room.topSpawn,
            _ => null,
        };
        return spawn != null ? spawn.Position : Vector3.Zero;
    }

    public StealthMazeSequence sequenceFromObjects() =>
        new()
        {
            startingEntranceDirection = startingEntry,
            roomArray = [.. sequenceWithObjects.Select(step => step.roomPosition)],
        };

    public bool validateRoomSequence()
    {
        // While a challenge is being laid out, no controller may have registered itself, so the
        // scene is searched by path as well.
        var walls =
            StealthMazeWallController.shared.OrNull() ?? Stage.Find(ControllerPath)?.Get<StealthMazeWallController>();
        if (walls == null)
        {
            Log.Info($"Could not locate StealthMazeWallController script in scene. Looked in: {ControllerPath}");
            return false;
        }
        return walls.validateStealthMaze(sequenceFromObjects(), withLogging: true);
    }

    protected override void OnCreate()
    {
        mission = Get<MissionActions>();
        StealthMazeWallController.shared.OrNull()?.setActiveMission(this, true);
    }

    protected override void OnDestroy() => StealthMazeWallController.shared.OrNull()?.setActiveMission(this, false);

    void LeaveRoom()
    {
        var (i, n) = (currentlyActiveIndex, sequenceWithObjects.Length);
        // The route is done on leaving the last room, or the one before a closing open end. With
        // four steps ending in TopExit, leaving index 1 goes on as usual, while leaving index 2
        // completes it (2 + 2 >= 4).
        if (i + 1 >= n || (i + 2 >= n && StealthMazeRooms.IsOpenEnd(sequenceWithObjects[i + 1].roomPosition)))
        {
            missionCompleteFlag = true;
            mission.OrNull()?.setPrimaryTriggerObjectiveVisible(ExitObjective, ExitMarkerRadius);
            StealthMazeWallController.shared.OrNull()?.playEndRoomsAudio();
        }
        // Before a closing open end there is still a next step, so the code below opens the way
        // out even though the flag is set.
        if (i + 1 >= n)
            return;
        var old = currentlyActiveRoom;
        (currentlyActiveIndex, currentlyActiveRoom) = (i + 1, sequenceWithObjects[i + 1].roomPosition);
        if (StealthMazeWallController.shared.OrNull() is not { } walls)
            return;
        walls.playNewRoomAudio();
        // The doors of the room just left are not asked for, so they shut behind the player unless
        // the new way needs them.
        walls.setRouteOpenBetweenRoomPositions(old, currentlyActiveRoom, openFromRoomDoors: false);
        TurnFor(walls.getRoomForPosition(old)?.getAccessDirectionToOtherRoom(currentlyActiveRoom));
    }

    void TurnFor(EntranceDirection? access)
    {
        if (access is null or EntranceDirection.None)
            return;
        // Travelling FromBottom, an access of EitherTopOrBottom turns the direction to FromTop. An
        // access of FromTop gives null, and the old direction is kept.
        if (StealthMazeRooms.DirectionAfter(access.Value, currentlyTravelledDirection) is { } after)
            currentlyTravelledDirection = after;
        else
            Log.Info("Error, can't reach next room");
    }
}
