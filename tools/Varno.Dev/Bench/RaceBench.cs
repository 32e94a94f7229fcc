using Varno.Dev.Playing;
using Varno.Game.Hud;
using Varno.Game.Player.Bike;

namespace Varno.Dev.Bench;

/// <summary>A frame of the Bikers' race just after the start: the three rivals chasing their pacers round the track.</summary>
static class RaceBench
{
    const int Id = 36;
    const int Frames = 600; // the first ten seconds of racing

    [Benchmark]
    static IEnumerable<Figure> Race()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Bot.SkipsConversations = true;
        game.Bot.Listen();
        game.RunUntil(() => CountDownTimer.shared!.isCountingDown, seconds: 60)
            .RunUntil(() => BikeMovement.playerBike!.getOffBikeAction != null, seconds: 10);

        var timing = Timing.Of(World.RunFrame, Frames, warmUp: false);
        yield return new("race_frame_median", timing.Median, "ms");
        yield return new("race_frame_p99", timing.P99, "ms");
        yield return new("race_alloc", timing.BytesEach, "bytes");
    }
}
