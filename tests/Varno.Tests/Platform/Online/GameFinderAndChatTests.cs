/*
 * Checks two asynchronous online helpers, the game finder and the voice chat manager, both taken
 * from the booted game's online manager. Each call changes the status at once, while the callback
 * comes only after frames have run, so the tests assert before and after RunFrames. A call made
 * while another is in progress is dropped together with its callback.
 */
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Online;
using static Varno.Game.Platform.Online.PLO_OnlineGameFinder;

namespace Varno.Tests.Platform.Online;

public sealed class GameFinderAndChatTests
{
    static PL_OnlineManager Online => PLManager.Current.OnlineManager!;

    [Fact]
    public void AFetchAnswersInTheFindersNextStepAndASecondOneMeanwhileIsIgnored()
    {
        using var game = Playtest.Booted();
        var finder = Online.OnlineGameFinder!;
        List<string> answers = [];

        Assert.Equal(EStatus.Ready, finder.CurrentStatus);
        Assert.Equal(EStatus.Fetching, finder.GetGamesAsync(EFilter.All, Record("all")));
        Assert.False(finder.CanCurrentlyGetGames());
        // The return value is the current status, so Fetching here does not mean that this request
        // was accepted. Its callback is never heard.
        Assert.Equal(EStatus.Fetching, finder.GetGamesAsync(EFilter.Friends, Record("ignored")));
        Assert.Empty(answers);
        game.RunFrames(1);
        Assert.Equal(["all Success completed ok"], answers);
        Assert.Equal(EStatus.Success, finder.CurrentStatus);
        // Anyone's games leave the list as it was: none yet.
        Assert.Equal(0, finder.GetNumberOfGames());
        Assert.Null(finder.GetGame(0));

        finder.GetGamesAsync(EFilter.Friends, Record("friends"));
        game.RunFrames(1);
        // A fetch without a callback is allowed. It adds no answer, and it leaves the friend's
        // game from the previous fetch in the list, so the count below is still 1.
        finder.GetGamesAsync(EFilter.All, null);
        game.RunFrames(3);
        Assert.Equal(["all Success completed ok", "friends Success completed ok"], answers);
        Assert.Equal(1, finder.GetNumberOfGames());
        Assert.Equal("Dummy Friend Game", finder.GetGame(0)!.GetOwnerOnlineName());

        // Builds a callback that tags its answer with the name of the fetch, so the list shows
        // which request was answered and in what order.
        CBOnGameListUpdated Record(string fetch) =>
            (list, result, message) =>
            {
                Assert.Same(finder, list);
                answers.Add($"{fetch} {result} {message}");
            };
    }

    [Fact]
    public void ChatStartsAndStopsInTwoStepsAndIgnoresAnythingElseMeanwhile()
    {
        using var game = Playtest.Booted();
        var chat = Online.MPChatManager!;
        List<string> heard = [];

        chat.InitialiseAsync(_ => heard.Add("started"));
        chat.InitialiseAsync(_ => heard.Add("started twice"));
        chat.ShutDownAsync(_ => heard.Add("stopped while starting"));
        Assert.True(chat.StateIs(PLO_MPChatManager.EState.Initialising));
        // Starting takes two frames. After the first nothing may have been reported, and neither
        // the repeated start nor the shutdown asked for meanwhile is kept for later.
        game.RunFrames(1);
        Assert.Empty(heard);
        game.RunFrames(1);
        Assert.Equal(["started"], heard);
        Assert.True(chat.StateIs(PLO_MPChatManager.EState.Initialised));

        chat.ShutDownAsync(_ => heard.Add("stopped"));
        chat.InitialiseAsync(_ => heard.Add("started while stopping"));
        Assert.True(chat.StateIs(PLO_MPChatManager.EState.ShuttingDown));
        // One frame more than the two steps need, so that a wrongly remembered start would have
        // had time to begin.
        game.RunFrames(3);
        Assert.Equal(["started", "stopped"], heard);
        Assert.True(chat.StateIs(PLO_MPChatManager.EState.Uninitialised));

        var player = Online.GetActiveUserOnlinePlayerDescriptor();
        // Muting a player while chat is off is accepted but does not bring the player into the
        // chat.
        chat.ToggleMuteForPlayer(player);
        Assert.Equal(PLO_MPChatManager.EChatState.NotInChat, chat.GetPlayerChatState(player));
    }
}
