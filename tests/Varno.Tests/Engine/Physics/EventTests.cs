/*
 * Checks when listeners hear that something entered, stays in or left a trigger, and what contact
 * reports say and to whom they go. Tests put a zone and a visitor in place, change one thing, run
 * a frame or more and compare the Listener logs, where "+" stands for entering or touching and "-"
 * for leaving. Without a body on either side, an overlap is noticed once one of the two has moved
 * or changed, so several tests move a visitor in from outside. The order of change and frame
 * matters, for events are told while a frame runs.
 */
using static Varno.Tests.Engine.Physics.Rig;

namespace Varno.Tests.Engine.Physics;

public sealed class EventTests : IDisposable
{
    readonly Playtest game = new();

    public void Dispose() => game.Dispose();

    static SceneObject Zone(Vector3 at) =>
        Place(at, new BoxCollider { Size = new(4), IsTrigger = true }, new Listener());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BothSidesHearOfEveryWayInAndOutOfATrigger(bool visitorIsTrigger)
    {
        var zone = Zone(default);
        var collider = new SphereCollider { IsTrigger = visitorIsTrigger };
        var visitor = Place(new(10, 0, 0), collider, new Listener());
        // This block stands inside the zone but neither has a body nor moves, so the zone must
        // stay silent about it.
        Block(default, Vector3.One);
        Expect("", () => { });

        Expect("+", () => visitor.Position = new(2, 0, 0));
        Expect("", () => { });
        // The frame of entry counts as no stay; the quiet frame after it gives the one.
        Assert.Equal(1, zone.Require<Listener>().Stays);
        Expect("-", () => collider.Enabled = false);
        Expect("+", () => collider.Enabled = true);
        // The tuple assigns from left to right, off and then on. Though the collider is on again
        // before the frame runs, both sides hear a leaving and a new entry.
        Expect("-+", () => (collider.Enabled, collider.Enabled) = (false, true));
        Expect("-", () => collider.Ignore(zone.Require<Collider>()));
        // Switching the collider off and on clears what it was told to ignore, so the visitor
        // enters again. No "-" comes first, as it was already out.
        Expect("+", () => (collider.Enabled, collider.Enabled) = (false, true));
        Expect("-", () => LayerMatrix.Set(Layer.Default, Layer.Default, collide: false));
        // The matrix was shut for Default against Default alone, so another layer lets the two
        // meet again.
        Expect("+", () => visitor.Layer = Layer.Player);
        // The zone's edge is at (2, 2) and the visitor 0.57 from it, more than its radius of 0.5.
        // Their bounding boxes still overlap, so a test of bounds alone would miss this exit.
        Expect("-", () => visitor.Position = new(2.4f, 2.4f, 0));
        // The zone now reaches to 4 and takes in the visitor, which has not moved.
        Expect("+", () => zone.LocalScale = new(2));

        // Clears both logs, makes the change, runs a single frame and demands the same events on
        // both sides. Each call starts from the state the last one left, so the order of the calls
        // matters.
        void Expect(string events, Action change)
        {
            var (a, b) = (zone.Require<Listener>(), visitor.Require<Listener>());
            a.Triggers = b.Triggers = "";
            change();
            game.RunFrames(1);
            Assert.Equal((events, events), (a.Triggers, b.Triggers));
        }
    }

    public enum SwitchedOff
    {
        TheTriggersCollider,
        TheTriggersObject,
        TheTriggersParent,
        TheVisitorsCollider,
        TheVisitorsObject,
    }

    /// <summary>
    /// However either side is switched off, both hear that the visitor is out, and in again once it is back on: a zone
    /// switched off with the player in it kept him inside for ever, for its own object was off when the exit came.
    /// </summary>
    [Theory]
    [InlineData(SwitchedOff.TheTriggersCollider)]
    [InlineData(SwitchedOff.TheTriggersObject)]
    [InlineData(SwitchedOff.TheTriggersParent)]
    [InlineData(SwitchedOff.TheVisitorsCollider)]
    [InlineData(SwitchedOff.TheVisitorsObject)]
    public void EitherSideSwitchedOffLetsTheVisitorOutOfATrigger(SwitchedOff which)
    {
        var parent = SceneObject.Create("Parent");
        var zone = Zone(default);
        // The parent is there for the case that switches the zone off from above while its own
        // switch stays on.
        zone.SetParent(parent);
        var visitor = Place(new(10, 0, 0), new SphereCollider(), new Body { IsKinematic = true }, new Listener());
        game.RunFrames(1);
        visitor.Position = new(1, 0, 0);
        game.RunFrames(1);
        var (inside, visiting) = (zone.Require<Listener>(), visitor.Require<Listener>());
        Assert.Equal(("+", "+"), (inside.Triggers, visiting.Triggers));

        Switch(false);
        game.RunFrames(1);
        // Read after the frame that tells of the exit, so the two frames that follow must add no
        // further stay.
        var stays = inside.Stays;
        game.RunFrames(2);
        Assert.Equal(("+-", "+-", stays), (inside.Triggers, visiting.Triggers, inside.Stays));

        Switch(true);
        game.RunFrames(1);
        // One frame must be enough for the new entry, although neither side has moved.
        Assert.Equal(("+-+", "+-+"), (inside.Triggers, visiting.Triggers));

        void Switch(bool on)
        {
            switch (which)
            {
                case SwitchedOff.TheTriggersCollider:
                    zone.Require<Collider>().Enabled = on;
                    break;
                case SwitchedOff.TheTriggersObject:
                    zone.SetActive(on);
                    break;
                case SwitchedOff.TheTriggersParent:
                    parent.SetActive(on);
                    break;
                case SwitchedOff.TheVisitorsCollider:
                    visitor.Require<Collider>().Enabled = on;
                    break;
                case SwitchedOff.TheVisitorsObject:
                    visitor.SetActive(on);
                    break;
            }
        }
    }

    [Fact]
    public void AListenerAddedToATriggerHearsTheNextVisitor()
    {
        var zone = Place(default, new BoxCollider { Size = new(4), IsTrigger = true });
        var visitor = Place(new(10, 0, 0), new SphereCollider());
        game.RunFrames(1);
        visitor.Position = new(2, 0, 0);
        game.RunFrames(1);

        // The visitor is already inside, so the listener has missed its entry. It must not be told
        // of the exit either: the log holds the second entry alone.
        var listener = zone.Add(new Listener());
        visitor.Position = new(10, 0, 0);
        game.RunFrames(1);
        visitor.Position = new(2, 0, 0);
        game.RunFrames(1);

        Assert.Equal("+", listener.Triggers);
    }

    [Fact]
    public void ATriggerThatAppearsAroundASleepingBodyNoticesIt()
    {
        Floor();
        var ball = Ball(new(0, 0.5f, 0));
        // The ball has to be asleep before the zone comes, as a sleeping body makes no move that
        // could give it away.
        game.RunFrames(1).RunUntil(() => ball.IsAsleep);

        var zone = Zone(default);
        game.RunFrames(2);

        // One "+" for the ball and none for the floor, which lies in the zone too but has no body
        // and doesn't move.
        Assert.Equal("+", zone.Require<Listener>().Triggers);
    }

    /// <summary>
    /// Placed builds the zone after the wait. The other ways build it beforehand in a state that
    /// tells of nothing, then change the one thing that kept it silent.
    /// </summary>
    public enum ComesOn
    {
        Placed,
        SwitchedOn,
        ItsColliderSwitchedOn,
        MadeATrigger,
        MovedToALayerThatMeets,
    }

    /// <summary>
    /// However a trigger comes on round somebody who stands still, it tells of him at once: a tip or a goal that came on
    /// round a player is not to wait for him to step.
    /// </summary>
    [Theory]
    [InlineData(ComesOn.Placed, true)]
    [InlineData(ComesOn.SwitchedOn, true)]
    [InlineData(ComesOn.ItsColliderSwitchedOn, true)]
    [InlineData(ComesOn.MadeATrigger, true)]
    [InlineData(ComesOn.MovedToALayerThatMeets, true)]
    [InlineData(ComesOn.SwitchedOn, false)]
    [InlineData(ComesOn.MadeATrigger, false)]
    public void ATriggerThatComesOnRoundSomebodyStandingStillTellsOfHimAtOnce(ComesOn way, bool hasBody)
    {
        var standing = Place(new(0, 1.2f, 0), new CapsuleCollider { Radius = 0.4f, Height = 2 }, new Listener());
        if (hasBody)
            standing.Add(new Body { IsKinematic = true });
        // Keeps a zone on Projectiles from meeting the standing man until it is moved to Default.
        LayerMatrix.Set(Layer.Projectiles, Layer.Default, collide: false);
        // Starts as each way needs it: solid for MadeATrigger, collider off for
        // ItsColliderSwitchedOn, and on the layer that doesn't meet for MovedToALayerThatMeets.
        var zone = new Template("Zone").With(
            new BoxCollider
            {
                Size = new(6),
                IsTrigger = way != ComesOn.MadeATrigger,
                Enabled = way != ComesOn.ItsColliderSwitchedOn,
            },
            way == ComesOn.MovedToALayerThatMeets ? Layer.Projectiles : Layer.Default
        );
        var built = way == ComesOn.Placed ? null : (way == ComesOn.SwitchedOn ? zone.Inactive() : zone).Instantiate();
        game.RunFrames(1);
        // Whatever stands without a body is noticed once it has been moved.
        if (!hasBody)
            standing.Position = new(0, 1, 0);
        game.Run(2);
        var heard = standing.Require<Listener>();
        // Without this check an entry told too early would pass for the one expected at the end.
        Assert.Equal("", heard.Triggers);

        if (built == null)
            built = zone.Instantiate();
        var collider = built.Require<BoxCollider>();
        // Placed has no branch, since building the zone just above was its change.
        switch (way)
        {
            case ComesOn.SwitchedOn:
                built.SetActive(true);
                break;
            case ComesOn.ItsColliderSwitchedOn:
                collider.Enabled = true;
                break;
            case ComesOn.MadeATrigger:
                collider.IsTrigger = true;
                break;
            case ComesOn.MovedToALayerThatMeets:
                built.Layer = Layer.Default;
                break;
        }
        game.RunFrames(2);

        // Exactly one "+", so the entry must not be told twice either.
        Assert.Equal("+", heard.Triggers);
    }

    [Fact]
    public void AChildsContactReachesItsBodyWithTheSpeedFromBeforeTheImpact()
    {
        var floor = Floor();
        var ground = floor.Object.Add<Listener>();
        // The foot is a collider without a body of its own, so it belongs to the body of the
        // parent. Its lowest point starts at 3 - 1 - 0.5 = 1.5 and reaches the floor after about
        // 0.19 s.
        var foot = new Template("Foot").At(0, -1, 0).With(new SphereCollider(), new Listener());
        var thing = new Template("Thing")
            .At(0, 3, 0)
            .Child(foot)
            .With(new Body { UseGravity = false, Velocity = new(0, -8, 0) }, new Listener())
            .Instantiate();

        game.Run(0.5f);

        var felt = thing.Require<Listener>().First;
        // The report goes to the body's listener, yet names the child's collider as the one that
        // touched.
        Assert.Equal((floor, thing.At("Foot")), (felt.Collider, felt.OwnCollider.Object));
        Assert.Near(Vector3.Up, felt.Normal);
        // The floor's velocity of 0 less the body's -8 gives 8. Read after the impact it would be
        // smaller, as the floor has stopped the fall by then.
        Assert.Near(new(0, 8, 0), felt.RelativeVelocity);
        Assert.Same(thing, ground.First.Object);
        // The foot's own listener hears nothing, for the contact belongs to the object with the
        // body.
        Assert.Equal("", thing.At("Foot").Require<Listener>().Contacts);
    }

    [Fact]
    public void ThingsSwitchedOffForAStepComeBackAsTheyNowAreAndMeetTheWorldAnew()
    {
        var floor = Floor();
        var felt = floor.Object.Add<Listener>();
        var ball = Ball(new(0, 0.5f, 0));
        game.Run(1);

        ball.Position = new(0, 3, 0);
        ball.Object.SetActive(false);
        floor.Enabled = false;
        // A whole step has to pass with both switched off, so that the old contact ends and is
        // told to the floor's listener.
        game.RunFrames(1);
        // This one may take the floor's old place among the colliders.
        var block = Block(new(10, 0, 0), Vector3.One);
        // Changed while the ball is off; it must come back with the new radius and so rest at 1
        // instead of 0.5.
        ball.Require<SphereCollider>().Radius = 1;
        ball.Object.SetActive(true);
        floor.Enabled = true;
        var dropped = Ball(new(10, 2, 0));
        game.Run(2);

        // The "-" comes from the frame spent switched off and the second "+" from the ball landing
        // again. The dropped ball adds nothing, as it lands on the block.
        Assert.Equal("+-+", felt.Contacts);
        Assert.Near(new(0, 1, 0), ball.Position, 0.05f);
        // The block's top is at 0.5, and the ball's radius puts its centre at 1.
        Assert.Near(new(10, 1, 0), dropped.Position, 0.05f);
        Assert.True(block.Enabled);
    }

    [Fact]
    public void IgnoredPairsLayersAndTriggersLetBodiesThrough()
    {
        var floor = Floor();
        Body[] balls = [.. Enumerable.Range(0, 4).Select(i => Ball(new(3 * i, 0.5f, 0)))];
        LayerMatrix.Set(Layer.Projectiles, Layer.Default | Layer.Agents, collide: false);
        // The balls come to rest first, so each change has to reach a contact that already holds.
        game.Run(2);

        balls[0].Require<Collider>().Ignore(floor);
        balls[1].Object.Layer = Layer.Projectiles;
        balls[2].Require<Collider>().IsTrigger = true;
        // Asked from the floor's side, then undone by switching the ball off and on, which is why
        // this ball alone stays up.
        floor.Ignore(balls[3].Require<Collider>());
        balls[3].Object.SetActive(false);
        balls[3].Object.SetActive(true);
        game.Run(1);

        // A ball let through falls for 1 s, from 0.5 to about -4.4, well past the mark of -3.
        Assert.Equal([true, true, true, false], balls.Select(ball => ball.Position.Y < -3));
    }

    /// <summary>A ring that closes in, as a match's does: a tall capsule whose child an animator shrinks across.</summary>
    [Fact]
    public void ATriggerThatItsAnimatorShrinksLeavesStillBodiesBehindAndMeetsThoseBornInside()
    {
        Floor();
        // The radius is 40 * (1 - t / 10) after t seconds of the clip, while the height stays.
        var shrink = new Clip("Shrink", 10).Scale("Ring", (0, new Vector3(1, 1, 1)), (10, new Vector3(0, 1, 0)));
        var ring = new Template("Ring").With(
            new CapsuleCollider
            {
                Radius = 40,
                Height = 400,
                IsTrigger = true,
            },
            new Listener()
        );
        var circle = new Template("Circle")
            .With(new Animator(new StateGraph().State("Shrink", shrink, speedFrom: "ringSpeed")))
            .Child(ring)
            .Instantiate();
        var animator = circle.Require<Animator>();
        // At speed 0 the ring keeps its full size while the far ball comes to rest and falls
        // asleep.
        animator.SetFloat("ringSpeed", 0);
        var far = Ball(new(30, 0.5f, 0));
        far.Object.Add<Listener>();
        var near = Place(
            new(0, 1.2f, 8),
            new CapsuleCollider { Radius = 0.7f, Height = 2.3f },
            new Body { IsKinematic = true },
            new Listener()
        );
        game.Run(1).RunUntil(() => far.IsAsleep);
        var (triggers, farHeard, nearHeard) = (
            circle.At("Ring").Require<Listener>(),
            far.Require<Listener>(),
            near.Require<Listener>()
        );
        Assert.Equal(("+", "+"), (farHeard.Triggers, nearHeard.Triggers));

        animator.SetFloat("ringSpeed", 1);
        game.Run(4);
        // At 4 s the radius is 24. The far ball, touched until 29.5, is out though it slept, and
        // the near one at 8 is still inside.
        Assert.Equal(("+-", "+"), (farHeard.Triggers, nearHeard.Triggers));

        var born = Place(new(2, 0.5f, 0), new SphereCollider { Radius = 0.5f }, new Body(), new Listener());
        game.RunFrames(2);
        Assert.Equal("+", born.Require<Listener>().Triggers);

        // This brings the clip to about 9.8 s and the radius to 0.7, just before the ring would
        // shrink to nothing. The near body is left behind at 7.3 and the born one at 1.5.
        game.Run(5.8f);
        Assert.Equal(("+-", "+-", "+-"), (farHeard.Triggers, nearHeard.Triggers, born.Require<Listener>().Triggers));
        // The floor as well, which it never leaves.
        Assert.Equal("++++---", string.Concat(triggers.Triggers.Order()));
    }
}
