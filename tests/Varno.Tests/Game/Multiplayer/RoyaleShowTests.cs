using Varno.Content.City;
using Varno.Content.Levels.Royale;
using Varno.Content.Weapons;
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Royale;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Multiplayer;

/// <summary>
/// A royale in the city for eight machines over a lossy, slow loopback, each played by its bot through its own keys and
/// mouse, to the last one standing.
/// </summary>
public sealed class RoyaleShowTests
{
    const int Clients = 7;
    const float ClosingSeconds = 50;
    const float ClosingPace = (1 - CityRoyale.LastRadius / CityRoyale.StartRadius) / ClosingSeconds; // of the ring a second
    const float LagAllowed = 4; // seconds

    [Fact]
    public void EveryMachineAgreesOnTheRingTheFallenAndTheLastOneStanding()
    {
        using var match = Match.InScene(CityScene.Name, clients: Clients, PlayRoyale);
        // The city fills its streets before anyone may move.
        match.RunUntilAll(() => DeathCircleAnimator.shared != null && !GameShortcuts.isLoading(), seconds: 60);
        match.RunUntilAll(() => ScoreBoard.shared!.Players.Count == Clients + 1);
        CloseQuickly(DeathCircleAnimator.shared!);

        var sizes = new List<float[]>();
        // Seen as it closes.
        for (var turn = 0; turn < 3; turn++)
        {
            match.Run(4);
            sizes.Add(match.FromEach(() => DeathCircleAnimator.shared!.SizeFraction));
        }
        DeathmatchTests.PlayUntilOver(match, seconds: 150);
        match.RunUntil(() => match.FromEach(DeathmatchTests.Board).Distinct().Count() == 1, seconds: 10);

        var winners = match.FromEach(() => MultiplayerGameOverCanvas.shared!.winnerText.Text);
        Assert.All(winners, winner => Assert.Equal(winners[0], winner));
        // A client hears a new pace late by its delay, and later still when the word is lost and sent again; once
        // the ring stands, all agree.
        Assert.All(sizes, seen => Assert.InRange(seen.Max() - seen.Min(), 0, LagAllowed * ClosingPace));
        match.RunUntil(() => DeathCircleAnimator.shared!.currentStageIndex == 2, seconds: ClosingSeconds).Run(12);
        var last = match.FromEach(() => DeathCircleAnimator.shared!.SizeFraction);
        Assert.InRange(last.Max() - last.Min(), 0, 0.001f);
        // No one gets up in a royale; a shot still on its way when the match ended may yet find the winner.
        var winner = MultiplayerGameOverCanvas.shared!.playerTagList[0].thisPlayer.playerId;
        var rows = ScoreBoard.shared!.Players;
        Assert.All(rows.Where(row => row.playerId != winner), row => Assert.Equal(1, row.playerDeaths));
        Assert.InRange(rows.Single(row => row.playerId == winner).playerDeaths, 0, 1);
    }

    static void PlayRoyale()
    {
        DeathmatchTests.Prepare();
        ApplicationModel.Current.currentLoadoutProfile = new()
        {
            gameType = MultiplayerGameType.royale,
            // One gun, so that the bot never goes to the wheel in the thick of it.
            startingWeapons = [Arsenal.Named("rifle").Designation()],
            rifleAmmo = 240,
        };
        // Only the last one standing ends it.
        ApplicationModel.Current.multiplayerKillLimit = Clients + 1;
    }

    // The city's own ring takes some four minutes; this one closes in under one, after a few seconds to arm.
    static void CloseQuickly(DeathCircleAnimator ring)
    {
        ring.StopRoutines();
        ring.currentStageIndex = 0;
        ring.stages = RoyaleRing.Stages(
            CityRoyale.StartRadius,
            CityRoyale.LastRadius,
            new(5, CityRoyale.StartRadius),
            new(ClosingSeconds, CityRoyale.LastRadius)
        );
        ring.startCircle();
    }
}
