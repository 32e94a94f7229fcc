namespace Varno.Game.Ragdoll;

/// <summary>One body of a ragdoll.</summary>
/// <param name="Path">From the character's root object.</param>
/// <param name="Kind">Gives its mass and limits.</param>
/// <param name="Shape">Its collider.</param>
/// <param name="Parent">The path of the bone it is jointed to, which is built before it; none for the root bone.</param>
/// <param name="Axis">What it mainly bends about, in its own space.</param>
/// <param name="SwingAxis">What it swings sideways about.</param>
public sealed record RagdollBone(
    string Path,
    BoneKind Kind,
    BoneShape Shape,
    string? Parent = null,
    Vector3 Axis = default,
    Vector3 SwingAxis = default
);
