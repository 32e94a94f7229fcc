using System.Runtime.InteropServices;
using Varno.Game.Platform.Helpers;

namespace Varno.Game.Weapons.Charging;

/// <summary>A held weapon that gathers force while fire is held and shoots when it is let go, like the bow.</summary>
public sealed partial class PowerUpWeapon : Behaviour
{
    public bool usesPowerUpLine;
    public LineRenderer powerUpLine = null!;
    public float maxPowerUpTime = 7; // seconds
    public float maxForce = 12000;

    /// <summary>The share of the force over the share of the charging time.</summary>
    public Curve powerUpCurve = Curve.Linear((0, 0), (1, 1));

    /// <summary>Lobs the shot, and flattens the arc once it would reach the target.</summary>
    public bool isArcFirstWeapon;
    public int MaxRaySegCount = 800;
    public float RaySegScale = 0.2f; // metres

    WeaponObject weaponObject = null!;
    Animator? drawAnimator;
    Vector3 aim;
    Vector3 aimingTarget;
    float timeFiringBegun;

    public float currentForce { get; private set; }
    public Vector3 aimingDirection { get; private set; }
    public bool isPoweringUp { get; private set; }

    Vector3 Muzzle => weaponObject.firingNub.Position;

    /// <summary>Called in every frame in which fire is held.</summary>
    public void begunPowerUp(Vector3 aimDirection, Vector3 aimTarget)
    {
        (aim, aimingTarget) = (aimDirection, aimTarget);
        if (isPoweringUp)
            return;
        isPoweringUp = true;
        timeFiringBegun = Clock.Time;
        drawAnimator.OrNull()?.SetBool("draw", true);
    }

    public void interruptPowerUp()
    {
        if (!isPoweringUp)
            return;
        isPoweringUp = false;
        currentArcOffset = 0;
        powerUpLine.PointCount = 0;
        drawAnimator.OrNull()?.SetBool("draw", false);
    }

    public void releasedPowerUp(FireWeaponDelegate? fireMethod)
    {
        if (!isPoweringUp)
            return;
        interruptPowerUp();
        drawAnimator.OrNull()?.SetBool("ammo", false);
        fireMethod?.Invoke();
    }

    public void makeSureAmmoStocked() => drawAnimator.OrNull()?.SetBool("ammo", true);

    protected override void OnCreate()
    {
        weaponObject = Require<WeaponObject>();
        drawAnimator = GetInChildren<Animator>(includeInactive: true);
    }

    // Late, so that the path starts where this frame's animation has put the muzzle.
    protected override void OnLateFrame()
    {
        if (!isPoweringUp || Clock.Delta == 0)
            return;
        float charge =
            maxForce * powerUpCurve.Evaluate(Scalar.Clamp01((Clock.Time - timeFiringBegun) / maxPowerUpTime));
        (aimingDirection, currentForce) = isArcFirstWeapon ? Lob(charge) : (aim, charge);
        if (usesPowerUpLine)
            SimulatePath(aimingDirection * currentForce * Clock.FixedDelta);
    }

    void SimulatePath(Vector3 velocity)
    {
        using var path = Scratch<Vector3>.Rent();
        var obstacles = WeaponLayers.WallsAndShields | WeaponLayers.Victims;
        for (var point = Muzzle; path.List.Count < MaxRaySegCount; )
        {
            path.List.Add(point);
            float seconds = velocity.IsNearZero ? 0 : RaySegScale / velocity.Length();
            velocity.Y -= StaticMethods.Gravity * seconds;
            if (Cast.Ray(point, velocity, out _, RaySegScale, obstacles, triggers: false))
                break;
            point += velocity * seconds;
        }
        powerUpLine.SetPoints(CollectionsMarshal.AsSpan(path.List));
    }
}
