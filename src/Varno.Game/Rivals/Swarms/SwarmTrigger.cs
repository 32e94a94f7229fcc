using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Machines;

namespace Varno.Game.Rivals.Swarms;

/// <summary>A box that, the first time the player's body walks into it, sets its swarms hunting and opens its turrets.</summary>
public sealed class SwarmTrigger : Behaviour
{
    public SwarmMovement?[] swarms = [];
    public TurretAgent?[] turretAgents = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerMovement.current.OrNull() is not { } player || other.Object != player.Object)
            return;
        foreach (var swarm in swarms)
            swarm.OrNull()?.setHunting(player.Object);
        foreach (var turret in turretAgents)
            turret.OrNull()?.setTarget(player.Object);
        Object.SetActive(false);
    }
}
