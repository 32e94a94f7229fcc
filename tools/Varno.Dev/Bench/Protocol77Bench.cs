using Varno.Dev.Playing;
using Varno.Game.Missions;
using Varno.Game.Missions.Scripts.M_35;
using Varno.Game.Player.Life;

namespace Varno.Dev.Bench;

/// <summary>
/// A frame of Protocol 77 once the broadcast's crowd has seen the player at the top of the terrace's steps: every
/// gathering in view walking or running after him, the sleepers about, the culling group watching its spheres.
/// </summary>
static class Protocol77Bench
{
    const int Id = 35;
    const float Opening = 16; // seconds: black, the tower's lift, black again
    const int Frames = 600;

    [Benchmark]
    static IEnumerable<Figure> Protocol77Crowd()
    {
        using var game = new Playtest().StartAtMission(Id).Run(Opening);
        game.Player.Require<PlayerReactions>().godMode = true;
        game.Bot.SkipsConversations = true;
        var script = (M_35_MissionActions)MissionManager.ActiveMission!;
        game.Place(new Vector3(-181, 3, 0)).Run(6);

        var timing = Timing.Of(World.RunFrame, Frames, warmUp: false);
        yield return new("protocol77_following", script.agents.Count(agent => agent.isFollowing), "people");
        yield return new("protocol77_frame_median", timing.Median, "ms");
        yield return new("protocol77_frame_p99", timing.P99, "ms");
        yield return new("protocol77_alloc", timing.BytesEach, "bytes");
    }
}
