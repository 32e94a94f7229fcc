using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>Spawns an enforcer, facing a heading in degrees or else the player, and gives its body.</summary>
    public AgentEnforcerPathing Spawn(Template enforcer, Vector3 position, float? heading = null)
    {
        var root = enforcer.Instantiate(position, Quaternion.Identity);
        var body = root.Require<AgentEnforcerSync>().pathing;
        body.Face(heading is { } yaw ? position + Vector3.FromYaw(yaw) : Player.Position);
        NetServer.Spawn(root);
        RunFrames(1);
        return body;
    }

    /// <summary>Steps up to somebody and shoots with the selected weapon until they are down.</summary>
    public Playtest Gun(Component victim)
    {
        const int MostShots = 12;
        for (int shot = 0; victim != null && victim.Get<IEnemy>()?.IsDown == false; shot++)
        {
            if (shot == MostShots)
                throw new PlaytestException($"{victim.Object.Path} is still standing");
            Place(victim.Position + Vector3.FromYaw(shot * 100) * 3).AimAt(victim).Fire().Run(0.3f);
        }
        return StopAiming();
    }
}
