/*
 * Takes the player to a spawn pad when its map button is pressed: through the death screen's
 * respawn if that shows, otherwise by moving the ridden bike, the player and the camera before
 * closing the map. Selecting it by pad or keys only flies the map there.
 */
using Varno.Game.Hud.Death;
using Varno.Game.Platform.Menus;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Hud.Map;

/// <summary>A spawn pad's button on the map, which takes the player there.</summary>
public sealed class SpawnPointMapButton : MapPin, ISelectionHandler
{
    public SpawnPoint spawnPoint = new();
    public Speaker playerTeleportSource = null!;

    public void teleportButtonPressed()
    {
        playerTeleportSource.PlayOnce(playerTeleportSource.Sound);
        if (GameShortcuts.DeathScreenShows)
        {
            DeathScreenController.controller!.RespawnAt(spawnPoint.worldPosition);
            return;
        }
        spawnPoint.TurnCamera();
        BikeMovement.Ridden.OrNull()?.MoveTo(spawnPoint.worldPosition);
        PlayerMovement.current!.Position = spawnPoint.worldPosition;
        // Must come before the toggle, because FlyDown reads the game view's position as the place
        // to land.
        MainCameraController.controller!.Position = spawnPoint.worldPosition;
        MapCameraController.controller!.toggleMapScreen();
    }

    public void OnSelect()
    {
        if (MenuInput.PadIsInUse || MenuInput.KeysAreInUse)
            MapCameraController.controller!.moveMapToLocation(spawnPoint.worldPosition);
    }

    public void OnDeselect() { }

    protected override void OnFirstRun() => worldPosition = spawnPoint.worldPosition;
}
