namespace Varno.Game.Missions.Challenges.Maze;

/// <summary>One room of the maze: its spawns and doors at both ends, and how each other room is reached from it.</summary>
public sealed class StealthMazeRoom
{
    public string name = "";
    public StealthMazeRoomPosition roomPosition;
    public SceneObject? topSpawn;
    public SceneObject? bottomSpawn;
    public StealthMazeDoor[] topMazeDoors = [];
    public StealthMazeDoor[] bottomMazeDoors = [];
    public StealthMazeRoomRelationship[] relationshipsToOtherRooms = [];

    public StealthMazeRoom() { }

    public StealthMazeRoom(StealthMazeRoomPosition position) => (roomPosition, name) = (position, position.ToString());

    public StealthMazeRoomRelationship? getRelationshipToOtherRoomPos(StealthMazeRoomPosition pos) =>
        Array.Find(
            relationshipsToOtherRooms,
            relationship => relationship != null && relationship.otherRoomPosition == pos
        );

    public EntranceDirection getAccessDirectionToOtherRoom(StealthMazeRoomPosition pos) =>
        Array
            .Find(
                relationshipsToOtherRooms,
                relationship => relationship != null && relationship.otherRoomPosition == pos && relationship.canAccess
            )
            ?.entrance
        ?? EntranceDirection.None;
}

/// <summary>How another room is reached from this one, and which hallway doors lie between.</summary>
public sealed class StealthMazeRoomRelationship
{
    public string name = "";
    public StealthMazeRoomPosition otherRoomPosition;
    public bool canAccess;
    public EntranceDirection entrance;
    public StealthMazeDoor[] hallwayMazeDoorsNeededOpen = [];

    public StealthMazeRoomRelationship() { }

    public StealthMazeRoomRelationship(StealthMazeRoomPosition position) =>
        (otherRoomPosition, name) = (position, position.ToString());
}

/// <summary>A route through the maze: the rooms in order and the side the first is entered by.</summary>
public sealed class StealthMazeSequence
{
    public EntranceDirection startingEntranceDirection;
    public StealthMazeRoomPosition[] roomArray = [];
}

/// <summary>One step of a challenge's route, with the machinery and camera bots that watch that room in it.</summary>
public sealed class StealthMazeObjects
{
    public StealthMazeRoomPosition roomPosition;
    public SceneObject? dynamicObjectParent;
    public bool isActive;
}
