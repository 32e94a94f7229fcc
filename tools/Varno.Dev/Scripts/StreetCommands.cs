/*
 * Brings on street events through the static managers. Nemesis has to come before Ambush, which
 * watches the last entry of the nemeses list.
 */
using Varno.Game.Missions;
using Varno.Game.Rivals.Nemeses;

namespace Varno.Dev.Scripts;

/// <summary>The commands that make the city's random events happen now.</summary>
static class StreetCommands
{
    [ScriptCommand("sends a nemesis after the player: melee, sniper or assault")]
    static void Nemesis(ScriptRunner _, NemesisType type) => NemesisManager.manager!.spawnNemesis(type, null);

    [ScriptCommand("waits until the latest nemesis shows its hand")]
    static void Ambush(ScriptRunner script) =>
        script.Game.RunUntil(() => NemesisManager.manager!.nemeses[^1].Require<NemesisPathing>().IsEngaging, 60);

    [ScriptCommand(
        "has an agent offer a street mission, and walks up to them; with no game running, starts one that has come far enough into the story for it"
    )]
    static void Offer(ScriptRunner script, int id)
    {
        // A null manager is taken to mean that no game is running; otherwise the story stays as it
        // is and the agent is met from there.
        if (MissionManager.manager == null)
            script.Game.StartWhereOffered(id);
        script.Game.MeetAgentFor(id);
    }
}
