/*
 * Stages a heavy fight in the open city and times its frames. The set-up goes in order: the crowd
 * comes out, the squad is placed and told to protect against the player, and the nearest agents
 * are thrown as ragdolls. Timing follows at once, while the bodies are still moving, and the
 * officers still hunting are counted last.
 */
using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Dev.Playing;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Targets;

namespace Varno.Dev.Bench;

/// <summary>A frame of the worst that the open city asks: a full crowd, twelve police shooting, and ten bodies tumbling.</summary>
static class FightBench
{
    const int Police = 12;
    const int Ragdolls = 10;
    const int Frames = 600;

    [Benchmark]
    static IEnumerable<Figure> Fight()
    {
        // Long enough for the gangs to be out.
        using var game = Playtest.InCity().Place(Places.FountainSquare.Position).Run(55);
        var player = game.Player.Object;
        player.Require<PlayerReactions>().godMode = true;
        var officer = Agents.Trooper;
        // The officers stand in a row 2 apart, 13 from the player along z. With twelve of them x
        // runs from -12 for the first to +10 for the last.
        var team = Groups
            .Squad([
                .. Enumerable
                    .Range(0, Police)
                    .Select(i => officer.Standing(player.Position + new Vector3(2 * i - Police, 0, -13))),
            ])
            .Instantiate();
        game.Run(1);
        team.GetInChildren<TargetPathing>()!.protectFromDanger(player, true);
        game.Run(3);
        // The list is made before anybody is thrown, so the throws can't alter which bodies are
        // the nearest.
        var fallen = Stage
            .FindAll<AgentReactions>()
            .OrderBy(body => Vector3.Distance(body.Position, player.Position))
            .Take(Ragdolls)
            .ToList();
        fallen.ForEach(body => body.grenadeRagdollAgent(Vector3.Up * 20, NetId.None));

        // No warm-up, as frames run before the measure would let the bodies settle.
        var timing = Timing.Of(World.RunFrame, Frames, warmUp: false);
        yield return new("fight_frame_median", timing.Median, "ms");
        yield return new("fight_frame_p99", timing.P99, "ms");
        yield return new("fight_alloc", timing.BytesEach, "bytes");
        // Shows whether the fight was still on when the timing ended: a low count means that the
        // later frames had less shooting in them.
        yield return new(
            "fight_police_left",
            team.GetAllInChildren<BodyGuardPathing>().Count(one => !one.IsDown && one.ballistics.isHunting),
            "people"
        );
    }
}
