using Varno.Game.Platform.Customisation;

namespace Varno.Game.Platform.Service;

/// <summary>Where every earned achievement would be passed on to Steam. This build has no Steam client to tell.</summary>
public static class SteamAchievements
{
    public static void rewardAchievement(V77_GameSpecific.EAchievements achievement) { }
}
