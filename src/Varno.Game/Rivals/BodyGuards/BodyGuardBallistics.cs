/*
 * Turns what one bodyguard sees, loses or hears of into action by the group, mostly by way of its
 * leader. A sighting goes through setLastSeenPosition, which moves the group's cover; a death or a
 * lost quarry leads to a new target, a search or standing down. The methods extend those of the
 * base class, and where the base call stands among the other steps matters. Leader may be null, in
 * which case the guard acts alone. HoldsFire is the last check before a shot, and keeps fellows
 * out of its path.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Trackers;

namespace Varno.Game.Rivals.BodyGuards;

/// <summary>A bodyguard's brain, which shares what it sees with its leader, and so hunts, searches and gives up with its group.</summary>
public partial class BodyGuardBallistics : AgentEnforcerBallistics, IBodyWitness
{
    // Metres.
    const float ChargeEndsWithin = 10;
    /// <summary>
    /// Radius of the cast along the line of fire, and also the margin added to a running fellow's
    /// own radius.
    /// </summary>
    const float FriendClearance = 0.4f;
    const float Elbow = 1; // behind the muzzle, since a cast ignores whoever it starts inside
    const float MissCarries = 15; // past the quarry
    const float KillerSpottedWithin = 50;

    /// <summary>While it is, it neither keeps formation nor moves up.</summary>
    public bool hasBeenToldToSearchByTarget;

    /// <summary>
    /// The cast throws if this brain is paired with another kind of pathing.
    /// </summary>
    public BodyGuardPathing bodyPathing => (BodyGuardPathing)pathing;
    public TargetPathing? Leader => bodyPathing.targetsPathing;

    /// <summary>It has nobody in its sights, so that any new threat starts its group's reaction afresh.</summary>
    public bool IsLookingForAnEnemy => isSearching || !isHunting || targetIsIncognito;

    public override void setLastSeenPosition(Vector3 position)
    {
        lastSeenPosition = bodyPathing.cover.threatPosition = position;
        // A fresh sighting ends the order to search, so that the next search is announced to the
        // group again.
        hasBeenToldToSearchByTarget = false;
        Leader.OrNull()?.repositionTeamCover(position);
        // Measured to the reported position, which may differ from where the quarry is now. At
        // exactly 10 the charge goes on.
        if (bodyPathing.charging && Vector3.Distance(Position, position) < ChargeEndsWithin)
            bodyPathing.BreakOffCharge();
    }

    public override void foundTarget()
    {
        base.foundTarget();
        // The base call may end without a target, and then there is no position to share.
        if (target == null)
            return;
        setLastSeenPosition(target.Position);
        bodyPathing.knowWhereThreatIs = true;
        bodyPathing.protectFromDanger(target, true);
    }

    public override void setTargetIncognito(bool isIncog)
    {
        // Only a change is passed on to the leader. It is compared before the base call, which is
        // handed the new state.
        if (isIncog != targetIsIncognito)
            Leader.OrNull()?.setIncognito(isIncog);
        base.setTargetIncognito(isIncog);
    }

    public override void engageTargettingPathing(Vector3 targetPos)
    {
        // A guard that isn't charging keeps to its present pathing, so the base engagement is
        // skipped.
        if (!bodyPathing.charging)
            return;
        SetState(GuardBehaviourState.engagingDirectly);
        base.engageTargettingPathing(targetPos);
    }

    /// <summary>
    /// The result depends on who died. If it was the current target and a fellow, the guard starts
    /// a search. If it was another current target, the guard takes a new one or the group stands
    /// down. Someone who wasn't the target goes straight to the base handling.
    /// </summary>
    public override void huntingTargetDead(SceneObject? oldTarget)
    {
        bool foundABody = oldTarget != null && oldTarget == target && bodyPathing.IsFellow(oldTarget);
        if (oldTarget == target && !foundABody)
        {
            // With a new target found, the rest is skipped, the base call included, as that would
            // treat the hunt as over.
            if (!pathing.IsDown && findNewTarget())
                return;
            SetState(GuardBehaviourState.passive);
            if (Leader != null)
                Leader.dangerPassed();
            else
                bodyPathing.dangerPassed();
        }
        base.huntingTargetDead(oldTarget);
        aimingOverride = false;
        // Comes after the base call, so that the search isn't undone by the clean-up for a dead
        // target.
        if (foundABody)
            setSearching();
    }

    protected override void TryToUnmask()
    {
        // Goes on only if the player's last seen marker belongs to this leader's group; a marker
        // left for another group reveals nothing here.
        if (
            Leader == null
            || (PlayerReactions.current.OrNull()?.lastSeenObjectInsideOf.OrNull() as LastSeenObject).OrNull()?.observer
                != (IHuntingGroup)Leader
        )
            return;
        setTargetIncognito(false);
        Leader.setAllAgentsTargetNotIncognito();
    }

    /// <summary>
    /// Without a leader the comparison gives false, so a lone guard finds no new target this way.
    /// </summary>
    public override bool findNewTarget() => Leader.OrNull()?.findNewTargetForAlly(Object) == true;

    public override void setSearching()
    {
        SetState(GuardBehaviourState.searchingForTarget);
        // The first guard to search tells the others. One that is searching already, or was told
        // to, doesn't pass it on, which keeps the order from going round the group.
        if (!isSearching && !hasBeenToldToSearchByTarget)
            Leader.OrNull()?.setAllAgentsToSearch(Position, Object);
        hasBeenToldToSearchByTarget = true;
        base.setSearching();
    }

    public override void searchFailed(SceneObject? oldTarget)
    {
        // Leaves before the leader is told, so one guard set to search forever doesn't call off
        // the others.
        if (shouldStaySearchingForever)
            return;
        bodyPathing.dangerPassed();
        Leader.OrNull()?.setAllAgentsToStopSearch();
        if (Leader.OrNull()?.Get<ResponseTeam>() != null)
            TrackaCatCanvasController.Announce("copDropClear");
        base.searchFailed(oldTarget);
    }

    public void toldToStopSearching()
    {
        if (!isSearching)
            return;
        searchRoutine?.Stop();
        bodyPathing.dangerPassed();
        // Calls the base version, since this class's own would tell the leader to stop the search
        // once more.
        base.searchFailed(target);
    }

    public override void targetPassedOutsideOfRange()
    {
        if (faction.faction == Faction.Police)
            Leader.OrNull()?.Get<ResponseTeam>()?.addOutOfRangeGuard(pathing);
    }

    /// <summary>
    /// Only the machine that controls this guard reacts, and only if the guard is up and knows of
    /// no threat. It must face the body, unless the victim was run over.
    /// </summary>
    public void SeeBody(AgentEnforcerRagdollReactions body)
    {
        if (
            !sync.isLocalBool
            || pathing.IsDown
            || bodyPathing.threatDetected
            || !(body.runOver || IsFacing(body.Position))
        )
            return;
        if (BodyOf(body.killer).OrNull() is not { } killer || !HasLineTo(body.pathing.Object))
            return;
        // The distance is from killer to body, not to the guard. A killer 30 away and in plain
        // view is confronted; one at 50 or more, or hidden, leads to a search.
        if (Vector3.Distance(killer.Position, body.Position) < KillerSpottedWithin && HasLineTo(killer))
            bodyPathing.protectFromDanger(killer, false);
        else
            setSearching();
    }

    // Guards in formation keep crossing each other's line of fire, and their target's, and a miss flies on past the
    // quarry towards whoever closes in from the far side.
    protected override bool HoldsFire(Vector3 direction)
    {
        if (base.HoldsFire(direction))
            return true;
        // Without a muzzle or a target there is no line to check, so this doesn't hold the shot
        // back.
        if (firingNub == null || target == null)
            return false;
        var muzzle = firingNub.Position;
        // With the quarry 20 away, the line is checked for 35.
        float reach = Vector3.Distance(muzzle, target.Position) + MissCarries;
        using var hits = Scratch<Hit>.Rent();
        var friends = Layer.BodyGuard | Layer.TargetAgent;
        // Starts 1 behind the muzzle and runs 1 longer, so it still ends at the same point.
        Cast.SphereAll(muzzle - direction * Elbow, FriendClearance, direction, hits.List, reach + Elbow, friends);
        foreach (var hit in hits.List)
            if (IsInTheWay(hit.Object))
                return true;
        return FellowWillCross(muzzle, direction, reach);
    }

    /// <summary>
    /// The guard's own body is left out, as the cast begins behind the muzzle and may touch it.
    /// </summary>
    bool IsInTheWay(SceneObject body) => body != Object && (body == bodyPathing.target || bodyPathing.IsFellow(body));

    // A shot is slow enough to dodge, so a fellow running across the line can meet it on the way.
    bool FellowWillCross(Vector3 muzzle, Vector3 direction, float reach)
    {
        if (Leader == null || ignoreFactions)
            return false;
        float shotSpeed = Weapon.weaponPower * Clock.FixedDelta;
        foreach (var fellow in Leader.guardScripts)
        {
            if (fellow == null || fellow == bodyPathing || fellow.IsDown)
                continue;
            float along = Vector3.Dot(fellow.Position - muzzle, direction);
            // Skips fellows level with or behind the muzzle, and those beyond the shot's reach.
            if (along <= 0 || along > reach)
                continue;
            // Where the fellow will be, seen from the muzzle, when the shot gets that far. At 20
            // along the line and a shot speed of 40, that is half a second, in which a run at 4
            // covers 2.
            var then = fellow.Position + fellow.agent.Velocity * (along / shotSpeed) - muzzle;
            var offLine = then - direction * Vector3.Dot(then, direction);
            // Taking away the part along the line leaves the sideways offset. Height is dropped,
            // so a fellow above or below the line still counts. With a body radius of 0.3,
            // anything nearer than 0.7 holds fire.
            if (offLine.WithY(0).Length() < FriendClearance + fellow.thisCollider.Radius)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Only world colliders and low walls are in the mask given here.
    /// </summary>
    bool HasLineTo(SceneObject character) => bodyPathing.HasLineTo(character, worldColliderAndLowWallLayerMask);

    void SetState(GuardBehaviourState state) => bodyPathing.behavior.setBehaviourState(state);
}
