using Varno.Game.Ragdoll;

namespace Varno.Game.Missions.Scripts.M_37;

/// <summary>The copy of Marie's body that the last word is said over, and that then goes limp.</summary>
public sealed class M_37_MarieRagdoll : Behaviour
{
    public void generalRagdollMarie()
    {
        // Her pose would otherwise hold the bones up against the fall.
        if (Get<ClipPlayer>() is { } pose)
            pose.Enabled = false;
        var ragdoll = new RagdollFactoryGenerated();
        ragdoll.CreateRagdollComponents(Object.Parent!);
        foreach (var body in ragdoll.allRigidbodies)
            (body.IsKinematic, body.UseGravity) = (false, true);
        foreach (var collider in ragdoll.allColliders)
            collider.IsTrigger = false;
    }
}
