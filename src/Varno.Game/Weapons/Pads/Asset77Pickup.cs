using Varno.Game.Player.Movement;
using Varno.Game.World.Pickups;

namespace Varno.Game.Weapons.Pads;

/// <summary>The booster pack, lying on its pad.</summary>
public sealed class Asset77Pickup : ItemPickup
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerMovement.current == null || other.Object != PlayerMovement.current.Object)
            return;
        // TODO(PlayerAsset77): current.setActive(true); without one, leave the pack where it is.
        suckUpToObject(other.Object);
    }
}
