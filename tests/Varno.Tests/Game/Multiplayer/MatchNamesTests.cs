/*
 * Checks how players who share one name are told apart, with three machines that all call
 * themselves "player". The first test puts them straight into a match scene, where the host keeps
 * the bare name, and follows one kill to the board, the feed, the game over screen and the
 * victim's death screen. The second goes through a LAN lobby, where the host is numbered too.
 */
using Varno.Dev.Scenes.Match;
using Varno.Game.Hud.Death;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Player.Life;
using Varno.Game.Session;

namespace Varno.Tests.Game.Multiplayer;

/// <summary>Windows on one computer all take its user's name: the host numbers those who share one.</summary>
public sealed class MatchNamesTests
{
    static void NamedAlike()
    {
        ApplicationModel.Current.multiplayerPlayerName = "player";
        // One kill is enough to end the match.
        ApplicationModel.Current.multiplayerKillLimit = 1;
    }

    /// <summary>
    /// Sorted, so the comparison does not depend on the order in which the board holds its players.
    /// </summary>
    static string[] Board() => [.. ScoreBoard.shared!.Players.Select(player => player.playerName).Order()];

    [Fact]
    public void PlayersOfOneNameAreNumberedInTheOrderTheyCameOnTheBoardTheFeedAndTheGameOverScreen()
    {
        using var match = Match.InScene(MatchYard.Name, clients: 2, prepare: NamedAlike);
        // The host comes first here, so ids[1] belongs to Clients[0], "player 2", while Clients[1]
        // is "player 3".
        var ids = match.FromEach(() => NetClient.Player!.NetId);

        // Run on the victim's own machine, with the killer given by id.
        match
            .Clients[1]
            .Run(game => game.Player.Require<PlayerReactions>().meleeRagdollPlayer(default, Vector3.Up, ids[1], 0));
        match.RunUntilAll(() => MultiplayerGameOverCanvas.shared!.showing);

        match.OnEach(() =>
        {
            Assert.Equal(["player", "player 2", "player 3"], Board());
            Assert.Contains("player 3: Cut down by player 2", ScoreBoard.shared!.notificationList);
            var screen = MultiplayerGameOverCanvas.shared!;
            Assert.Contains("player 2", screen.winnerText.Text);
            Assert.Equal("player 2", screen.playerTagList[0].playerName.Text);
        });
        match
            .Clients[1]
            .Run(() => Assert.Equal("Cut down by player 2", DeathScreenController.controller!.killedByText.Text));
    }

    [Fact]
    public void AMatchBegunFromALobbyNumbersThemAsItsRoomDid()
    {
        using var match = Match.Unconnected(
            clients: 2,
            () =>
            {
                // The player template is kept across Lobbies.Prepare and put back, so the match
                // spawns the one set before it.
                var player = Match.Manager.PlayerTemplate;
                Lobbies.Prepare();
                Match.Manager.PlayerTemplate = player;
                MultiplayerGameSettings.shared!.maps[0].sceneName = MatchYard.Name;
                NamedAlike();
            }
        );
        NetLobbyManager.shared!.ManagerCreateMatch(forLan: true);
        var port = NetServer.Port;
        // JoinLan waits for each client's id before the next one joins, which fixes the numbers as
        // 1 and 2.
        foreach (var client in match.Clients)
            Lobbies.JoinLan(match, client, port);

        NetLobbyManager.shared.notifyClientsThatAMatchIsStarting();
        // Lets the announcement reach the clients before the match starts.
        match.Settle();
        NetLobbyManager.shared.ManagerStartMatch();
        // The scene can be active before its board exists or is full, so the wait also asks for
        // three players.
        match.RunUntilAll(
            () => Stage.Active.Name == MatchYard.Name && ScoreBoard.shared.OrNull()?.Players.Count == 3,
            seconds: 30
        );

        Assert.All(match.FromEach(Board), board => Assert.Equal(["player 1", "player 2", "player 3"], board));
    }
}
