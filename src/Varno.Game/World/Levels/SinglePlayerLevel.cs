using Varno.Game.World.Coffee;
using Varno.Game.World.Music;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.World.Levels;

/// <summary>Places the player where the save left off, and starts the music.</summary>
public sealed class SinglePlayerLevel : Level
{
    public static SinglePlayerLevel? level
    {
        get => LocalWorld.Current.level;
        private set => LocalWorld.Current.level = value;
    }

    /// <summary>The player's root object, held by the running level so that it goes with it.</summary>
    public static SceneObject? player => level.OrNull()?.playerRoot;

    SceneObject? playerRoot;

    public override void initPlayer(SceneObject playerObj)
    {
        playerRoot = playerObj;
        var spawns = SpawnPointController.controller;
        if (spawns != null && !spawns.storedStartSpawn.IsNearZero)
        {
            CoffeeMachineController.controller.OrNull()?.ResumeAt(spawns.storedStartSpawn);
            playerObj.Position = spawns.storedStartSpawn;
        }
        else if (DefaultSpawn.OrNull() is { } spawn)
            playerObj.Position = spawn.Position;
    }

    protected override void OnCreate() => level = this;

    protected override void OnFirstRun()
    {
        if (shouldAutoStartMusic)
            SoundLoopController.controller.OrNull()?.startAmbient();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(level, this))
            level = null;
    }
}
