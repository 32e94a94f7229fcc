using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Gangs;

namespace Varno.Game.Missions.Scripts.M_16;

/// <summary>
/// A guard of one of the two gangs. The first thing that would turn its group on the player turns both gangs on each
/// other instead: a hit, being noticed, or a grenade to dodge.
/// </summary>
public sealed class M_16_GuardReactions : BodyGuardReactions
{
    const int Spook = 0;

    public bool hasTriggeredSequence;
    public SceneObject myGang = null!;
    public SceneObject enemyGang = null!;
    public M_16_MissionActions mission = null!;

    /// <returns>Whether the gangs were set on each other now.</returns>
    public bool tryTriggerSequence()
    {
        if (hasTriggeredSequence)
            return false;
        var (own, rival) = (myGang.Require<GangGroup>(), enemyGang.Require<GangGroup>());
        own.gangLeaderPathing.protectGangFromGang(myGang, enemyGang);
        rival.gangLeaderPathing.protectGangFromGang(enemyGang, myGang);
        foreach (var guard in bodyPathing.targetsPathing.OrNull()?.guardScripts ?? [])
            guard.OrNull()?.Get<M_16_GuardReactions>()?.hasTriggeredSequence = true;
        hasTriggeredSequence = true;
        if (!mission.spooked)
        {
            mission.tryToCompleteObjective(Spook);
            mission.spooked = true;
        }
        return true;
    }

    public override bool aggroFromPlayer(SceneObject playerObj) =>
        tryTriggerSequence() || base.aggroFromPlayer(playerObj);

    // The guard's own death follows its fall, and the nudge comes after both.
    public override void hitByBullet(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        bool fromExtraTrigger
    )
    {
        base.hitByBullet(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId, fromExtraTrigger);
        tryTriggerSequence();
    }

    public override void hitByGrenade(Vector3 forceVec, NetId grenadeOwnerId)
    {
        base.hitByGrenade(forceVec, grenadeOwnerId);
        tryTriggerSequence();
    }

    public override void hitByMelee(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        base.hitByMelee(collisionPoint, forceVec, meleeOwnerId);
        tryTriggerSequence();
    }
}
