namespace Varno.Engine.Animation;

/// <summary>A joint of a <see cref="Rig"/>, with the rest rotations of its bone and that bone's parent in the character's axes.</summary>
public sealed record RigJoint(string Name, string Path, Vector3 LocalPosition, Quaternion Rest, Quaternion ParentRest)
{
    /// <summary>A parent joint whose rotation this one does not inherit, as a chest keeps its aim while the hips sway.</summary>
    public string? SteadyAgainst { get; init; }

    internal Quaternion ToBone(Quaternion keyed) => Quaternion.Conjugate(ParentRest) * keyed * Rest;

    internal Quaternion FromBone(Quaternion local) => ParentRest * local * Quaternion.Conjugate(Rest);
}
