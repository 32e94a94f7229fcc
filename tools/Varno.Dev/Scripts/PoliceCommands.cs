/*
 * Sets a drone, a spotting cone, a last-seen ghost or a turret on the player. Each command takes
 * the running script first and fills its other parameters from the script's words, then reaches
 * live objects through Stage or a static controller. None of them runs the game forward, so later
 * commands must let time pass for the effect to play out.
 */
using Varno.Content.Police;
using Varno.Content.Tactics;
using Varno.Game.AI.Enforcers;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Stealth;

namespace Varno.Dev.Scripts;

/// <summary>The commands that show what guards use to find the player.</summary>
static class PoliceCommands
{
    [ScriptCommand(
        "drops a search drone that looks for the player; with FOR leader, one that waits by the nearest enforcer"
    )]
    static void DropDrone(ScriptRunner script, Vector3 where, string @for = "player")
    {
        var drone = Drone.Template.Instantiate(where, Quaternion.Identity).Require<SearchDrone>();
        if (@for == "leader")
        {
            // With no enforcer on the stage the owner stays null, and the drone is dropped all the
            // same.
            drone.ownerLeader = Stage
                .FindAll<AgentEnforcerPathing>()
                .MinBy(enforcer => Vector3.Distance(enforcer.Position, where))
                .OrNull()
                ?.Object;
            return;
        }
        drone.searchTarget = script.Game.Player.Object;
        drone.setSearching();
    }

    [ScriptCommand("has the nearest bodyguard start to spot the player")]
    static void Spot(ScriptRunner script)
    {
        var player = script.Game.Player.Object;
        var cone = StealthMarkers.Cone().Instantiate().Require<SpottingCone>();
        // Nearest is measured from the player, since the command takes no place of its own.
        cone.guardPathing = Stage
            .FindAll<BodyGuardPathing>()
            .MinBy(guard => Vector3.Distance(guard.Position, player.Position));
        cone.intruderObject = player;
        cone.setCanSee(true);
    }

    [ScriptCommand("leaves a ghost where the player was last seen")]
    static void Ghost(ScriptRunner script, Vector3 where) =>
        LastSeenController.controller!.playerHiddenFromObject(null, where);

    [ScriptCommand("opens the turret against the player")]
    static void OpenTurret(ScriptRunner script) => Stage.Find<TurretAgent>()!.setTarget(script.Game.Player.Object);
}
