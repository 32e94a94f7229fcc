/*
 * Keeps the current target and the list of known enemies, and moves the agent between calm and
 * hunting. setHunting and setHuntingNew both go through TakeTarget, which records the target and
 * where it was, and BeginHunt, which sends the hunting status and draws the weapon.
 * setNoLongerHunting undoes this, and currentTargetDied chooses between the next enemy and the
 * end. These changes are made where the agent is local, and sync passes on the status.
 */
using Varno.Game.AI.Cover;
using Varno.Game.Characters;
using Varno.Game.Player.Movement;
using Varno.Game.Weapons;

namespace Varno.Game.AI.Enforcers;

// Whom it hunts, and how a hunt begins and ends.
public partial class AgentEnforcerBallistics
{
    public bool isHunting;
    public SceneObject? target;

    /// <summary>In the order it came to know them.</summary>
    public readonly List<SceneObject> enemies = [];
    public EnemyType enemyType;
    public Vector3 lastSeenPosition;

    /// <summary>The target has changed outfit since it was last recognised.</summary>
    public bool targetIsIncognito;

    /// <summary>
    /// Kept as a Component so that OrNull can be applied to it before Enemy reads it as an IEnemy.
    /// </summary>
    Component? enemyScript;

    public PlayerMovement? playerEnemy => enemyScript as PlayerMovement;

    bool IsUsingLoneCover => Get<LoneCover>() is { IsUsingCover: true };

    protected IEnemy? Enemy => enemyScript.OrNull() as IEnemy;

    public bool getTargetValid() => Enemy != null;

    /// <summary>
    /// False for a fallen target and also for none at all, so callers need no separate null test.
    /// </summary>
    public bool getTargetNotRagdolling() => Enemy is { IsDown: false };

    public Vector3 getTargetMoveVelocity() => Enemy?.MoveVelocity ?? Vector3.Zero;

    public void resolveScriptsFromNewTarget(SceneObject? newTarget)
    {
        // A target without an IEnemy leaves both the script and the type as they were.
        if (newTarget.OrNull()?.Get<IEnemy>() is { } enemy)
            (enemyScript, enemyType) = ((Component)enemy, enemy.EnemyType);
    }

    /// <summary>Whether it turns on whoever starts to hunt it, as a nemesis does, unless that one turns too.</summary>
    protected virtual bool HuntsItsHunters => false;

    public void tryAddEnemyToList(SceneObject enemyArm)
    {
        if (enemies.Contains(enemyArm))
            return;
        if (!isHunting)
            setHuntingNew(enemyArm);
        enemies.Add(enemyArm);
    }

    /// <summary>Sets off after a target, unless it is hunting already.</summary>
    public virtual void setHunting(SceneObject huntingTarget)
    {
        if (aggroDisabled)
            return;
        if (isHunting)
        {
            // A sighting during a hunt matters only if the target had gone unrecognised. It then
            // ends the search and remembers the present outfit.
            if (!targetIsIncognito)
                return;
            foundTarget();
            RememberOutfit(huntingTarget);
            return;
        }
        if (!sync.isLocalBool)
            return;
        // Must come before the pathing call, which walks to the lastSeenPosition that this sets.
        TakeTarget(huntingTarget);
        pathing.setNewDestination(lastSeenPosition, true);
        tryAddEnemyToList(huntingTarget);
        BeginHunt(huntingTarget);
    }

    /// <summary>Switches to a target without walking there first.</summary>
    public virtual void setHuntingNew(SceneObject huntingTarget)
    {
        if (aggroDisabled || !sync.isLocalBool)
            return;
        // Closes the old hunt first, which clears its solutions and path. The weapon is not asked
        // to be put away, since the next hunt needs it.
        if (isHunting && target != null)
            setNoLongerHunting(target, false, false);
        TakeTarget(huntingTarget);
        BeginHunt(huntingTarget);
    }

    public virtual void huntingTargetDead(SceneObject? oldTarget) => setNoLongerHunting(oldTarget, false, true);

    public virtual void setNoLongerHunting(SceneObject? oldTarget, bool putAwayWeapon, bool deAggroPrevious)
    {
        // Ignores news of someone other than the current target while that target still stands.
        // Hunting A, a call about B does nothing; once A is down, the same call ends the hunt.
        if (!sync.isLocalBool || (target != null && oldTarget != target && getTargetNotRagdolling()))
            return;
        canSeeTarget = false;
        sync.SetCalmStatus();
        isSearching = false;
        anim.setFiring(false);
        anim.setAiming(false);
        if (pathing.crouching)
            pathing.setCrouchCollider(false);
        hasFiringSolution = hasMeleeSolution = shieldAimingSet = isSlowingToAim = false;
        target = null;
        pathing.setEndHunt();
        // A shield agent puts its weapon away whatever the caller asks. Others do so only on
        // request, with the weapon out, and if they did not start with it drawn.
        if (
            inventory.isShieldAgent
            || (putAwayWeapon && weaponSwitch.IsDrawnOrDrawing && !inventory.shouldStartWithWeaponOut)
        )
            weaponSwitch.putAwayWeapon();
        if (faction.faction == Faction.Police)
            pathing.evacuateOffEdge();
        isHunting = false;
    }

    /// <summary>The first call strikes the target off the list; the next moves on to another enemy, or ends the hunt.</summary>
    public void currentTargetDied()
    {
        hasFiringSolution = hasMeleeSolution = false;
        if (!isHunting)
        {
            if (isSearching)
                searchFailed(target);
            return;
        }
        // With A and B listed and A fallen, the first call removes A and returns. The second finds
        // nothing to remove and goes on to B, if B still stands.
        if (target != null && enemies.Remove(target))
            return;
        if (FirstStandingEnemy().OrNull() is { } next)
            setHuntingNew(next);
        else
            huntingTargetDead(target);
    }

    public virtual void foundTarget()
    {
        setTargetIncognito(false);
        searchRoutine?.Stop();
    }

    public virtual void lostTarget() => setTargetIncognito(true);

    public virtual void setTargetIncognito(bool isIncog) => targetIsIncognito = isIncog;

    public virtual void setLastSeenPosition(Vector3 position) => lastSeenPosition = position;

    public virtual bool findNewTarget() => false;

    public virtual void engageTargettingPathing(Vector3 targetPos)
    {
        // Leaves the path alone while the shield movement or LoneCover is steering, as two sources
        // of destinations would pull against each other.
        if (!movingAwayFromShield && !IsUsingLoneCover)
            pathing.setNewDestination(targetPos, false);
    }

    public virtual void setHuntingStatus() => isHunting = true;

    public virtual void setCalmStatus()
    {
        isHunting = isSearching = false;
        // The next fight has to raise the weapon and wait out the aiming time again.
        StopAiming();
    }

    public virtual void targetPassedOutsideOfRange() { }

    /// <summary>An entry of <see cref="enemies"/> is a character's "Armature" or its root.</summary>
    protected static SceneObject? BodyOf(SceneObject? enemy) =>
        enemy == null ? null : enemy.Find(Shooters.Armature) ?? (enemy.Name == Shooters.Armature ? enemy : null);

    /// <summary>
    /// Takes the first in list order whose body has an IEnemy that is not down, and returns that
    /// body rather than the list entry. Null means that nobody is left to fight.
    /// </summary>
    SceneObject? FirstStandingEnemy()
    {
        foreach (var enemy in enemies)
            if (BodyOf(enemy).OrNull() is { } body && body.Get<IEnemy>() is { IsDown: false })
                return body;
        return null;
    }

    void TakeTarget(SceneObject huntingTarget)
    {
        var at = huntingTarget.Position;
        // The target may stand off the navigation mesh, so a reachable point near it is used, or
        // else the closest edge. If both fail, the old position stays.
        if (Nav.Nearest(at, 1, out var point, navAgent.Areas) || Nav.ClosestEdge(at, out point, out _, navAgent.Areas))
            setLastSeenPosition(point);
        sync.SetBeginToHunt();
        target = huntingTarget;
        resolveScriptsFromNewTarget(huntingTarget);
        setTargetIncognito(false);
    }

    void BeginHunt(SceneObject huntingTarget)
    {
        RememberOutfit(huntingTarget);
        sync.SetHuntingStatus();
        if (!weaponSwitch.IsDrawnOrDrawing)
            weaponSwitch.pullOutWeapon();
        // Tells a hunted nemesis of its hunter. A hunter that is itself one skips this, so the
        // call back into BeginHunt on the other side goes no further.
        if (!HuntsItsHunters && huntingTarget.Get<AgentEnforcerBallistics>() is { HuntsItsHunters: true } hunted)
            hunted.tryAddEnemyToList(Object);
    }
}
