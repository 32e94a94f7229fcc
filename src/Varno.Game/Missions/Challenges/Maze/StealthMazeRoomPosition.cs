namespace Varno.Game.Missions.Challenges.Maze;

/// <summary>The maze's three by three rooms, with the way in below and the way out above. The numbers are stored.</summary>
public enum StealthMazeRoomPosition
{
    BottomEntrance = 0,
    BottomLeft = 1,
    BottomMiddle = 2,
    BottomRight = 3,
    CenterLeft = 4,
    CenterMiddle = 5,
    CenterRight = 6,
    TopLeft = 7,
    TopMiddle = 8,
    TopRight = 9,
    TopExit = 10,
}

/// <summary>
/// The side a room is entered by (FromBottom: in at the bottom, out at the top). Between two rooms, EitherTopOrBottom
/// means the way turns round on itself, and None that the other room cannot be reached.
/// </summary>
public enum EntranceDirection
{
    FromTop = 0,
    FromBottom = 1,
    EitherTopOrBottom = 2,
    None = 3,
}

public static class StealthMazeRooms
{
    /// <summary>The way in and the way out are no rooms: nothing is watched there.</summary>
    public static bool IsOpenEnd(StealthMazeRoomPosition position) =>
        position is StealthMazeRoomPosition.BottomEntrance or StealthMazeRoomPosition.TopExit;

    /// <summary>The travel direction after a move whose access is <paramref name="access"/>, or null when it cannot be made.</summary>
    public static EntranceDirection? DirectionAfter(EntranceDirection access, EntranceDirection travelling) =>
        access switch
        {
            EntranceDirection.EitherTopOrBottom => travelling == EntranceDirection.FromTop
                ? EntranceDirection.FromBottom
                : EntranceDirection.FromTop,
            _ when access == travelling => travelling,
            _ => null,
        };
}
