using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Service;

/// <summary>Where every earned achievement would be passed on to Steam. This build has no Steam client to tell.</summary>
public sealed class SteamAchievements : Behaviour
{
    /// <summary>The first of them to be created, until it is destroyed.</summary>
    public static SteamAchievements? shared => Singleton<SteamAchievements>.Instance;

    /// <summary>Needs no instance, and never fails.</summary>
    public static void rewardAchievement(V77_GameSpecific.EAchievements achievement) { }

    protected override void OnCreate()
    {
        if (shared == null)
            Singleton<SteamAchievements>.CreateFrom(this);
    }

    protected override void OnDestroy() => SceneSingletonHelper.DestroySingletonIfSelf(this);
}
