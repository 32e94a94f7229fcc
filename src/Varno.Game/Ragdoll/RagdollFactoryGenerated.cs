/*
 * Supplies the table from which the base class builds eleven bodies and ten joints for the
 * standard skeleton. Each row names a bone by its path, its kind, its collider, the bone it is
 * jointed to and two axes. No surface material is passed, so the colliders' material is set to
 * null.
 */
using static Varno.Game.Ragdoll.BoneKind;
using static Varno.Game.Ragdoll.BoneShape;

namespace Varno.Game.Ragdoll;

/// <summary>The ragdoll of the standard skeleton, whose joints bridge the bones that carry no body.</summary>
public sealed class RagdollFactoryGenerated() : RagdollFactory(Bones, null)
{
    /// <summary>
    /// These paths follow the object hierarchy, which differs from the joints: the thighs sit under
    /// this bone but are jointed to the root bone.
    /// </summary>
    const string SpineBot = rootBoneName + "/Pelvis/Spine_Bot";
    const string LeftThigh = SpineBot + "/L_Thigh";
    const string RightThigh = SpineBot + "/R_Thigh";
    /// <summary>
    /// The path must match the object names exactly, odd spelling included, or the bones below it
    /// are not found.
    /// </summary>
    const string Neck = SpineBot + "/Spine_Top/spineVerticalController/spineHorizontalControlle/Spine_Chest/Neck";
    const string LeftUpperArm = Neck + "/L_Clavicle/L_UpperArm";
    const string RightUpperArm = Neck + "/R_Clavicle/R_UpperArm";

    /// <summary>
    /// A parent's row must come before its children's, because a joint takes the parent's body at
    /// the moment it is made. Limb radii are a fixed share of the height: 0.3 for thighs, 0.25 for
    /// lower legs and upper arms, 0.2 for forearms. The left thigh's 0.5148506 thus gives
    /// 0.1544552. The upper arms have opposite bending axes, since both sides share one set of
    /// twist limits.
    /// </summary>
    static readonly RagdollBone[] Bones =
    [
        new(
            rootBoneName,
            Root,
            new Box(new(0.2785449f, 0.50643f, 0.1060596f), new(0.00009155273f, 0.00001811981f, 0.0530294199f))
        ),
        new(
            SpineBot,
            Spine,
            new Box(new(0.4510297f, 0.2785445f, 0.50643f), new(-0.2255149f, -0.00005249679f, 0.00001734495f)),
            rootBoneName,
            new(0, 0, -1),
            new(0, 1, 0)
        ),
        new(LeftThigh, Thigh, new Capsule(0.5148506f, 0.1544552f), rootBoneName, new(0, 0, 1), new(0, 1, 0)),
        new(
            LeftThigh + "/L_LowerLeg",
            LowerLeg,
            new Capsule(0.6292683f, 0.1573171f),
            LeftThigh,
            new(0, 0, 1),
            new(0, 1, 0)
        ),
        new(RightThigh, Thigh, new Capsule(0.5148507f, 0.1544552f), rootBoneName, new(0, 0, 1), new(0, 1, 0)),
        new(
            RightThigh + "/R_LowerLeg",
            LowerLeg,
            new Capsule(0.6300982f, 0.1575246f),
            RightThigh,
            new(0, 0, 1),
            new(0, 1, 0)
        ),
        new(Neck + "/Head", Head, new Sphere(0.1266065f), SpineBot, new(0, 0, -1), new(0, 1, 0)),
        new(LeftUpperArm, UpperArm, new Capsule(0.371983f, 0.09299576f), SpineBot, new(0, 0, 1), new(0, -1, 0)),
        new(
            LeftUpperArm + "/L_Forearm",
            Forearm,
            new Capsule(0.3996094f, 0.07992189f),
            LeftUpperArm,
            new(0, -1, 0),
            new(0, 0, 1)
        ),
        new(RightUpperArm, UpperArm, new Capsule(0.3719832f, 0.09299579f), SpineBot, new(0, 0, -1), new(0, -1, 0)),
        new(
            RightUpperArm + "/R_Forearm",
            Forearm,
            new Capsule(0.399621f, 0.079924f),
            RightUpperArm,
            new(0, -1, 0),
            new(0, 0, -1)
        ),
    ];
}
