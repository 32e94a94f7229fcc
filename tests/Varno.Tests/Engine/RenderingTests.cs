/*
 * Checks what the engine shows and what counts as seen, from screen points and culling to
 * materials, skins, particles, trails and light. Each test opens a Playtest before anything else,
 * because templates are instantiated into its world, and disposes of it at the end. The visibility
 * tests change the scene, run frames and only then read the result, since a change takes effect
 * through the frames after it.
 */
using Varno.Content.Kit;

namespace Varno.Tests.Engine;

public sealed class RenderingTests
{
    static readonly Mesh Cube = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();

    [Fact]
    public void ScreenPointsCountFromTheBottomLeftAndLeadBackIntoTheWorld()
    {
        using var game = new Playtest();
        var camera = NewCamera();
        camera.Object.SetPose(new(5, 1, 0), Quaternion.Euler(0, 90, 0));

        // Looking along +x, the right hand is -z.
        var place = new Vector3(15, 6, -10);
        var onScreen = camera.WorldToScreenPoint(place);
        var ray = camera.ScreenPointToRay(new(onScreen.X, onScreen.Y));

        // The place lies 10 ahead of the camera, 10 to its right and 5 above it. A 90 degree view
        // is as high above its middle as it is deep, so at depth 10 the upper 360 pixels cover 10
        // units: 10 right is 360 pixels, 5 up is 180. Z carries the depth, which the way back
        // needs.
        Assert.Near(new(640 + 360, 360 + 180, 10), onScreen, within: 0.01f);
        Assert.Near(place, camera.ScreenToWorldPoint(onScreen));
        Assert.Near((place - camera.Position).Normalized, ray.Direction);
        Assert.True(camera.WorldToScreenPoint(Vector3.Zero).Z < 0);
    }

    [Fact]
    public void ARendererIsSeenOnlyInTheViewOfAnEnabledCameraThatHasItsLayer()
    {
        using var game = new Playtest();
        var camera = NewCamera();
        var parent = SceneObject.Create("Parent");
        var thing = new Template("Thing").Model(Cube).With<Witness>().At(0, 0, 10).Instantiate();
        thing.SetParent(parent);
        var renderer = thing.Require<Renderer>();
        (Action Change, bool Seen)[] steps =
        [
            (() => { }, true),
            (() => parent.Position = new(0, 12, 0), false),
            (() => thing.LocalScale = new(4), true),
            (() => camera.Layers = Layer.UI, false),
            (() => thing.Layer = Layer.UI, true),
            (() => camera.FarPlane = 5, false),
            (() => camera.FarPlane = 50, true),
            (() => camera.Enabled = false, false),
            (() => camera.Enabled = true, true),
            (() => renderer.Enabled = false, false),
        ];

        // Each step builds on those before. At depth 10 the view reaches 10 up, so the parent's
        // rise of 12 hides the cube until a scale of 4 brings part of it back. The far plane of 5
        // ends before the cube begins.
        foreach (var (change, seen) in steps)
        {
            change();
            game.RunFrames(2);
            Assert.Equal(seen, renderer.IsVisible);
        }
        // Ten steps that each flip the state give ten marks, so a repeated or missing call shows
        // here even where IsVisible was right.
        Assert.Equal("+-+-+-+-+-", thing.Require<Witness>().Heard);
    }

    [Fact]
    public void StillThingsComeIntoViewAndLeaveItAsThePanningCameraReachesThem()
    {
        using var game = new Playtest();
        var camera = NewCamera();
        var cubes = Enumerable.Range(0, 40).Select(i => new Template("Cube").Model(Cube).At(i - 20, 0, 10)).ToList();
        var marks = Enumerable.Range(0, 40).Select(i => new Template("Mark").With<Decal>().At(i - 20, -2, 10)).ToList();
        var renderers = cubes.Concat(marks).Select(one => one.Instantiate().Require<Renderer>()).ToList();
        // Index 30 is the cube at x = 10; index 40 is the first decal, at x = -20.
        var (moved, widened) = (renderers[30], (Decal)renderers[40]);
        game.RunFrames(70);

        (Action Change, int Frames)[] steps =
        [
            (() => camera.Object.Position += new Vector3(0.031f, 0, 0), 200),
            (() => { }, 1),
            (() => moved.Object.Position += new Vector3(0, 30, 0), 1),
            (() => widened.Width = 30, 1),
            (() => camera.Object.Position -= new Vector3(0.1f, 0.01f, 0), 120),
            (() => camera.Object.Rotate(new(0, 1, 0)), 20),
            (() => camera.Object.Position += new Vector3(0, 0, 0.2f), 30),
        ];
        // Sums how far the number in view shifts each frame. The floor of 40 keeps the test from
        // passing in a scene where hardly anything comes or goes.
        var changed = 0;
        foreach (var (change, frames) in steps)
            for (var frame = 0; frame < frames; frame++)
            {
                var before = renderers.Count(one => one.IsVisible);
                change();
                game.RunFrames(1);
                foreach (var one in renderers)
                    Assert.Equal(camera.Frustum.Touches(one.Bounds), one.IsVisible);
                changed += Math.Abs(renderers.Count(one => one.IsVisible) - before);
            }
        Assert.InRange(changed, 40, int.MaxValue);
    }

    [Fact]
    public void ACullingGroupReadsTheCallersSpheresAndReportsEachChangeOnce()
    {
        using var game = new Playtest();
        // The third sphere is in view too, but lies beyond the count of 2, so no event may name
        // it.
        BoundingSphere[] spheres = [new(new(0, 0, 10), 1), new(new(0, 0, -10), 1), new(new(0, 0, 10), 1)];
        List<CullingEvent> heard = [];
        var group = new CullingGroup { Camera = NewCamera(), StateChanged = heard.Add };
        group.SetSpheres(spheres, count: 2);

        game.RunFrames(2);
        // Written straight into the caller's array without another SetSpheres; the group has to
        // notice by itself.
        spheres[1].Position = new(0, 0, 30);
        game.RunFrames(2);
        // Sphere 0, at distance 10, falls between 5 and 20: band 1, still visible. Sphere 1, at
        // 30, is past the last distance: band 2, and reported as unseen although it is straight
        // ahead.
        group.SetDistanceBands(5, 20);
        game.RunFrames(2);
        group.Dispose();
        spheres[0].Position = new(0, 0, -10);
        game.RunFrames(2);

        Assert.Equal(
            [new(0, false, true, 0, 0), new(1, false, true, 0, 0), new(0, true, true, 0, 1), new(1, true, false, 0, 2)],
            heard
        );
    }

    [Fact]
    public void ChangingARenderersOwnMaterialLeavesTheSharedOneAlone()
    {
        using var game = new Playtest();
        var (first, second) = (new Material(), new Material());
        var renderer = new Template("Thing").Model(Cube, first).Instantiate().Require<Renderer>();

        renderer.OwnMaterial.Tint = Color.Black;
        Assert.Equal(Color.Black, renderer.OwnMaterial.Tint);
        // Assigning a shared material must drop the copy made from the first one, so that the next
        // OwnMaterial is a copy of the second.
        renderer.Material = second;
        renderer.OwnMaterial.Tint = Color.Black;

        Assert.Equal((Color.White, Color.White), (first.Tint, second.Tint));
    }

    [Fact]
    public void ARendererShowsWhatItsMaterialTailorsAskingOnceForEachMeshAndTailor()
    {
        using var game = new Playtest();
        var (plain, coat, cape) = (new Mesh([], []), new Mesh([], []), new Mesh([], []));
        var asked = new List<Mesh>();
        var coats = new Material
        {
            Tailor = mesh =>
            {
                asked.Add(mesh);
                return mesh == Cube ? coat : mesh;
            },
        };
        var capes = new Material
        {
            Tailor = mesh =>
            {
                asked.Add(mesh);
                return cape;
            },
        };
        var renderer = new Template("Thing").Model(Cube, coats).Instantiate().Require<MeshRenderer>();
        var shown = new List<Mesh?> { renderer.Mesh, renderer.Mesh };

        renderer.Mesh = plain;
        shown.Add(renderer.Mesh);
        // The renderer's own copy keeps the Tailor, and its answer for this mesh still holds, so
        // nothing is asked again.
        renderer.OwnMaterial.Tint = Color.Black;
        shown.Add(renderer.Mesh);
        renderer.Material = capes;
        shown.Add(renderer.Mesh);
        renderer.Material = null;
        shown.Add(renderer.Mesh);
        // This material was asked about the plain mesh before, yet is asked again: its answer is
        // not kept once another material has taken its place.
        renderer.Material = coats;
        shown.Add(renderer.Mesh);
        renderer.Mesh = Cube;
        shown.Add(renderer.Mesh);

        Assert.Equal([coat, coat, plain, plain, cape, plain, plain, coat], shown);
        Assert.Equal([Cube, plain, plain, plain, Cube], asked);
    }

    [Fact]
    public void ASkinFollowsItsOwnCopysBonesOutOfView()
    {
        using var game = new Playtest();
        NewCamera();
        var template = new Template("Body").At(0, 0, 10).Child("Hips", at: Vector3.UnitY);
        template.With(new SkinnedRenderer { Mesh = Cube }, out var bound);
        // The template's Hips are bound here, and each Instantiate turns that into the copy's own
        // Hips.
        bound.Bind(template.At("Hips"));
        var (thrown, standing) = (template.Instantiate(), template.Instantiate());

        thrown.At("Hips").Position += new Vector3(100, 0, 0);
        game.RunFrames(1);

        // The thrown Hips are at (100, 1, 10), but the matrix also undoes the bind pose, where
        // they stood 1 above the body, so the height comes out as 0.
        Assert.Near(new(100, 0, 10), thrown.Require<SkinnedRenderer>().BoneMatrix(0).Translation);
        Assert.False(thrown.Require<Renderer>().IsVisible);
        Assert.True(standing.Require<Renderer>().IsVisible);
    }

    [Fact]
    public void ParticlesFlowAtTheirRateStandStillInAPauseAndDieOut()
    {
        using var game = new Playtest();
        var emitter = new Template("Smoke")
            .With(
                new ParticleEmitter
                {
                    Rate = 30,
                    Burst = 10,
                    Lifetime = 2,
                    Variation = 0,
                }
            )
            .Instantiate()
            .Require<ParticleEmitter>();

        game.Run(1);
        // A burst of 10 and one second at 30 make 40, or 39 if the last is not yet due. With a
        // lifetime of 2, none has died.
        Assert.InRange(emitter.Particles.Length, 39, 40);
        (emitter.Emitting, Clock.Scale) = (false, 0);
        // Longer than the lifetime, so the particles would be gone if they aged during the pause.
        game.Run(3);
        Assert.InRange(emitter.Particles.Length, 39, 40);
        Clock.Scale = 1;
        game.Run(2.1f);
        Assert.Equal(0, emitter.Particles.Length);
    }

    [Fact]
    public void AnEmitterSwitchedOffLetsGoOfItsParticlesAndComesBackWithOnlyItsBurst()
    {
        using var game = new Playtest();
        ParticleEmitter Spray(Vector3 at) =>
            new Template("Spray")
                .At(at)
                .With(
                    new ParticleEmitter
                    {
                        Burst = 20,
                        Speed = 0,
                        Lifetime = 5,
                    }
                )
                .Instantiate()
                .Require<ParticleEmitter>();
        var first = Spray(Vector3.Zero);
        game.RunFrames(1);
        first.Enabled = false;
        var second = Spray(new(10, 0, 0));
        game.RunFrames(1);
        first.Enabled = true;
        game.RunFrames(1);

        // A lifetime of 5 outlasts these few frames, so 20 rather than 40 in the first shows that
        // its old burst was let go.
        Assert.Equal((20, 20), (first.Particles.Length, second.Particles.Length));
        foreach (var particle in second.Particles)
            Assert.Near(new(10, 0, 0), particle.Position);
    }

    [Fact]
    public void ATrailReachesBackItsLifetimeAndAReusedObjectLeavesNoStreak()
    {
        using var game = new Playtest();
        var bullet = new Template("Bullet").With(new TrailRenderer { Lifetime = 0.5f, Width = 0 }).Instantiate();
        game.FrameRan += () => bullet.Position += Vector3.UnitX;

        game.Run(2);
        // One unit a frame for half a second, at 60 frames a second, is about 30 units.
        Assert.InRange(bullet.Require<Renderer>().Bounds.Size.X, 29, 32);
        bullet.SetActive(false);
        // Moved while inactive: points kept from before would stretch the bounds over more than
        // 100 units.
        bullet.Position = Vector3.Zero;
        bullet.SetActive(true);
        game.RunFrames(2);
        Assert.InRange(bullet.Require<Renderer>().Bounds.Size.X, 1, 2.1f);
    }

    [Fact]
    public void ADarkRoomsLightDoesNotOutliveItsScene()
    {
        using var game = new Playtest();
        new Template("Sun").With<Sun>().Instantiate().SetActive(false);
        Lighting.Ambient = Color.Black;
        Assert.Equal(Color.Black, Lighting.SunColor);

        game.Load("FactionLineUp");

        Assert.Equal((Color.White, Sun.Warm), (Lighting.Ambient, Lighting.SunColor));
    }

    /// <summary>
    /// A 90 degree view makes half the height equal to the depth, which keeps expected numbers
    /// simple. With no pose given, the camera stands at the origin and looks along +z.
    /// </summary>
    static Camera NewCamera() =>
        new Template("Camera").With(new Camera { FieldOfView = 90 }).Instantiate().Require<Camera>();

    sealed class Witness : Behaviour
    {
        public string Heard = "";

        protected override void OnBecameVisible() => Heard += '+';

        protected override void OnBecameInvisible() => Heard += '-';
    }
}
