using Varno.Dev.Playing;
using Varno.Game.Missions;
using Varno.Game.Missions.Scripts.M_35;
using Varno.Game.Player.Life;

namespace Varno.Dev.Bench;

/// <summary>A frame of the radio mast's broadcast, with every crowd of it seen and running after the player.</summary>
static class BroadcastBench
{
    const int Mission = 35;
    const int Frames = 600;

    /// <summary>The opening, and the crowds' first steps after it.</summary>
    const float Opening = 20; // seconds

    [Benchmark]
    static IEnumerable<Figure> Broadcast()
    {
        using var game = new Playtest().StartAtMission(Mission).Run(Opening);
        game.Player.Require<PlayerReactions>().godMode = true;
        var script = (M_35_MissionActions)MissionManager.ActiveMission!;
        foreach (var agent in script.agents)
            agent.becameVisible();
        game.Place(script.agents.Aggregate(Vector3.Zero, (sum, agent) => sum + agent.Position) / script.agents.Length);
        game.Run(3);

        var timing = Timing.Of(World.RunFrame, Frames, warmUp: false);
        yield return new("broadcast_frame_median", timing.Median, "ms");
        yield return new("broadcast_frame_p99", timing.P99, "ms");
        yield return new("broadcast_alloc", timing.BytesEach, "bytes");
        yield return new("broadcast_followers", script.agents.Count(agent => agent.isFollowing), "people");
    }
}
