/*
 * Holds the maze's rooms and doors and links them to the one registered StealthMazeMission.
 * Registering shuts all doors; the mission then asks for one route at a time, and RouteDoors works
 * out which doors that takes. Room triggers call in here and are passed to the registered mission.
 * OnCreate has to collect the doors before a mission registers, since both registering and routing
 * go through that list.
 */
namespace Varno.Game.Missions.Challenges.Maze;

/// <summary>
/// The maze's doors: while a maze challenge runs, exactly the doors of the way to its next room are open. There is
/// one in a scene.
/// </summary>
public sealed partial class StealthMazeWallController : Behaviour
{
    public const string NewRoomAudioName = "NewRoomAudio";
    public const string EndRoomsAudioName = "EndRoomsAudio";

    public static StealthMazeWallController? shared
    {
        get => LocalMissions.Current.stealthMazeWalls;
        private set => LocalMissions.Current.stealthMazeWalls = value;
    }

    public StealthMazeRoom[] rooms = [];
    public StealthMazeSequence? currentSequence;

    [Transient]
    public StealthMazeMission? missionCurrentlyActive;

    [Transient]
    public StealthMazeDoor[] allStealthMazeDoors = [];

    [Transient]
    public Speaker? newRoomAudio;

    [Transient]
    public Speaker? endRoomsAudio;

    /// <summary>A maze challenge shuts every door as it comes; going, only the registered one opens them and puts them away.</summary>
    public void setActiveMission(StealthMazeMission mission, bool active)
    {
        if (active)
        {
            missionCurrentlyActive = mission;
            foreach (var door in allStealthMazeDoors)
            {
                // The door is made active first, so its animator and collider are live when the
                // state is set. On leaving, the state is likewise set before the door is switched
                // off.
                door.switchDoorOn(true);
                door.updateDoorState(false);
            }
            return;
        }
        // When a new mission has registered before the old one is destroyed, the old one's
        // farewell must not open the new one's doors.
        if (mission != missionCurrentlyActive)
            return;
        missionCurrentlyActive = null;
        foreach (var door in allStealthMazeDoors)
        {
            door.updateDoorState(true);
            door.switchDoorOn(false);
        }
    }

    public void setRouteOpenBetweenRoomPositions(
        StealthMazeRoomPosition fromPos,
        StealthMazeRoomPosition toPos,
        bool openFromRoomDoors
    )
    {
        var open = RouteDoors(fromPos, toPos, openFromRoomDoors);
        Log.Info($"Opening route from {fromPos} to {toPos} through({open.Count}) doors");
        foreach (var door in allStealthMazeDoors)
        {
            var wanted = open.Contains(door);
            // doorClosed is the opposite of open, so equal values mean the door is in the wrong
            // state: wanted but closed, or unwanted but open. Doors already right are not touched.
            if (wanted == door.doorClosed)
                door.updateDoorState(wanted);
        }
    }

    public void stealthMazeRoomEntranceTriggered(EntranceDirection side, StealthMazeRoomPosition room) =>
        missionCurrentlyActive.OrNull()?.roomTriggerEntered(side, room);

    /// <summary>
    /// Empty entries in rooms are skipped, and a position without a room gives null.
    /// </summary>
    public StealthMazeRoom? getRoomForPosition(StealthMazeRoomPosition pos) =>
        Array.Find(rooms, room => room != null && room.roomPosition == pos);

    public void playNewRoomAudio() => PlayUnlessPlaying(newRoomAudio);

    public void playEndRoomsAudio() => PlayUnlessPlaying(endRoomsAudio);

    protected override void OnCreate()
    {
        shared = this;
        // Doors are inactive while no maze challenge runs, so inactive ones have to be included.
        allStealthMazeDoors = [.. Object.GetAllInChildren<StealthMazeDoor>(includeInactive: true)];
        newRoomAudio = Object.Find(NewRoomAudioName)?.Get<Speaker>();
        endRoomsAudio = Object.Find(EndRoomsAudioName)?.Get<Speaker>();
    }

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this controller's, so a successor is not wiped
        // out.
        if (shared == this)
            shared = null;
    }

    HashSet<StealthMazeDoor> RouteDoors(
        StealthMazeRoomPosition fromPos,
        StealthMazeRoomPosition toPos,
        bool withFromRoom
    )
    {
        HashSet<StealthMazeDoor> doors = [];
        // If either room is unknown the set stays empty, and setRouteOpenBetweenRoomPositions then
        // shuts every door.
        if (getRoomForPosition(fromPos) is not { } from || getRoomForPosition(toPos) is not { } to)
            return doors;
        // canAccess is not consulted here; without a relationship, no hallway doors are added but
        // the rooms' own doors still are.
        if (from.getRelationshipToOtherRoomPos(toPos) is { } relationship)
            doors.UnionWith(relationship.hallwayMazeDoorsNeededOpen);
        if (withFromRoom)
            doors.UnionWith([.. from.topMazeDoors, .. from.bottomMazeDoors]);
        doors.UnionWith([.. to.topMazeDoors, .. to.bottomMazeDoors]);
        return doors;
    }

    static void PlayUnlessPlaying(Speaker? speaker)
    {
        // A sound still playing runs on instead of starting over.
        if (speaker != null && !speaker.IsPlaying)
            speaker.Play();
    }
}
