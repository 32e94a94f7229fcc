using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Targets;

/// <summary>A target's relay, on its root object.</summary>
public sealed class TargetSync : NetBehaviour
{
    public SceneObject armature => Object.At(Shooters.Armature);

    /// <summary>Makes one more of the target's guards where it stands, on every machine. For the server only.</summary>
    public SceneObject SetSpawnBodyGuard()
    {
        var guard = armature
            .Require<TargetPathing>()
            .bodyGuardTemplate!.Instantiate(armature.Position, Quaternion.Identity);
        NetServer.Spawn(guard);
        return guard;
    }
}
