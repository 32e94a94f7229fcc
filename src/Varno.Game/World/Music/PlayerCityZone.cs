using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Movement;

namespace Varno.Game.World.Music;

/// <summary>A trigger over a district, which tells the music when the player arrives.</summary>
public sealed class PlayerCityZone : Behaviour
{
    public CityZone zone;
    public bool playerInZone;
    Collider zoneCollider = null!;

    protected override void OnCreate() => zoneCollider = Require<Collider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsLocalPlayer(other))
            return;
        playerInZone = true;
        SoundLoopController.controller.OrNull()?.playerEnteredZone(zone);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsLocalPlayer(other) && !StaticMethods.IsInsideConvex(zoneCollider, other.Position))
            playerInZone = false;
    }

    static bool IsLocalPlayer(Collider other) =>
        PlayerMovement.current != null && other.Object == PlayerMovement.current.Object;
}
