using Varno.Game.Platform.Singletons;
using Varno.Game.World.Levels;

namespace Varno.Game.World.SpawnPoints;

/// <summary>A place where the player can be put down, and the view to show it in.</summary>
public sealed class SpawnPoint
{
    public Vector3 worldPosition;
    public string id = "";
    public bool shouldRotateCamera;
    public int cameraRotationInt;

    /// <summary>The last resort, for when nothing has been unlocked.</summary>
    public static SpawnPoint AtLevelStart()
    {
        var spawn = Stage.Find<Level>()?.DefaultSpawn;
        return new() { worldPosition = spawn != null ? spawn.Position : Vector3.Zero };
    }

    /// <summary>Turns the camera to this point's view, if it has one.</summary>
    public void TurnCamera()
    {
        if (shouldRotateCamera)
            Singleton<IPlayerView>.Instance?.TurnTo(cameraRotationInt);
    }
}
