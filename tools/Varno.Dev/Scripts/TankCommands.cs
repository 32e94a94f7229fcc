/*
 * Spawns tanks on the network server and, if asked, sets them on the player. Both commands share
 * Spawn, which returns the root object, while the ballistics component is looked up on a named
 * part of it.
 */
using Varno.Content.Machines;
using Varno.Game.Rivals.Tanks;

namespace Varno.Dev.Scripts;

/// <summary>The commands that bring out the walking machines.</summary>
static class TankCommands
{
    [ScriptCommand("spawns a spider tank facing the player; with AWAKE yes it engages him at once")]
    static void SpiderTank(ScriptRunner script, string where, string awake = "no")
    {
        var tank = Spawn(Content.Machines.SpiderTank.Template, script, where).At(TankBallistics.BodyName);
        if (awake == "yes")
            tank.Require<TankBallistics>().setAggroOnTarget(script.Game.Player.Object);
    }

    [ScriptCommand(
        "spawns a mini tank facing the player; with AWAKE yes it engages him, with ally it is his companion"
    )]
    static void MiniTank(ScriptRunner script, string where, string awake = "no")
    {
        // Only ally changes the template; yes and no share the standing one, and yes alone gives
        // it a target.
        var template = awake == "ally" ? MiniTanks.Ally : MiniTanks.Standing;
        var tank = Spawn(template, script, where).At(Game.Weapons.Shooters.Armature).Require<MiniTankBallistics>();
        if (awake == "yes")
            tank.setAggroOnTarget(script.Game.Player.Object, forceNewTarget: true);
    }

    static SceneObject Spawn(Template template, ScriptRunner script, string where)
    {
        var at = PlayerCommands.Locate(where);
        // The direction is flattened so that a player standing higher or lower doesn't tilt the
        // tank.
        var facing = Quaternion.Look((script.Game.Player.Position - at).Flat);
        var root = template.Instantiate(at, facing);
        NetServer.Spawn(root);
        return root;
    }
}
