/*
 * Checks how bodies are pushed, fall, rest, collide and wake. Each test builds a small scene with
 * the Rig helpers, lets its Playtest run for some frames or seconds, and compares positions,
 * velocities or contact logs with figures that can be worked out by hand. A step lasts 1/60 s, so
 * RunFrames(60) and Run(1) cover the same time. In a Listener's log, "+" marks a contact that
 * began and "-" one that ended. xUnit makes a new instance for each case, so no case shares a
 * Playtest with another.
 */
using static Varno.Tests.Engine.Physics.Rig;

namespace Varno.Tests.Engine.Physics;

public sealed class BodyTests : IDisposable
{
    readonly Playtest game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With mass 2 and a step of 1/60 s, a push of 120 gives 120 / 2 / 60 = 1 as a force, 120 / 60
    /// = 2 as an acceleration, 120 / 2 = 60 as an impulse and 120 as a velocity change.
    /// </summary>
    [Theory]
    [InlineData(Push.Force, 1)]
    [InlineData(Push.Acceleration, 2)]
    [InlineData(Push.Impulse, 60)]
    [InlineData(Push.VelocityChange, 120)]
    public void APushActsInTheNextStepAndOnlyThere(Push mode, float speed)
    {
        var ball = Ball(Vector3.Zero, gravity: false);
        ball.Mass = 2;

        ball.AddForce(new(120, 0, 0), mode);
        // The push waits for the step, so nothing has changed yet. Two frames follow because a
        // push applied in both would double the speed.
        Assert.Equal(Vector3.Zero, ball.Velocity);
        game.RunFrames(2);

        Assert.Near(new(speed, 0, 0), ball.Velocity);
        // Two steps of 1/60 s make 1/30 s, so the step that applies the push already moves the
        // ball at the new speed.
        Assert.Near(new(speed / 30, 0, 0), ball.Position);
    }

    [Fact]
    public void GravityAndDragArePerSecondAndASlowDriftNeverSleeps()
    {
        var (falling, dragged, drifting) = (
            Ball(new(0, 0, 0)),
            Ball(new(5, 0, 0), gravity: false),
            Ball(new(10, 0, 0), gravity: false)
        );
        (dragged.Drag, dragged.Velocity, drifting.Velocity) = (0.5f, Vector3.Forward, Vector3.Forward * 0.01f);

        game.Run(2);

        Assert.Near(new(0, -2 * 9.81f, 0), falling.Velocity, 0.01f);
        // Drag of 0.5 per second over 2 s leaves e^-1 of the speed, about 0.37.
        Assert.Equal(1 / MathF.E, dragged.Velocity.Z, 0.01f);
        // 0.01 m/s for 2 s gives 0.02 m; a body put to sleep for its slowness would fall short of
        // that.
        Assert.Equal(0.02f, drifting.Position.Z, 0.001f);
    }

    [Fact]
    public void APushOffCentreTurnsItAboutItsCentreOfMassWithinItsLocks()
    {
        var body = Place(default, new BoxCollider { Center = new(0, 3, 0) }, new Body { UseGravity = false })
            .Require<Body>();
        body.Locks = Locks.RotationX | Locks.PositionZ;

        // The lever from the centre of mass is (0.5, 0.5, 0), so a unit impulse along Z gives a
        // turning impulse of (0.5, -0.5, 0). A unit cube of mass 1 has an inertia of 1/6, which
        // makes that (3, -3, 0), and the lock on X leaves (0, -3, 0).
        body.AddForceAt(Vector3.Forward, new(0.5f, 3.5f, 0), Push.Impulse);
        game.Run(0.25f);

        Assert.Near(new(0, -3, 0), body.AngularVelocity, 0.1f);
        Assert.Near(new(0, 3, 0), body.Require<Collider>().Bounds.Center);
    }

    [Theory]
    [InlineData("ball", false)]
    [InlineData("box", false)]
    [InlineData("capsule", false)]
    [InlineData("ball", true)]
    [InlineData("box", true)]
    [InlineData("capsule", true)]
    public void ADroppedThingSleepsOnTheGroundAndFallsWhenThatGoes(string shape, bool onMesh)
    {
        var ground = onMesh ? Place(default, Sheet(1000)) : Floor().Object;
        // All three shapes come to rest with their centre 0.5 above the ground. The capsule lies
        // along X, so its radius counts and not its half height.
        Collider collider = shape switch
        {
            "ball" => new SphereCollider(),
            "box" => new BoxCollider(),
            _ => new CapsuleCollider { Axis = Axis.X },
        };
        var thing = Place(new(300, 30, 300), collider, new Body { AngularDrag = 2 }, new Listener());
        thing.Angles = new(0, 20, 25);

        game.RunFrames(1).RunUntil(() => thing.Require<Body>().IsAsleep).Run(1);
        Assert.Equal(0.5f, thing.Position.Y, 0.011f);
        // A tilted thing may touch, lift and touch again while it settles, so just the last sign
        // is checked.
        Assert.EndsWith("+", thing.Require<Listener>().Contacts);

        // The body is asleep, so it falls only if losing its ground wakes it. After one second it
        // should be near 0.5 - 9.81 / 2 = -4.4.
        ground.SetActive(false);
        game.Run(1);
        Assert.InRange(thing.Position.Y, -5, -3);
        Assert.EndsWith("-", thing.Require<Listener>().Contacts);
    }

    [Fact]
    public void AStackOfCratesStandsUntilSomethingIsMovedIntoIt()
    {
        Floor();
        var crates = Enumerable
            .Range(0, 4)
            .Select(i => Place(new(0.05f * i, 0.5f + i, 0), new BoxCollider(), new Body()))
            .ToList();
        // The ram spans heights 3.25 to 3.75, so it meets the top crate alone, which spans 3 to 4.
        var ram = Block(new(-2, 3.5f, 0), new(1, 0.5f, 1));

        game.Run(3);
        Assert.Near(new(0.15f, 3.5f, 0), crates[3].Position, 0.06f);
        Assert.True(crates[3].Require<Body>().IsAsleep);

        // The ram starts 1.15 m from the top crate and moves 0.03 m a frame, so it arrives after
        // about 39 frames and must wake a sleeping crate. By the end it has gone 7.2 m, far enough
        // to push the crate off the stack and down to the floor.
        game.FrameRan += () => ram.Position += new Vector3(0.03f, 0, 0);
        game.Run(4);
        Assert.Equal(0.5f, crates[3].Position.Y, 0.05f);
    }

    [Fact]
    public void TeleportsKinematicSpellsAndResizingTakeHoldAtOnce()
    {
        Floor();
        var capsule = new CapsuleCollider();
        var body = Place(new(0, 1, 0), capsule, new Body { Locks = Locks.Rotation }).Require<Body>();
        game.Run(2);

        // The body has settled by now, so it must notice the new size by itself: half of 1.2 puts
        // its centre at 0.6.
        capsule.Height = 1.2f;
        game.Run(1);
        Assert.Near(new(0, 0.6f, 0), body.Position, 0.02f);

        (body.Position, body.IsKinematic) = (new(20, 5, 0), true);
        // An impulse on a kinematic body must be dropped, not saved up: X still has to be 20 once
        // the body is free again.
        body.AddForce(Vector3.Right, Push.Impulse);
        game.Run(1);
        Assert.Equal(new(20, 5, 0), body.Position);

        body.IsKinematic = false;
        game.Run(2);
        Assert.Near(new(20, 0.6f, 0), body.Position, 0.02f);
    }

    [Theory]
    [InlineData(Combine.Minimum, 0.1f)]
    [InlineData(Combine.Average, 0.35f)]
    [InlineData(Combine.Maximum, 0.6f)]
    public void FrictionFollowsASharedMaterialAsItChanges(Combine combine, float friction)
    {
        // The variable and the floor hold the same material object, so the later change of
        // FrictionCombine reaches a contact that already exists.
        var material = Floor().Material = new() { Friction = 0.1f };
        var crate = Place(new(0, 0.25f, 0), new BoxCollider { Size = new(1, 0.5f, 1) }, new Body()).Require<Body>();
        game.Run(0.5f);

        (material.FrictionCombine, crate.Velocity) = (combine, new(10, 0, 0));
        game.Run(1);

        // Friction slows the crate by friction * 9.81 each second. An average of 0.35 leaves 10 -
        // 3.43 = 6.57; the three cases imply that the crate's own friction is 0.6.
        Assert.Equal(10 - friction * 9.81f, crate.Velocity.X, 0.25f);
    }

    [Fact]
    public void ABouncyBallComesBackUpAndFinallyRests()
    {
        Floor();
        var ball = Ball(new(0, 5.5f, 0));
        ball.Require<Collider>().Material = new() { Bounciness = 0.5f, BounceCombine = Combine.Maximum };

        // The first wait ends at the bounce, the second just past the top of the rebound, where
        // the height is read.
        game.RunUntil(() => ball.Velocity.Y > 0).RunUntil(() => ball.Velocity.Y < 0);

        // The ball drops 5 m before it touches. Half the speed gives a quarter of the height, so
        // its centre should reach 0.5 + 1.25 = 1.75.
        Assert.Equal(0.5f + 5 * 0.25f, ball.Position.Y, 0.1f);
        game.RunUntil(() => ball.IsAsleep);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACapsuleSlidesAlongWallsAndOverSeamsWithoutCatching(bool onMesh)
    {
        // Tiles 2 m wide lie edge to edge with their tops at 0, so the capsule crosses a seam
        // every 2 m.
        for (var x = 0; x < 60; x += 2)
        {
            Place(new(x, onMesh ? 0 : -1, 0), onMesh ? Sheet(2) : new BoxCollider { Size = new(2) });
            // The wall's near face is at 1.2 - 0.5 = 0.7, exactly the capsule's radius, so the two
            // touch from the start.
            Block(new(x, 2, 1.2f), new(2, 4, 1));
        }
        var slick = new SurfaceMaterial { Friction = 0, FrictionCombine = Combine.Minimum };
        var capsule = new CapsuleCollider
        {
            Radius = 0.7f,
            Height = 2.3f,
            Center = new(0, 1.15f, 0),
            Material = slick,
        };
        var walker = Place(default, capsule, new Body { Locks = Locks.Rotation }).Require<Body>();

        for (var frame = 0; frame < 240; frame++)
        {
            // Z drives the capsule into the wall on each frame, and the wall must take that part
            // away without costing any of the 12 along X. Y is kept so that gravity and the ground
            // go on governing the height.
            walker.Velocity = new(12, walker.Velocity.Y, 6);
            game.RunFrames(1);
            Assert.Near(new(12, 0, 0), walker.Velocity.Flat, 0.05f);
            Assert.InRange(walker.Position.Y, -0.01f, 0.002f);
        }
        // 240 frames are 4 s, and 4 * 12 = 48: a catch at any seam would leave the walker short.
        Assert.Near(new(48, 0, 0), walker.Position, 0.03f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void ABulletNeverPassesAThinWallAndIsReportedWhereItTouches(bool continuous, bool atMesh)
    {
        var wall = Place(new(0, 0, 20), atMesh ? Sheet(400) : new BoxCollider { Size = new(400, 0.1f, 400) });
        wall.Angles = new(90, 0, 0);
        // The sheet has no thickness, while the box's near face lies half of 0.1 before its
        // centre.
        var face = atMesh ? 20 : 19.95f;
        for (var shot = 0; shot < 40; shot++)
        {
            // At 300 m/s a bullet covers 5 m a step, fifty times the wall's thickness. The start
            // and the yaw change with each shot, so that the wall falls at different points within
            // a step and is met at slants of up to 78 degrees.
            var (start, velocity) = (new Vector3(0, 0, shot * 0.37f), Vector3.FromYaw(shot * 2) * 300);
            Collider shape =
                shot % 2 == 0 ? new SphereCollider { Radius = 0.05f } : new BoxCollider { Size = new(0.1f) };
            var bullet = Place(
                start,
                shape,
                new Body
                {
                    UseGravity = false,
                    IsContinuous = continuous,
                    Velocity = velocity,
                }
            );
            var listener = bullet.Add<Listener>();

            game.RunUntil(() => listener.Contacts != "", seconds: 1);

            // Both shapes reach 0.05 ahead of their centre, so the touch comes when the centre is
            // that far short of the face. The first shot at the box wall touches with its centre
            // at 19.95 - 0.05 = 19.9.
            var center = start + velocity * ((face - 0.05f - start.Z) / velocity.Z);
            Assert.Near(center with { Z = face }, listener.First.Point, 0.1f);
            // The relative velocity is the other side's minus the bullet's own; the wall stands
            // still, so it is the bullet's velocity reversed.
            Assert.Near(-velocity, listener.First.RelativeVelocity, 0.01f);
            // Where the bullet itself is at the moment of the report is promised for continuous
            // bodies alone.
            if (continuous)
                Assert.Near(center, bullet.Position, 0.1f);
            game.RunFrames(5);
            Assert.InRange(bullet.Position.Z, -100, face);
            // Removed so that it can't get in the way of the next shot.
            bullet.Destroy();
        }
    }

    [Fact]
    public void SomebodyPutIntoTheGroundRisesGentlyThenWalksUpARampAndStandsOnIt()
    {
        Floor();
        Block(new(10, 0, 0), new(20, 0.2f, 4)).Object.Angles = new(0, 0, 25);
        var capsule = new CapsuleCollider
        {
            Radius = 0.7f,
            Height = 2.3f,
            Center = new(0, 1.15f, 0),
        };
        var walker = Place(new(0, -0.9f, 0), capsule, new Body { Locks = Locks.Rotation }).Require<Body>();
        // The height is checked before each frame is run. The upper bound catches a body thrown
        // out of the ground instead of eased out.
        for (var frame = 0; frame < 60; frame++, game.RunFrames(1))
            Assert.InRange(walker.Position.Y, -0.9f, 0.05f);
        Assert.Near(Vector3.Zero, walker.Position, 0.02f);

        // Turning about the upright axis on each frame must not hinder the climb, as a capsule is
        // round about it.
        for (var frame = 0; frame < 180 && walker.Position.X < 14; frame++, game.RunFrames(1))
            (walker.Velocity, walker.Rotation) = (new(8, walker.Velocity.Y, 0), Quaternion.Euler(0, frame, 0));
        walker.Velocity = Vector3.Zero;
        game.Run(3);

        // At X = 14 the ramp's top is 4 * tan 25° + 0.1 / cos 25° = 1.98 high. The round foot
        // touches the slope beside its lowest point, which lifts it by 0.7 / cos 25° - 0.7 = 0.07,
        // hence 2.05. Three seconds without a push show that the walker doesn't slide back.
        Assert.Near(new(14, 2.05f, 0), walker.Position, 0.25f);
    }

    /// <summary>
    /// The case decides two things: whether the other person is kinematic, and whether the player
    /// starts 0.5 above him or in the same spot.
    /// </summary>
    public enum Meeting
    {
        PutWhereAnAgentStands,
        DroppedOntoAnAgent,
        PutWhereAFreeManStands,
    }

    /// <summary>
    /// Two upright people whose middles meet, as when the arena puts the player where a fighter of his team is spawned,
    /// have no face or edge to part along: the vertical sank him through the floor or lifted him onto the other's head.
    /// </summary>
    [Theory]
    [InlineData(Meeting.PutWhereAnAgentStands)]
    [InlineData(Meeting.DroppedOntoAnAgent)]
    [InlineData(Meeting.PutWhereAFreeManStands)]
    public void SomebodyWhoseMiddleMeetsAnothersIsPushedAsideNeitherThroughTheFloorNorOntoHisHead(Meeting meeting)
    {
        // The other's capsule ends at 1.25 - 1.2 = 0.05 above his origin, so when free he settles
        // with his origin at -0.05, just inside this bound.
        const float Sunk = 0.06f; // metres into the floor that a capsule may come to rest
        Floor();
        // The player's size, and an enforcer's, whose middle is a little higher.
        CapsuleCollider Person(float radius, float height, float middle) =>
            new()
            {
                Radius = radius,
                Height = height,
                Center = new(0, middle, 0),
            };
        var home = new Vector3(4, 0, 2);
        var other = Place(
                home,
                Person(0.6f, 2.4f, 1.25f),
                new Body { IsKinematic = meeting != Meeting.PutWhereAFreeManStands, Locks = Locks.Rotation }
            )
            .Require<Body>();
        var above = meeting == Meeting.DroppedOntoAnAgent ? 0.5f : 0;
        var player = Place(
                home + new Vector3(0, above, 0),
                Person(0.7f, 2.22f, 1.11f),
                new Body { Locks = Locks.Rotation }
            )
            .Require<Body>();

        // Checked throughout and not just at the end, so that a passing dip through the floor or a
        // hop upwards is caught as well.
        for (var frame = 0; frame < 60; frame++, game.RunFrames(1))
            Assert.InRange(player.Position.Y, -Sunk, above + 0.01f);

        foreach (var body in (Body[])[player, other])
            Assert.InRange(body.Position.Y, -Sunk, 0.01f);
        var apart = player.Position - other.Position;
        // The upright middles overlap in height, so the two part sideways by the sum of their
        // radii, 0.6 + 0.7 = 1.3.
        Assert.InRange(new Vector2(apart.X, apart.Z).Length(), 1.25f, 1.35f);
    }

    [Fact]
    public void AFastThingFliesCloselyPastACornerUntouched()
    {
        // The block's near side is at X = 0.5 and the ball reaches 0.45, which leaves a gap of
        // 0.05. Contacts foreseen from the ball's speed must not brake or turn it.
        Block(new(1, 0, 7.3f), Vector3.One);
        var ball = Ball(default, radius: 0.45f, gravity: false);
        ball.Velocity = new(0, 0, 100);

        game.RunFrames(10);

        Assert.Near(new(0, 0, 100), ball.Velocity);
    }

    [Fact]
    public void AWarmFrameWithItsQueriesAllocatesNothing()
    {
        Floor();
        // This trigger holds the whole scene, so trigger overlaps are part of the measured frame
        // too.
        Place(default, new SphereCollider { Radius = 500, IsTrigger = true }, new Listener());
        var rolling = Ball(new(0, 0.5f, 0));
        var (hits, found) = (new List<Hit>(), new List<Collider>());
        // A frame that allocates does so in every stretch of warm frames; the runtime's own one-off costs, such as
        // hot code being compiled again optimised, fall in one stretch, so the quietest stretch must cost nothing.
        var allocated = new long[4];
        for (var frame = 0; frame < 300; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            rolling.AddForce(Vector3.Right);
            // The world is run directly, so the reading covers the engine's frame and the queries
            // but nothing the Playtest does around a frame.
            World.RunFrame();
            Cast.SphereAll(rolling.Position.WithY(5), 0.2f, Vector3.Down, hits);
            Overlap.Sphere(rolling.Position, 2, into: found);
            // The first 100 frames let lists and caches grow. The other 200 fall into four
            // stretches of 50; frame 249, for one, goes to index 2.
            if (frame >= 100)
                allocated[(frame - 100) / 50] += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The sphere cast hits the ball and the floor but not the big trigger, inside which it
        // starts. The overlap finds all three.
        Assert.Equal((0, 2, 3), (allocated.Min(), hits.Count, found.Count));
    }
}
