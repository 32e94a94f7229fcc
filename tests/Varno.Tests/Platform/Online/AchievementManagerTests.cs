/*
 * Checks how achievements are requested, queued, stored and read back. Requests go through the
 * static RequestAwardAchievementForActiveUser; the manager works through them as frames run and
 * keeps the result in a file in the save folder. The tests therefore run frames between a request
 * and its check, and restart the game to prove that the file is read again.
 */
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Online;
using Varno.Game.Platform.Service;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Tests.Platform.Online;

public sealed class AchievementManagerTests
{
    /// <summary>
    /// Looked up at each use and not kept in a variable, so that after a restart the tests ask the
    /// current manager.
    /// </summary>
    static PLO_AchievementManager Manager => PLO_AchievementManager.Instance!;

    static string FileIn(Playtest game) =>
        Path.Combine(PLManager.Current.GameSpecific.VPlatformPC_GetSavePath(), EarnedAchievements.FileName);

    [Fact]
    public void AnAwardIsBusyUntilTheNextFrameAndIsKeptOnceAcrossARelaunch()
    {
        using var game = Playtest.Booted();
        Assert.True(Manager.CanAwardAnAchievement());

        RequestAwardAchievementForActiveUser(EAchievements.Swish);
        RequestAwardAchievementForActiveUser(EAchievements.Swish);
        Assert.True(Manager.AchievementAwardStatusIs(PLO_AchievementManager.EAchievementAwardStatus.Awarding));
        // Two requests are waiting and each takes a frame, so the status is still Awarding after
        // the first and Idle after the second. Only one of them is logged as earned.
        game.RunFrames(1);
        Assert.True(Manager.AchievementAwardStatusIs(PLO_AchievementManager.EAchievementAwardStatus.Awarding));
        game.RunFrames(1);
        Assert.True(Manager.AchievementAwardStatusIs(PLO_AchievementManager.EAchievementAwardStatus.Idle));
        Assert.Single(game.Logged, entry => entry.Message.Contains("Achievement earned: Swish"));

        game.Restart().BootInto();
        Assert.True(Manager.Earned.Has((int)EAchievements.Swish));
        Assert.False(Manager.Earned.Has((int)EAchievements.Whoops));
        RequestAwardAchievementForActiveUser(EAchievements.Swish);
        game.RunFrames(2);
        // The single entry is the one from before the restart; asking again for an achievement
        // read from the file logs nothing new.
        Assert.Single(game.Logged, entry => entry.Message.Contains("Achievement earned"));
    }

    [Fact]
    public void NothingIsKeptInCheatModeOrForAValueTheGameNeverNamed()
    {
        using var game = Playtest.Booted();
        RequestAwardAchievementForActiveUser((EAchievements)99);
        // A value outside the enum is turned away at the call, so the status does not even become
        // Awarding.
        Assert.True(Manager.AchievementAwardStatusIs(PLO_AchievementManager.EAchievementAwardStatus.Idle));

        Prefs.Set("nb.editor.cheatmode", "true");
        RequestAwardAchievementForActiveUser(EAchievements.Tourist);
        game.RunFrames(1);

        Assert.True(game.HasLogged("Achievement Tourist is not kept in cheat mode"));
        Assert.False(Manager.Earned.Has((int)EAchievements.Tourist));
        Assert.False(File.Exists(FileIn(game)));
    }

    [Fact]
    public void AnUnreadableFileIsSetAsideAndTheAwardsStartAfresh()
    {
        using var game = Playtest.Booted();
        // WriteAllText does not create folders, and nothing has been saved yet that would have.
        Directory.CreateDirectory(Path.GetDirectoryName(FileIn(game))!);
        File.WriteAllText(FileIn(game), "{ not json");

        RequestAwardAchievementForActiveUser(EAchievements.Ronin);
        game.RunFrames(1);

        Assert.True(game.HasLogged("could not be read"));
        // The damaged file is moved to a new name, not overwritten, and the award then goes into a
        // fresh file.
        Assert.True(File.Exists(FileIn(game) + ".unread-1"));
        Assert.Contains("18", File.ReadAllText(FileIn(game)));
    }

    [Fact]
    public void TheSteamHookTakesEveryReportWithOrWithoutItsObject()
    {
        using var game = Playtest.Booted();
        Assert.NotNull(SteamAchievements.shared);
        SteamAchievements.shared.Object.Destroy();
        game.RunFrames(1);

        // The hook is static and must accept reports after its object is gone, including a
        // repeated one, without throwing or creating the object again.
        SteamAchievements.rewardAchievement(EAchievements.Whoops);
        SteamAchievements.rewardAchievement(EAchievements.Whoops);
        Assert.Null(SteamAchievements.shared);
    }
}
