/*
 * Measures what a crowd costs by difference: Square times the same spot with its people and again
 * without them, and subtracts. Walkers instead times two scenes of a hundred walkers, one animated
 * and one instanced, each in a playtest of its own. Both report medians of the same number of
 * frames, so that one slow frame hardly moves a figure.
 */
using Varno.Content.City;
using Varno.Dev.Playing;
using Varno.Dev.Scenes.Crowd;
using Varno.Game.Crowd.Virtual;

namespace Varno.Dev.Bench;

/// <summary>What the people of the busiest square add to a frame, and what a hundred walkers cost to animate.</summary>
static class CrowdBench
{
    const int Frames = 1200;

    [Benchmark]
    static IEnumerable<Figure> Square()
    {
        using var game = Playtest.InCity().Place(Places.FountainSquare.Position).Run(30);
        var crowd = CivilianRegister.shared!;
        var peopled = Timing.Of(World.RunFrame, Frames);
        yield return new("crowd_on_screen", crowd.numberOfVisibleCivs, "people");

        // The order matters: the peopled frames are timed and the visible people counted before
        // this, since the crowd can't be brought back. If the median were 9 ms before and 6.5 ms
        // after, the crowd would cost 2.5 ms.
        crowd.Object.Destroy();
        Stage.Find(CivilianRegister.BodiesPath)!.Destroy();
        var deserted = Timing.Of(World.RunFrame, Frames);
        yield return new("crowd_frame_median", peopled.Median - deserted.Median, "ms");
        yield return new("crowd_alloc", peopled.BytesEach - deserted.BytesEach, "bytes");
        yield return new("crowd_city_frame_median", peopled.Median, "ms");
        yield return new("crowd_city_frame_p99", peopled.P99, "ms");
    }

    [Benchmark]
    static IEnumerable<Figure> Walkers()
    {
        foreach (
            var (name, scene) in new[]
            {
                ("animated", CrowdLoadScenes.Animated),
                ("instanced", CrowdLoadScenes.Instanced),
            }
        )
        {
            // Disposed at the end of each pass, so the first scene's game is gone before the
            // second starts.
            using var game = Playtest.InScene(scene);
            yield return new($"crowd_100_{name}", Timing.Of(World.RunFrame, Frames).Median, "ms");
        }
    }
}
