using Varno.Game.Input;
using Varno.Game.Input.Aiming;
using Varno.Game.Player.Movement;
using Varno.Game.World.Culling;

namespace Varno.Game.Player.Aiming;

// Whether a shot reaches the reticule, and where it goes if not.
public sealed partial class MouseCursorScript
{
    const float SurfaceMargin = 0.15f; // the surface aimed at is not in its own way
    const float ShootOverCoverWithin = 3.2f;
    const float ignoreMouseAdjustmentHeightThreshold = 1;
    const float delayBetweenTreeChecks = 0.4f; // real seconds
    const float TreeClearance = 10; // metres about the line of fire, for trees' leaves

    // Metres, a round's half-width: a prop fades where it hides the line itself, and not where its edge merely comes
    // near it on the screen, as a lorry beside the line did, and left the men behind it in an open road.
    const float PropClearance = 0.1f;
    const float ReachIntoBuildings = 2; // metres past the point aimed at, which may lie on an outer wall

    readonly List<Hit> propHits = [];
    Vector3 firingOrigin;
    float groundAimHeight;
    bool muzzleInWall;
    float timeOfLastTreeCheck;

    public Vector3 obstructedHitPos { get; private set; }
    public float obstructedHitDist { get; private set; }

    bool FollowsReticule =>
        PlayState.PlayerMayAim
        && ((Controls.isAiming() && !IsRidingWithPad) || (faatActive && (Controls.UsesMouse || Controls.faatToggleOn)));

    /// <summary>
    /// Called in each frame of aiming. A weapon that aims at the ground does so only while it has a clear line to it. A
    /// muzzle inside a wall blocks every shot, however clear the line beyond it, and is shown so at the muzzle. Where
    /// the shot leaves from the muzzle, a wall across the muzzle's own line blocks it too, though the line from the
    /// head clears it: the gun is held low and to the side, and a corner beside it takes every round. Aimed at the
    /// ground, the shot flies low from the muzzle to just over the point, under the head's line, so cover across that
    /// lower line takes it as a wall does; blocked there, the weapon aims level, as it does when the head's line is.
    /// The muzzle's line is as wide as the round: a ledge just over it takes the round, though the line passes under.
    /// </summary>
    public void evalObstructedState(
        Vector3 origin,
        Vector3 firingNub,
        bool ignoreLowWall,
        bool shouldAimAtGroundFirst,
        float distanceOffGround,
        bool isSecondRecursion = false,
        bool isMuzzleInWall = false,
        bool firesFromMuzzle = false,
        float roundRadius = 0
    )
    {
        (firingOrigin, groundAimHeight, muzzleInWall) = (origin, distanceOffGround, isMuzzleInWall);
        setAimingToGround(shouldAimAtGroundFirst && !isSecondRecursion);
        PlaceReticule();
        bool ignoresWalls = PlayState.WeaponIgnoresWalls;
        bool blocked = IsBlocked(origin, WallsAndCover, out var hit) && !ignoresWalls;
        blocked =
            blocked
            || (
                firesFromMuzzle
                && !ignoresWalls
                && IsBlocked(firingNub, isAimingOnGround ? WallsAndCover : Walls, out hit, roundRadius)
            );
        if (blocked && isAimingOnGround)
        {
            evalObstructedState(
                origin,
                firingNub,
                ignoreLowWall,
                true,
                distanceOffGround,
                true,
                isMuzzleInWall,
                firesFromMuzzle,
                roundRadius
            );
            return;
        }
        if (
            blocked
            && !ignoreLowWall
            && hit.Object.Layer == Layer.LowWallCollider
            && hit.Distance < ShootOverCoverWithin
            && IsLow(hit)
        )
            blocked =
                IsBlocked(origin, Walls, out hit)
                || IsCoverBeyondReach(origin, out hit)
                || (firesFromMuzzle && IsBlocked(firingNub, Walls, out hit, roundRadius));

        var (blockedAt, blockedAfter) = isMuzzleInWall ? (firingNub, 0f) : (hit.Point, hit.Distance);
        blocked |= isMuzzleInWall;
        aimingState = blocked ? AimingState.obstructed : AimingState.clear;
        if (blocked)
            (obstructedHitPos, obstructedHitDist) = (blockedAt, blockedAfter);
        MoveFiringPoint(); // now, since the shot may leave in this same step
        screenCursor.setMissingObject(isObstructed && !PlayState.IsUnarmed && !IsStickAiming, blockedAt, origin);
        SeeThroughScenery(origin);
    }

    /// <summary>Halves its way to the lowest point between base and top that can be seen from the target.</summary>
    public Vector3 recursivelyDetermineBestFiringPosition(
        int timesToRecur,
        Vector3 basePos,
        Vector3 topPos,
        Vector3 targetPos,
        Vector3 bestCase,
        bool moveUpFromTarget,
        bool aimingUp
    )
    {
        if (timesToRecur <= 1)
            return !bestCase.IsNearZero ? bestCase
                : moveUpFromTarget ? topPos
                : basePos;
        var mid = (basePos + topPos) / 2;
        if (
            !Cast.Sphere(targetPos, 0.1f, mid - targetPos, out var hit, Vector3.Distance(mid, targetPos), WallsAndCover)
        )
            return recursivelyDetermineBestFiringPosition(timesToRecur - 1, basePos, mid, targetPos, mid, false, false);
        var along = hit.Point.WithY(basePos.Y) - targetPos;
        var normal = Vector3.Cross(Vector3.Cross(along, Vector3.Up), along).Normalized;
        if (aimingUp && new Ray(basePos, Vector3.Up).HitsPlane(targetPos, normal, out float rise))
            topPos = basePos + Vector3.Up * rise;
        return recursivelyDetermineBestFiringPosition(timesToRecur - 1, mid, topPos, targetPos, bestCase, true, false);
    }

    // Cover is shot over only where it is lower than a man standing. A lorry or a screen that a mission sets down as
    // cover takes every round, however near: the sights said clear, and a newcomer emptied his gun into its side.
    static bool IsLow(in Hit hit) =>
        PlayState.Player.OrNull() is not { } player
        || hit.Collider.Bounds.Max.Y < player.Position.Y + PlayerMovement.standHeight;

    // Only the cover close by is shot over. Crouched behind his own crates, a player aimed at one crouched behind a
    // barricade down the road: the sights, past the crates, looked for walls alone, said clear, and every round went
    // into the barricade.
    bool IsCoverBeyondReach(Vector3 origin, out Hit hit)
    {
        hit = default;
        var line = targetReticule.Position - origin;
        if (line.Length() - SurfaceMargin <= ShootOverCoverWithin)
            return false;
        var past = origin + line.Normalized * ShootOverCoverWithin;
        if (!IsBlocked(past, WallsAndCover, out hit))
            return false;
        hit = hit with { Distance = hit.Distance + ShootOverCoverWithin };
        return true;
    }

    bool IsBlocked(Vector3 origin, LayerMask mask, out Hit hit, float radius = 0)
    {
        var line = targetReticule.Position - origin;
        return Cast.Sphere(
            origin,
            radius,
            line,
            out hit,
            Math.Max(0, line.Length() - SurfaceMargin),
            mask,
            triggers: false
        );
    }

    void PlaceReticule()
    {
        var offset = isAimingOnGround && !pointsAtABody ? Vector3.Up * groundAimHeight : reticuleOffset;
        targetReticule.Position = Position + offset;
        downPole.Position = Position + offset.Flat;
        downPole.LocalScale = new(1, offset.Y, 1);
        footprint.Position = Controls.isThrowingGrenade() ? Position : downPole.Position;
    }

    void MoveFiringPoint()
    {
        isObstructed = FollowsReticule && aimingState == AimingState.obstructed && !Controls.isThrowingGrenade();
        var level = isObstructed && !pointsAtABody ? LevelShot() : null;
        isPlanar = level.HasValue;
        isPlanarObstructed &= isPlanar;
        if (Controls.UsesMouse && level is { } point) // that point is under the pointer too, so it is no miss
            isObstructed = muzzleInWall || Cast.Line(firingOrigin, point, out _, Walls, triggers: false);
        if (FollowsReticule)
            aimEndingNub.Position = modifiedFiringPosition.Position = level ?? targetReticule.Position;
        else
            screenCursor.setMissingObject(false, Vector3.Zero, Vector3.Zero);
    }

    // Aiming past an edge at ground far below would only hit the edge, so the shot is kept level instead.
    Vector3? LevelShot()
    {
        var (player, camera) = (PlayState.Player, Camera.Main);
        if (player == null || camera == null)
            return null;
        float feet = player.Position.Y;
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(staticReticule.Position).XY);
        bool pastAnEdge =
            Cast.Ray(ray, out var ground, mask: Walls, triggers: false)
            && ground.Point.Y < feet - SurfaceMargin
            && obstructedHitPos.Y > feet - ignoreMouseAdjustmentHeightThreshold;
        return pastAnEdge ? AtHeight(ray, feet + FiringHeight) : null;
    }

    // Trees near the line of fire fade, and tall props only where they stand between it and the camera, but for one
    // that the shot would hit; a building that the aim reaches into from outside has its roof lifted. A prop beyond
    // the line or beside it hides none of it, and stays in sight with whoever stands among it.
    void SeeThroughScenery(Vector3 origin)
    {
        if (Clock.RealTime - timeOfLastTreeCheck < delayBetweenTreeChecks || Camera.Main.OrNull() is not { } camera)
            return;
        timeOfLastTreeCheck = Clock.RealTime;
        var line = targetReticule.Position - origin;
        var inTheWay = Cast.SphereAll(origin, TreeClearance, line, hits, line.Length(), Layer.TreeTops);
        inTheWay.RemoveAll(IsAProp);
        float towardCamera = Vector3.Distance(targetReticule.Position, camera.Position);
        var over = Cast.CapsuleAll(
            origin,
            targetReticule.Position,
            PropClearance,
            -camera.Object.Forward,
            propHits,
            towardCamera,
            Layer.TreeTops
        );
        foreach (var hit in over)
            if (IsAProp(hit))
                inTheWay.Add(hit);
        // What stops the shot stays in sight: faded, it would leave the mark of the miss on bare ground.
        if (aimingState == AimingState.obstructed)
            inTheWay.RemoveAll(hit => hit.Collider.Bounds.Grown(SurfaceMargin).Contains(obstructedHitPos));
        TreeScript.HideAll(inTheWay);
        RoofLiftCollider.LiftAllFromAim(
            Cast.RayAll(origin, line, hits, line.Length() + ReachIntoBuildings, Layer.PlayerInteractOnly)
        );
    }

    static bool IsAProp(Hit hit) => TreeScript.Of(hit).OrNull()?.fadesOnlyOverTheLine == true;
}
