using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Movement;

namespace Varno.Game.Rivals.Nemeses;

/// <summary>
/// A nemesis's brain: an enforcer's, but quicker, never fooled by a disguise and never at a loss for where its target
/// is. It leaves the walking to the <see cref="NemesisPathing"/>.
/// </summary>
public class NemesisBallistics : AgentEnforcerBallistics
{
    const float Range = 170;
    const float ShootingHeight = 2.1f; // metres above its feet, whatever its stance

    protected override bool HuntsItsHunters => true;
    const float SightRadius = 0.1f;
    const float MissHeight = 4.5f; // metres above the target's feet: over the tallest head, under most eaves

    /// <summary>Rounds in a row into the cover before its target, after which it goes where it has a clear line.</summary>
    const int RoundsShortBeforeMoving = 3;

    /// <summary>Turns to another enemy in view once it has fired more shots than the threshold at one.</summary>
    public bool shouldSwitchTargets;
    public int targetSwitchThreshold = 1;
    public int currentTargetSwitchIndex;

    /// <summary>Its shots go over its target's head, as a partner's do who is only keeping it down.</summary>
    public bool alwaysMiss;

    public new NemesisPathing pathing => (NemesisPathing)base.pathing;

    int roundsShort;

    public bool IsAfterThePlayer => target != null && target == PlayerMovement.current.OrNull()?.Object;

    protected override float StrikeRange => 3;
    protected override float SwipeRadius => 0.7f;
    protected override float StrikeAimShare => 2f / 3;
    protected override float GroundAimShare => 2f / 3;
    protected override float ThrowWindUp => 0.3f;
    protected override Vector3 ShootingPoint => Position + Vector3.Up * ShootingHeight;
    protected override float ShotAimShare => 2.8f / 3;

    protected override LayerMask LeadMask => worldColliderAndLowWallLayerMask;

    /// <summary>A low wall does not hide a target from it, though it does spoil the lead of a shot.</summary>
    protected override Sight? SightOf(SceneObject quarry, Vector3 aimPoint)
    {
        var line = aimPoint - ShootingPoint;
        bool isClear = !Cast.Sphere(ShootingPoint, SightRadius, line, out _, line.Length(), worldColliderLayerMask);
        return new Sight(isClear, isClear, line.Length());
    }

    public override void ballisticsStart()
    {
        base.ballisticsStart();
        (maximumEngagementRange, hasGrenades) = (Range, grenadeAmmo > 0);
    }

    public override void ballisticsUpdate(float dt)
    {
        if (pathing.currentBehaviour == NemesisBehaviour.stealth && !pathing.IsDown)
            return;
        if (shouldSwitchTargets && currentTargetSwitchIndex > targetSwitchThreshold)
        {
            SwitchTargets();
            return;
        }
        // Missions write the target directly.
        resolveScriptsFromNewTarget(target);
        if (target != null)
            lastSeenPosition = target.Position;
        base.ballisticsUpdate(dt);
    }

    /// <summary>One who is up, with no wall or low wall between its head and the other's chest.</summary>
    protected override bool SeesAnother(SceneObject body, IEnemy other, Vector3 eye) =>
        !other.IsDown
        && StaticMethods.calculateVisibilityFromTransformToAnother(Object, body, worldColliderAndLowWallLayerMask);

    /// <summary>With nobody else in view, it lowers its weapon for a moment and takes aim at the same one afresh.</summary>
    void SwitchTargets()
    {
        (currentTargetSwitchIndex, canSeeTarget) = (0, false);
        if (tryCheckForOtherEnemies(Eye))
            return;
        StopAiming();
        anim.setFiring(false);
        anim.setAiming(aimingOverride);
    }

    public override void setHunting(SceneObject huntingTarget)
    {
        if (!isHunting)
            setHuntingNew(huntingTarget);
    }

    public override void setHuntingNew(SceneObject huntingTarget)
    {
        roundsShort = 0;
        base.setHuntingNew(huntingTarget);
        if (!isHunting)
            return;
        if (pathing.IsLurking)
            pathing.setBehaviour(NemesisBehaviour.engaging);
        if (pathing.IsLurking)
            pathing.endHunt();
        else
            pathing.SetAggro(IsAfterThePlayer);
    }

    /// <summary>A nemesis never puts its weapon away.</summary>
    public override void setNoLongerHunting(SceneObject? oldTarget, bool putAwayWeapon, bool deAggroPrevious)
    {
        base.setNoLongerHunting(oldTarget, false, deAggroPrevious);
        if (!isHunting && deAggroPrevious)
            pathing.SetAggro(false);
    }

    public override void engageTargettingPathing(Vector3 targetPos) { }

    public override void fireWeapon(Vector3 firingDirection)
    {
        if (alwaysMiss)
            firingDirection = Wide(firingDirection);
        else
            NoteWhereItGoes(firingDirection);
        base.fireWeapon(firingDirection);
        if (shouldSwitchTargets)
            currentTargetSwitchIndex++;
    }

    /// <summary>
    /// Whether a round fired with its feet at a spot would come as far as its target with no wall or low wall in the
    /// way, from its weapon's muzzle as well as from the height it sights from.
    /// </summary>
    public bool HasClearLineFrom(Vector3 feet)
    {
        if (target == null || Enemy is not { } enemy)
            return false;
        var eye = feet + Vector3.Up * ShootingHeight;
        var shot = ShotAimPointOn(target, enemy) - eye;
        var muzzle = feet + Vector3.Up * (firingNub != null ? firingNub.Position.Y - Position.Y : ShootingHeight);
        return !StrikesShort(eye, shot) && !StrikesShort(muzzle, shot);
    }

    // Its sight looks over a low wall and its rounds do not: one who held its place behind a counter would fire into
    // the counter for as long as its target crouched behind it.
    void NoteWhereItGoes(Vector3 direction)
    {
        if (firingNub == null || target == null || Enemy is not { } enemy)
            return;
        var reach = Vector3.Distance(ShootingPoint, ShotAimPointOn(target, enemy));
        if (!StrikesShort(firingNub.Position, direction.Normalized * reach))
            roundsShort = 0;
        else if (++roundsShort >= RoundsShortBeforeMoving)
        {
            roundsShort = 0;
            pathing.cover.TakeAClearLine();
        }
    }

    static bool StrikesShort(Vector3 from, Vector3 shot) =>
        Cast.Line(from, from + shot, out _, worldColliderAndLowWallLayerMask);

    /// <summary>Over the head of whatever it aims at, a body's height clear of anybody standing there.</summary>
    Vector3 Wide(Vector3 firingDirection)
    {
        if (target == null || firingNub == null)
            return firingDirection;
        var over = target.Position + Vector3.Up * MissHeight - firingNub.Position;
        return over.Normalized * firingDirection.Length();
    }

    /// <summary>A sniper who has given its perch away goes on as any gunman.</summary>
    public override void weaponFired(Vector3 position, Vector3 direction, NetId ownerID, bool shouldShowMuzzle)
    {
        if (pathing.type == NemesisType.sniper)
            pathing.type = NemesisType.assault;
        base.weaponFired(position, direction, ownerID, shouldShowMuzzle);
    }

    protected override bool HoldsFire(Vector3 direction) =>
        target == null
        || Enemy is not { } enemy
        || Vector3.Distance(ShootingPoint, ShotAimPointOn(target, enemy)) >= maximumEngagementRange;

    protected override bool IsSafeToBomb() => target != null;

    protected override void OnCreate()
    {
        base.OnCreate();
        updateDelay = fastUpdateDelay = timeBetweenChecksForOtherEnemies = 0;
        shouldAlwaysKnowPlayerPosition = shouldDisallowIncognito = ignoreFactions = true;
    }
}
