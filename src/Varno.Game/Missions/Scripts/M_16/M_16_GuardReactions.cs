using Varno.Game.AI.Enforcers;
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

    // Between the fall and the death, so that a group already set on its rivals does not go looking for whoever felled
    // the guard. A bike's knock is not one of the disturbances.
    protected override void AfterHit(HitBy hit, NetId owner)
    {
        if (hit != HitBy.Bike)
            tryTriggerSequence();
        base.AfterHit(hit, owner);
    }
}
