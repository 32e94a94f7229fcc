/*
 * Makes an enforcer run from a grenade. SeeGrenade records it on the copy that decides, and each
 * call of LookForGrenade then judges whether it is near and in view before answering it and
 * running. isThreatenedByGrenade and newGrenadeFlag together keep it from reacting again to the
 * same threat.
 */
using Varno.Game.Player.Attack;

namespace Varno.Game.AI.Enforcers;

// Running from a grenade that is about to land close by.
public partial class AgentEnforcerPathing : IGrenadeWitness
{
    public float grenadeReactionDistance = 35;
    public bool shouldLookForGrenade;
    public bool isThreatenedByGrenade;
    public bool newGrenadeFlag;
    public SceneObject? threateningGrenade;
    public Vector3 grenadeThreatPosition;
    public Vector3 safePlaceAwayFromGrenade;

    protected virtual float SafeDistance => 9;

    public void SeeGrenade(SceneObject grenade, Vector3 landingPosition)
    {
        if (!aggroDisabled && (sync.isLocalBool || !isNetworked))
            grenadeDetectedToLandNearby(grenade, landingPosition);
    }

    public void grenadeDetectedToLandNearby(SceneObject grenade, Vector3 landingPosition)
    {
        // The new flag lets a second grenade be answered while it still runs from the first.
        newGrenadeFlag = shouldLookForGrenade = true;
        threateningGrenade = grenade;
        grenadeThreatPosition = landingPosition;
    }

    /// <summary>
    /// Normalizing puts the random point on the rim of the circle: landing at (5, 0, 5) with
    /// direction (1, 0) gives (14, 0, 5).
    /// </summary>
    public virtual void calculateSafePlaceFromGrenade() =>
        safePlaceAwayFromGrenade = grenadeThreatPosition + Rng.InsideUnitCircle().Normalized.AtHeight(0) * SafeDistance;

    protected virtual void AnswerGrenade() => ballistics.considerGrenadeThrow(true);

    void LookForGrenade()
    {
        if (threateningGrenade == null)
        {
            shouldLookForGrenade = isThreatenedByGrenade = false;
            return;
        }
        var grenade = threateningGrenade.Position;
        // One that is searching, or hunting a target in disguise, reacts at any distance.
        bool isOnEdge = ballistics.isSearching || (ballistics.isHunting && ballistics.targetIsIncognito);
        if (!isOnEdge && Vector3.Distance(grenade, Position) >= grenadeReactionDistance)
        {
            isThreatenedByGrenade = false;
            return;
        }
        if (isThreatenedByGrenade && !newGrenadeFlag)
            return;
        // A wall in between hides the grenade, but the flags stay, so the next call looks again.
        if (Cast.Line(Position + Vector3.Up, grenade, out _, worldColliderAndLowWallLayerMask))
            return;
        newGrenadeFlag = false;
        AnswerGrenade();
        isThreatenedByGrenade = true;
        calculateSafePlaceFromGrenade();
        agent.SetDestination(safePlaceAwayFromGrenade);
    }
}
