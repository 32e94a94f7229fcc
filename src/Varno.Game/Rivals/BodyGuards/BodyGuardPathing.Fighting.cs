/*
 * Carries a guard from the first alarm to the charge and back to calm. protectFromDanger hands a
 * threat to the leader, or without one calls Engage and moveUpOnEnemy itself. A single countdown
 * routine then moves the guard from cover to cover until it can charge. The flags threatDetected,
 * knowWhereThreatIs and charging steer findPosition and Guard in the meantime, and dangerPassed
 * clears them.
 */
using Varno.Game.AI.Factions;
using Varno.Game.AI.Patrols;
using Varno.Game.Rivals.Stealth;

namespace Varno.Game.Rivals.BodyGuards;

// Raising the alarm, moving up, charging, and standing down.
public partial class BodyGuardPathing
{
    /// <summary>
    /// Can be true while knowWhereThreatIs is false, as after bodyGuardDidDie. KnowThreat sets
    /// both.
    /// </summary>
    public bool threatDetected;
    public bool knowWhereThreatIs;
    public RestrictedArea? guardingArea;

    public override bool KnowsWhereThreatIs => knowWhereThreatIs;
    public bool charging;

    // Whole seconds, the top excluded.
    public int waitBeforeMoveUpMin = 7;
    /// <summary>
    /// Doubled for the first wait: with 7 and 15 that one lasts 7 to 29 seconds, and later ones 7
    /// to 14.
    /// </summary>
    public int waitBeforeMoveUpMax = 15;

    [Transient]
    Routine? moveUpRoutine;

    /// <summary>Has the leader set the group on a threat. Without a leader, it fights alone.</summary>
    public virtual void protectFromDanger(SceneObject? threat, bool overrideReaction)
    {
        // Not IsDown: one who has only just been hit can still cry out.
        if (aggroDisabled || isRagdolling)
            return;
        Get<AgentPatrolScript>()?.isBusyDoingSomethingElse = true;
        // The leader gets each threat, even a repeated one. A guard alone ignores a new threat
        // while it has one, unless told to override. A null threat only alerts the area below.
        if (threat != null && targetsPathing != null)
            targetsPathing.protectFromDanger(threat, overrideReaction);
        else if (threat != null && !IsDown && (overrideReaction || !threatDetected))
        {
            Engage(threat);
            moveUpOnEnemy();
        }
        guardingArea.OrNull()?.SetAlerted(targetsPathing, true);
    }

    public void Engage(SceneObject threat)
    {
        ballistics.setHunting(threat);
        bodyReactions.shouldAggroOnlyWhenTargeted = false;
        ballistics.setLastSeenPosition(threat.Position);
        // Must come before TakePosition: until both flags are set, findPosition may still return a
        // place in the calm ring, or zero.
        KnowThreat();
        // Taking up the hunt has sent it straight at the threat, which is for chargers only.
        if (!charging && CanWalk)
            TakePosition();
    }

    /// <summary>Goes for one of a rival group, and knows the rest as enemies.</summary>
    public void EngageRival(SceneObject rival, IEnumerable<SceneObject> group)
    {
        // Unlike Engage, this leaves shouldAggroOnlyWhenTargeted as it is and starts no move to a
        // position.
        ballistics.setHuntingNew(rival);
        ballistics.enemies.Clear();
        ballistics.enemies.AddRange(group);
        KnowThreat();
    }

    public override void RaisedShield(SceneObject? coverZone) =>
        targetsPathing.OrNull()?.addPriorityCoverZone(coverZone, this);

    public override void DroppedShield(float speed)
    {
        agent.Speed = runSpeed = speed;
        moveUpOnEnemy();
    }

    protected override void LeftForGood() => Get<BodyGuardBehaviour>()?.setBehaviourState(GuardBehaviourState.dead);

    public void moveUpOnEnemy()
    {
        behavior.setBehaviourState(GuardBehaviourState.engagingFromCover);
        ShowFightingMood();
        // Stopping the old countdown first keeps two from running at once, so each call starts the
        // wait afresh.
        moveUpRoutine?.Stop();
        if (Object.IsActive)
            moveUpRoutine = Run(waitBeforeFowardMovement(Rng.Range(waitBeforeMoveUpMin, 2 * waitBeforeMoveUpMax)));
    }

    public void chargeEnemy()
    {
        // Set before the mood, which depends on it. It also keeps Guard from calling TakePosition,
        // which would pull the guard back out of its charge.
        charging = true;
        ballistics.engageTargettingPathing(cover.threatPosition);
        ShowFightingMood();
    }

    public void BreakOffCharge()
    {
        charging = false;
        moveUpOnEnemy();
    }

    public void ShowFightingMood()
    {
        // A charging guard has left the arc, so it shows aggression unless it carries a shield.
        bool isInArc = targetNeedsShield && !charging && index <= minimumNumberOfGuardsInShield;
        emotions.setState(inventory.isShieldAgent || isInArc ? EmotionState.protective : EmotionState.aggro);
    }

    public void dangerPassed()
    {
        // While these are set, Guard or findPosition would keep the guard out of its place in the
        // ring.
        knowWhereThreatIs = threatDetected = charging = bodyBallistics.hasBeenToldToSearchByTarget = false;
        moveUpRoutine?.Stop();
        Get<AgentPatrolScript>()?.resumePatrol();
        emotions.setChill();
        cover.comeOutOfCover();
        ballistics.enemies.Clear();
        // This is also what sends the police off over an edge.
        ballistics.setNoLongerHunting(ballistics.target, true, true);
        behavior.setBehaviourState(GuardBehaviourState.passive);
        guardingArea.OrNull()?.SetAlerted(targetsPathing, false);
        targetsPathing.OrNull()?.personalDangerPassed();
    }

    void KnowThreat()
    {
        ballistics.isSearching = runningToEdge = false;
        knowWhereThreatIs = threatDetected = true;
    }

    IEnumerator waitBeforeFowardMovement(float seconds)
    {
        // Each round ends in one of three ways: a move to nearer cover or an incomplete path means
        // another wait, a search order, being down or having no threat ends the routine, and a
        // complete path leads to the charge.
        for (; ; seconds = Rng.Range(waitBeforeMoveUpMin, waitBeforeMoveUpMax))
        {
            yield return Wait.Seconds(seconds);
            if (bodyBallistics.hasBeenToldToSearchByTarget || IsDown)
                yield break;
            if (cover.moveTowardTargetInCover())
                continue;
            if (!threatDetected || !CanWalk)
                yield break;
            // A partial path would leave the charge stranded short of the threat, so the guard
            // waits and tries again.
            if (Nav.FindPath(Position, cover.threatPosition, agent.Areas).Status == PathStatus.Complete)
                break;
        }
        cover.comeOutOfCover();
        chargeEnemy();
    }
}
