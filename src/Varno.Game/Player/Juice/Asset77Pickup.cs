/*
 * Switches on the booster pack of the local player who touches it, ignoring other colliders, and
 * then has the pickup drawn towards that player.
 */
using Varno.Game.Player.Movement;
using Varno.Game.World.Pickups;

namespace Varno.Game.Player.Juice;

/// <summary>The booster pack, lying on its pad.</summary>
public sealed class Asset77Pickup : ItemPickup
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerMovement.current == null || other.Object != PlayerMovement.current.Object)
            return;
        other.Require<PlayerAsset77>().setActive(true);
        suckUpToObject(other.Object);
    }
}
