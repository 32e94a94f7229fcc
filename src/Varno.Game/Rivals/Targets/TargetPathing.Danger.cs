using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Patrols;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Tanks;

namespace Varno.Game.Rivals.Targets;

// Turning a threat into orders for the whole group, and calming down again.
public partial class TargetPathing
{
    // Metres a second.
    const float AlarmSpeed = 6;
    const float CalmSpeed = 2.5f;

    public bool shouldIgnoreAggro;
    public List<SceneObject> armaturesToTreatAsAllies = [];
    public bool reactingToDanger;

    /// <summary>To a threat known only by its place. It never gets over that.</summary>
    public bool reactingToPotentialDanger;
    public float minTargetDecisionTime = 4; // seconds
    public float maxTargetDecisionTime = 15;

    /// <summary>Called whenever an armed leader turns its group on the player.</summary>
    public Action? protectFromPlayerEvent;

    [Transient]
    Routine? reactionLoop;

    bool IsAlarmed => reactingToDanger || reactingToGangThreat;

    public override void HearGunfire(Gunfire gunfire)
    {
        if (!hasOtherPathing && Gunfire.IsOnScreen(Object))
            protectFromDanger(gunfire.Shooter, false);
    }

    public void HearAgentFire(AgentEnforcerBallistics shooter)
    {
        bool isFriend =
            shooter.pathing is BodyGuardPathing guard
            && (
                guard.target == Object
                || (!shooter.ignoreFactions && guard.faction.faction == faction.OrNull()?.faction)
            );
        if (!isFriend)
            protectFromDanger(shooter.Object, true);
    }

    /// <summary>Sets the group on a threat. If it is fighting already, this only counts as a sighting unless it overrides.</summary>
    public virtual void protectFromDanger(SceneObject threat, bool overrideReaction)
    {
        if (shouldIgnoreAggro || armaturesToTreatAsAllies.Contains(threat))
            return;
        SeeThreatAt(threat.Position);
        if (reactingToDanger && !overrideReaction)
            return;
        if (hasOtherPathing && threat.Has<PlayerMovement>())
        {
            PlayerAggroManager.manager.OrNull()?.setTargetAggroOnPlayer(this);
            enemyIsPlayer = true;
            protectFromPlayerEvent?.Invoke();
        }
        guardPost.OrNull()?.aggroTriggered();
        myGang.OrNull()?.setSimpleMode(false);
        myGang.OrNull()?.isAggroed = true;
        reactingToDanger = true;
        sortExistingBodyGuardsByDistanceToThreat();
        CloseRanks();
        LivingGuards.ForEach(guard => guard.Engage(threat));
        foreach (var drone in Drones)
            drone.SetTargetFound(false);
        foreach (var logicMini in logicMiniArray)
            logicMini.OrNull()?.Get<MiniTankBallistics>()?.setAggroOnTarget(threat, overrideReaction);
        BeginFight();
    }

    public void protectFromDangerLocation(Vector3 threatPos)
    {
        (cover.threatPosition, reactingToPotentialDanger, agent.Speed) = (threatPos, true, AlarmSpeed);
        sortExistingBodyGuardsByDistanceToThreat();
        setNeedsShield(true);
        foreach (var guard in LivingGuards)
        {
            guard.threatDetected = true;
            if (!personalGuards.Contains(guard))
                guard.ballistics.setSearching();
        }
        findNextSafeCover();
        activateAggroBodyguards();
    }

    /// <summary>Ends the danger for the whole group.</summary>
    public void dangerPassed()
    {
        LeaveTheHunt();
        if (!IsAlarmed)
            return;
        CalmDown(CalmSpeed);
        if (Object.Has<ResponseTeam>())
            LetPlayerEvade();
        LivingGuards.ForEach(guard => guard.dangerPassed());
    }

    /// <summary>A guard has stood down; the danger is over once they all have.</summary>
    public void personalDangerPassed()
    {
        var living = LivingGuards;
        if (!IsAlarmed || !living.TrueForAll(guard => guard.behavior.IsOutOfTheFight))
            return;
        CalmDown(runSpeed);
        Ghosts.OrNull()?.playerEscapedFromObject(this);
        // Police who have all given up the search have lost the player; a team that is all dead is replaced instead.
        if (living.Count > 0 && Object.Has<ResponseTeam>())
            LetPlayerEvade();
    }

    public void activateAggroBodyguards() => LivingGuards.ForEach(guard => guard.moveUpOnEnemy());

    public void setNeedsShield(bool needsShield) =>
        personalGuards.ForEach(guard => guard.targetNeedsShield = needsShield);

    /// <summary>The nearest get the lowest ranks, and with them the places in the shield arc.</summary>
    public void sortExistingBodyGuardsByDistanceToThreat()
    {
        foreach (var guard in personalGuards.Where(guard => guard != null))
            (guard.cover.threatPosition, guard.threatDetected) = (cover.threatPosition, true);
        RankFrom(cover.threatPosition);
    }

    public void sortExistingBodyGuardsByDistanceToTarget() => RankFrom(Position);

    /// <returns>False for an armed leader, who finds cover as a guard does.</returns>
    public bool findNextSafeCover()
    {
        if (hasOtherPathing || IsDead)
            return false;
        cover.checkIfCoverStillWorks();
        cover.findClosestCover(cover.codeDefinedCoverUseRadius);
        return true;
    }

    void CloseRanks()
    {
        Get<AgentPatrolScript>()?.isBusyDoingSomethingElse = true;
        agent.Speed = AlarmSpeed;
        setNeedsShield(true);
    }

    void BeginFight()
    {
        findNextSafeCover();
        StartCoolDown();
        activateAggroBodyguards();
        reactionLoop?.Stop();
        if (Object.IsActive)
            reactionLoop = Run(waitBeforeNextReaction());
    }

    IEnumerator waitBeforeNextReaction()
    {
        do
        {
            sortExistingBodyGuardsByDistanceToTarget();
            yield return Wait.Seconds(Rng.Range(minTargetDecisionTime, maxTargetDecisionTime));
        } while (findNextSafeCover());
    }

    void RankFrom(Vector3 point)
    {
        int rank = 0;
        foreach (
            var guard in personalGuards
                .Where(guard => guard != null)
                .OrderBy(guard => Vector3.Distance(guard.Position, point))
        )
            guard.index = ++rank;
    }

    void CalmDown(float speed)
    {
        reactionLoop?.Stop();
        Get<AgentPatrolScript>()?.resumePatrol();
        reactingToGangThreat = reactingToDanger = isPanicked = false;
        cover.threatPosition = Vector3.Zero;
        cover.comeOutOfCover();
        agent.Speed = speed;
        foreach (var drone in Drones)
            drone.endActivity();
    }
}
