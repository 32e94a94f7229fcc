namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved spawn points.</summary>
public sealed class SpawnPointsStatus
{
    public string[] unlockedIds = [];

    [Within(-MaxDistance, MaxDistance)]
    public Vector3 startSpawn; // zero means none

    const float MaxDistance = 100_000; // metres from the origin, far beyond the city
}
