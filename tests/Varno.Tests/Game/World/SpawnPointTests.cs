/*
 * Follows spawn pads from being unlocked to being used. Placing or walking the player onto a pad
 * unlocks it, the controller keeps the unlocked pads, and a later start or a rescue by the net
 * reads them to choose where the player stands. The tests use the small range for exact positions
 * and the city for a run through the districts.
 */
using Varno.Content.City;
using Varno.Dev.Scenes.Range;
using Varno.Game.Platform.Saving;
using Varno.Game.Player.Life;
using Varno.Game.World.SpawnPoints;

namespace Varno.Tests.Game.World;

public class SpawnPointTests
{
    /// <summary>
    /// Looked up at each use, so that after a restart the tests speak to the controller of the new
    /// session.
    /// </summary>
    static SpawnPointController Spawns => SpawnPointController.controller!;

    [Fact]
    public void TheNextGameStartsOnThePadLastUnlocked()
    {
        using var game = Playtest.InRange();
        Assert.Near(RangeScene.Start, game.Player.Position, within: 0.05f);
        var sounds = game.WatchSounds();

        // The second visit to the near pad unlocks nothing, which leaves two sounds and the far
        // pad as the last unlocked, although the player was last on the near one.
        game.Place(RangeScene.NearPad).Place(RangeScene.FarPad).Place(RangeScene.NearPad);
        Assert.Equal(2, sounds.Count(name => name == "SpawnUnlocked"));
        GameSaveManager.Instance.RequestAutoSave();
        // The two seconds give the requested save time to be made before the restart drops the
        // session.
        game.Run(2).Restart().Start(RangeScene.Name);

        Assert.Near(RangeScene.FarPad, game.Player.Position, within: 0.05f);
        Assert.Equal(["near", "far"], Spawns.spawnPointObjects().Select(point => point.id));
        Assert.Equal("near", Spawns.getSpawnPointClosestToPosition(RangeScene.Terrace)!.id);

        Spawns.clearSpawnsButDontSave();
        Assert.Null(Spawns.getSpawnPointClosestToPosition(RangeScene.Terrace));
        // With no pad left, the closest is null but the random choice still yields a point, at the
        // start of the scene.
        Assert.Near(RangeScene.Start, Spawns.getRandomSpawnPoint().worldPosition);
    }

    [Fact]
    public void ARunByTheKeysThroughEveryDistrictUnlocksEveryPad()
    {
        using var game = Playtest.InCity();
        Assert.Near(Places.Start.Position, game.Player.Position, within: 0.1f);
        // The run passes guard posts, whose shots would now and then lay the runner out on the way.
        PlayerReactions.current!.godMode = true;

        foreach (var (_, place) in CitySpawns.Sites)
            game.GoTo(place.Position);

        var unlocked = Spawns.spawnPointObjects();
        Assert.Equal(CitySpawns.Sites.Count, unlocked.DistinctBy(point => point.id).Count());
        // Counting zones as well shows that no district is without an unlocked pad, which the
        // total of ids alone would not tell.
        Assert.Equal(Places.Districts.Count, unlocked.DistinctBy(point => Places.ZoneAt(point.worldPosition)).Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNetPutsAFrozenPlayerOnTheNearestPadOrAtTheStart(bool hasPad)
    {
        using var game = Playtest.InRange();
        if (hasPad)
            game.Place(RangeScene.FarPad);
        game.Player.setFrozenInAnim(true, ejectFromBikeOnFreeze: false);

        // Five units past the half width puts him beside the range; the three seconds leave time
        // for the net to bring him back.
        game.Place(Vector3.Right * (RangeScene.HalfWidth + 5)).Run(3);

        Assert.Near(hasPad ? RangeScene.FarPad : RangeScene.Start, game.Player.Position, within: 0.1f);
        Assert.Equal(hasPad ? 5 : 1, game.Player.storedCameraPos);
    }
}
