using Varno.Content.Arenas;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Session;

namespace Varno.Tests.Game.Multiplayer;

/// <summary>Eight machines over a lossy, slow loopback, each played by its bot through its own keys and mouse.</summary>
public sealed class DeathmatchTests
{
    const int KillLimit = 3;

    internal static void Prepare()
    {
        ApplicationModel.Current.currentLoadoutProfile = MultiplayerLevelTests.Loadout();
        ApplicationModel.Current.multiplayerKillLimit = KillLimit;
        NetSystem.Current.Weather = new(10, 100);
        // As the lobby does when it begins a match.
        Match.Manager.setOfflineScene("MainMenu");
    }

    /// <summary>Each player's id, name, kills and deaths, in the order of the ids.</summary>
    internal static string Board() =>
        string.Join(
            "; ",
            ScoreBoard
                .shared!.Players.OrderBy(player => player.playerId.Value)
                .Select(player => $"{player.playerId} {player.playerName} {player.playerKills}/{player.playerDeaths}")
        );

    static bool IsOver() => MultiplayerGameOverCanvas.shared.OrNull()?.showing == true;

    /// <summary>Every bot takes its turn, then the frame runs everywhere.</summary>
    internal static void PlayUntilOver(Match match, float seconds)
    {
        for (var frame = 0; !match.FromEach(IsOver).All(over => over); frame++)
        {
            if (frame > seconds * Clock.FramesPerSecond)
                throw new Xunit.Sdk.XunitException($"No end after {seconds} s: {match.Host.Get(Board)}");
            foreach (var machine in match.Machines)
                machine.Run(game => game.Bot.PlayMatchTurn());
            match.RunFrames(1);
        }
    }

    public static TheoryData<string> ArenaMaps => [.. MatchMaps.Arenas.Select(arena => arena.Scene)];

    [Theory]
    [MemberData(nameof(ArenaMaps))]
    public void EightBotsPlayToTheKillLimitAndEveryMachineAgreesOnTheEnd(string map)
    {
        using var match = Match.InScene(map, clients: 7, Prepare);
        match.RunUntilAll(() => ScoreBoard.shared!.Players.Count == 8);

        PlayUntilOver(match, seconds: 240);
        // What was on its way when the match ended still arrives.
        match.RunUntil(() => match.FromEach(Board).Distinct().Count() == 1, seconds: 10);
        // Kills still in flight at the end count on the board, never on the screen, which names the limit everywhere.
        var ends = match.FromEach(() =>
        {
            var screen = MultiplayerGameOverCanvas.shared!;
            return (Winner: screen.winnerText.Text, Kills: screen.playerTagList[0].playerKills.Text);
        });
        Assert.All(ends, end => Assert.Equal((ends[0].Winner, $"{KillLimit}"), end));
        var winner = ends[0].Winner;
        Assert.True(
            match.Host.Get(() => ScoreBoard.shared!.Players.Single(p => p.playerName == winner).playerKills)
                >= KillLimit
        );
        var feeds = match.FromEach(() => string.Join("\n", ScoreBoard.shared!.notificationList));
        Assert.All(feeds, feed => Assert.Equal(feeds[0], feed));

        match.Host.Run(game => game.Tap(Key.Escape));
        match.RunUntilAll(() => Stage.Active.Name != map, seconds: 30);
    }
}
