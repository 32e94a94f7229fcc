using Varno.Content.Weapons;
using Varno.Dev.Playing;

namespace Varno.Dev.Bench;

static class ObjectBench
{
    [Benchmark]
    static IEnumerable<Figure> IdleObjects()
    {
        using var game = new Playtest();
        for (var i = 0; i < 10_000; i++)
            SceneObject.Create("Idle").Add<Idle>();

        var frame = Timing.Of(World.RunFrame, runs: 1000);
        yield return new("idle_objects_frame", frame.Median, "ms");
        yield return new("idle_objects_alloc", frame.BytesEach, "bytes");
    }

    /// <summary>A frame in which a frag grenade is put into the world and taken out again, as each of a fight's throws is.</summary>
    [Benchmark]
    static IEnumerable<Figure> GrenadeCopies()
    {
        using var game = new Playtest();
        var grenade = Ordnance.Grenades[0].grenadeTemplate!;
        var copy = Timing.Of(
            () =>
            {
                grenade.Instantiate().Destroy();
                World.RunFrame();
            },
            runs: 1000
        );
        yield return new("grenade_copy", copy.Median, "ms");
        yield return new("grenade_copy_alloc", copy.BytesEach, "bytes");
    }

    sealed class Idle : Behaviour;
}
