/*
 * Supplies the table for the bodyguards' skeleton: twelve bodies and eleven joints, built by the
 * base class in row order. The spine is a chain of two bodies, so the trunk can bend in two
 * places, and the head and arms are jointed to the upper one. The colliders get the shared ragdoll
 * material.
 */
using static Varno.Game.Ragdoll.BoneKind;
using static Varno.Game.Ragdoll.BoneShape;

namespace Varno.Game.Ragdoll;

/// <summary>The ragdoll of the bodyguards' reduced skeleton, which has two spine bodies.</summary>
public sealed class RagdollFactoryGeneratedDeboneBodyGuard() : RagdollFactory(Bones, RagdollMaterialPath)
{
    const string LeftThigh = rootBoneName + "/RD_L_Thigh";
    const string RightThigh = rootBoneName + "/RD_R_Thigh";
    const string SpineVert = rootBoneName + "/RD_SpineVert";
    /// <summary>
    /// Lies under the lower spine bone, so renaming that object breaks the paths of the head and
    /// both arms as well.
    /// </summary>
    const string SpineTop = SpineVert + "/RD_SpineTop";
    const string LeftUpperArm = SpineTop + "/RD_L_UpperArm";
    const string RightUpperArm = SpineTop + "/RD_R_UpperArm";

    /// <summary>
    /// The lower spine's row must stay ahead of the upper one's, and that ahead of the head and
    /// arms, since each joint reads a body already built. Both spine boxes have the same size but
    /// not the same place: the upper starts at its joint, centred at half of 0.1963849, while the
    /// lower is centred at -0.03 and reaches back past its joint to about 0.068. Both spine joints
    /// allow 20 degrees of twist each way, so the two together bend further than one would.
    /// </summary>
    static readonly RagdollBone[] Bones =
    [
        new(rootBoneName, Root, new Box(new(0.23f, 0.5000038f, 0.2800895f), new(0, 0.0006503463f, 0))),
        new(LeftThigh, Thigh, new Capsule(0.51343f, 0.1540287f), rootBoneName, new(0, -1, 0), new(0, 0, 1)),
        new(
            LeftThigh + "/RD_L_LegLower",
            LowerLeg,
            new Capsule(0.5134189f, 0.1283547f),
            LeftThigh,
            new(0, -1, 0),
            new(0, 0, 1)
        ),
        new(RightThigh, Thigh, new Capsule(0.5170862f, 0.1551259f), rootBoneName, new(0, -1, 0), new(0, 0, 1)),
        new(
            RightThigh + "/RD_R_LegLower",
            LowerLeg,
            new Capsule(0.5170748f, 0.1292687f),
            RightThigh,
            new(0, -1, 0),
            new(0, 0, 1)
        ),
        new(
            SpineVert,
            Spine,
            new Box(new(0.1963849f, 0.5000038f, 0.2800895f), new(-0.03f, 0.000650391f, 0)),
            rootBoneName,
            new(0, 1, 0),
            new(0, 0, 1)
        ),
        new(
            SpineTop,
            Spine,
            new Box(new(0.1963849f, 0.5000038f, 0.2800895f), new(-0.09819235f, 0.000650391f, 0)),
            SpineVert,
            new(0, 1, 0),
            new(0, 0, 1)
        ),
        new(SpineTop + "/RD_Head", Head, new Sphere(0.125001f), SpineTop, new(0, 1, 0), new(0, 0, 1)),
        new(LeftUpperArm, UpperArm, new Capsule(0.3747327f, 0.09368318f), SpineTop, new(0, 1, 0), new(0, 0, 1)),
        new(
            LeftUpperArm + "/RD_L_ArmLower",
            Forearm,
            new Capsule(0.3747171f, 0.07494343f),
            LeftUpperArm,
            new(0, 0, 1),
            new(0, 1, 0)
        ),
        new(RightUpperArm, UpperArm, new Capsule(0.372114f, 0.09302851f), SpineTop, new(0, -1, 0), new(0, 0, 1)),
        new(
            RightUpperArm + "/RD_R_ArmLower",
            Forearm,
            new Capsule(0.3074908f, 0.06149815f),
            RightUpperArm,
            new(0, 0, 1),
            new(0, -1, 0)
        ),
    ];
}
