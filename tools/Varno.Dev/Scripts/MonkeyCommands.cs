/*
 * A soak test that plays at random through the city's districts and watches for objects and memory
 * that pile up. Each round starts in a district where possible, lets the monkey play its share of
 * the time, then records the number of objects and the bytes in use. At the end the last round is
 * held against the highest of the first half.
 */
using Varno.Content.City;
using Varno.Dev.Playing;
using Varno.Game.Missions;
using Varno.Game.Player.Movement;

namespace Varno.Dev.Scripts;

static class MonkeyCommands
{
    /// <summary>How much more there may be at the end than in the first rounds: fights and screens come and go.</summary>
    const float AllowedGrowth = 1.3f;

    [ScriptCommand(
        "plays at random for some minutes, a round in each district, and fails if objects or memory pile up"
    )]
    static void Monkey(ScriptRunner script, float minutes, int seed = 1)
    {
        // A tape is lent to the game only when it has none, and only that one is taken away at the
        // end; a recording already under way goes on.
        var ownTape = script.Game.Tape == null ? new Tape() : null;
        script.Game.Tape ??= ownTape;
        var monkey = new Playing.Monkey(script.Game, seed);
        List<(int Objects, long Bytes)> rounds = [];
        foreach (var district in Places.Districts)
        {
            // The player is moved and armed only while in play, on foot and outside a mission.
            // Otherwise the round goes on from wherever the last one ended.
            if (
                Playing.Monkey.IsPlaying
                && script.Game.Player.IsOnOwnFeet
                && MissionManager.activeMissionDetails == null
            )
                script.Game.Place(district.Centre.Position).Arm(Rng.Pick(["pistol", "rifle", "rpg", "sword"]));
            // The minutes are for the whole run: 10 minutes over 5 districts would be 120 s each.
            monkey.Play(minutes * 60 / Places.Districts.Count);
            rounds.Add(
                (
                    Stage.Roots(includeInactive: true).Sum(root => root.Tree().Count),
                    // Sounds keep their samples once they have been heard.
                    GC.GetTotalMemory(forceFullCollection: true) - Sound.BytesMade
                )
            );
            Console.WriteLine($"{district.Name}: {rounds[^1].Objects} objects, {rounds[^1].Bytes / 1_000_000} MB");
        }

        if (ownTape != null)
            script.Game.Tape = null;
        // Of 5 rounds the first 2 count as early. If the larger of them had 1000 objects, a last
        // round with more than about 1300 fails. There must be at least two rounds, since Max
        // throws on an empty list.
        var early = rounds[..(rounds.Count / 2)];
        if (
            rounds[^1].Objects > early.Max(round => round.Objects) * AllowedGrowth
            || rounds[^1].Bytes > early.Max(round => round.Bytes) * AllowedGrowth
        )
            throw new PlaytestException("Objects or memory pile up.");
    }
}
