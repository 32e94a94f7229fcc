using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Game.Player.Bike;

namespace Varno.Tests.Game.Player;

public sealed class BikeTests : IDisposable
{
    static readonly Vector3 OnTheRing = Places.RaceStart.Position;

    readonly Playtest game = Playtest.InCity();

    public void Dispose() => game.Dispose();

    static BikeMovement Bike => BikeMovement.playerBike!;

    void Board(Vector3 at, float heading, bool byPad = false)
    {
        BikeSpawnManager.shared!.spawnBikeAtPosition(at, Quaternion.Euler(0, heading, 0));
        game.Place(at + Vector3.FromYaw(heading + 90) * 2).Run(0.5f);
        (byPad ? game.Tap(PadButton.RightTrigger) : game.Tap(Key.F)).Run(0.2f);
        Assert.True(game.Player.onBike);
    }

    /// <summary>Rides toward a way by the stick and the trigger, or by the key or two of W, A, S and D nearest to it.</summary>
    void Ride(Vector3 way, bool byPad)
    {
        if (byPad)
        {
            Steer(way, throttle: way != default);
            return;
        }
        var (right, up) = (game.Player.getXDirectionReference(), game.Player.getZDirectionReference());
        Key[] keys = [Key.W, Key.D, Key.S, Key.A];
        Vector3[] ways = [up, right, -up, -right];
        // Each key alone and each with its neighbour: the eight ways that keys can ask for.
        var chords = Enumerable
            .Range(0, keys.Length)
            .SelectMany(i =>
            {
                int next = (i + 1) % keys.Length;
                return new[]
                {
                    (Way: ways[i].Normalized, Keys: new[] { i }),
                    ((ways[i] + ways[next]).Normalized, [i, next]),
                };
            });
        int[] held = way == default ? [] : chords.MaxBy(chord => Vector3.Dot(chord.Way, way)).Keys;
        for (int i = 0; i < keys.Length; i++)
            if (held.Contains(i))
                game.Hold(keys[i]);
            else
                game.Release(keys[i]);
    }

    void Steer(Vector3 way, bool throttle = true)
    {
        game.LeftStick(
            Vector3.Dot(way.Normalized, game.Player.getXDirectionReference()),
            Vector3.Dot(way.Normalized, game.Player.getZDirectionReference())
        );
        game.Pad.Feed(PadButton.RightTrigger, throttle);
    }

    [Fact]
    public void APadTakesItRoundTheRingRoad()
    {
        Board(OnTheRing, 90, byPad: true);
        var fastest = 0f;
        foreach (var corner in Places.BikeLoop.Append(OnTheRing))
            game.RunUntil(
                () =>
                {
                    var way = (corner - Bike.Position).Flat;
                    Steer(way, throttle: way.Length() > 30 || Bike.ForwardSpeed < 12);
                    fastest = MathF.Max(fastest, Bike.ForwardSpeed);
                    return way.Length() < 7;
                },
                seconds: 25
            );

        Assert.InRange(fastest, 25, 35);
        Assert.Near(Bike.Position, game.Player.Position, 1);
    }

    [Theory]
    [InlineData(Key.W, 0, 1)]
    [InlineData(Key.S, 0, -1)]
    [InlineData(Key.A, -1, 0)]
    public void KeysRideItTheWayTheyWalk(Key key, float right, float up)
    {
        Board(Places.GolfCourse.Position, 45);

        game.Hold(key).Run(1.6f);

        var wanted = game.Player.getXDirectionReference() * right + game.Player.getZDirectionReference() * up;
        Assert.True(Vector3.Angle(wanted, Bike.Object.Forward.Flat) < 10 && Bike.ForwardSpeed > 5);
    }

    [Fact]
    public void TheRingRoadsHumpsStandOnlyWhileTheBikeIsRiddenAndThrowItUp()
    {
        var ramps = BikeSpawnManager.shared!.rampsObject!;
        Assert.False(ramps.IsActive);

        Board(new(-45, 0, 100), 90, byPad: true);
        Assert.True(ramps.IsActive);
        var road = Bike.Position.Y;
        var highest = road;
        game.RunUntil(
            () =>
            {
                Steer(Vector3.Right);
                highest = MathF.Max(highest, Bike.Position.Y);
                return Bike.Position.X > 40;
            },
            seconds: 10
        );

        Assert.InRange(highest - road, 2, 6); // well above the 1.3 m crest: it flew
        Assert.True(game.Player.onBike);
        Assert.Near(new Vector3(Bike.Position.X, road, 100), Bike.Position, 1); // back on the road, still on its line

        Bike.useBike(false);
        Assert.False(ramps.IsActive);
    }

    [Fact]
    public void AComputerRidersEngineRisesInPitchWithSpeedUpToItsTop()
    {
        var hum = new Sound("Hum", Sound.SampleRate, 1, () => new short[Sound.SampleRate]);
        var source = SceneObject.Create("Racer").Add(new Speaker());
        var engine = source.Object.Add(
            new BikeAgentAudio { pitchingEngineSource = source, engineSoundOptions = [hum] }
        );
        game.RunFrames(1);

        Assert.True(engine.hasSound);
        Assert.InRange(engine.pitchMin, 0.8f, 1.0f);
        Assert.InRange(engine.pitchMax, 1.6f, 1.8f);
        foreach (var (speed, share) in new[] { (-5f, 0f), (0f, 0f), (35f, 0.5f), (70f, 1f), (140f, 1f) })
        {
            engine.setSpeed(speed);
            Assert.Equal(engine.pitchMin + share * (engine.pitchMax - engine.pitchMin), source.Pitch, 1e-4f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItKnocksDownWhoeverIsInTheWayAndTheKeyThatDismountsDoesNotBoardAgain(bool byPad)
    {
        Board(OnTheRing, 90, byPad);
        var officer = game.Spawn(Agents.Police, OnTheRing + Vector3.Right * 14);

        Ride(Vector3.Right, byPad);
        game.RunUntil(() => officer.isRagdolling, seconds: 2);
        Ride(default, byPad);
        game.RunUntil(() => Bike.ForwardSpeed < 0.3f);
        (byPad ? game.Hold(PadButton.West).Run(2).Release(PadButton.West) : game.Hold(Key.F).Run(2).Release(Key.F)).Run(
            0.5f
        );

        Assert.False(Bike.bikeActive || game.Player.onBike);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ItCrashesAudiblyAndComesBackFromTheSea(bool byPad)
    {
        var sounds = game.WatchSounds();
        Board(new(100, 0, -70), 90, byPad);
        Ride(Vector3.Right, byPad);
        game.RunUntil(() => sounds.Contains("BikeCrash"));

        Ride(default, byPad);
        Bike.MoveTo(new(0, 0, -290));
        game.RunUntil(() => !Bike.bikeActive).Run(1);
        Assert.Near(Places.BikeParking.Position, Bike.Position, 0.5f);
    }
}
