using Varno.Game.Player.Movement;

namespace Varno.Game.Missions.Challenges.Maze;

/// <summary>Stands at one end of a room and tells the maze when the player walks through it.</summary>
public sealed class StealthMazeRoomTrigger : Behaviour
{
    public EntranceDirection positionOfThisEntranceTrigger;
    public StealthMazeRoomPosition positionOfThisRoom;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.Has<PlayerMovement>())
            return;
        StealthMazeWallController
            .shared.OrNull()
            ?.stealthMazeRoomEntranceTriggered(positionOfThisEntranceTrigger, positionOfThisRoom);
    }
}
