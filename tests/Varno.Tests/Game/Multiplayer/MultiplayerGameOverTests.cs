/*
 * Exercises the game over screen, from the kill that ends a match to the way out of it. Two tests
 * run matches over more than one machine; there Settle lets news travel before the machines are
 * compared, and Strike makes a machine's own player report its death. The other two hand rows
 * straight to the screen in a single game. Rows flattens what is on screen to name, kills and
 * deaths, the form in which the expected strings are written.
 */
using Varno.Dev.Scenes.Match;
using Varno.Game.Characters;
using Varno.Game.Hud.Death;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Life;
using Varno.Game.Session;

namespace Varno.Tests.Game.Multiplayer;

public sealed class MultiplayerGameOverTests
{
    static MultiplayerGameOverCanvas Screen => MultiplayerGameOverCanvas.shared!;

    /// <summary>
    /// A player Ada with 3 kills and 1 death reads "Ada 3 1"; the rows keep the order of
    /// playerTagList.
    /// </summary>
    static string[] Rows() =>
        [
            .. Screen.playerTagList.Select(row =>
                $"{row.playerName.Text} {row.playerKills.Text} {row.playerDeaths!.Text}"
            ),
        ];

    // The host strikes the player of a machine down: that machine's player reports it.
    static void Strike(Machine victim, NetId killer) =>
        victim.Run(game => game.Player.Require<PlayerReactions>().meleeRagdollPlayer(default, Vector3.Up, killer, 0));

    [Fact]
    public void TheKillLimitEndsTheMatchEverywhereAndBackLeavesItWithoutThePauseMenu()
    {
        using var match = Match.InScene(
            MatchYard.Name,
            clients: 2,
            prepare: () => ApplicationModel.Current.multiplayerKillLimit = 2
        );
        // The host's id is first, so ids[0] is the killer in both strikes below and ids[1] belongs
        // to Clients[0].
        var ids = match.FromEach(() => NetClient.Player!.NetId);
        var names = match.FromEach(() => CharacterDetails.Of(ids[0])!.charName.Value);

        Strike(match.Clients[0], ids[0]);
        // One kill against a limit of 2 must leave the match running.
        match.Settle().OnEach(() => Assert.False(Screen.showing));
        // The victim is brought back to its feet, so that the next strike is a second death and
        // the host's second kill.
        match.Clients[0].Run(game => game.Click("Respawn").RunUntil(() => !game.Player.isRagdolling));
        Strike(match.Clients[0], ids[0]);
        match.Settle();

        match
            .Run(2)
            .OnEach(() =>
            {
                // In sight on every machine, over the death screen of the one who fell last.
                Assert.Equal(1, Screen.playerTagParent.GetInParents<CanvasGroup>()!.Alpha);
                Assert.False(DeathScreenController.controller!.isVisible || ScoreBoard.shared!.props.Object.IsActive);
                Assert.True(Screen.showing);
                Assert.Equal(names[0], Screen.winnerText.Text);
                // Two kills and no death put the host, as winner, in the top row.
                Assert.Equal($"{names[0]} 2 0", Rows()[0]);
                Assert.Equal(3, Rows().Length);
                // The way out is said once, on its button, which Escape presses too.
                var back = LocalizableStrings.Get("MP_GAMEOVER_BACK");
                Assert.Single(Stage.FindAll<Label>(), label => label.Text == back);
                Assert.NotNull(Playtest.FindControl(back));
            });

        // After the end a death still counts on the screen, and a kill does not.
        var lastName = match.Clients[1].Get(() => CharacterDetails.Of(NetClient.Player!.NetId)!.charName.Value);
        Strike(match.Clients[1], ids[1]);
        match.Settle();
        match.OnEach(() =>
        {
            Assert.Contains($"{lastName} 0 1", Rows());
            // Clients[1] fell to Clients[0], whose board score goes to 1 kill while its row on the
            // screen stays at 0 kills and 2 deaths.
            Assert.Equal(1, ScoreBoard.shared!.findPlayerWithNetId(ids[1])!.playerKills);
            Assert.DoesNotContain(Rows(), row => row.EndsWith(" 1 2"));
        });

        // Escape is held for a single frame, and the next step checks that it left the match and
        // did not open the pause menu.
        match.Clients[1].Run(game => game.Hold(Key.Escape).RunFrames(1));
        match
            .Clients[1]
            .Run(game =>
            {
                Assert.False(GameShortcuts.isShowingEscapeMenu());
                Assert.False(NetClient.Active);
            });
        match.Settle();
        // Leaving from the host stops the server itself, so it comes last, after the client's
        // departure has settled.
        match.Host.Run(game => game.Tap(Key.Escape));
        match.Host.Run(() => Assert.False(NetServer.Active));
    }

    [Fact]
    public void ARoyaleWinnerWhoseCopyIsGoneFromAMachineIsStillNamedThereByTheRow()
    {
        using var match = Match.InScene(MatchYard.Name);
        var (host, name) = (
            NetClient.Player!.NetId,
            ScoreBoard.shared!.findPlayerWithNetId(NetClient.Player!.NetId)!.playerName
        );
        // With the host's object destroyed on the client, the winner's name has to come from the
        // score row there.
        match.Client.Run(() => NetIdentity.Find(host)!.Object.Destroy());
        match.Client.Run(game => game.RunFrames(1));

        ScoreBoard.shared.playerWonRoyale(host);
        match.Settle();

        match.OnEach(() => Assert.Equal((true, name), (Screen.showing, Screen.winnerText.Text)));
    }

    [Fact]
    public void TheWinnerComesFirstThenTheOthersByKillsWithTiesInRowOrder()
    {
        using var game = new Playtest().Start(MatchYard.Name);
        TAPlayer[] rows = [Player("Ada", 1), Player("Bo", 4), Player("Cy", 10), Player("Di", 4)];

        Screen.showGameOverScreenForPlayers(rows[2], rows);
        // The second call names Ada as winner but changes nothing: Cy from the first call stays on
        // top and Ada, with the fewest kills, stays last.
        Screen.showGameOverScreenForPlayers(rows[0], rows);

        // Bo and Di tie at 4 kills and keep the order they had in the array.
        Assert.Equal(["Cy 10 0", "Bo 4 0", "Di 4 0", "Ada 1 0"], Rows());

        static TAPlayer Player(string name, int kills) =>
            new(name, new((uint)name.Length + (uint)kills * 10), "") { playerKills = kills };
    }

    [Fact]
    public void KillsCountedAfterTheEndNeverReachTheScreenThoughLaterDeathsDo()
    {
        using var game = new Playtest().Start(MatchYard.Name);
        TAPlayer[] rows = [new("Ada", new(1), "") { playerKills = 3 }, new("Bo", new(2), "") { playerKills = 1 }];
        Screen.showGameOverScreenForPlayers(rows[0], rows);

        // Shots in flight as the match ended land after it: a kill for each, then the deaths they cause.
        foreach (var row in rows)
            (row.playerKills, row.playerDeaths) = (row.playerKills + 1, row.playerDeaths + 1);
        // The rows passed in now hold 4 and 2 kills with 1 death each; the screen takes the deaths
        // and keeps the 3 and 1 kills it was opened with.
        Screen.updateGameOverScreenWithNewData(rows);

        Assert.Equal(["Ada 3 1", "Bo 1 1"], Rows());
    }
}
