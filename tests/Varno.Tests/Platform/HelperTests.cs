/*
 * Covers the shared helper functions: aiming, throwing, spreads, sight, fades, curves and the
 * command queue. Most tests call a function with numbers whose result can be worked out on paper;
 * those for sight and fades need a bare game session for its colliders or its clock. The last one
 * loads two tool scenes and looks at what they leave behind.
 */
using Varno.Content.Sounds;
using Varno.Dev.Playing;
using Varno.Game;
using Varno.Game.Platform.Commands;
using Varno.Game.Platform.Loading;
using static Varno.Game.Platform.Helpers.StaticMethods;

namespace Varno.Tests.Platform;

public sealed class HelperTests
{
    /// <summary>
    /// The shot flies at 10 and the target starts 20 away. Crossing at 6, they meet when 400 + 36t²
    /// = 100t², so t is 2.5. Closing at 30, they could meet at 0.5 or at 1, and the earlier counts.
    /// Where no meeting is possible, the expected time of 0 means aiming at the target itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)] // at rest
    [InlineData(6, 0, 2.5f)] // crossing
    [InlineData(0, -10, 1)] // closing as fast as the shot
    [InlineData(0, -30, 0.5f)] // closing faster: the earlier of two meetings
    [InlineData(0, 10, 0)] // fleeing as fast
    [InlineData(15, 0, 0)] // too fast to catch
    public void AShotLeadsItsTarget(float across, float away, float seconds)
    {
        var (target, velocity) = (new Vector3(0, 0, 20), new Vector3(across, 0, away));

        Assert.True(
            FirstOrderIntercept(Vector3.Zero, Vector3.Zero, 10, target, velocity).IsNear(target + velocity * seconds)
        );
    }

    [Fact]
    public void ThrowsAndLaunchesArriveWhereTheyWereAimed()
    {
        var (origin, target) = (new Vector3(1, 2, 3), new Vector3(13, 5, 19));
        var line = new LineRenderer();
        // The speed is worked out for a flight of 2 seconds and the path is drawn for the same 2,
        // so its far end, read at point 119, must lie near the target.
        DrawTrajectoryWithLineRenderer(line, origin, calculateBestThrowSpeed(origin, target, 2), 2);
        Assert.InRange(Vector3.Distance(target, line.GetPoint(119)), 0, 0.25f);

        // A level unit vector plus a unit vector up gives 45 degrees, which must agree with the
        // angle passed on the next line.
        var direction = ((target - origin).Flat.Normalized + Vector3.Up).Normalized;
        var force = direction * calculateMagnitudeOfLaunchVector(origin, target, 45);
        Assert.True(calculateIfTrajectoryWillHitTarget(origin, target, force, 1, 0.01f));
        // One percent less force already misses, so the check above does not pass through a loose
        // tolerance.
        Assert.False(calculateIfTrajectoryWillHitTarget(origin, target, force * 0.99f, 1, 0.01f));
    }

    [Fact]
    public void SpreadsStayWithinTheirAngle()
    {
        // A fixed seed repeats the same random directions, so the ranges checked below cannot fail
        // now and then.
        Rng.Seed(1);
        var fan = Enumerable
            .Range(0, 5)
            .Select(shot => getEvenSpreadForBoundsAndNumberOfShots(10, 5, shot) * Vector3.Forward);
        // Five shots over 10 degrees to either side stand 5 apart. The angle difference turns a
        // yaw of 350 into -10 before the comparison.
        Assert.Equal(
            [-10, -5, 0, 5, 10],
            fan.Select(direction => Scalar.RoundToInt(Scalar.DeltaAngle(0, direction.Yaw)))
        );

        var flat = Enumerable
            .Range(0, 50)
            .Select(_ => getRandomInsideFlatTriangle(10, Vector3.Right) * Vector3.Right)
            .ToList();
        Assert.All(flat, direction => Assert.Equal(0, direction.Y, 0.001f));
        // Right is a yaw of 90, so the spread may reach from 80 to 100. Asking for a smallest
        // value below 85 and a largest above 95 shows that both sides are used.
        Assert.InRange(flat.Min(direction => direction.Yaw), 80, 85);
        Assert.InRange(flat.Max(direction => direction.Yaw), 95, 100);
    }

    [Theory]
    [InlineData(1.5f, false, true)]
    [InlineData(1.5f, true, false)]
    [InlineData(3, false, false)]
    public void SightRunsFromHeadToChestOverLowWalls(float wallHeight, bool fromTheFeet, bool visible)
    {
        using var game = new Playtest();
        var person = new Template("Person").With(new CapsuleCollider { Height = 2.4f, Radius = 0.7f });
        // Centred at half its height, so the wall stands on the ground whatever its height,
        // halfway between the two people.
        var wall = new Template("Wall")
            .At(0, wallHeight / 2, 5)
            .With(new BoxCollider { Size = new(4, wallHeight, 1) }, Layer.WorldCollider)
            .Instantiate();
        var (spotter, hider) = (person.Instantiate(), person.Instantiate(new(0, 0, 10), Quaternion.Identity));

        Assert.Equal(
            visible,
            calculateVisibilityFromTransformToAnother(spotter, hider, Layer.WorldCollider, fromTheFeet)
        );
        // The wall is 4 wide, so its side is at 2: a point at 1.9 is inside and one at 2.1 is not.
        Assert.True(IsInsideConvex(wall.Require<Collider>(), new(1.9f, 1, 5)));
        Assert.True(IsInsideConvex(wall.Require<Collider>(), wall.Position));
        Assert.False(IsInsideConvex(wall.Require<Collider>(), new(2.1f, 1, 5)));
    }

    [Fact]
    public void PausingHoldsAVolumeFadeButNotAMixerFade()
    {
        using var game = new Playtest();
        var owner = SceneObject.Create("Owner").Add<DelayedEnabler>();
        var speaker = owner.Object.Add<Speaker>();
        Clock.Scale = 0;

        owner.Run(VolumeFade(speaker, 0, 1));
        owner.Run(lerpMixerVariableToValue(Mixers.Main, "SFXVolume", -20, 1));
        game.Run(0.5f);
        // After half a second with game time stopped the volume has not moved, while the mixer
        // value is halfway to -20.
        Assert.Equal((1, -10), (speaker.Volume, Mixers.Main.Get("SFXVolume")));

        Clock.Scale = 1;
        game.Run(0.75f);
        // The volume fade has now had 0.75 of its second and is down to 0.25. The mixer needed
        // another half second and must stop at its target, not run past it.
        Assert.Equal((0.25f, -20), (MathF.Round(speaker.Volume, 3), Mixers.Main.Get("SFXVolume")));
    }

    /// <summary>
    /// The curve climbs from 0 to 10 between times 1 and 2, so it reaches 5 at 1.5.
    /// </summary>
    [Fact]
    public void ACurveIsInverted() =>
        Assert.Equal(1.5f, GetCurveTimeForValue(Curve.Linear((1, 0), (2, 10), (4, 12)), 5, 16), 0.01f);

    [Fact]
    public void AQueueStepsOnlyItsFirstCommand()
    {
        List<string> steps = [];
        IEnumerator TwoSteps(string name)
        {
            steps.Add(name + 1);
            yield return null;
            steps.Add(name + 2);
        }
        var queue = new CommandWithDataQueue();
        queue.AddCommand(new TCommandWithData<string>("a", TwoSteps));
        queue.AddCommand(new TCommandWithData<string>("b", TwoSteps));
        // The command at the head does not count as pending, so b is found although a has the same
        // type and stands before it.
        Assert.Equal("b", queue.FindFirstPendingCommandInQueue<TCommandWithData<string>>()!.Data);
        Assert.Null(queue.FindFirstCommandInQueue<CommandWithData>());

        for (int pump = 0; pump < 3; pump++)
            queue.Pump();

        // Commands do not take turns: b starts once a has done both its steps. The finished a has
        // left the queue and b, halfway through, is the one remaining.
        Assert.Equal(["a1", "a2", "b1"], steps);
        Assert.Equal(1, queue.GetCommandCount());
    }

    [Fact]
    public void TheToolScenesMergeProfileAndEncrypt()
    {
        using var game = Playtest.InScene("MeshProfiling");
        var merged = Assert.Single(Stage.FindAll<MeshRenderer>());
        Assert.Equal(new(21, 1, 19), merged.Bounds.Size);

        game.Hold(PadButton.West, PadButton.RightStick, PadButton.Down).Tap(PadButton.East).Tap(PadButton.North);
        Assert.False(merged.Enabled);

        Assert.True(game.Load("Encryption").HasLogged("Round Trip: Here is some data to encrypt!"));
    }
}
