/*
 * Measures physics in a generated town, which each benchmark builds anew with BuildTown in its own
 * playtest. Queries times rays, sphere casts and overlaps. Crowd times moving kinematic bodies
 * with large triggers, and Ragdolls times ten bodies kept tumbling and then left to lie. Crossing
 * gives places between the blocks, so what it places starts clear of the walls.
 */
using Varno.Content.Characters;
using Varno.Dev.Playing;
using Varno.Game.Ragdoll;

namespace Varno.Dev.Bench;

/// <summary>Physics in a stand-in town: 10,000 blocks on half a kilometre square.</summary>
static class PhysicsBench
{
    const int Rows = 100;
    const float Spacing = 5;

    [Benchmark]
    static IEnumerable<Figure> Queries()
    {
        using var game = new Playtest();
        BuildTown();
        // The first frame after the blocks are created, timed once and without a warm-up, since
        // later frames would not have the new blocks to take in.
        yield return new("physics_town_index", Timing.Of(World.RunFrame, runs: 1, warmUp: false).Median, "ms");

        // Made once, so that the three kinds of query are asked from the same places in the same
        // directions.
        var rays = Enumerable
            .Range(0, 1000)
            .Select(_ => new Ray(Crossing(Rows).WithY(1.5f), Vector3.FromYaw(Rng.Range(0f, 360f))))
            .ToArray();
        List<Collider> found = [];
        (string Name, Action<Ray> Ask)[] queries =
        [
            ("ray", ray => Cast.Ray(ray, out _)),
            ("sphere_cast", ray => Cast.Sphere(ray.Origin, 0.7f, ray.Direction, out _)),
            ("overlap", ray => Overlap.Sphere(ray.Origin, 5, into: found)),
        ];
        foreach (var (name, ask) in queries)
        {
            // Each run asks a thousand queries, so its milliseconds read as microseconds a query:
            // 2.5 ms for the thousand is 2.5 us each. Bytes have no such shortcut and are divided
            // by the number of rays.
            var thousand = Timing.Of(() => Array.ForEach(rays, ask), runs: 100);
            yield return new($"physics_{name}", thousand.Median, "us");
            yield return new($"physics_{name}_alloc", thousand.BytesEach / rays.Length, "bytes");
        }
    }

    /// <summary>120 people within 100 m, each with a trigger of 15 m that sees the others and the town.</summary>
    [Benchmark]
    static IEnumerable<Figure> Crowd()
    {
        using var game = new Playtest();
        BuildTown();
        // The triggers share this layer, so without this they would also pair up with one another
        // as well as with people and blocks.
        LayerMatrix.Set(Layer.CoverZone, Layer.CoverZone, collide: false);
        var senses = new Template("Senses").With(new SphereCollider { Radius = 15, IsTrigger = true }, Layer.CoverZone);
        var person = new Template("Person")
            .OnLayer(Layer.Agents)
            .With(new CapsuleCollider(), new Body { IsKinematic = true }, new Walker())
            .Child(senses);
        for (var i = 0; i < 120; i++)
            person.Instantiate().SetPose(Crossing(20).WithY(1), Quaternion.Euler(0, i * 37, 0));

        var frame = Timing.Of(World.RunFrame, runs: 600);
        yield return new("physics_crowd_frame", frame.Median, "ms");
        yield return new("physics_crowd_alloc", frame.BytesEach, "bytes");
    }

    [Benchmark]
    static IEnumerable<Figure> Ragdolls()
    {
        using var game = new Playtest();
        BuildTown();
        var person = new Template("Person").Child(Skeleton.Deboned.Armature());
        List<Body> hips = [];
        for (var i = 0; i < 10; i++)
        {
            var (ragdoll, victim) = (new RagdollFactoryGeneratedDebone(), person.Instantiate());
            victim.Position = Crossing(Rows);
            ragdoll.CreateRagdollComponents(victim);
            hips.Add(ragdoll.allRigidbodies[0]);
        }

        var tumbling = Timing.Of(KickAbout, runs: 600);
        yield return new("physics_ten_ragdolls_frame", tumbling.Median, "ms");
        yield return new("physics_ten_ragdolls_alloc", tumbling.BytesEach, "bytes");
        // Must follow the kicked frames: it runs the same bodies with nobody pushing them any
        // more.
        yield return new("physics_ten_ragdolls_asleep_frame", Timing.Of(World.RunFrame, runs: 600).Median, "ms");

        void KickAbout()
        {
            // Every ninth frame one body is pushed, the next in turn: frame 9 picks index 1, frame
            // 18 index 2 and frame 90 index 0 again. Each of the ten is so pushed every 90 frames.
            if (Clock.Frame % 9 == 0)
                hips[Clock.Frame / 9 % hips.Count]
                    .AddForce(Vector3.FromYaw(Clock.Frame * 7).WithY(1) * 2, Push.Impulse);
            World.RunFrame();
        }
    }

    static void BuildTown()
    {
        // The ground: 2 thick and centred at -1, so its top lies at height 0.
        Block(new(0, -1, 0), new(2000, 2, 2000));
        // The index is split into column and row. Block 205 is column 5, row 2, and stands at x
        // 25, z 10.
        for (var i = 0; i < Rows * Rows; i++)
            Block(
                new Vector3(i % Rows, 0, i / Rows) * Spacing,
                new(Rng.Range(0.5f, 3f), Rng.Range(1f, 12f), Rng.Range(0.5f, 3f))
            );

        static void Block(Vector3 center, Vector3 size) =>
            SceneObject.Create("Block").Add(new BoxCollider { Center = center, Size = size }).Object.Layer =
                Layer.WorldCollider;
    }

    /// <summary>
    /// The half puts the place midway between rows, 2.5 from the block centres on each axis. Blocks
    /// are at most 3 wide and reach 1.5 from their centres, which leaves 1 free.
    /// </summary>
    static Vector3 Crossing(int rows) => new Vector3(Rng.Range(0, rows) + 0.5f, 0, Rng.Range(0, rows) + 0.5f) * Spacing;

    sealed class Walker : Behaviour
    {
        /// <summary>
        /// Turning half a degree a frame closes a circle in 720 frames. At 0.07 a frame that is
        /// about 50 round, so walkers stay near where they started.
        /// </summary>
        protected override void OnFrame() =>
            Object.SetPose(Position + Object.Forward * 0.07f, Rotation * Quaternion.Euler(0, 0.5f, 0));

        protected override void OnTriggerEnter(Collider other) { }
    }
}
