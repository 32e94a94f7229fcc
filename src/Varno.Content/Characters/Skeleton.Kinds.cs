using static Varno.Content.Characters.Anatomy;

namespace Varno.Content.Characters;

// A ragdoll bone runs along its -x. The axis given with it is the one its ragdoll joint twists about, and is laid
// across the body so that the joint's limits bend knees backward, and hips, shoulders and elbows forward.
public sealed partial class Skeleton
{
    static readonly Vector3 X = Vector3.UnitX;
    static readonly Vector3 Y = Vector3.UnitY;
    static readonly Vector3 Z = Vector3.UnitZ;

    // The world axis about which a positive twist swings a hanging limb forward.
    static readonly Vector3 Across = Vector3.Right;

    /// <summary>The player, rivals, mission targets and ordinary enforcers.</summary>
    public static Skeleton Standard { get; } = new Skeleton().BuildStandard();

    /// <summary>The crowd: the fewest bones.</summary>
    public static Skeleton Deboned { get; } = new Skeleton().BuildDeboned();

    public static Skeleton BodyGuard { get; } = new Skeleton().BuildBodyGuard();

    static Vector3 ThrowingPoint => new(0.25f, 2.05f, 0.3f);

    Skeleton BuildStandard()
    {
        // With x out of the back, the root's roll tells a body on its front from one on its back.
        var root = Add(null, "RootJoint", Y * RootY, Frame(Z, Z, Y), BodyPart.Hips);
        var spine = Add(Add(root, "Pelvis", Y * RootY), "Spine_Bot", Y * 1.27f, Upright(-Z));
        var chest = Add(spine, "Spine_Top", Y * WaistY, part: BodyPart.Chest);
        Add(chest, "throwingNub", ThrowingPoint);
        var pivot = Add(Add(chest, "spineVerticalController", Y * 1.5f), "spineHorizontalControlle", Y * 1.5f);
        var neck = Add(Add(pivot, "Spine_Chest", Y * 1.58f), "Neck", Y * 1.78f);
        Add(neck, "Head", Y * NeckY, Upright(-Z), BodyPart.Head);
        foreach (var side in Side.Both)
        {
            AddLeg(spine, side, $"{side.Letter}_Thigh", $"{side.Letter}_LowerLeg", Z);
            var clavicle = Add(neck, $"{side.Letter}_Clavicle", side.At(0.08f, ShoulderY));
            AddArm(clavicle, side, $"{side.Letter}_UpperArm", -side.Sign * Z, $"{side.Letter}_Forearm", -Y);
        }
        return this;
    }

    Skeleton BuildDeboned()
    {
        var root = Add(null, "RootJoint", Y * RootY, Upright(Y), BodyPart.Hips);
        var chest = Add(root, "D_Spine_Top", Y * WaistY, Upright(Y), BodyPart.Chest);
        Add(chest, "D_Head", Y * NeckY, Upright(Y), BodyPart.Head);
        AddDebonedLimbs(root, chest, "D", "LowerLeg", "Forearm");
        return this;
    }

    Skeleton BuildBodyGuard()
    {
        var root = Add(null, "RootJoint", Y * RootY, Upright(Y), BodyPart.Hips);
        var spine = Add(root, "RD_SpineVert", Y * 1.31f, Upright(Y));
        var chest = Add(spine, "RD_SpineTop", Y * WaistY, Upright(Y), BodyPart.Chest);
        Add(chest, "throwingNub", ThrowingPoint);
        Add(Add(chest, "RD_Head", Y * NeckY, Upright(Y), BodyPart.Head), "HeadNub", Y * 2.05f);
        AddDebonedLimbs(root, chest, "RD", "LegLower", "ArmLower");
        return this;
    }

    void AddDebonedLimbs(Bone root, Bone chest, string family, string shin, string forearm)
    {
        foreach (var side in Side.Both)
        {
            string prefix = $"{family}_{side.Letter}_";
            AddLeg(root, side, prefix + "Thigh", prefix + shin, -Y);
            AddArm(chest, side, prefix + "UpperArm", -side.Sign * Y, prefix + forearm, Z);
        }
    }

    void AddLeg(Bone parent, Side side, string thighName, string shinName, Vector3 axis)
    {
        var hanging = Frame(-Y, axis, Across);
        var thigh = Add(parent, thighName, side.At(HipX, HipY), hanging, side.Thigh);
        var shin = Add(thigh, shinName, side.At(HipX, KneeY), hanging, side.Shin);
        Add(shin, $"{side.Letter}_Foot", side.At(HipX, AnkleY), part: side.Foot);
    }

    void AddArm(Bone parent, Side side, string upperName, Vector3 upperAxis, string forearmName, Vector3 forearmAxis)
    {
        var upper = Add(parent, upperName, side.At(ShoulderX, ShoulderY), Frame(-Y, upperAxis, -Across), side.UpperArm);
        var forearm = Add(
            upper,
            forearmName,
            side.At(ShoulderX, ElbowY),
            Frame(-Y, forearmAxis, -Across),
            side.Forearm
        );
        Add(
            forearm,
            $"{side.Letter}_Hand",
            side.At(ShoulderX, GripY),
            GripAtRest,
            side == Side.Right ? BodyPart.RightHand : null
        );
    }

    static Quaternion Upright(Vector3 axis) => Frame(Y, axis, Across);

    /// <summary>The rotation that lays a bone's -x along one direction and another of its axes along a second.</summary>
    static Quaternion Frame(Vector3 along, Vector3 axis, Vector3 axisAlong) =>
        Quaternion.Look(along, axisAlong) * Quaternion.Look(-X, axis).Inverted;
}
