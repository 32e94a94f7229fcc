using Varno.Dev.Playing;
using Varno.Game.Missions;
using Varno.Game.Missions.Scripts.M_30;
using Varno.Game.Player.Life;

namespace Varno.Dev.Bench;

/// <summary>A frame of Wing's fight on the sea platform at its busiest: him shooting from cover through a grenade phase.</summary>
static class WingBench
{
    const int Id = 30;
    const int Frames = 600; // the ten seconds of a grenade phase

    [Benchmark]
    static IEnumerable<Figure> WingFight()
    {
        using var game = new Playtest().StartAtMission(Id);
        game.Player.Require<PlayerReactions>().godMode = true;
        game.Bot.SkipsConversations = true;
        var script = (M_30_MissionActions)MissionManager.ActiveMission!;
        var wing = script.wingArmObj.Require<M_30_WingReactions>();
        game.Bot.Listen();
        game.Run(1.5f);
        game.Bot.Listen();
        // From the gate he holds his fire: the fight begins as the player steps onto the platform.
        game.Place(script.Object.At("Area6").Position);
        game.Run(2);
        wing.loseLife();
        game.Run(0.5f);

        var timing = Timing.Of(World.RunFrame, Frames, warmUp: false);
        yield return new("wing_frame_median", timing.Median, "ms");
        yield return new("wing_frame_p99", timing.P99, "ms");
        yield return new("wing_alloc", timing.BytesEach, "bytes");
    }
}
