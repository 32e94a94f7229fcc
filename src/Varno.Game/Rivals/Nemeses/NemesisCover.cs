using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Nemeses;

/// <summary>Cover as a nemesis uses it: to creep up on its target, to lie in wait, and to fight from.</summary>
public class NemesisCover : AgentEnforcerCoverScript
{
    const float ReassessInterval = 5; // seconds

    const float ChargeLead = 0.4f;

    // Metres.
    const float BladeLength = 1.8f;
    const float NearTarget = 25;
    const float AmbushRange = 55;
    const float ShoulderHeight = 2.2f;
    const float TiptoeHeight = 3;
    const float AimShare = 2.8f / 3; // of the target's height

    // Where it looks for a clear line: rings round its target, in metres, each at so many bearings.
    static readonly float[] LineRings = [5, 8, 12];
    const int LineBearings = 24;
    const float HeldWithin = 3; // metres that the target may move before the line is thought lost

    /// <summary>Runs straight at its target, whatever it carries.</summary>
    public bool overrideCharge;

    protected NemesisPathing pathing = null!;

    bool hasSeenTarget;

    /// <summary>Where it has gone to fight from in the open, for a clear line to this target where it was.</summary>
    (Vector3 spot, SceneObject target, Vector3 targetAt)? clearLine;

    protected NemesisBallistics ballistics => pathing.ballistics;

    bool Roams => !shouldOnlyUseSelectedCoverZones;
    bool Charges => overrideCharge || pathing.inventory.selectedWeapon?.weaponClass == WeaponType.melee;
    Vector3 AimPoint =>
        threatPosition + Vector3.Up * ((pathing.target.OrNull()?.Get<IEnemy>()?.Height ?? 0) * AimShare);

    /// <summary>Confines it to some zones, until it engages.</summary>
    public void KeepTo(IEnumerable<SceneObject> zones)
    {
        (availableCoverZones, shouldOnlyUseSelectedCoverZones) = ([.. zones], true);
        comeOutOfCover();
    }

    public override Vector3 interactWithCover()
    {
        if (pathing.type == NemesisType.sniper && pathing.currentBehaviour == NemesisBehaviour.waiting)
            return atEdgePoint ? waitWithWeaponOut() : moveInCover();
        if (Charges)
            return ballistics.target != null ? ArmsLengthFrom(ballistics.target) : Position;
        hasSeenTarget |= ballistics.canSeeTarget;
        if (
            clearLine is { } line
            && ballistics.target != null
            && line.target == ballistics.target
            && pathing.IsEngaging
            && Vector3.Distance(line.target.Position, line.targetAt) < HeldWithin
        )
            return line.spot;
        clearLine = null;
        // A zone that it stood in when it chose it has no entry to report.
        if (atEdgePoint)
            didEnterCover();
        return base.interactWithCover();
    }

    public override Vector3 findClosestCover(float coverDistanceThreshold)
    {
        if (
            pathing.type == NemesisType.assault
            && pathing.currentBehaviour == NemesisBehaviour.stealth
            && Roams
            && findCoverCloseToTarget()
        )
            return coverObjectToUse!.Position;
        return base.findClosestCover(coverDistanceThreshold);
    }

    /// <summary>A sniper's look-out: it keeps its weapon up and never ducks to wait.</summary>
    public Vector3 waitWithWeaponOut() => Peek(watchesStanding: true);

    /// <summary>Moves to a zone that faces the target, by preference to a point that has a shot.</summary>
    /// <returns>Whether it chose one.</returns>
    public bool findCoverCloseToTarget()
    {
        using var near = Scratch<Collider>.Rent();
        using var facing = Scratch<CoverZone>.Rent();
        foreach (var box in Overlap.Sphere(threatPosition, NearTarget, coverSeekLayers, into: near.List))
        {
            if (
                box.Bounds.Contains(Position + Vector3.Up)
                || !box.TryGet(out CoverZone? zone)
                || !zone.Faces(threatPosition, codeDefiniedCoverSafetyAngle)
            )
                continue;
            facing.List.Add(zone);
            if (TryTakePointWithAShot(zone))
                return true;
        }
        if (facing.List.Count == 0)
            return false;
        var any = Rng.Pick(facing.List);
        comeOutOfCover();
        (coverObjectToUse, coverZoneEdgePoint) = (any.Object, any.getEdgePointForAgent(Object));
        return true;
    }

    /// <summary>
    /// Leaves its cover for the nearest place that it can walk to from which its rounds would reach its target, if
    /// there is one. One kept to its zones stays in them.
    /// </summary>
    public void TakeAClearLine()
    {
        if (!Roams || Charges || ballistics.target.OrNull() is not { } quarry)
            return;
        using var spots = Scratch<Vector3>.Rent();
        foreach (var ring in LineRings)
            for (int bearing = 0; bearing < LineBearings; bearing++)
            {
                var around = quarry.Position + Vector3.FromYaw(bearing * 360f / LineBearings) * ring;
                if (Nav.Nearest(around, 1, out var spot, agent.Areas) && ballistics.HasClearLineFrom(spot))
                    spots.List.Add(spot);
            }
        foreach (var spot in spots.List.OrderBy(spot => Vector3.Distance(Position, spot)))
        {
            if (Nav.FindPath(Position, spot, agent.Areas).Status != PathStatus.Complete)
                continue;
            comeOutOfCover();
            clearLine = (spot, quarry, quarry.Position);
            return;
        }
    }

    public virtual void periodicallyReassessSituation()
    {
        if (pathing.IsDown || pathing.target == null || Charges)
            return;
        if (pathing.IsEngaging)
            ReassessFight();
        else if (pathing.currentBehaviour == NemesisBehaviour.waiting)
            ReassessAmbush();
    }

    public override void startCrouchingInCover()
    {
        if (pathing.IsEngaging)
            base.startCrouchingInCover();
    }

    /// <summary>It stands up at a walk unless it is fighting or fleeing.</summary>
    public override void stopCrouchingInCover()
    {
        bool rises = pathing.PostureHeight != AgentEnforcerPathing.StandHeight;
        base.stopCrouchingInCover();
        if (rises && !pathing.IsEngaging && pathing.currentBehaviour != NemesisBehaviour.escape)
            agent.Speed = pathing.walkSpeed;
    }

    public override void justReachedPeekPoint()
    {
        if (pathing.IsEngaging)
            ballistics.considerGrenadeThrow(false);
    }

    /// <summary>Any cover it takes ends its stand in the open.</summary>
    public override void comeOutOfCover()
    {
        clearLine = null;
        base.comeOutOfCover();
    }

    public override void didEnterCover()
    {
        if (pathing.type == NemesisType.melee || pathing.currentBehaviour != NemesisBehaviour.stealth)
            return;
        if (pathing.type == NemesisType.sniper && !pathing.behaviourLock)
            pathing.weaponSwitch.pullOutWeapon();
        pathing.setBehaviour(NemesisBehaviour.waiting);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (pathing, firstPeek) = (Require<NemesisPathing>(), false);
        Every(ReassessInterval, ReassessInterval, periodicallyReassessSituation);
    }

    // Any closer, and its blade would pass beyond the target.
    Vector3 ArmsLengthFrom(SceneObject quarry)
    {
        var ahead = quarry.Position + ballistics.getTargetMoveVelocity().Flat * ChargeLead;
        var spot = ahead + (Position - quarry.Position).Flat.Normalized * BladeLength;
        return Nav.IsClear(quarry.Position, spot, out _, agent.Areas) ? spot : quarry.Position;
    }

    // One who sat tight with no view would leave the player hunted for good.
    void ReassessFight()
    {
        checkIfCoverStillWorks();
        ballistics.considerGrenadeThrow(false);
        if (!hasSeenTarget && Roams && (atEdgePoint || pathing.MoveVelocity.IsNearZero))
            findCoverCloseToTarget();
        hasSeenTarget = false;
    }

    void ReassessAmbush()
    {
        if (
            pathing.type == NemesisType.assault
            && HasShotFrom(coverZoneEdgePoint, TiptoeHeight)
            && Vector3.Distance(Position, AimPoint) < AmbushRange
        )
        {
            pathing.setBehaviour(NemesisBehaviour.engaging);
            peekFromCover();
        }
        else if (pathing.type == NemesisType.assault)
            findCoverCloseToTarget();
    }

    bool TryTakePointWithAShot(CoverZone zone)
    {
        foreach (var point in zone.edgePoints)
        {
            if (point.Get<CoverZoneEdgePoint>()?.agentUsingPoint != null || !HasShotFrom(point, ShoulderHeight))
                continue;
            comeOutOfCover();
            (coverObjectToUse, coverZoneEdgePoint) = (zone.Object, point);
            if (pathing.currentBehaviour == NemesisBehaviour.waiting)
                pathing.currentBehaviour = NemesisBehaviour.stealth;
            return true;
        }
        return false;
    }

    bool HasShotFrom(SceneObject? point, float peekHeight)
    {
        if (point.OrNull()?.Get<CoverZoneEdgePoint>() is not { } edge)
            return false;
        var from =
            edge.peekPoint != null
                ? edge.peekPoint.Position + Vector3.Up * peekHeight
                : edge.Position + Vector3.Up * ShoulderHeight;
        return !Cast.Line(from, AimPoint, out _, AgentEnforcerBallistics.worldColliderLayerMask);
    }
}
