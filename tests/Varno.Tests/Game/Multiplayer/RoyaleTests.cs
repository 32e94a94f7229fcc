/*
 * Plays a small royale on the range between a host and a client, and checks the ring, the
 * countdown outside it and who is named the winner. The constructor places both players, gives
 * each machine its HUD and spawns the ring from the host, but leaves it still; only the first test
 * starts it closing. Shared state read directly is the host's, while Run, Get, OnEach and FromEach
 * read it on the machines they name. Players are told apart by their network id, which is the same
 * on each machine, so an id taken on one can be looked up on another.
 */
using System.Globalization;
using Varno.Content.Levels.Royale;
using Varno.Content.Screens.Hud;
using Varno.Dev.Scenes.Range;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Royale;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Life;
using Varno.Game.Player.Relay;
using Varno.Game.Session;
using Varno.Game.Session.Widgets;
using Varno.Game.Weapons;
using static Varno.Content.Levels.Royale.RoyaleRing;

namespace Varno.Tests.Game.Multiplayer;

public sealed class RoyaleTests : IDisposable
{
    static readonly Vector3 Centre = new(0, 0, 10);

    // The host stands by the middle and the client 15 m out, which the ring passes some 4 s in.
    readonly Match match = Match.InScene(RangeScene.Name, prepare: PlayRoyale);

    public RoyaleTests()
    {
        match.Host.Run(game => game.Place(Centre - new Vector3(0, 0, 2), heading: 0));
        match.Client.Run(game => game.Place(Centre + new Vector3(0, 0, 15), heading: 180));
        match.Run(1);
        // InZone, Countdown and Warning are read from this HUD, so it has to exist on each machine
        // before a test begins.
        match.OnEach(() => RoyaleHud.Canvas().Instantiate().Require<ChildCanvasEnabler>().setShouldShow(true));
        var ring = match.FromEach(() => Ring().Name)[0];
        // Spawned through the host's server, so the client's copy comes over the network; hence
        // the wait until both machines have one.
        NetServer.Spawn(Ring().At(Centre).Instantiate());
        match.RunUntilAll(() => DeathCircleAnimator.shared != null).Settle();
        Assert.Equal("DeathCircle", ring);
    }

    public void Dispose() => match.Dispose();

    static void PlayRoyale() =>
        ApplicationModel.Current.currentLoadoutProfile = new MultiplayerMapDetails
        {
            gameType = MultiplayerGameType.royale,
        };

    /// <summary>
    /// Each pair is seconds and the radius reached by their end: 1 s at 30 m, 4 s closing to 10 m,
    /// then 600 s standing there, longer than any test here runs.
    /// </summary>
    static Template Ring() => Circle(30, 4, new(1, 30), new(4, 10), new(600, 10));

    static bool InZone => RoyaleCanvas.shared!.playerInZone;

    /// <summary>Whom the game-over screen puts first as the winner; none while it does not show, or shows no winner.</summary>
    static NetId WinnerId =>
        MultiplayerGameOverCanvas.shared.OrNull() is { showing: true, winnerText.Text.Length: > 0 } screen
            ? screen.playerTagList[0].thisPlayer.playerId
            : NetId.None;

    static SceneObject Warning => RoyaleCanvas.shared!.Object.At("OutOfCircleGroup");

    static string Countdown => RoyaleCanvas.shared!.countdownText!.Text;

    [Fact]
    public void TheRingClosesAlikeEverywhereAndStrikesDownWhoStaysOutUntilOneIsLeft()
    {
        var (host, client) = (PlayerOf(match.Host), PlayerOf(match.Client));
        match.OnEach(() => Assert.True(InZone));

        DeathCircleAnimator.shared!.startCircle();
        match.Client.Run(() => DeathCircleAnimator.shared!.startCircle());
        match.Run(2);
        // The client may lag behind the host, so the host's size one second earlier is kept as the
        // largest the client may still show.
        var aSecondAgo = DeathCircleAnimator.shared!.SizeFraction;
        match.Run(1);
        var sizes = match.FromEach(() => DeathCircleAnimator.shared!.SizeFraction);
        // Three seconds in, the ring is 2 s into its 4 s of closing: a radius of 20 m out of 30,
        // or about 0.67.
        Assert.InRange(sizes[0], 0.6f, 0.8f);
        // The client carries on from the last size it heard, so it trails the host by as long as the news took to
        // arrive, which a loaded machine can stretch over many frames.
        Assert.InRange(sizes[1], sizes[0] - 0.02f, aSecondAgo);

        match.RunUntil(() => match.Client.Get(() => !InZone), seconds: 3);
        Assert.True(InZone);
        match.Run(4);
        var left = match.Client.Get(() => float.Parse(Countdown, CultureInfo.InvariantCulture));
        // The count starts at 10 when the client falls outside, and four seconds have passed
        // since, so about 6 should be left.
        Assert.InRange(left, 5, 6.2f);

        match.RunUntilAll(() => Copy(client).movement.isRagdolling, seconds: 7).Settle();
        match.OnEach(() => Assert.Equal(host, WinnerId));
        // The fallen is spared a second countdown over the death screen.
        Assert.Equal(("00:00", false), match.Client.Get(() => (Countdown, Warning.IsActive)));
        Assert.False(Copy(host).movement.isRagdolling);
        // The last radius over the first: 10 / 30, rounded to 0.33.
        Assert.Equal([0.33f, 0.33f], match.FromEach(() => MathF.Round(DeathCircleAnimator.shared!.SizeFraction, 2)));
    }

    [Fact]
    public void ComingBackInTimeStopsTheCountdownWhichCountsOnThroughAPause()
    {
        var (host, client) = (PlayerOf(match.Host), PlayerOf(match.Client));
        // The ring is not started in this test, so it keeps its full 30 m, and 40 m out is outside
        // at once.
        match.Host.Run(game => game.Place(Centre + new Vector3(40, 0, 0)));
        match.Run(3);
        Assert.False(InZone);
        match.Host.Run(game => game.Place(Centre));
        match.Run(0.5f);
        // Back at the full ten seconds, not at the seven or so that were left: the next time
        // outside starts a new count.
        Assert.Equal((true, "10.00"), (InZone, Countdown));

        match.Host.Run(game => game.Place(Centre + new Vector3(40, 0, 0)));
        match.Settle();
        Clock.Scale = 0;
        // Just over the ten-second count, all of it with the host's clock stopped, so the strike
        // below shows that the count does not follow the clock's scale.
        match.Run(10.5f);

        Assert.True(Copy(host).movement.isRagdolling);
        Assert.Equal(client, WinnerId);
    }

    [Fact]
    public void WhenTheLastTwoFallTogetherTheOneWhoseFallTheHostHeardLastWins()
    {
        var third = match.Join();
        match.RunUntilAll(() => NetClient.Player != null && ScoreBoard.shared!.Players.Count == 3).Settle();
        // The constructor gave a HUD only to the machines present then, so the one that joins
        // later needs its own.
        third.Run(() => RoyaleHud.Canvas().Instantiate().Require<ChildCanvasEnabler>().setShouldShow(true));
        match.Run(1.5f);
        var fallen = new[] { PlayerOf(match.Client), PlayerOf(third) };
        // With the host down first and the news settled, just two are left standing for the double
        // fall.
        Strike(match.Host);
        match.Settle();

        // Both are struck in one frame; the feed lists their falls as the host heard of them.
        Strike(match.Client);
        Strike(third);
        match.Run(1);

        // Either may win, depending on whose news reaches the host last, so the winner is read
        // first and then compared with the feed's last entry, which opens with the name of the one
        // who fell.
        var winner = WinnerId;
        Assert.Contains(winner, fallen);
        var name = ScoreBoard.shared!.findPlayerWithNetId(winner)!.playerName;
        Assert.StartsWith($"{name}:", ScoreBoard.shared.notificationList[^1]);
        match.OnEach(() => Assert.Equal(winner, WinnerId));

        static void Strike(Machine machine) =>
            machine.Run(game =>
                game.Player.Require<PlayerReactions>().meleeRagdollPlayer(default, Vector3.Up, NetId.None, 0)
            );
    }

    [Fact]
    public void OneWhoLeavesStandingLeavesTheOtherTheLastOneStanding()
    {
        var host = PlayerOf(match.Host);
        // Run on the client, this takes that machine out of the match while its player is still
        // standing.
        match.Client.Run(() => Match.Manager.StopHost());
        match.Run(2);

        Assert.Equal(host, WinnerId);
    }

    [Fact]
    public void AWinnerWhoseCharacterIsAlreadyGoneIsNamedFromTheScores()
    {
        var host = PlayerOf(match.Host);
        // Only the client's copy of the host's character goes; the frame after it lets the removal
        // take effect before the win is announced.
        match.Client.Run(() => NetIdentity.FindObject(host)!.Destroy());
        match.RunFrames(1);

        ScoreBoard.shared!.playerWonRoyale(host);
        match.Settle();

        match.OnEach(() => Assert.Equal(host, WinnerId));
    }

    [Fact]
    public void OnceTheMatchIsOverTheRingStrikesNobody()
    {
        var host = PlayerOf(match.Host);
        ScoreBoard.shared!.playerWonRoyale(host);
        match.Settle();

        match.Host.Run(game => game.Place(Centre + new Vector3(40, 0, 0)));
        // Longer than the ten-second count, so a strike still to come would have landed by now.
        match.Run(11);

        Assert.Equal((false, false), (Warning.IsActive, Copy(host).movement.isRagdolling));
    }

    static NetId PlayerOf(Machine machine) => machine.Get(() => NetClient.Player!.NetId);

    /// <summary>
    /// Finds the player's character on whichever machine is running the call, so inside OnEach or
    /// RunUntilAll each machine checks its own copy.
    /// </summary>
    static PlayerSync Copy(NetId player) => NetIdentity.FindObject(player)!.Require<PlayerSync>();
}
