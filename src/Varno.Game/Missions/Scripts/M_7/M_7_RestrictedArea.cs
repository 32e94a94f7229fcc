using Varno.Game.Player.Movement;
using Varno.Game.Rivals;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Game.Missions.Scripts.M_7;

/// <summary>The temple's upper terrace. A spotted intruder brings out fresh guards, up to a limit.</summary>
public sealed class M_7_RestrictedArea : RestrictedArea
{
    public M_7_MissionActions missionActions = null!;
    public SceneObject alertedSpawner = null!;
    public Template guardTemplate = null!;
    public int maxNumberOfGuardsAllowed;
    public SceneObject guardParent = null!;

    /// <summary>The body of the leader whom the new guards join, and whose target they take.</summary>
    public SceneObject targetGuard = null!;

    bool spawnInvoked;

    public int numberOfGuardsSpawned { get; private set; }

    public override void playerSpotted(TargetPathing bossThatSpotted)
    {
        if (spawnInvoked)
            return;
        spawnInvoked = true;
        missionActions.setGuardsAlerted();
    }

    public void spawnGuardIfCan()
    {
        if (numberOfGuardsSpawned >= maxNumberOfGuardsAllowed)
            return;
        numberOfGuardsSpawned++;
        var root = guardTemplate.Instantiate(alertedSpawner.Position, Quaternion.Identity, guardParent);
        var guard = BodyGuardPathing.Of(root)!;
        (guard.shouldAddSelfToArray, guard.target, guard.guardingArea) = (true, targetGuard, this);

        // A leader who fell before the alarm has no target to pass on.
        var quarry = targetGuard.Require<BodyGuardBallistics>().target.OrNull() ?? PlayerMovement.current!.Object;
        (guard.preemptiveTargetSet, guard.preemptiveTarget) = (true, quarry);
        var weapons = guard.Require<WeaponInventory>();
        (weapons.possibleWeaponNames, weapons.shouldStartWithWeaponOut) = (
            ["enforcerPistol", "crapRifle", "sword"],
            true
        );
        missionActions.Require<MissionAgentTracker>().fillGuardArray();
        Log.Debug("InstaatNewGuard");
    }
}
