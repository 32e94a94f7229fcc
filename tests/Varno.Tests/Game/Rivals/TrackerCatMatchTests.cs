/*
 * Checks in a two-machine match how a tracker cat called by the client appears on the host, and
 * that the server refuses one for an unknown target. Both tests load a small yard built in code.
 * Blocks passed to Host.Run or Client.Run see that machine's own statics, so the same lookup can
 * give different answers on the two sides.
 */
using Varno.Content.Levels;
using Varno.Dev.Scenes;
using Varno.Dev.Scenes.Range;
using Varno.Game.Player.Inventory;
using Varno.Game.Rivals.Trackers;

namespace Varno.Tests.Game.Rivals;

public sealed class TrackerCatMatchTests
{
    [Fact]
    public void ARivalsCatComesToTheOtherMachineAsAShowAndItsOwnerWaitsOutTheCoolDown()
    {
        using var match = Match.InScene("CatYard", prepare: () => Catalogue.Current.AddScene("CatYard", CatYard));
        match.Host.Run(game => game.Place(new(5, 0, 5), heading: 0));
        match.Client.Run(game => game.Place(new(5, 0, 15), heading: 180));
        match.Run(1.5f);
        // The tracker is granted on the client alone, so the cat can be called from there and the
        // host sees it as a rival's.
        match.Client.Run(() => TrackerSamples.Own(0));
        match.Client.Run(game => game.Run(1.2f).Tap(Key.Z));
        match.RunUntilAll(() => Stage.Find<TrackaCat>() != null).Settle().Run(0.3f);

        match.Client.Run(() =>
        {
            Assert.True(TrackaCat.currentCat != null && TrackaCatButton.shared!.catActive);
            Assert.Same(PlayerTrackaInventory.current!.currentCat, TrackaCat.currentCat);
        });
        match.Host.Run(() =>
        {
            var rival = Stage.Find<TrackaCat>()!;
            // The host's copy neither steers itself nor has authority, and its collider is a mere
            // trigger. Although the cat exists in the host's scene, currentCat stays null there.
            Assert.False(rival.agent.Enabled || rival.sync.HasAuthority);
            Assert.True(rival.thisCollider.IsTrigger);
            Assert.Equal("TrackacatEnemyDeployed", ShownAlert());
            Assert.True(TrackaCat.currentCat == null);
        });

        // With a cat out, the same key sends it away, and the button is locked once it has gone.
        match.Client.Run(game => game.Tap(Key.Z));
        match.RunUntilAll(() => Stage.Find<TrackaCat>() == null, 2);
        Assert.False(match.Client.Get(() => TrackaCatButton.shared!.tog.Interactable));
        match.Run(TrackaCatButton.shared!.TrackaCatCoolDown + 1.5f);
        match.Client.Run(() =>
        {
            var button = TrackaCatButton.shared!;
            Assert.True(button.tog.Interactable);
            Assert.Equal(button.TrackaCatCoolDown, button.CoolDownSlider!.Value);
        });
    }

    [Fact]
    public void NoCatIsMadeForATargetTheServerDoesNotKnow()
    {
        using var match = Match.InScene("CatYard", prepare: () => Catalogue.Current.AddScene("CatYard", CatYard));
        match.Run(1.5f);
        // Calls the spawn request directly, past the button, with an id that belongs to no object,
        // so any refusal has to come from the receiving side.
        match.Client.Run(game => game.Player.sync.overflow.SetSpawnCat(new NetId(999_999u), new(5, 0, 5), 0));
        match.Settle().Run(0.5f);

        match.OnEach(() => Assert.Null(Stage.Find<TrackaCat>()));
    }

    static string? ShownAlert() =>
        TrackaCatCanvasController
            .controller!.Object.Children.FirstOrDefault(alert => alert.IsActiveSelf)
            .OrNull()
            ?.Name;

    /// <summary>
    /// The ground box is 2 high and centred 1 below the origin, which puts its upper face at height
    /// 0. The doorway gives a dismissed cat somewhere to run.
    /// </summary>
    static IEnumerable<Template> CatYard() =>
        [
            .. LevelSystems.All(RangeScene.Start),
            new Template("Ground")
                .Tagged(Tag.WorldCollider)
                .With(new BoxCollider { Size = new(99, 2, 99), Center = Vector3.Down }, Layer.WorldCollider),
            new Template("Doorway").Tagged(Tag.AgentSpawner).At(12, 0, 12),
        ];
}
