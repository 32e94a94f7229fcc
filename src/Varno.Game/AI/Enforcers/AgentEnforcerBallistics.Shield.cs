namespace Varno.Game.AI.Enforcers;

// A shield bearer runs up, walks the last stretch, and then stands as a wall for the others, clear of its fellows.
public partial class AgentEnforcerBallistics
{
    const float FirstShieldCheck = 1; // seconds
    const float ShieldCheckInterval = 3;
    const float ShieldWalkWithin = 40;
    const float ShieldHoldWithin = 30;
    const float ShieldCrowdedWithin = 3;
    const float ShieldSpacing = 4;
    const float ShieldArrivedWithin = 2;

    public bool shieldAimingSet;
    public bool movingAwayFromShield;
    public Vector3 shieldAvoidDest;

    bool shieldCheckFlag;

    /// <summary>Steps to the far side of another shield that is too close, and says whether it does.</summary>
    public bool checkIfNeedToRepositionShield()
    {
        if (movingAwayFromShield || !shieldCheckFlag)
            return false;
        shieldCheckFlag = false;
        foreach (var shield in Overlap.Sphere(Position, ShieldCrowdedWithin, shieldLayerMask))
        {
            if (shield.Object.IsWithin(Object))
                continue;
            float side = Vector3.Dot(Object.Right, shield.Position - Position) > 0 ? 1 : -1;
            shieldAvoidDest = shield.Position.WithY(Position.Y) + shield.Object.Right.Flat * (side * ShieldSpacing);
            // A place off the mesh would never be reached.
            if (!Nav.Nearest(shieldAvoidDest, ShieldSpacing, out shieldAvoidDest, navAgent.Areas))
                return false;
            movingAwayFromShield = true;
            pathing.setNewDestination(shieldAvoidDest, true);
            return true;
        }
        return false;
    }

    void periodicallyAllowNewShieldCheck() => shieldCheckFlag = true;

    void HoldTheLine(SceneObject quarry, Vector3 line)
    {
        if (!shieldAimingSet)
            anim.setAiming(shieldAimingSet = true);
        pathing.Face(quarry.Position);
        if (line.Length() >= ShieldWalkWithin)
        {
            movingAwayFromShield = false;
            pathing.beginToHunt();
        }
        else if (movingAwayFromShield)
            movingAwayFromShield = DistanceTo(shieldAvoidDest) >= ShieldArrivedWithin;
        else if (checkIfNeedToRepositionShield())
            sync.SetBeginToHunt();
        else if (line.Length() < ShieldHoldWithin)
            navAgent.Speed = 0;
        else
            sync.SetSlowToAim();
    }
}
