/*
 * Holds the local player's body from trigger entry until exit, death or the zone's destruction,
 * which all end in playerExitedZone; subclasses act on playerMovement once OnBoarded runs.
 */
using Varno.Game.Platform.Helpers;

namespace Varno.Game.World.Machinery;

/// <summary>A trigger that takes hold of the local player, and lets go when the player leaves or dies.</summary>
public abstract class CarryingZone : Behaviour
{
    public bool playerInZone => playerMovement != null;

    protected IPlayerBody? playerMovement { get; private set; }

    protected virtual void OnBoarded() { }

    protected override void OnTriggerEnter(Collider other)
    {
        if (playerInZone || !PlayerBody.IsLocal(other))
            return;
        playerMovement = PlayerBody.Local!;
        playerMovement.Died += playerExitedZone;
        OnBoarded();
    }

    protected override void OnTriggerExit(Collider other)
    {
        // An exit reported while the player's position is still inside the collider's convex shape
        // does not end the hold.
        if (PlayerBody.IsLocal(other) && !StaticMethods.IsInsideConvex(Require<Collider>(), other.Position))
            playerExitedZone();
    }

    protected override void OnDestroy() => playerExitedZone();

    /// <summary>
    /// With nobody held this does nothing, so OnDestroy may follow an earlier exit.
    /// </summary>
    void playerExitedZone()
    {
        playerMovement?.Died -= playerExitedZone;
        playerMovement = null;
    }
}
