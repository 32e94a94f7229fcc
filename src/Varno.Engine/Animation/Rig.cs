namespace Varno.Engine.Animation;

/// <summary>
/// Lets one set of clips move differently built skeletons: where a clip's path is the name of a joint, its keys go to
/// that joint's bone. Keyed rotations are in the character's axes, and the identity is the rest pose.
/// </summary>
public sealed class Rig(IEnumerable<RigJoint> joints) : Asset
{
    readonly Dictionary<string, RigJoint> joints = joints.ToDictionary(joint => joint.Name);

    public RigJoint? Find(string name) => joints.GetValueOrDefault(name);

    /// <summary>Shared by the mixers of every character on this rig.</summary>
    internal KeySlots Slots { get; } = new();

    /// <summary>Puts every bone in its rest pose.</summary>
    internal void Straighten(SceneObject root)
    {
        foreach (var joint in joints.Values)
            root.At(joint.Path).SetLocalPose(joint.LocalPosition, joint.ToBone(Quaternion.Identity));
    }
}
