using Varno.Dev.Scenes.Match;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Player.Life;
using Varno.Game.Session;

namespace Varno.Tests.Game.Multiplayer;

public sealed class LeavingMatchTests
{
    const int KillLimit = 3;

    static void Prepare()
    {
        DeathmatchTests.Prepare();
        ApplicationModel.Current.multiplayerKillLimit = KillLimit;
        NetSystem.Current.Weather = null;
    }

    static void Strike(Machine victim, NetId killer) =>
        victim.Run(game => game.Player.Require<PlayerReactions>().meleeRagdollPlayer(default, Vector3.Up, killer, 0));

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void APlayerWhoLeavesMidMatchLeavesAMatchThatEndsProperlyForTheRest(bool isHost, bool isDead)
    {
        using var match = Match.InScene(MatchYard.Name, clients: 3, Prepare);
        match.RunUntilAll(() => ScoreBoard.shared!.Players.Count == 4);
        var (leaver, killer) = isHost ? (match.Host, match.Clients[0]) : (match.Clients[2], match.Clients[0]);
        var rest = match.Machines.Where(machine => machine != leaver).ToList();
        if (isDead)
        {
            Strike(leaver, killer.Get(() => NetClient.Player!.NetId));
            match.RunUntil(() => leaver.Get(game => game.Player.isRagdolling));
        }
        if (isHost)
        {
            Strike(match.Clients[1], killer.Get(() => NetClient.Player!.NetId));
            match.Clients[1].Run(game => game.Click("Respawn"));
        }
        var name = leaver.Get(() => ScoreBoard.shared!.findPlayerWithNetId(NetClient.Player!.NetId)!.playerName);

        leaver.Run(() => Match.Manager.StopHost());

        if (isHost)
        {
            // Nobody can go on without the host: everyone is back in the menu, one who lay dead included, and nothing
            // fails on the way.
            match.RunUntil(
                () => rest.TrueForAll(machine => machine.Get(() => Stage.Active.Name != MatchYard.Name)),
                seconds: 30
            );
            return;
        }
        match.RunUntil(() => rest.TrueForAll(machine => machine.Get(() => ScoreBoard.shared!.Players.Count == 3)));
        match.Settle();
        foreach (var machine in rest)
            machine.Run(() => Assert.Contains($"{name} left", ScoreBoard.shared!.notificationList));

        var killerId = killer.Get(() => NetClient.Player!.NetId);
        for (
            var kills = isDead ? 1 : 0;
            ;
            match.Clients[1].Run(game => game.Click("Respawn").RunUntil(() => !game.Player.isRagdolling))
        )
        {
            Strike(match.Clients[1], killerId);
            match.Settle();
            if (++kills == KillLimit)
                break;
        }
        var winnerName = killer.Get(() => ScoreBoard.shared!.findPlayerWithNetId(NetClient.Player!.NetId)!.playerName);
        foreach (var machine in rest)
            machine.Run(() => Assert.Equal(winnerName, MultiplayerGameOverCanvas.shared!.winnerText.Text));
    }

    [Fact]
    public void ARespawnThatComesDueAfterTheNetworkHasGoneSendsNothing()
    {
        using var match = Match.InScene(MatchYard.Name, clients: 1, Prepare);
        match.RunUntilAll(() => ScoreBoard.shared!.Players.Count == 2);
        var client = match.Clients[0];
        Strike(client, match.Host.Get(() => NetClient.Player!.NetId));
        match.RunUntil(() => client.Get(game => game.Player.isRagdolling));

        // The host is gone and the menu is on its way while the count still runs.
        client.Run(game => game.Click("Respawn"));
        client.Run(() => NetManager.Shutdown());
        // Nothing is left to stand up in, nor anyone to tell: the frames run without an error.
        client.Run(game => game.RunFrames(4 * Clock.FramesPerSecond));
    }

    /// <summary>
    /// A player struck down in the frame his machine's network goes lies down only in the frames after, with nobody
    /// left to tell: the host who leaves, and a client whose host has left.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADeathInTheFrameTheNetworkGoesSendsNothing(bool onTheHost)
    {
        using var match = Match.InScene(MatchYard.Name, clients: 1, Prepare);
        match.RunUntilAll(() => ScoreBoard.shared!.Players.Count == 2);
        var (victim, killer) = onTheHost ? (match.Host, match.Clients[0]) : (match.Clients[0], match.Host);

        Strike(victim, killer.Get(() => NetClient.Player!.NetId));
        victim.Run(() => NetManager.Shutdown());
        victim.Run(game => game.RunFrames(Clock.FramesPerSecond));
    }
}
