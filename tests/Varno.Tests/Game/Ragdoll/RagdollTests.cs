/*
 * Tests how a skeleton is turned into a ragdoll and how the result behaves under the physics
 * engine. GoLimp stands up a person and runs the factory that fits the skeleton; the tests then
 * push, blow on or drop the bodies and read the factory's lists of bodies, colliders and joints.
 * JointGauge checks the joints independently, and must be made while the person is still in the
 * starting pose. The last test covers the limit on how many ragdolls may exist at once.
 */
using Varno.Content.Characters;
using Varno.Game.Ragdoll;
using static Varno.Tests.Engine.Physics.Rig;

namespace Varno.Tests.Game.Ragdoll;

public sealed class RagdollTests : IDisposable
{
    readonly Playtest game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The factory and the skeleton must match, so one name chooses both. A name other than the
    /// first two gives the bodyguard.
    /// </summary>
    static (SceneObject Person, RagdollFactory Ragdoll) GoLimp(string build, Vector3 at, float yaw = 0)
    {
        var (skeleton, ragdoll) = build switch
        {
            "standard" => (Skeleton.Standard, (RagdollFactory)new RagdollFactoryGenerated()),
            "deboned" => (Skeleton.Deboned, new RagdollFactoryGeneratedDebone()),
            _ => (Skeleton.BodyGuard, new RagdollFactoryGeneratedDeboneBodyGuard()),
        };
        var person = new Template("Person").At(at).Turned(yaw).Child(skeleton.Armature()).Instantiate();
        ragdoll.CreateRagdollComponents(person);
        return (person, ragdoll);
    }

    [Theory]
    [InlineData("standard", 11, 1, false)]
    [InlineData("deboned", 11, 1, true)]
    [InlineData("bodyguard", 12, 1.15625f, true)]
    public void EachSkeletonGetsItsBodiesOnceHoweverOftenItIsBuilt(
        string build,
        int bones,
        float mass,
        bool hasMaterial
    )
    {
        var (person, first) = GoLimp(build, default);
        // One body and one collider are spoiled between the builds. The second build must find the
        // same components and put their settings right, not add new ones.
        first.allRigidbodies[3].IsKinematic = true;
        first.allColliders[3].Material = new();

        var second = (RagdollFactory)Activator.CreateInstance(first.GetType())!;
        second.CreateRagdollComponents(person);

        Assert.Equal(first.allRigidbodies, second.allRigidbodies);
        Assert.Equal("RootJoint", second.allRigidbodies[0].Object.Name);
        // The sum is compared without a tolerance, which works because 1.15625 is 1 + 5/32 and so
        // exact in binary.
        Assert.Equal(mass, second.allRigidbodies.Sum(body => body.Mass));
        // The bones form a tree in which the root has no joint, hence one joint fewer than
        // colliders: 11 and 10, or 12 and 11.
        Assert.Equal(
            (bones, bones - 1),
            (person.GetAllInChildren<Collider>().Count, person.GetAllInChildren<Joint>().Count)
        );
        Assert.All(second.allRigidbodies, body => Assert.True(!body.IsKinematic && body.Object.Layer == Layer.Ragdoll));
        Assert.All(second.allColliders, collider => Assert.Equal(hasMaterial, collider.Material != null));
    }

    [Fact]
    public void AColliderOfTheWrongKindStopsTheBuildAtItsBone()
    {
        var person = new Template("Person").Child(Skeleton.Deboned.Armature()).Instantiate();
        // A capsule is put on the spine in advance, where the factory expects another kind of
        // collider and casts to it. The build stops there with five bodies already in its list.
        person.At("Armature/RootJoint/D_Spine_Top").Add<CapsuleCollider>();
        var ragdoll = new RagdollFactoryGeneratedDebone();

        Assert.Throws<InvalidCastException>(() => ragdoll.CreateRagdollComponents(person));
        Assert.Equal(5, ragdoll.allRigidbodies.Count);
    }

    [Theory, MemberData(nameof(Throws))]
    public void ThrownDownAStairItHoldsTogetherAndComesToRestWithinItsLimits(
        string build,
        float impulse,
        int struckBone
    )
    {
        Place(default, Sheet(1000));
        // Sixteen steps go down 0.25 and forward 0.4 at a time, from a centre height of 3.875 to
        // 0.125. The person starts at 4, on top of the first, and a wall at z 15 stops what rolls
        // on.
        for (var step = 0; step < 16; step++)
            Block(new(0, 3.875f - step * 0.25f, step * 0.4f - 5), new(20, 0.25f, 11));
        Block(new(0, 20, 15), new(100, 40, 0.2f));
        // The yaw is worked out from the case so that the falls differ: impulse 3 on bone 0 gives
        // 93, impulse 12 on bone 6 gives 672.
        var (_, ragdoll) = GoLimp(build, new(0, 4, 0), yaw: impulse * 31 + struckBone * 50);
        // The gauges take the present pose as their rest pose, so they have to be made before the
        // push.
        var joints = ragdoll.allCharacterJoints.ConvertAll(joint => new JointGauge(joint));
        game.FrameRan += () => Assert.All(joints, joint => Assert.InRange(joint.Stretch, 0, 0.04f));

        ragdoll.allRigidbodies[struckBone].AddForce(new Vector3(0.1f, 0.1f, 1) * impulse, Push.Impulse);
        game.RunFrames(1).RunUntil(() => ragdoll.allRigidbodies.TrueForAll(body => body.IsAsleep), seconds: 10);

        Assert.All(joints, joint => joint.AssertWithinLimits());
        // Limbs may sink up to 3 cm into the floor at 0 or into the wall, whose near face is at
        // 14.9.
        Assert.All(ragdoll.allColliders, limb => Assert.True(limb.Bounds is { Min.Y: > -0.03f, Max.Z: < 14.93f }));
        // The root has to end lower than the top step's surface at 4, which shows that the body
        // really fell down the stairs.
        Assert.InRange(ragdoll.allRigidbodies[0].Position.Y, 0, 3.9f);
    }

    /// <summary>
    /// Three builds, three impulses and two struck bones combine to 18 cases.
    /// </summary>
    public static MatrixTheoryData<string, float, int> Throws =>
        new(["standard", "deboned", "bodyguard"], [3, 12, 60], [0, 6]);

    [Theory]
    [InlineData("standard")]
    [InlineData("deboned")]
    [InlineData("bodyguard")]
    public void KneesBendBackwardAndElbowsForward(string build)
    {
        var (_, ragdoll) = GoLimp(build, default);
        // A joint with no first swing can bend about one axis, which picks out the knees and
        // elbows.
        var hinges = ragdoll.allCharacterJoints.FindAll(joint => joint.Swing1 == 0);
        // Bodies without such a hinge are made kinematic and hold still, so the limbs below the
        // knees and elbows are what the wind can move.
        ragdoll.allRigidbodies.ForEach(body => body.IsKinematic = !hinges.Exists(joint => joint.Object == body.Object));
        foreach (var wind in (float[])[1, -1])
        {
            // A push lasts for one step, so it is given again each frame. The second wind starts
            // from the pose the first one left and has to straighten those limbs before it bends
            // the others.
            for (var frame = 0; frame < 90; frame++, game.RunFrames(1))
                hinges.ForEach(joint => joint.Require<Body>().AddForce(new(0, 0, 20 * wind), Push.Acceleration));

            var bent = hinges.Where(joint => -joint.Object.Right.Z * wind > 0.1f);
            // Two joints must be bent each time: the forward wind gives [false, false], both
            // elbows, and the backward wind [true, true], both knees.
            Assert.Equal([wind < 0, wind < 0], bent.Select(joint => joint.Connected!.Object.Name.EndsWith("Thigh")));
        }
    }

    [Fact]
    public void AHeapOfBodiesFallsTheSameWayEveryTime()
    {
        // The resting positions are compared exactly, with no tolerance, so the smallest
        // difference in the order or result of the physics steps fails.
        Assert.Equal(Fall(), Fall());

        List<Vector3> Fall()
        {
            // Both falls share one Playtest, so the restart is needed to clear the first heap away
            // before the second is built.
            game.Restart();
            Floor();
            var bodies = Enumerable
                .Range(0, 5)
                .SelectMany(i => GoLimp("deboned", new(0.1f * i, 2.2f * i, 0), 70 * i).Ragdoll.allRigidbodies)
                .ToList();
            game.Run(1).RunUntil(() => bodies.TrueForAll(body => body.IsAsleep), seconds: 15);
            return bodies.ConvertAll(body => body.Position);
        }
    }

    [Fact]
    public void TheLimiterAdmitsTenAtATime()
    {
        Place(default, new RagdollLimiter());
        var limiter = RagdollLimiter.shared!;

        // Giving back a place that nobody took must not make room for an eleventh: of the twelve
        // requests that follow, ten are granted.
        limiter.removeRagdoll();
        Assert.Equal(10, Enumerable.Range(0, 12).Count(_ => limiter.canBeRagdoll()));
        limiter.removeRagdoll();
        // Asking takes the place when it is granted. One place was freed, so the first request
        // succeeds and the second finds it taken.
        Assert.Equal((true, false), (limiter.canBeRagdoll(), limiter.canBeRagdoll()));
    }

    /// <summary>Measures a joint against the pose it was made in, from the objects alone.</summary>
    sealed class JointGauge(RagdollJoint joint)
    {
        const float Slack = 3; // degrees

        readonly Vector3 anchor = joint.Connected!.Object.PointToLocal(joint.Position);
        /// <summary>
        /// The limb's rotation as seen from the body it hangs on, which leaves out how the person
        /// as a whole is turned.
        /// </summary>
        readonly Quaternion rest = joint.Connected.Rotation.Inverted * joint.Rotation;

        /// <summary>
        /// The distance between where the parent body now carries the anchor and where the joint
        /// is; zero for a joint that holds.
        /// </summary>
        public float Stretch => Vector3.Distance(joint.Connected!.Object.PointToWorld(anchor), joint.Position);

        public void AssertWithinLimits()
        {
            // The turn away from the rest pose, which is the identity while the limb has not moved
            // against its parent.
            var turn = (joint.Connected!.Rotation * rest).Inverted * joint.Rotation;
            // Twist is the part of the turn about the joint's axis, with its sign reversed to
            // match the limits: 30 degrees about the axis reads as -30. A quaternion and its
            // negative mean the same turn but come out 360 degrees apart, which DeltaAngle evens
            // out.
            var twist = Scalar.DeltaAngle(
                0,
                -2 * Scalar.Atan2(Vector3.Dot(new(turn.X, turn.Y, turn.Z), joint.Axis), turn.W)
            );
            Assert.InRange(twist, joint.LowTwist - Slack, joint.HighTwist + Slack);
            Assert.InRange(Vector3.Angle(turn * joint.Axis, joint.Axis), 0, joint.Swing1 + Slack);
            // The turned axis must stay square to the swing axis, so the limb swings about that
            // axis and not sideways.
            Assert.Equal(90, Vector3.Angle(turn * joint.Axis, joint.SwingAxis), Slack);
        }
    }
}
