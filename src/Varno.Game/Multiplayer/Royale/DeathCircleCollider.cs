using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Movement;

namespace Varno.Game.Multiplayer.Royale;

/// <summary>Tells the royale panel when this machine's player comes into the ring and when the ring has left it out.</summary>
public sealed class DeathCircleCollider : Behaviour
{
    public bool playerInZone;
    public Collider thisCollider = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerMovement.current.OrNull() is not { isRagdolling: false } player || playerInZone)
            return;
        if (other.Object != player.Object)
            return;
        RoyaleCanvas.shared.OrNull()?.setInZone(true);
        playerInZone = true;
    }

    // Any collider's leaving asks, since a shrinking ring passes the player's several colliders one by one.
    protected override void OnTriggerExit(Collider other)
    {
        if (!playerInZone || PlayerMovement.current.OrNull() is not { isRagdolling: false } player)
            return;
        if (StaticMethods.IsInsideConvex(thisCollider, player.Position))
            return;
        RoyaleCanvas.shared.OrNull()?.setInZone(false);
        playerInZone = false;
    }
}
