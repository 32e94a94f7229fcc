using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Player.Bike;

/// <summary>Makes the level's one bike.</summary>
public sealed class BikeSpawnManager : Behaviour
{
    public static BikeSpawnManager? shared
    {
        get => LocalPlayer.Current.bikeSpawner;
        private set => LocalPlayer.Current.bikeSpawner = value;
    }

    public SceneObject? defaultBikeSpawnPosition;
    public Template bikeTemplate = null!;
    SceneObject? currentBike;

    /// <summary>Jumps about the level that are only there while the bike is ridden.</summary>
    public SceneObject? rampsObject { get; private set; }

    /// <summary>In place of the bike there was.</summary>
    public BikeMovement spawnBikeAtPosition(Vector3 positionToSpawnAt, Quaternion rotation)
    {
        BikeMovement.Ridden.OrNull()?.useBike(false);
        currentBike.OrNull()?.Destroy();
        currentBike = bikeTemplate.Instantiate(positionToSpawnAt, rotation);
        return currentBike.Require<BikeMovement>();
    }

    /// <summary>A fresh bike on a start line, with the player on it and the bike held still until it is let go.</summary>
    public BikeMovement spawnOnStartLine(Vector3 positionToSpawnAt, Quaternion rotation)
    {
        var bike = spawnBikeAtPosition(positionToSpawnAt, rotation);
        bike.useBike(true);
        bike.freezeBike();
        bike.interactTrigger.playerInZone = true;
        return bike;
    }

    /// <summary>Where it is kept, or else at the level's start.</summary>
    public BikeMovement SpawnParked() =>
        spawnBikeAtPosition(
            defaultBikeSpawnPosition.OrNull()?.Position ?? SpawnPoint.AtLevelStart().worldPosition,
            Quaternion.Identity
        );

    protected override void OnCreate()
    {
        shared = this;
        rampsObject = Stage.Find("04_Level")?.Find("BikeRamps");
    }

    protected override void OnDestroy()
    {
        if (shared == this)
            shared = null;
    }
}
