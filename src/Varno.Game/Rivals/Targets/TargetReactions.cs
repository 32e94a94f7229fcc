/*
 * Turns hits on a target into a death that its mission hears of, and a player's approach into an
 * alarm. The four ragdoll overrides hand their base fall to Die as a delegate, along with the kind
 * of kill and the killer's id; a bike counts as a melee kill. Die runs that fall, then has
 * TargetPathing hide the skull and report the kill. OnTriggerEnter deals with the panic bubble and
 * passes the player to the same TargetPathing.
 */
using Varno.Game.Crowd.Civilians;

namespace Varno.Game.Rivals.Targets;

/// <summary>An unarmed target dies of any hit, which its mission hears of. A weapon drawn in front of it alarms its guards.</summary>
public class TargetReactions : AgentReactions
{
    const float AlarmedWithin = 90; // degrees to either side

    public TargetPathing targetPathing { get; private set; } = null!;

    public override void meleeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId) =>
        Die(
            () => base.meleeRagdollAgent(collisionPoint, forceVec, meleeOwnerId),
            KillObjectiveType.meleeKill,
            meleeOwnerId
        );

    public override void bikeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId bikeOwnerId) =>
        Die(
            () => base.bikeRagdollAgent(collisionPoint, forceVec, bikeOwnerId),
            KillObjectiveType.meleeKill,
            bikeOwnerId
        );

    public override void grenadeRagdollAgent(Vector3 forceVec, NetId grenadeOwnerId) =>
        Die(() => base.grenadeRagdollAgent(forceVec, grenadeOwnerId), KillObjectiveType.explosionKill, grenadeOwnerId);

    public override void bulletRagdollAgent(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId
    ) =>
        Die(
            () => base.bulletRagdollAgent(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId),
            KillObjectiveType.bulletKill,
            bulletOwnerId
        );

    public void trySwitchOffSkull() => targetPathing.ShowSkull(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        targetPathing = Require<TargetPathing>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != PanicBubbleName || other.Object.Parent.OrNull() is not { } player)
            return;
        // The angle runs from 0 straight ahead to 180 right behind, so under 90 means the front
        // half: a player at 60 degrees raises the alarm, one at 120 does not.
        if (Vector3.Angle(Object.Forward, player.Position - Position) < AlarmedWithin)
            targetPathing.protectFromDanger(player, true);
    }

    void Die(Action fall, KillObjectiveType killType, NetId killer)
    {
        // Read before the fall, which may itself put the target down; a further hit on a body
        // still moves it but reports no second kill.
        bool wasDown = IsDown;
        fall();
        if (wasDown)
            return;
        trySwitchOffSkull();
        targetPathing.ReportKill(killType, killer);
    }
}
