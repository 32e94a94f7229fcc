/*
 * Builds people from armatures and checks where their bones end up: in a still stance, in each
 * gait with a foot on the ground, when aiming on the run, and after the bones were moved by other
 * means. Person gives an armature an animator with its skeleton's rig, and Bone finds a body part
 * on it; a frame must run between setting a pose and reading it. The last test reads no pose, but
 * checks the meshes that the skin yields for each faction and build.
 */
using Varno.Content.Characters;
using Varno.Game.Characters;

namespace Varno.Tests.Content.Characters;

public sealed class PeopleTests
{
    static readonly Skeleton[] Skeletons = [Skeleton.Standard, Skeleton.Deboned, Skeleton.BodyGuard];

    static Animator Person(Skeleton skeleton, StateGraph graph) =>
        People
            .Armature(skeleton, Looks.Player)
            .With(new Animator(graph) { Rig = skeleton.Rig })
            .Instantiate()
            .Require<Animator>();

    /// <summary>
    /// The path comes from the skeleton, so a person built on any but the standard one needs that
    /// skeleton passed here.
    /// </summary>
    static SceneObject Bone(Animator person, BodyPart part, Skeleton? skeleton = null) =>
        person.Object.At((skeleton ?? Skeleton.Standard).PathOf(part));

    [Fact]
    public void OneClipPutsEverySkeletonIntoTheStanceItWasMadeFrom()
    {
        using var game = new Playtest();
        var (left, right) = (new Vector3(-0.2f, 1.2f, 0.6f), new Vector3(0.5f, 1.5f, 0.5f));
        var stance = (Stance.Standing.Body(0.9f, hips: 20).Feet(0.3f, 0.2f, 0.3f) with { ChestTurn = new(15, 25, 5) })
            .Reaching(left, right)
            .Pointing(0, yaw: 90);
        // One clip serves all the skeletons, so each rig has to bring its own bones to the same
        // points.
        var graph = new StateGraph().State("Pose", StanceClip.Still("Pose", stance));

        foreach (var skeleton in Skeletons)
        {
            var person = Person(skeleton, graph);
            game.RunFrames(1);

            Assert.Near(stance.LeftFoot, Bone(person, BodyPart.LeftFoot, skeleton).Position);
            Assert.Near(left, person.Object.FindDeep("L_Hand")!.Position);
            Assert.Near(right, Bone(person, BodyPart.RightHand, skeleton).Position);
            Assert.Near(Vector3.Right, Bone(person, BodyPart.RightHand, skeleton).Forward);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(90)]
    [InlineData(180)]
    [InlineData(225)]
    public void APlantedFootStaysWhereItIs(float heading)
    {
        using var game = new Playtest();
        foreach (var gait in new[] { Gait.Walk, Gait.Stride, Gait.Jog, Gait.Run, Gait.Sneak, Gait.Scurry })
        {
            var person = Person(Skeleton.Standard, new StateGraph().State("Move", gait.Strafing("Move", "angle")));
            person.SetFloat("angle", heading);
            List<Vector3> toes = [];
            // Covers only the time the foot is down. With a step of 0.02 s and 0.39 s of contact,
            // say, frames 1 to 19 run, and 5 to 19 are recorded once the first quarter is over.
            for (var frame = 1; frame * Clock.FixedDelta < gait.Period * gait.Contact; frame++)
            {
                // The test carries the body forward itself, at the gait's speed; the foot stays
                // put only if the clip moves it back under the body just as fast.
                person.Position += Vector3.FromYaw(heading) * gait.Speed * Clock.FixedDelta;
                game.RunFrames(1);
                var isOffTheHeel = frame * Clock.FixedDelta > gait.Period * gait.Contact / 4;
                if (isOffTheHeel)
                    toes.Add(Bone(person, BodyPart.LeftFoot).PointToWorld(new(0, -Anatomy.AnkleY, Anatomy.ToeZ)));
            }

            Assert.True(toes.Count > 4);
            // Every point is held against the first with its height taken out, so a toe that lifts
            // fails as well as one that slides.
            Assert.All(toes, toe => Assert.Near(toes[0].Flat, toe, within: 0.02f));
        }
    }

    /// <summary>
    /// The angle counts from straight up, so the expected pitch is the angle less 90: 70 gives -20
    /// and 120 gives 30. Class 4 departs from this, and is expected level at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 90, 0)]
    [InlineData(3, 70, -20)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 120, 30)]
    public void AGunStaysOnTargetWhileTheLegsRunSideways(int weaponClass, float angleFromUp, float pitch)
    {
        using var game = new Playtest();
        var graph = new StateGraph()
            .State("Run", Gait.Run.Strafing("Run", "angle"))
            .Layer()
            .State("Aim", WeaponMoves.Aim);
        var person = Person(Skeleton.Standard, graph);
        person.SetFloat("angle", 100);
        person.SetFloat("weaponSelect", weaponClass);
        person.SetFloat("verticalRotation", angleFromUp);

        // Eight looks, four frames apart, catch the stride at different points, so a hand that
        // swings with the legs is found out.
        for (var i = 0; i < 8; i++)
        {
            game.RunFrames(4);
            Assert.Near(
                Quaternion.Euler(pitch, 0, 0) * Vector3.Forward,
                Bone(person, BodyPart.RightHand).Forward,
                0.01f
            );
        }
    }

    [Fact]
    public void BonesThatPhysicsMovedGoBackWhenTheAnimatorTakesOver()
    {
        using var game = new Playtest();
        var graph = new StateGraph().State("Pose", StanceClip.Still("Pose", Stance.Standing));
        var person = Person(Skeleton.Standard, graph);
        game.RunFrames(1);
        var head = Bone(person, BodyPart.Head).Position;

        // The animator is off while the bones are scattered. Their offsets are stretched as well
        // as turned, so putting back the rotations alone would leave the head in the wrong place.
        person.Enabled = false;
        foreach (var bone in person.Object.At("RootJoint").Tree())
            bone.SetLocalPose(bone.LocalPosition * 1.1f, Rng.Rotation());
        person.Enabled = true;
        game.RunFrames(1);

        Assert.Near(head, Bone(person, BodyPart.Head).Position);
    }

    [Fact]
    public void EveryOutfitTailorsEveryBuildWithinTheTriangleBudget()
    {
        using var game = new Playtest();
        var skin = People.Armature(Skeleton.Deboned, Looks.Player).Instantiate().At("Skin").Require<SkinnedRenderer>();
        var builds = Assets.LoadAll<Mesh>("01_Characters&Weapons/09_Civilians_Deboned/01_Skins");
        HashSet<Mesh> shown = [];

        foreach (var faction in Enum.GetValues<Faction>())
        foreach (var build in builds)
        {
            skin.Mesh = build;
            skin.Material = Assets.LoadAll<Material>($"02_Materials/03_Character/{(int)faction}")[0];
            // The mesh is read back after both build and material are set. The same builds come
            // round for every faction, yet Add below must succeed each time, so each pair has to
            // yield a mesh of its own.
            var body = skin.Mesh;
            skin.OwnMaterial.Silhouette = Color.White;

            Assert.True(shown.Add(body));
            // Setting the silhouette on the skin's own material must not lead to another mesh.
            Assert.Same(body, skin.Mesh);
            Assert.InRange(body.TriangleCount, 400, 800);
            Assert.All(
                body.Vertices,
                vertex => Assert.True(float.IsFinite(vertex.Position.Length()) && vertex.Bone < skin.Bones.Length)
            );
        }
        // Without any builds the loops would check nothing and pass.
        Assert.NotEmpty(shown);
    }
}
