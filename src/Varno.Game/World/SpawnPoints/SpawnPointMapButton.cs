using Varno.Game.Hud.Death;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Movement;

namespace Varno.Game.World.SpawnPoints;

/// <summary>A spawn pad's button on the map, which takes the player there.</summary>
public sealed class SpawnPointMapButton : Behaviour
{
    public SpawnPoint spawnPoint = new();
    public Speaker? playerTeleportSource;
    public bool shouldSkipOneSelectLerp;

    public void teleportButtonPressed()
    {
        DeathScreenController.controller.OrNull()?.RespawnAt(spawnPoint.worldPosition);
        spawnPoint.TurnCamera();
        BikeMovement.Ridden.OrNull()?.MoveTo(spawnPoint.worldPosition);
        PlayerMovement.current.OrNull()?.Position = spawnPoint.worldPosition;
        playerTeleportSource.OrNull()?.Play();
        PlayerRotation.current.OrNull()?.cameraPivot.OrNull()?.Position = spawnPoint.worldPosition;
        // TODO(MapCameraController): toggleMapScreen().
    }

    public void onSelect()
    {
        // TODO(MapCameraController): unless shouldSkipOneSelectLerp, on a pad moveMapToLocation(worldPosition, false).
        shouldSkipOneSelectLerp = false;
    }
}
