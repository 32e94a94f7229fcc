using static Varno.Content.Characters.Anatomy;

namespace Varno.Content.Characters;

/// <summary>Works out the joint rotations that put a body into a <see cref="Stance"/>.</summary>
static class StanceSolver
{
    // The elbow's hinge is carried from here to wherever the arm points; only the opposite direction is ambiguous.
    static readonly Vector3 EasyReach = new Vector3(0, -0.5f, 0.85f).Normalized;

    /// <summary>By <see cref="BodyPart"/>, each against its parent; the chest against the character.</summary>
    public static Quaternion[] Solve(Stance stance)
    {
        var joints = new Quaternion[Enum.GetValues<BodyPart>().Length];
        var chest = Quaternion.Euler(stance.ChestTurn);
        joints[(int)BodyPart.Hips] = Quaternion.Euler(stance.HipsTurn);
        joints[(int)BodyPart.Chest] = Quaternion.Euler(stance.AimPitch, 0, 0) * chest;
        joints[(int)BodyPart.Head] = chest.Inverted * Quaternion.Euler(stance.HeadTurn);

        SolveLeg(joints, Side.Left, stance.Hips, stance.LeftFoot, stance.LeftFootTurn);
        SolveLeg(joints, Side.Right, stance.Hips, stance.RightFoot, stance.RightFootTurn);
        SolveArm(joints, Side.Left, stance.LeftHand, stance.Elbows);
        var forearm = chest * SolveArm(joints, Side.Right, stance.RightHand, stance.Elbows);
        var grip = forearm.Inverted * Quaternion.Euler(stance.Grip) * GripAtRest.Inverted;
        joints[(int)BodyPart.RightHand] = Quaternion.Mix(Quaternion.Identity, grip, stance.GripFirmness);
        return joints;
    }

    static void SolveLeg(Quaternion[] joints, Side side, Vector3 root, Vector3 ankle, Vector3 footTurn)
    {
        var hips = joints[(int)BodyPart.Hips];
        var reach = ankle - (root + hips * side.At(HipX, HipY - RootY));
        var (thigh, shin) = Bend(reach, Vector3.FromYaw(footTurn.Y + 90), Thigh, Shin, direction: 1);
        joints[(int)side.Thigh] = hips.Inverted * thigh;
        joints[(int)side.Shin] = thigh.Inverted * shin;
        joints[(int)side.Foot] = shin.Inverted * Quaternion.Euler(footTurn);
    }

    /// <summary>Returns the forearm's rotation against the chest.</summary>
    static Quaternion SolveArm(Quaternion[] joints, Side side, Vector3 hand, float elbowOut)
    {
        var reach = hand - side.At(ShoulderX, ShoulderY);
        var hinge = Quaternion.FromTo(EasyReach, reach) * Vector3.Right;
        hinge = Quaternion.Around(reach.Normalized, side.Sign * elbowOut) * hinge;
        var (upper, lower) = Bend(reach, hinge, UpperArm, Forearm, direction: -1);
        joints[(int)side.UpperArm] = upper;
        joints[(int)side.Forearm] = upper.Inverted * lower;
        return lower;
    }

    /// <summary>Two hanging bones bent to span a reach, the joint between them going forward (1) or back (-1).</summary>
    static (Quaternion Upper, Quaternion Lower) Bend(
        Vector3 reach,
        Vector3 hinge,
        float upper,
        float lower,
        float direction
    )
    {
        float span = Scalar.Clamp(reach.Length(), 0.1f, upper + lower);
        var straight = Quaternion.Look(Vector3.Cross(hinge, -reach), -reach);
        return (
            straight * Quaternion.Euler(-direction * Corner(upper, span, lower), 0, 0),
            straight * Quaternion.Euler(direction * Corner(lower, span, upper), 0, 0)
        );
    }

    /// <summary>Degrees between two sides of a triangle.</summary>
    static float Corner(float a, float b, float opposite) =>
        MathF.Acos(Scalar.Clamp((a * a + b * b - opposite * opposite) / (2 * a * b), -1, 1)) * Scalar.RadiansToDegrees;
}
