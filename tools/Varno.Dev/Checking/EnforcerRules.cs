/*
 * Checks that enforcers have the settings, tag, layer and weapons they need, and that scenes with
 * a level or scheduled AI hold a single update manager. The first rule reads the components, the
 * second counts them through each scene's root templates.
 */
using Varno.Content.Weapons;
using Varno.Game;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Scheduling;
using Varno.Game.Weapons;
using Varno.Game.World.Levels;

namespace Varno.Dev.Checking;

static class EnforcerRules
{
    /// <summary>
    /// The name must match exactly; an unknown name and a beam weapon both give false.
    /// </summary>
    public static bool CanUse(string name) =>
        Arsenal.Weapons.Any(weapon => weapon.weaponName == name && !weapon.isBeamWeapon);

    [CheckRule]
    static void EnforcersCanSeeMoveAndShoot(Inspection inspection)
    {
        foreach (var brain in inspection.All<AgentEnforcerBallistics>())
        {
            inspection.Require(brain.angleOfVision > 0, brain, "is blind: set its angleOfVision");
            // A missing AgentEnforcerPathing fails as well, since null compared with 0 is false.
            inspection.Require(
                brain.Get<AgentEnforcerPathing>()?.slowAimSpeed > 0,
                brain,
                "freezes near its target: set its slowAimSpeed"
            );
            // The layer is tested against the mask the enforcers' own code holds, so a change to
            // that mask changes this rule with it.
            inspection.Require(
                brain.HasTag(Tag.AIEnforcer)
                    && AgentEnforcerBallistics.enforcerFiringLayerMask.Contains(brain.Object.Layer),
                brain,
                "cannot be seen by other enforcers: tag it AIEnforcer, on the layer BodyGuard or TargetAgent"
            );
            foreach (string name in brain.Get<WeaponInventory>()?.possibleWeaponNames ?? [])
                inspection.Require(CanUse(name), brain, $"cannot use a weapon called {name}");
        }
    }

    [CheckRule]
    static void EveryLevelHasOneScheduler(Inspection inspection)
    {
        // A scene with neither component needs no manager. Otherwise none and two are both wrong.
        foreach (var (name, roots) in inspection.Scenes)
            if (Count<Level>(roots) + Count<AIUpdateable>(roots) > 0)
                inspection.Require(Count<AIUpdateManager>(roots) == 1, name, "needs exactly one AIUpdateManager");

        static int Count<T>(List<Template> roots)
            where T : Component => roots.Sum(root => root.GetAllInChildren<T>(includeInactive: true).Count);
    }
}
