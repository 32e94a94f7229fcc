/*
 * Checks that fixed joints and hinges hold, let go, keep to their limits and start afresh after a
 * body is switched off, stopped or frozen. Each test joins bodies, runs the Playtest, then changes
 * or removes one of them and runs on to see what the rest do. Bodies that are let go fall under
 * gravity, so their height tells whether a joint still holds.
 */
using static Varno.Tests.Engine.Physics.Rig;

namespace Varno.Tests.Engine.Physics;

public sealed class JointTests : IDisposable
{
    readonly Playtest game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFixedJointHoldsToTheWorldOrFollowsABodyUntilThatIsDestroyed()
    {
        var (pinned, stuck) = (Ball(new(5, 0, 0)), Ball(new(0.6f, 0, 0)));
        var carrier = Ball(default);
        carrier.IsKinematic = true;
        // With nothing connected, the joint holds the ball to the world.
        pinned.Object.Add<FixedJoint>();
        stuck.Object.Add<FixedJoint>().Connected = carrier;
        game.Run(2);

        carrier.Object.SetPose(new(0, 0, 1), Quaternion.Euler(0, 90, 0));
        game.Run(1);
        Assert.Near(new(5, 0, 0), pinned.Position, 0.01f);
        // The offset (0.6, 0, 0) turns with the carrier into (0, 0, -0.6), and from Z = 1 that
        // gives 0.4. The balls are closer than their two radii, so the joint must also win over
        // their contact.
        Assert.Near(new(0, 0, 0.4f), stuck.Position, 0.01f);

        carrier.Object.Destroy();
        game.Run(1);
        // Free again, the ball falls about 4.9 m in a second.
        Assert.InRange(stuck.Position.Y, -6, -4);
    }

    [Fact]
    public void ABodySwitchedOffLetsGoOfAllAndWhatTakesItsPlaceInTheSolverStartsFree()
    {
        Floor();
        var (carrier, hanging, riding) = (Ball(new(0, 3, 0)), Ball(new(1, 3, 0)), Ball(new(0, 4, 0)));
        carrier.Object.Add<FixedJoint>();
        hanging.Object.Add<FixedJoint>().Connected = carrier;
        game.Run(1);

        carrier.Object.SetActive(false);
        // The frame lets the solver drop the carrier before the fresh ball comes in, so that the
        // ball can take its place.
        game.RunFrames(1);
        var fresh = Ball(new(5, 3, 0));
        game.Run(2);
        // Three heights packed in one vector: the hanging ball, the riding one and the fresh one
        // must all lie on the floor, held by nothing left over.
        Assert.Near(new(0.5f, 0.5f, 0.5f), new(hanging.Position.Y, riding.Position.Y, fresh.Position.Y), 0.02f);
        Assert.Near(new(5, 0.5f, 0), fresh.Position, 0.02f);

        carrier.Position = new(-5, 3, 0);
        carrier.Object.SetActive(true);
        game.Run(2);
        // The carrier was moved while off, so its joint must hold it at the new place and not pull
        // it back to the old one.
        Assert.Near(new(-5, 3, 0), carrier.Position, 0.01f);
        Assert.Near(new(5, 0.5f, 0), fresh.Position, 0.02f);
    }

    [Theory]
    [InlineData(1, 50)]
    [InlineData(-1, -20)]
    public void AHingeTurnsOnlyAboutItsAxisAndStopsAtItsLimits(float push, float yaw)
    {
        var hinge = new HingeJoint { Axis = Vector3.Up, Limits = (-20, 50) };
        var door = Place(
            default,
            new BoxCollider { Center = new(1, 0, 0), Size = new(2, 3, 0.2f) },
            new Body { Mass = 40 },
            hinge
        );

        // The 30 about X strains the hinge across its axis. The torque goes on to the end, so the
        // door is measured while pressed against its limit.
        game.FrameRan += () => door.Require<Body>().AddTorque(new(30, 100 * push, 0));
        game.Run(3);

        Assert.InRange(Quaternion.Angle(Quaternion.Euler(0, yaw, 0), door.Rotation), 0, 1);
        Assert.Near(Vector3.Zero, door.Position, 0.02f);
    }

    // A body put back where it hung and stopped dead swings off as it did the first time: its hinge, swung hard before,
    // put the pull it had last held it with into its first step from there.
    [Fact]
    public void ABodyStoppedDeadOnItsHingeSwingsOffAsIfItHadHungThereAllAlong()
    {
        var arm = Place(
            default,
            new BoxCollider { Center = new(1, 0, 0), Size = new(2, 0.2f, 0.2f) },
            new Body { Mass = 10 },
            new HingeJoint { Axis = Vector3.UnitZ }
        );
        var body = arm.Require<Body>();
        // Puts the arm level and at rest, then records its rotation over 30 frames. The first run
        // starts the same way, so the two lists differ only if something outside pose and velocity
        // is carried over.
        List<Quaternion> SwingFromLevel()
        {
            arm.SetPose(default, Quaternion.Identity);
            body.StopDead();
            List<Quaternion> swing = [];
            for (var frame = 0; frame < 30; frame++)
            {
                game.RunFrames(1);
                swing.Add(arm.Rotation);
            }
            return swing;
        }

        var first = SwingFromLevel();
        for (var frame = 0; frame < 60; frame++)
        {
            body.AddTorque(new(0, 0, 400));
            game.RunFrames(1);
        }
        // Makes sure that the arm was really swinging; otherwise the comparison below would prove
        // nothing.
        Assert.True(body.AngularVelocity.Length() > 1, $"{body.AngularVelocity}");

        // Compared without a tolerance, so even a small leftover pull makes the lists differ.
        Assert.Equal(first, SwingFromLevel());
    }

    [Fact]
    public void ACartOfNestedBodiesDrivesFreezesAndDrivesOn()
    {
        Floor();
        var template = new Template("Cart")
            .At(0, 1, 0)
            .With(new BoxCollider { Size = new(1, 0.5f, 3) })
            .With(new Body { Mass = 100 }, out var frame);
        foreach (var at in (Vector3[])[new(-1, -0.5f, -1), new(1, -0.5f, -1), new(-1, -0.5f, 1), new(1, -0.5f, 1)])
            template.Child(
                new Template("Wheel")
                    .At(at)
                    .With(
                        new SphereCollider(),
                        new Body { Mass = 10, MaxAngularSpeed = 200 },
                        new HingeJoint { Connected = frame }
                    )
            );
        var cart = template.Instantiate();
        // Relies on the frame coming first and the wheels after it in the order they were added: 0
        // is the frame, 4 the last wheel.
        var bodies = cart.GetAllInChildren<Body>();
        game.FrameRan += () => bodies[0].AddForce(new(0, 0, 1500));

        game.Run(4);
        // 140 of mass plus 16 for the spin of four rolling spheres makes 156, and 1500 / 156 * 4
        // is about 38. The wheels then turn at about 77 radians a second, below their limit of
        // 200.
        Assert.Near(new(0, 0, 38), bodies[0].Velocity, 2);
        bodies.ForEach(body => body.IsKinematic = true);
        cart.Position = new(50, 1, 0);
        game.Run(1);
        bodies.ForEach(body => body.IsKinematic = false);
        game.Run(1);

        // A second from standstill gives about 4.8 m. Speed kept from before the freeze would have
        // carried the cart some 38 m further.
        Assert.Near(new(50, 1, 4.7f), cart.Position, 0.4f);
        Assert.Near(new(1, -0.5f, 1), bodies[4].Object.LocalPosition, 0.02f);
    }
}
