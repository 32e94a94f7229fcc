using Varno.Game.Weapons.Pools;

namespace Varno.Game.Weapons.Bullets;

public sealed partial class ProjectileDetails
{
    const float StickRadius = 0.5f;
    const float StickReach = 5;

    /// <summary>Frames between two turns along the flight, which a falling arrow shows as small steps.</summary>
    const int TurnDelay = 3;

    public float maxLifeTime; // seconds
    public bool shouldFaceRigidbodyDirection;
    public bool shouldStickInCollision;

    /// <summary>The tip, which is put on the point of a hit that it sticks in.</summary>
    public SceneObject? transformThatShouldStickTo;

    TrailRenderer? thisTrail;
    float timeLeft = float.PositiveInfinity;
    SceneObject? stuckTo;
    Vector3 stuckOffset;
    Vector3 velocityBeforeStep;
    int framesToTurn;

    public bool stuck { get; private set; }

    /// <summary>Its velocity as if the impact being reported had not happened yet.</summary>
    public Vector3 FlightVelocity => velocityBeforeStep.IsNearZero ? launchVelocity : velocityBeforeStep;

    /// <summary>Stands in during the first step, before the push of the shot shows in the body's velocity.</summary>
    Vector3 launchVelocity;

    /// <summary>Readies a bullet that has just left its pool.</summary>
    public void resetProjectile()
    {
        timeLeft = float.PositiveInfinity;
        velocityBeforeStep = Vector3.Zero;
        bulletCollider.Enabled = true;
        bulletBody.IsKinematic = false;
        bulletBody.Velocity = Vector3.Zero;
        thisTrail.OrNull()?.Clear();
        bulletTrigger.extraHitObj.OrNull()?.SetActive(true);
    }

    public void startCountDownToKill()
    {
        timeLeft = maxLifeTime;
        framesToTurn = TurnDelay;
        CountDownToTurn();
    }

    /// <summary>Ends the flight: an arrow sticks, and any other bullet goes back to its pool.</summary>
    public void hitObject(SceneObject objectHit)
    {
        if (!shouldStickInCollision || stuck)
        {
            killBullet();
            return;
        }
        Disarm();
        stuck = true;
        stuckTo = objectHit;
        var anchor = Position;

        // Whoever it killed has just become a ragdoll, and the arrow goes down with the nearest bone.
        if (Cast.Sphere(Position, StickRadius, Object.Forward, out var bone, StickReach, Layer.Ragdoll))
            (stuckTo, anchor) = (bone.Object, bone.Point);
        var tip = transformThatShouldStickTo.OrNull() ?? Object;
        Position = anchor + Position - tip.Position;
        stuckOffset = Position - stuckTo.Position;
    }

    public void killBullet()
    {
        Disarm();
        stuck = false;
        stuckTo = null;
        ProjectilesInSceneController.controller.setBulletForWeaponAvailable(weaponUsed, this);
    }

    protected override void OnFixedStep() => velocityBeforeStep = bulletBody.Velocity;

    protected override void OnFrame()
    {
        timeLeft -= Clock.Delta;
        if (timeLeft <= 0)
            killBullet();
        else if (stuckTo != null)
            Position = stuckTo.Position + stuckOffset;
        else if (shouldFaceRigidbodyDirection && !stuck)
            CountDownToTurn();
    }

    /// <summary>The first turn comes in the third frame after the shot, and then every fourth frame.</summary>
    void CountDownToTurn()
    {
        if (framesToTurn-- >= 1)
            return;
        framesToTurn = TurnDelay;
        var velocity = bulletBody.Velocity;
        if (!velocity.IsNearZero && !Object.Forward.IsNear(velocity.Normalized))
            Rotation = Quaternion.Look(velocity);
    }

    void Disarm()
    {
        EndangerOwner();
        bulletBody.IsKinematic = true;
        bulletCollider.Enabled = false;
        extraRadius.OrNull()?.disableCollider();
        thisTrail.OrNull()?.Clear();
    }
}
