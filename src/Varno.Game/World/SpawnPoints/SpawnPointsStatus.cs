namespace Varno.Game.World.SpawnPoints;

/// <summary>The saved spawn points.</summary>
public sealed class SpawnPointsStatus
{
    public string[] unlockedIds = [];
    public Vector3 startSpawn; // zero means none
}
