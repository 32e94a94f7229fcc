using Varno.Game.AI.Enforcers;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.BodyGuards;

/// <summary>Decides whether a bodyguard minds the player's weapon and shots, and reports its death to all who count on it.</summary>
public class BodyGuardReactions : AgentEnforcerReactions, IGunfireWitness
{
    /// <summary>It lets the player carry and fire weapons, until one of its group is hit.</summary>
    public bool shouldAggroOnlyWhenTargeted;

    /// <summary>The player whom it has let pass, and would blame.</summary>
    public SceneObject? playerFiringNearby;
    public float delayBeforeForgettingShotsNearby = 10; // seconds

    /// <summary>Killed by the player it remembered, which ends the forgetting at once.</summary>
    public bool didDieDuringCountDown;
    public int numberOfNearbyShotRoutines;

    const int MostForgettingCountdowns = 3;

    public BodyGuardPathing bodyPathing => (BodyGuardPathing)pathing;

    public void HearGunfire(Gunfire gunfire)
    {
        Component group = bodyPathing.targetsPathing != null ? bodyPathing.targetsPathing : this;
        if (Gunfire.IsOnScreen(Object) && !gunfire.AlertedTargets.Contains(group) && aggroFromPlayer(gunfire.Shooter))
            gunfire.AlertedTargets.Add(group);
    }

    /// <returns>Whether it raised the alarm.</returns>
    public virtual bool aggroFromPlayer(SceneObject playerObj)
    {
        if (playerObj.Get<PlayerMovement>() is not { isRagdolling: false })
            return false;
        bool afresh =
            ballistics.isSearching
            || (ballistics.isHunting ? ballistics.targetIsIncognito : !shouldAggroOnlyWhenTargeted);
        if (afresh || !shouldAggroOnlyWhenTargeted || bodyPathing.threatDetected)
        {
            shouldAggroOnlyWhenTargeted &= afresh;
            bodyPathing.protectFromDanger(playerObj, afresh);
            return true;
        }
        if (playerFiringNearby != playerObj)
            bodyPathing.targetsPathing.OrNull()?.setPlayerFiringNearby(playerObj);
        playerFiringNearby = playerObj;
        if (numberOfNearbyShotRoutines < MostForgettingCountdowns)
        {
            numberOfNearbyShotRoutines++;
            Run(ForgetPlayerLater());
        }
        return false;
    }

    protected override void AfterHit(HitBy hit, NetId owner) => Die(KillTypeOf(hit), owner);

    static KillObjectiveType KillTypeOf(HitBy hit) =>
        hit switch
        {
            HitBy.Bullet => KillObjectiveType.bulletKill,
            HitBy.Grenade => KillObjectiveType.explosionKill,
            _ => KillObjectiveType.meleeKill,
        };

    protected override void OnTriggerEnter(Collider other)
    {
        if (
            sync.isLocalBool
            && !ballistics.isHunting
            && ArmedPlayerOf(other).OrNull() is { } player
            && CanSee(player.Object)
        )
            aggroFromPlayer(player.Object);
    }

    // Only the last of the running countdowns forgets, so that a player who keeps firing is remembered until then.
    IEnumerator ForgetPlayerLater()
    {
        for (float left = delayBeforeForgettingShotsNearby; left > 0 && !didDieDuringCountDown; left -= Clock.Delta)
            yield return null;
        if (--numberOfNearbyShotRoutines > 0)
            yield break;
        numberOfNearbyShotRoutines = 0;
        playerFiringNearby = null;
    }

    void Die(KillObjectiveType killType, NetId killer)
    {
        if (pathing.IsReportedDead)
            return;
        if (playerFiringNearby != null && Shooters.FindArmature(killer) == PlayerMovement.current.OrNull()?.Object)
        {
            didDieDuringCountDown = true;
            bodyPathing.protectFromDanger(playerFiringNearby, false);
        }
        Get<TargetPathing>()?.ReportKill(killType, killer);
        bodyPathing.bodyGuardDidDie();
    }
}
