/*
 * Checks the royale ring first as data, for each end against each spawn, and then in a running
 * match of two machines, where both must show the same ring centre and have their player inside
 * it.
 */
using Varno.Content.City;
using Varno.Game.Multiplayer.Royale;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Tests.Game.Multiplayer;

public sealed class CityRoyaleTests
{
    [Fact]
    public void EveryoneStartsInsideTheRingWhereverItClosesAndSeesTheSameRing()
    {
        foreach (var end in CityRoyale.Ends)
            Assert.All(
                CityRoyale.Spawns,
                spawn => Assert.InRange(Vector3.Distance(end.Position, spawn.Position), 0, CityRoyale.StartRadius - 15)
            );

        using var match = Match.InScene(CityScene.Name, prepare: PlayRoyale);
        match.RunUntilAll(() => DeathCircleAnimator.shared != null && RoyaleCanvas.shared != null).Run(1);

        var centres = match.FromEach(() => DeathCircleAnimator.shared!.Object.Position);
        // Which end the match picks is left open; the host's centre just has to lie on one of
        // them.
        Assert.Contains(CityRoyale.Ends, end => Vector3.Distance(end.Position, centres[0]) < 0.1f);
        Assert.Equal(centres[0], centres[1]);
        match.OnEach(() => Assert.True(RoyaleCanvas.shared!.playerInZone));
        Assert.Equal(2, RoyaleCanvas.shared!.alivePlayers.Count);
    }

    /// <summary>
    /// Handed to the match as its preparation, so that the city scene comes up with the royale game
    /// type chosen.
    /// </summary>
    static void PlayRoyale() =>
        ApplicationModel.Current.currentLoadoutProfile = new MultiplayerMapDetails
        {
            gameType = MultiplayerGameType.royale,
        };
}
