/*
 * Holds script commands that spawn enemies for the player, start a practice mission, or change the
 * enforcers already on the stage. The spawning commands build or load a template and hand it to
 * the game with a place worked out by PlayerCommands.Locate. The others search the stage when they
 * run, so enforcers spawned later are not affected.
 */
using Varno.Content.Agents;
using Varno.Dev.Playing;
using Varno.Dev.Scenes.Range;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Factions;
using Varno.Game.Characters;

namespace Varno.Dev.Scripts;

/// <summary>The commands that give the player somebody to fight.</summary>
static class AgentCommands
{
    [ScriptCommand("spawns an enforcer facing the player; WHO is a faction, RiotPolice or ResponseTeam")]
    static void Spawn(ScriptRunner script, string who, string where, string weapon = "")
    {
        // A name that parses as a faction wins; any other is loaded as a template from the agents'
        // folder, and then the weapon argument is ignored.
        var template = Enum.TryParse<Faction>(who, ignoreCase: true, out var faction)
            ? Agents.Of(faction, weapon == "" ? [] : [weapon])
            : Assets.Load<Template>($"{Agents.Folder}/{who}");
        if (template == null)
            throw new PlaytestException($"There is no enforcer called {who}");
        script.Game.Spawn(template, PlayerCommands.Locate(where));
    }

    [ScriptCommand("starts the range's own mission, which has lookouts to clear and an escorted target")]
    static void Hideout(ScriptRunner _) => RangeHideout.Start();

    [ScriptCommand("spawns an armed leader facing the player, with so many bodyguards")]
    static void Gang(ScriptRunner script, string faction, string where, int guards = 0)
    {
        // The one enforcer serves as leader and as the pattern for the guards. An unknown faction
        // throws here, before anything is spawned.
        var member = new Enforcer(Enum.Parse<Faction>(faction, ignoreCase: true));
        script.Game.Spawn(member.AsBodyGuard().Escorted(guards, member), PlayerCommands.Locate(where));
    }

    [ScriptCommand("sets every enforcer on the player")]
    static void Provoke(ScriptRunner script)
    {
        foreach (var brain in Stage.FindAll<AgentEnforcerBallistics>().Where(brain => !brain.pathing.IsDown))
            brain.setHunting(script.Game.Player.Object);
    }

    [ScriptCommand("gives the enforcers one mood icon each, in turn")]
    static void Moods(ScriptRunner script)
    {
        // Counts round four consecutive states from aggro, so the fifth icon gets the first mood
        // again.
        foreach (var (i, icon) in Stage.FindAll<EmotionalController>().Index())
            icon.setState(EmotionState.aggro + i % 4);
    }
}
