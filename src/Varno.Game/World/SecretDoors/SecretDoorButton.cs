/*
 * Presses the switch when the local player's collider enters its trigger, and ignores other
 * colliders.
 */
namespace Varno.Game.World.SecretDoors;

/// <summary>A switch to step on.</summary>
public sealed class SecretDoorButton : SecretDoorActivator
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerBody.IsLocal(other))
            activateSwitch();
    }
}
