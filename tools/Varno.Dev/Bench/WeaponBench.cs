/*
 * Times loading the WeaponVolley scene once, then the median frame after two seconds of play.
 */
using Varno.Dev.Playing;

namespace Varno.Dev.Bench;

/// <summary>Sixteen weapons firing flat out, about ninety bullets a second.</summary>
static class WeaponBench
{
    [Benchmark]
    static IEnumerable<Figure> Volley()
    {
        using var game = new Playtest();
        // A warm-up run would load the scene first, and the timed load would no longer be cold.
        var load = Timing.Of(() => game.Load("WeaponVolley").RunFrames(2), runs: 1, warmUp: false);
        yield return new("weapons_cold_load", load.Median, "ms");
        game.Run(2);
        yield return new("weapons_volley_frame", Timing.Of(World.RunFrame, runs: 1200).Median, "ms");
    }
}
