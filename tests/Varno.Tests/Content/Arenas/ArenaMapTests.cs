/*
 * Runs a bot between an arena's spawn points and pads, measures how the spawn points lie, and
 * starts a match to look at its civilians. A last test holds the map table against the scene
 * catalogue, the English texts and the game types. The theories get only a scene's name and look
 * the arena up by it, so two arenas of one name would make Single throw.
 */
using Varno.Content.Arenas;
using Varno.Content.City;
using Varno.Content.Texts;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;

namespace Varno.Tests.Content.Arenas;

/// <summary>Every arena map: its spawn points and pads, and its row in the map table.</summary>
public sealed class ArenaMapTests
{
    const float SpawnSpacing = 10; // metres, at least, between two spawn points
    const float Arrived = 1.5f; // metres

    public static TheoryData<string> Scenes => [.. MatchMaps.Arenas.Select(arena => arena.Scene)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void TheBotRunsFromEverySpawnPointToEveryPad(string scene)
    {
        var arena = MatchMaps.Arenas.Single(arena => arena.Scene == scene);
        using var game = new Playtest().Start(scene);
        foreach (var spawn in arena.Spawns)
        foreach (var pad in arena.Pads)
        {
            // Each pair starts from a fresh placement in the same game, so 8 spawn points and 3
            // pads make 24 separate runs.
            game.Place(spawn.Position, spawn.Heading).GoTo(pad);
            Assert.True(
                Vector3.Distance(game.Player.Position, pad) < Arrived,
                $"From {spawn.Position} the bot stopped at {game.Player.Position}, short of the pad at {pad}"
            );
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EightOrMorePlayersStartApartOnTheIsland(string scene)
    {
        var arena = MatchMaps.Arenas.Single(arena => arena.Scene == scene);
        Assert.True(arena.Spawns.Count >= 8, $"{arena.Spawns.Count} spawn points");
        foreach (var spawn in arena.Spawns)
        {
            // The negative growth shrinks the island, so a point on it but within 2 of its edge
            // fails.
            Assert.True(arena.Island.Grown(-2).Contains(spawn.Position), $"{spawn.Position} is at the edge");
            // The point itself is left out, or the nearest distance would come to 0.
            var nearest = arena
                .Spawns.Where(other => other != spawn)
                .Min(other => Vector3.Distance(other.Position, spawn.Position));
            Assert.True(nearest >= SpawnSpacing, $"{spawn.Position} is {nearest} m from another spawn point");
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryMachineOfAMatchHasTheCrowdItAskedForStrollingOnTheIsland(string scene)
    {
        const int Civilians = 12;
        var island = MatchMaps.Arenas.Single(arena => arena.Scene == scene).Island;
        using var match = Match.InScene(
            scene,
            prepare: () => ApplicationModel.Current.multiplayerCivilianCount = Civilians
        );
        static AgentPathing[] Walking() =>
            [.. CivilianRegister.shared!.civilianArray.Where(civilian => civilian.civBoundingSphere!.sphereActive)];

        // Assert.All passes on an empty list, so the test first waits until every machine has an
        // active civilian. The further run gives any that would leave the island time to do so.
        match.RunUntilAll(() => Walking().Length > 0, seconds: 20).Run(5);

        match.OnEach(() =>
        {
            Assert.Equal(Civilians, CivilianRegister.shared!.numberOfCiviliansToSpawn);
            Assert.All(Walking(), civilian => Assert.True(island.Contains(civilian.Position), $"{civilian.Position}"));
        });
    }

    [Fact]
    public void TheTableHasARowForEachMapAndOnlyTheCityOffersRoyale()
    {
        var table = MatchMaps.Table();
        var catalogue = Playtest.NewCatalogue();

        Assert.Equal(table.Length, table.Select(row => row.mapDesignation).Distinct().Count());
        foreach (var row in table)
        {
            Assert.True(catalogue.Scenes.ContainsKey(row.sceneName), row.sceneName);
            Assert.True(TextResources.English.ContainsKey(row.localisationCode), row.localisationCode);
            var isCity = row.mapDesignation == MapCode.MainArea;
            // Equality checks both ways at once: the city must offer royale and refuse deathMatch,
            // and every other map the reverse.
            Assert.Equal(isCity, row.checkIfAvailableForGameType(MultiplayerGameType.royale));
            Assert.Equal(!isCity, row.checkIfAvailableForGameType(MultiplayerGameType.deathMatch));
            Assert.True(row.mapSprite != null && row.largeMapSprite != null, row.sceneName);
        }
        // The loop would pass on a table without the city; Assert.Single fails unless exactly one
        // row is the city's.
        Assert.Equal(CityScene.Name, Assert.Single(table, row => row.mapDesignation == MapCode.MainArea).sceneName);
    }
}
