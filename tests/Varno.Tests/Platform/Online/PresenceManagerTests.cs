/*
 * Checks how presence requests become the presence that is shown, by booting a game, asking
 * through the static request functions and reading the manager back after a measured stretch of
 * game time.
 */
using Varno.Dev.Playing;
using Varno.Game.Platform.Online;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Tests.Platform.Online;

public sealed class PresenceManagerTests
{
    static string? Shown => PLO_PresenceManager.Instance!.CurrentPresence;

    [Fact]
    public void RequestsWithinFiveSecondsComeDownToTheFirstAndTheLast()
    {
        using var game = Playtest.Booted();
        // Uses up one whole interval, so that a presence set during booting cannot hold back the
        // first request.
        game.Run(PLO_PresenceManager.k_fMinimumTimeBetweenPresenceSetting);
        int before = game.Logged.Count;

        RequestSetPresenceForActiveUser(EGamePresence.V77_PRES_MENU);
        game.RunFrames(2);
        Assert.Equal("V77_PRES_MENU", Shown);
        RequestSetPresenceForActiveUser(EGamePresence.V77_PRES_MP_LOBBY);
        game.Run(0.5f);
        RequestSetMissionPresenceForActiveUser("12");

        // The menu presence went up within two frames, so about 4.9 seconds have passed here and
        // 5.1 after the next run, either side of the limit.
        game.Run(4.4f);
        Assert.Equal("V77_PRES_MENU", Shown);
        game.Run(0.2f);
        Assert.Equal("V77_MISSIONPRES_12", Shown);
        Assert.Equal(
            ["Presence: V77_PRES_MENU", "Presence: V77_MISSIONPRES_12"],
            game.Logged.Skip(before).Select(entry => entry.Message).Where(text => text.StartsWith("Presence"))
        );
    }

    [Fact]
    public void OutOfAMissionThePlayerIsExploring()
    {
        using var game = Playtest.Booted();
        game.Run(PLO_PresenceManager.k_fMinimumTimeBetweenPresenceSetting);

        RequestSetMissionPresenceForActiveUser(null);
        game.RunFrames(2);

        Assert.Equal("V77_PRES_SP_EXPLORING", Shown);
    }
}
