/*
 * Supplies the table for the civilians' skeleton: eleven bodies and ten joints, built by the base
 * class in row order. Here each joint links a bone to the object directly above it in the
 * hierarchy, with no bones bridged. The colliders get the shared ragdoll material.
 */
using static Varno.Game.Ragdoll.BoneKind;
using static Varno.Game.Ragdoll.BoneShape;

namespace Varno.Game.Ragdoll;

/// <summary>The ragdoll of the civilians' reduced skeleton.</summary>
public sealed class RagdollFactoryGeneratedDebone() : RagdollFactory(Bones, RagdollMaterialPath)
{
    /// <summary>
    /// The thighs hang straight from the root bone here, so their paths don't pass through the
    /// spine.
    /// </summary>
    const string LeftThigh = rootBoneName + "/D_L_Thigh";
    const string RightThigh = rootBoneName + "/D_R_Thigh";
    const string SpineTop = rootBoneName + "/D_Spine_Top";
    const string LeftUpperArm = SpineTop + "/D_L_UpperArm";
    const string RightUpperArm = SpineTop + "/D_R_UpperArm";

    /// <summary>
    /// Rows run from parent to child, as a joint needs its parent's body to exist already. Limb
    /// radii keep to 0.3 of the height for thighs, 0.25 for lower legs and upper arms and 0.2 for
    /// forearms, so 0.3704155 gives 0.07408311. The spine box is centred at about half its length,
    /// -0.1177 of 0.2355, and so runs from the joint outwards. The right arm has its bending axis
    /// reversed, and the right forearm its swing axis, to mirror the left.
    /// </summary>
    static readonly RagdollBone[] Bones =
    [
        new(rootBoneName, Root, new Box(new(0.3254318f, 0.5083923f, 0.2809371f), new(-0.1604822f, 0.000626564f, 0))),
        new(LeftThigh, Thigh, new Capsule(0.5154715f, 0.1546415f), rootBoneName, new(0, -1, 0), new(0, 0, 1)),
        new(
            LeftThigh + "/D_L_LowerLeg",
            LowerLeg,
            new Capsule(0.5154592f, 0.1288648f),
            LeftThigh,
            new(0, -1, 0),
            new(0, 0, 1)
        ),
        new(RightThigh, Thigh, new Capsule(0.5171378f, 0.1551414f), rootBoneName, new(0, -1, 0), new(0, 0, 1)),
        new(
            RightThigh + "/D_R_LowerLeg",
            LowerLeg,
            new Capsule(0.5171122f, 0.129278f),
            RightThigh,
            new(0, -1, 0),
            new(0, 0, 1)
        ),
        new(
            SpineTop,
            Spine,
            new Box(new(0.2354595f, 0.5083976f, 0.2800819f), new(-0.1177284f, 0.001904964f, 0)),
            rootBoneName,
            new(0, 1, 0),
            new(0, 0, 1)
        ),
        new(SpineTop + "/D_Head", Head, new Sphere(0.1270995f), SpineTop, new(0, 1, 0), new(0, 0, 1)),
        new(LeftUpperArm, UpperArm, new Capsule(0.3704673f, 0.09261683f), SpineTop, new(0, 1, 0), new(0, 0, 1)),
        new(
            LeftUpperArm + "/D_L_Forearm",
            Forearm,
            new Capsule(0.3704155f, 0.07408311f),
            LeftUpperArm,
            new(0, 0, 1),
            new(0, 1, 0)
        ),
        new(RightUpperArm, UpperArm, new Capsule(0.3668885f, 0.09172212f), SpineTop, new(0, -1, 0), new(0, 0, 1)),
        new(
            RightUpperArm + "/D_R_Forearm",
            Forearm,
            new Capsule(0.3668103f, 0.07336205f),
            RightUpperArm,
            new(0, 0, 1),
            new(0, -1, 0)
        ),
    ];
}
