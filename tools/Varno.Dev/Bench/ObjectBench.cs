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

    sealed class Idle : Behaviour;
}
