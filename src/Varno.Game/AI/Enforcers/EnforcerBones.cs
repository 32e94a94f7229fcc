/*
 * Resolves the hand, head and throwing point of an enforcer to scene objects by fixed paths below
 * its armature. Each lookup hands Pick one path for either skeleton, and IsBodyGuard chooses
 * between them. Renaming a bone in a model breaks the paths that run through it.
 */
namespace Varno.Game.AI.Enforcers;

/// <summary>Finds the bones that an enforcer uses, from its "Armature", on either of the two skeletons it may have.</summary>
public static class EnforcerBones
{
    public const string RootJoint = "RootJoint";

    const string GuardSpine = "RootJoint/RD_SpineVert";
    const string GuardChest = GuardSpine + "/RD_SpineTop";
    const string Chest = "RootJoint/Pelvis/Spine_Bot/Spine_Top";
    const string Neck = Chest + "/spineVerticalController/spineHorizontalControlle/Spine_Chest/Neck";

    /// <summary>
    /// The guard's spine bone is the whole test: an armature without it is taken to have the
    /// standard skeleton.
    /// </summary>
    public static bool IsBodyGuard(SceneObject armature) => armature.Find(GuardSpine) != null;

    public static SceneObject Hand(SceneObject armature) =>
        Pick(
            armature,
            GuardChest + "/RD_R_UpperArm/RD_R_ArmLower/R_Hand",
            Neck + "/R_Clavicle/R_UpperArm/R_Forearm/R_Hand"
        );

    public static SceneObject Head(SceneObject armature) =>
        Pick(armature, GuardChest + "/RD_Head/HeadNub", Neck + "/Head");

    public static SceneObject ThrowingNub(SceneObject armature) =>
        Pick(armature, GuardChest + "/throwingNub", Chest + "/throwingNub");

    static SceneObject Pick(SceneObject armature, string bodyGuard, string standard) =>
        armature.At(IsBodyGuard(armature) ? bodyGuard : standard);
}
