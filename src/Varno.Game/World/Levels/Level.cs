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

    // TODO(MultiplayerLevel): its level in a match.
    public static Level? Running => SinglePlayerLevel.level;

    /// <summary>The level's own spawn, or else the first spawn pad.</summary>
    public SceneObject? DefaultSpawn => playerSpawn != null ? playerSpawn : Stage.Find(Tag.CheckPoint);

    public static DLCCode getCurrentAssociatedDLC() => Running != null ? Running.associatedDLC : DLCCode.Base;

    /// <summary>Awards an achievement that can only be earned alone, in the base game's city.</summary>
    public static void AwardInBaseCity(V77_GameSpecific.EAchievements achievement)
    {
        if (SinglePlayerLevel.level.OrNull()?.associatedDLC == DLCCode.Base)
            V77_GameSpecific.RequestAwardAchievementForActiveUser(achievement);
    }

    protected override void OnCreate()
    {
        // TODO(MultiplayerLevel): in a match, Become<MultiplayerLevel>().
        if (ApplicationModel.IsNetworked)
            return;
        Become<SinglePlayerLevel>();
        Stage.Find("MultiplayerCanvas")?.SetActive(false);
    }

    void Become<T>()
        where T : Level, new()
    {
        if (Object.Has<T>())
            return;
        Object.Add(
            new T
            {
                playerTemplate = playerTemplate,
                playerSpawn = playerSpawn,
                shouldAutoStartMusic = shouldAutoStartMusic,
                associatedDLC = associatedDLC,
            }
        );
        DestroyComponent();
    }
}
