using Varno.Game.Characters;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Movement;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;

namespace Varno.Game.AI.Enforcers;

// The slow tick: whether it sees its target, and where to shoot if it does.
public partial class AgentEnforcerBallistics
{
    const float EyeShare = 0.75f; // of a character's height
    const float AimShare = 2.2f / 3;
    const float OtherEnemyAimShare = 2f / 3;
    const float CloseRange = 10;
    const float AtLastSeenWithin = 3;
    const float LeadClearance = 0.15f;
    const float BelowGround = 0.35f;

    public float autoSpottingRange = 8;
    public float timeBetweenChecksForOtherEnemies = 1; // seconds

    public bool canSeeTarget;
    public bool hasFiringSolution;
    public bool hasMeleeSolution;
    public bool isSlowingToAim;
    public Vector3 preNormalizedCachedFiringDirection;
    public Vector3 targetPositionAtLastSolution;

    float timeAtLastCheckForOtherEnemies;

    protected Vector3 Eye => Position + Vector3.Up * (pathing.PostureHeight * EyeShare);

    /// <summary>Where its line of fire to a target starts.</summary>
    protected virtual Vector3 ShootingPoint => Eye;

    /// <summary>The share of a target's height that its shots aim at.</summary>
    protected virtual float ShotAimShare => AimShare;

    /// <summary>The share of a target's height that its blade reaches for.</summary>
    protected virtual float StrikeAimShare => AimShare;

    /// <summary>With a weapon aimed at the ground, the share of a target's height by which a shot goes lower.</summary>
    protected virtual float GroundAimShare => AimShare;

    /// <summary>What the lead of a shot must pass clear of, or it is fired straight at the target.</summary>
    protected virtual LayerMask LeadMask => enforcerFiringLayerMask;
    bool HuntsPlayer => enemyType == EnemyType.player;

    bool MayThink =>
        (!GamePauseController.paused || GamePauseController.controller.OrNull()?.busyInSlowDown == true)
        && Object.IsActive
        && !(isSimple || isDisabled || aggroDisabled || navAgent.IsOnLink)
        && (sync.isLocalBool || !pathing.isNetworked);

    public virtual void ballisticsUpdate(float dt)
    {
        if (!MayThink)
            return;
        if (target == null || pathing.IsDown)
        {
            if (isHunting)
                setNoLongerHunting(target, true, true);
        }
        else if (Enemy is not { } enemy)
            SpotPlayerCloseBy();
        else if (enemy.IsDown)
            currentTargetDied();
        else
            Look(target, enemy);
    }

    /// <returns>Whether it turned to another enemy.</returns>
    public bool tryCheckForOtherEnemies(Vector3 eye)
    {
        if (Clock.Time - timeAtLastCheckForOtherEnemies <= timeBetweenChecksForOtherEnemies)
            return false;
        timeAtLastCheckForOtherEnemies = Clock.Time;
        foreach (var enemy in enemies)
        {
            if (
                BodyOf(enemy).OrNull() is not { } body
                || body == target
                || body.Get<IEnemy>() is not { } other
                || !SeesAnother(body, other, eye)
            )
                continue;
            setHuntingNew(body);
            return true;
        }
        return false;
    }

    /// <summary>Whether another of its enemies is in its line of fire.</summary>
    protected virtual bool SeesAnother(SceneObject body, IEnemy other, Vector3 eye)
    {
        var chest = body.Position + Vector3.Up * (other.Height * OtherEnemyAimShare);
        return Cast.Line(eye, chest, out var hit, enforcerFiringLayerMask) && hit.Object == body;
    }

    public void setLastSeenPositionTakingNavMeshIntoAccount(Vector3 pos)
    {
        if (!Nav.Nearest(pos, 1, out var point, navAgent.Areas) && !Nav.ClosestEdge(pos, out point, out _))
            point = Cast.Ray(pos, Vector3.Down, out var ground, mask: worldColliderAndLowWallLayerMask)
                ? ground.Point
                : pos;
        setLastSeenPosition(point);
    }

    void Look(SceneObject quarry, IEnemy enemy)
    {
        if (DistanceTo(quarry.Position) > outOfRangeThreshold)
            targetPassedOutsideOfRange();
        if (!isHunting || !hasWeaponOut || Weapon.weaponClass == WeaponType.unarmed)
            return;
        if (firingNub == null)
            firingNub = weaponSwitch.currentWeaponObject.OrNull()?.firingNub;
        if (Weapon.weaponClass == WeaponType.melee)
            LookForStrike(quarry, quarry.Position + Vector3.Up * (enemy.Height * StrikeAimShare));
        else
            LookForShot(quarry, ShotAimPointOn(quarry, enemy));
    }

    static Vector3 AimPointOn(SceneObject quarry, IEnemy enemy) =>
        quarry.Position + Vector3.Up * (enemy.Height * AimShare);

    protected Vector3 ShotAimPointOn(SceneObject quarry, IEnemy enemy) =>
        quarry.Position + Vector3.Up * (enemy.Height * ShotAimShare);

    /// <summary>What its line of fire meets: whether that leaves a shot, and whether it is the target itself.</summary>
    protected readonly record struct Sight(bool IsClear, bool IsInView, float Distance);

    /// <summary>Null when the line of fire meets nothing, not even the target.</summary>
    protected virtual Sight? SightOf(SceneObject quarry, Vector3 aimPoint) =>
        Cast.Line(ShootingPoint, aimPoint, out var hit, enforcerFiringLayerMask)
            ? new Sight(IsClearShot(hit.Collider), hit.Object == quarry, hit.Distance)
            : null;

    void LookForShot(SceneObject quarry, Vector3 aimPoint)
    {
        if (SightOf(quarry, aimPoint) is not { } sight)
        {
            SearchIfAtLastSeen();
            return;
        }
        if (targetIsIncognito && sight.IsInView)
            TryToUnmask();
        if (!targetIsIncognito && sight.IsClear)
        {
            SlowIfClose(sight.Distance);
            Chase(quarry);
            canSeeTarget = true;
            Solve(quarry, aimPoint);
        }
        else
        {
            canSeeTarget = false;
            SlowIfClose(float.PositiveInfinity);
            StopAiming();
            anim.setFiring(false);
            LowerWeapon();
            LoseSight(quarry);
        }
        TryToRecognise(quarry, sight.IsInView);
    }

    /// <summary>A player in disguise is in plain view. Standing where a group last saw them gives them away.</summary>
    protected virtual void TryToUnmask() { }

    /// <summary>It is glad to hit a foe who stands in the way, or that foe's shield.</summary>
    bool IsClearShot(Collider inTheWay)
    {
        if (inTheWay.Object == target)
            return true;
        if (inTheWay.HasTag(Tag.Shield))
            return IsFoe(inTheWay.GetInParents<FactionDetails>());
        return inTheWay.HasTag(Tag.AIEnforcer) && IsFoe(inTheWay.Get<FactionDetails>());
    }

    bool IsFoe(FactionDetails? other) => ignoreFactions || other == null || other.faction != faction.faction;

    void SlowIfClose(float distance)
    {
        if (isSlowingToAim ? distance <= CloseRange : distance >= CloseRange)
            return;
        isSlowingToAim = !isSlowingToAim;
        if (isSlowingToAim)
            sync.SetSlowToAim();
        else
            sync.SetBeginToHunt();
    }

    void Chase(SceneObject quarry)
    {
        if (HuntsPlayer)
            setLastSeenPositionTakingNavMeshIntoAccount(quarry.Position);
        isSearching = false;
        engageTargettingPathing(lastSeenPosition);
    }

    /// <summary>Leads the target, unless something stands in the way of that.</summary>
    void Solve(SceneObject quarry, Vector3 aimPoint)
    {
        var eye = ShootingPoint;
        float shotSpeed = Weapon.weaponPower * Clock.FixedDelta;
        var aim =
            StaticMethods.FirstOrderIntercept(eye, Vector3.Zero, shotSpeed, aimPoint, getTargetMoveVelocity()) - eye;
        if (Cast.Sphere(eye, LeadClearance, aim, out var hit, aim.Length(), LeadMask) && hit.Object != quarry)
            aim = aimPoint - eye;
        aim += Rng.InsideUnitSphere() * accuracyOffsetMax;
        if (Weapon.shouldAimAtGround)
            aim.Y -= Enemy!.Height * GroundAimShare + BelowGround;
        preNormalizedCachedFiringDirection = aim;
        targetPositionAtLastSolution = quarry.Position;
        hasFiringSolution = true;
    }

    void LoseSight(SceneObject quarry)
    {
        hasFiringSolution = hasMeleeSolution = false;
        if (HuntsPlayer && shouldAlwaysKnowPlayerPosition)
            setLastSeenPositionTakingNavMeshIntoAccount(quarry.Position);
        tryCheckForOtherEnemies(Eye);
        if (target != quarry || !HuntsPlayer || shouldAlwaysKnowPlayerPosition)
            return;
        if (enemies.Count <= 1)
            SearchIfAtLastSeen();
        LoseIfDisguised(quarry);
    }

    void SearchIfAtLastSeen()
    {
        if (
            HuntsPlayer
            && !shouldAlwaysKnowPlayerPosition
            && !isSearching
            && DistanceTo(lastSeenPosition) < AtLastSeenWithin
        )
            sync.SetSearching();
    }

    void LowerWeapon()
    {
        anim.setAiming(aimingOverride);
        if (pathing.crouching)
            pathing.setCrouchCollider(!aimingOverride);
        shieldAimingSet = aimingOverride;
    }

    void SpotPlayerCloseBy()
    {
        if (
            !isSearching
            || PlayerMovement.current.OrNull() is not { } player
            || DistanceTo(player.Position) >= autoSpottingRange
        )
            return;
        setHunting(player.Object);
        foundTarget();
    }
}
