using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;

namespace Varno.Game.World.Machinery;

/// <summary>A trigger that takes hold of the local player, and lets go when the player leaves or dies.</summary>
public abstract class CarryingZone : Behaviour
{
    public bool playerInZone => playerMovement != null;

    protected PlayerMovement? playerMovement { get; private set; }

    protected virtual void OnBoarded() { }

    protected override void OnTriggerEnter(Collider other)
    {
        if (playerInZone || !PlayerMovement.IsLocalBody(other))
            return;
        playerMovement = PlayerMovement.current!;
        playerMovement.Require<PlayerReactions>().PlayerDiedEvent += playerExitedZone;
        OnBoarded();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (PlayerMovement.IsLocalBody(other) && !StaticMethods.IsInsideConvex(Require<Collider>(), other.Position))
            playerExitedZone();
    }

    protected override void OnDestroy() => playerExitedZone();

    void playerExitedZone()
    {
        if (playerMovement != null && playerMovement.TryGet<PlayerReactions>(out var reactions))
            reactions.PlayerDiedEvent -= playerExitedZone;
        playerMovement = null;
    }
}
