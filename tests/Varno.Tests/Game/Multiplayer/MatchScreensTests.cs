/*
 * Checks the player names and counts that a running match shows on its screens. A match is started
 * straight in a scene or through a lobby, run until the state in question is reached, and then
 * read on each machine. NamedAlike gives the machines one shared name, and Board reads the
 * resulting names back from the score board.
 */
using Varno.Dev.Scenes.Match;
using Varno.Game.Hud.Death;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Player.Life;
using Varno.Game.Session;
using Varno.Game.Session.Loading;

namespace Varno.Tests.Game.Multiplayer;

/// <summary>What a match shows of its players: windows on one computer all take its user's name, and the host numbers those who share one.</summary>
public sealed class MatchScreensTests
{
    /// <summary>
    /// The kill limit of 1 lets a single death bring up the game over screen.
    /// </summary>
    static void NamedAlike()
    {
        ApplicationModel.Current.multiplayerPlayerName = "player";
        ApplicationModel.Current.multiplayerKillLimit = 1;
    }

    /// <summary>
    /// Sorted by name, so a comparison says nothing about the order of the rows.
    /// </summary>
    static string[] Board() => [.. ScoreBoard.shared!.Players.Select(player => player.playerName).Order()];

    [Fact]
    public void PlayersOfOneNameAreNumberedInTheOrderTheyCameOnTheBoardTheFeedAndTheGameOverScreen()
    {
        using var match = Match.InScene(MatchYard.Name, clients: 2, prepare: NamedAlike);
        var ids = match.FromEach(() => NetClient.Player!.NetId);

        // The host comes first in ids, so ids[1] is the first client, player 2, and Clients[1] is
        // the third machine, player 3.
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
        using var match = Lobbies.BeganOn(MatchYard.Name, clients: 2, NamedAlike);
        match.RunUntilAll(() => ScoreBoard.shared!.Players.Count == 3);

        // Here the first player is numbered too, while a match started in the scene leaves the
        // first name bare.
        Assert.All(match.FromEach(Board), board => Assert.Equal(["player 1", "player 2", "player 3"], board));
    }

    [Fact]
    public void TheMatchCardCountsThePlayersWhereTheStoryWouldBe()
    {
        using var match = Lobbies.BeganOn(MatchYard.Name, clients: 1);
        // The host and one client make 2 of the 8 places.
        match.RunUntilAll(() => LoadingScreen.shared!.playersInRoomText.Text == "2/8");

        match.OnEach(() =>
        {
            var card = LoadingScreen.shared!;
            Assert.Equal((false, true), (card.loadInText.Object.IsActiveSelf, card.playerCount.IsActiveSelf));
        });
    }
}
