using Varno.Content.City;
using Varno.Dev.Playing;
using Varno.Dev.Scenes.Range;
using Varno.Dev.Scripts;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Life;

namespace Varno.Tests.Dev;

/// <summary>The bot's walk by the keys along the navigation mesh.</summary>
public sealed class BotWalkTests
{
    // Straight across the yard where being seen fails at once: a failure stops the player, and the walk said it was
    // stuck, which sent whoever read it looking at the crates.
    [Fact]
    public void AWalkThatAFailureStopsSaysSoRatherThanThatItIsStuck()
    {
        using var script = new ScriptRunner();
        script.Run("begin 26; read");

        var error = Assert.Throws<PlaytestException>(() => script.Run("go 200,0,-194"));

        Assert.Contains("\nThe mission failed (\"", error.Message);
    }

    // A container put out once the mesh is made, as a job puts out its cover, closes the gap between two walls, as
    // Counter-Logic's container closes the tank's aisle: the bot goes round the end of a wall. It ran into the
    // container's side and hopped there until it gave up.
    [Fact]
    public void ItGoesRoundASolidPutOutOnceTheMeshIsMade()
    {
        var start = RangeScene.Start;
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            new Template("Wall")
                .With(new BoxCollider { Size = new(14, 3, 0.6f), Center = Vector3.Up * 1.5f }, Layer.WorldCollider)
                .Instantiate(start + new Vector3(side * 9, 0, 12), Quaternion.Identity);
        new Template("Navigation")
            .With(new NavSurface { Layers = Layer.WorldCollider | Layer.LowWallCollider })
            .Instantiate();
        Assert.True(Nav.Nearest(start, 1, out _)); // the mesh is made without the container
        var size = new Vector3(3.2f, 2.8f, 9);
        new Template("Container")
            .With(new BoxCollider { Size = size, Center = Vector3.Up * size.Y / 2 }, Layer.LowWallCollider)
            .With(new NavObstacle { Size = size + new Vector3(1.2f, 1, 1.2f), Center = Vector3.Up * size.Y / 2 })
            .Instantiate(start + new Vector3(0, 0, 12), Quaternion.Euler(0, 90, 0));

        game.Bot.Travel(start + new Vector3(0, 0, 24), 40);
    }

    // Bouquet's rides to the market square, from where its bike stuck for four minutes on long runs. Just north of the
    // square the nearest wide way lay beyond a wall, and the bike, planned along it from there, pushed into the wall.
    // Coming out of the tea garden at a trot, it swung wide round a lantern at the top of the stairs down to the
    // landing, ran down them, and stuck at their foot. Later it came round on the landing by the open water's edge and
    // ran along it into the blind corner beside the stairs, and the ride passed only by riding off the edge, drowning,
    // and walking there from where the player came back: it has to get there on the bike, alive.
    [Theory]
    [InlineData(54.2f, 14.35f, 225f, 0f)]
    [InlineData(-74.6f, 73.9f, 152f, 4f)]
    public void ItRidesABikeToTheMarketSquare(float x, float z, float heading, float speed)
    {
        using var game = Playtest.InCity();
        PlayerReactions.current!.godMode = true;
        var start = new Vector3(x, 0, z);
        BikeSpawnManager.shared!.spawnBikeAtPosition(start, Quaternion.Euler(0, heading, 0));
        game.Place(start + Vector3.FromYaw(heading + 90) * 2).Run(0.5f);
        game.Tap(Key.F).Run(0.2f);
        Assert.True(game.Player.onBike);
        BikeMovement.Ridden!.bikeBody.Velocity = Vector3.FromYaw(heading) * speed;

        game.Bot.Travel(Places.MarketSquare.Position, 60);
        Assert.Equal(0, game.Bot.Deaths);
        Assert.True(game.Player.onBike);
    }
}
