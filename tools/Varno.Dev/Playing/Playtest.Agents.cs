using Varno.Game.AI.Enforcers;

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
}
