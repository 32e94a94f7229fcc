using Varno.Dev.Playing;

namespace Varno.Dev.Bench;

static class UiBench
{
    [Benchmark]
    static IEnumerable<Figure> BusyMenu()
    {
        using var game = Playtest.InScene("Widgets");
        yield return new("busy_menu_frame", Timing.Of(World.RunFrame, runs: 5000).Median, "ms");
    }
}
