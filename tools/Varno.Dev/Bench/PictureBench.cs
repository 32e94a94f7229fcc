using Varno.Desktop;
using Varno.Dev.Playing;
using Varno.Dev.Scenes.Showcase;
using Varno.Dev.Scripts;

namespace Varno.Dev.Bench;

static class PictureBench
{
    /// <summary>At 1280 by 720, with the view on the move as it is in play.</summary>
    [Benchmark]
    static IEnumerable<Figure> Showcase()
    {
        if (VirtualDisplay.IsNeeded)
        {
            VirtualDisplay.RunAgain(["bench", nameof(PictureBench)]);
            yield break;
        }

        using var game = Playtest.InScene(ShowcaseScene.Name);
        using var window = new GameWindow();
        var picture = Strolling(game, window);
        yield return new("showcase_picture", picture.Median, "ms");
        yield return new("showcase_picture_p99", picture.P99, "ms");
        yield return new("showcase_draw_calls", window.Statistics.DrawCalls, "calls");
        yield return new("showcase_triangles", window.Statistics.Triangles, "triangles");
    }

    /// <summary>Times a frame and its picture while the player walks to and fro.</summary>
    internal static Timing Strolling(Playtest game, GameWindow window) =>
        Timing.Of(
            () =>
            {
                var goesLeft = Clock.Time % 4 < 2;
                game.Hold(goesLeft ? Key.A : Key.D).Release(goesLeft ? Key.D : Key.A).RunFrames(1);
                window.Draw();
            },
            runs: 240
        );
}
