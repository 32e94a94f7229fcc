using Varno.Game.Platform.Customisation;
using Varno.Game.Session;

namespace Varno.Game.World.Levels;

/// <summary>Every playable scene has one. As the scene loads it gives way to the level of this machine's role.</summary>
public class Level : Behaviour
{
    public Template? playerTemplate;

    /// <summary>Where the player starts when the save names no place.</summary>
    public SceneObject? playerSpawn;
    public bool shouldAutoStartMusic;
    public DLCCode associatedDLC;

    /// <summary>The level of this machine's role, once the scene has loaded.</summary>
    public static Level? Running => SinglePlayerLevel.level != null ? SinglePlayerLevel.level : MatchLevels.Running;

    /// <summary>The level's own spawn, or else the first spawn pad.</summary>
    public SceneObject? DefaultSpawn => playerSpawn != null ? playerSpawn : Stage.Find(Tag.CheckPoint);

    public static DLCCode getCurrentAssociatedDLC() => Running != null ? Running.associatedDLC : DLCCode.Base;

    /// <summary>Awards an achievement that can only be earned alone, in the base game's city.</summary>
    public static void AwardInBaseCity(V77_GameSpecific.EAchievements achievement)
    {
        if (SinglePlayerLevel.level.OrNull()?.associatedDLC == DLCCode.Base)
            V77_GameSpecific.RequestAwardAchievementForActiveUser(achievement);
    }

    /// <summary>Places this machine's own player when its object first runs, and arms it for a match.</summary>
    public virtual void initPlayer(SceneObject playerObj) { }

    protected override void OnCreate()
    {
        if (GetType() != typeof(Level))
            return;
        if (!ApplicationModel.IsNetworked)
        {
            Become(new SinglePlayerLevel());
            Stage.Find("MultiplayerCanvas")?.SetActive(false);
        }
        else if (MatchLevels.Make().OrNull() is { } match)
            Become(match);
    }

    void Become(Level level)
    {
        (level.playerTemplate, level.playerSpawn) = (playerTemplate, playerSpawn);
        (level.shouldAutoStartMusic, level.associatedDLC) = (shouldAutoStartMusic, associatedDLC);
        Object.Add(level);
        DestroyComponent();
    }
}
