/*
 * Calls activateSwitch when a collider enters that is tagged Projectile or whose object has a
 * ProjectileDetails.
 */
using Varno.Game.World.SecretDoors;

namespace Varno.Game.Weapons.Bullets;

/// <summary>A switch to shoot.</summary>
public sealed class SecretDoorTarget : SecretDoorActivator
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.HasTag(Tag.Projectile) || other.Object.Has<ProjectileDetails>())
            activateSwitch();
    }
}
