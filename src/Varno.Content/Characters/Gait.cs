using static Varno.Content.Characters.Anatomy;

namespace Varno.Content.Characters;

/// <summary>
/// A way of walking or running, whose planted foot moves back at exactly <paramref name="Speed"/> metres a second.
/// Two steps take <paramref name="Period"/> seconds, and each foot is down for the share <paramref name="Contact"/> of that.
/// </summary>
public sealed record Gait(float Speed, float Period, float Contact)
{
    const float LongestLeg = (Thigh + Shin) * 0.992f;
    const float HeelStrike = -18; // degrees of foot pitch
    const float ToeOff = 48;

    // Degrees that the legs turn toward each of eight directions of travel; going back they point away from it.
    static readonly float[] LegTurns = [0, 32, 50, -32, 0, 32, -50, -32];

    public static readonly Gait Walk = new(2.5f, 0.84f, 0.53f);
    public static readonly Gait Stride = new(3.5f, 0.72f, 0.45f)
    {
        HipsY = 1.125f,
        Bob = 0.015f,
        Lift = 0.15f,
        Lean = 6,
        ArmSwing = 32,
        ArmBend = 35,
    };
    public static readonly Gait Jog = new(6, 0.62f, 0.3f)
    {
        HipsY = 1.09f,
        Bob = -0.045f,
        Lift = 0.42f,
        Lean = 13,
        ArmSwing = 44,
        ArmBend = 88,
        Trail = 0.13f,
    };
    public static readonly Gait Run = Jog with
    {
        Speed = 7.5f,
        Period = 0.58f,
        Contact = 0.26f,
        Lift = 0.52f,
        Lean = 19,
        ArmSwing = 56,
    };
    public static readonly Gait Sneak = new(2.6f, 0.68f, 0.52f)
    {
        HipsY = 0.7f,
        Bob = 0.015f,
        Lift = 0.12f,
        Lean = 48,
        ArmSwing = 14,
        ArmBend = 70,
        Track = 0.2f,
        Trail = -0.06f,
    };
    public static readonly Gait Scurry = Sneak with
    {
        Speed = 5.8f,
        Period = 0.5f,
        Contact = 0.35f,
        HipsY = 0.78f,
        Bob = -0.025f,
        Lift = 0.2f,
        Lean = 54,
        ArmSwing = 30,
    };

    public float HipsY { get; init; } = 1.135f;

    /// <summary>How far the hips rise over the planted foot; runners sink onto it.</summary>
    public float Bob { get; init; } = 0.025f;
    public float Lift { get; init; } = 0.085f;

    /// <summary>How far behind the hips the middle of a footfall lies.</summary>
    public float Trail { get; init; } = 0.06f;

    /// <summary>Half the width between the feet.</summary>
    public float Track { get; init; } = 0.12f;

    // Degrees.
    public float Lean { get; init; } = 3;
    public float ArmSwing { get; init; } = 25;
    public float ArmBend { get; init; } = 20;

    public Clip ToClip(string name) => StanceClip.Cycle(name, Period, phase => At(phase));

    /// <summary>Travel in any direction while facing forward; the parameter is degrees clockwise from ahead.</summary>
    public Blend Strafing(string name, string angle) =>
        Blend.Around(
            angle,
            [
                .. LegTurns.Select(
                    (turn, i) => StanceClip.Cycle($"{name}{i * 45}", Period, phase => At(phase, i * 45, turn))
                ),
            ]
        );

    /// <summary>The left foot lands at phase 0 and the right one at 180.</summary>
    public Stance At(float phase, float heading = 0, float legTurn = 0)
    {
        float swing = Scalar.Cos(phase + 12);
        float overFoot = phase - Contact * 180;
        float lean = Lean * (HipsY < 1 ? 1 : Scalar.Cos(heading));
        var (leftFoot, leftTurn) = Foot(Side.Left, phase / 360, heading, legTurn);
        var (rightFoot, rightTurn) = Foot(Side.Right, phase / 360 + 0.5f, heading, legTurn);
        var stance = new Stance
        {
            Hips = new(-0.018f * Scalar.Cos(overFoot), HipsY + Bob * Scalar.Cos(2 * overFoot), 0),
            HipsTurn = new(lean * 0.6f, legTurn + 8 * swing, -2.5f * Scalar.Cos(overFoot)),
            ChestTurn = new(lean, -ArmSwing * 0.24f * swing, Scalar.Cos(overFoot)),
            HeadTurn = new(lean * 0.2f, 0, 0),
            LeftFoot = leftFoot,
            RightFoot = rightFoot,
            LeftFootTurn = leftTurn,
            RightFootTurn = rightTurn,
            LeftHand = Hand(Side.Left, -swing),
            RightHand = Hand(Side.Right, swing),
            Elbows = 16,
        };
        float tooHigh = MathF.Max(Overreach(stance, Side.Left, leftFoot), Overreach(stance, Side.Right, rightFoot));
        return stance with { Hips = stance.Hips + Vector3.Down * MathF.Max(0, tooHigh) };
    }

    (Vector3 Ankle, Vector3 Turn) Foot(Side side, float cycle, float heading, float legTurn)
    {
        cycle = Scalar.Repeat(cycle, 1);
        var (along, lift, pitch) =
            cycle < Contact ? Planted(cycle / Contact) : Swinging((cycle - Contact) / (1 - Contact));
        bool isBacking = Scalar.Cos(heading - legTurn) < 0;
        var turn = new Vector3(isBacking ? 14 : pitch, legTurn + side.Sign * 4, 0);

        var sole = Quaternion.Euler(0, legTurn, 0) * side.At(Track, isBacking ? lift * 0.6f : lift);
        sole += Vector3.FromYaw(heading) * (along - (isBacking ? 0 : Trail));

        // The foot rolls over its heel or its toes, which stay where they are.
        float pivot = turn.X > 0 ? ToeZ : HeelZ;
        var ankle = sole + Vector3.FromYaw(turn.Y) * pivot + Quaternion.Euler(turn) * new Vector3(0, AnkleY, -pivot);
        return (ankle, turn);
    }

    (float Along, float Lift, float Pitch) Planted(float t)
    {
        float push = Scalar.Unmix(0.5f, 1, t);
        return (
            Speed * Period * Contact * (0.5f - t),
            0,
            HeelStrike * Scalar.Unmix(0.22f, 0, t) + ToeOff * push * push
        );
    }

    (float Along, float Lift, float Pitch) Swinging(float t)
    {
        // The foot leaves and lands still moving back a little, so it neither jerks nor stamps.
        float followThrough = -0.3f * Speed * Period * (1 - Contact) * t * (1 - t) * (1 - 2 * t);
        float along = Speed * Period * Contact * (Scalar.Smooth(t) - 0.5f) + followThrough;
        float arc = MathF.Max(0, Scalar.Sin(180 * MathF.Pow(t, 0.8f)));
        return (along, Lift * arc, Scalar.SmoothStep(ToeOff, HeelStrike, t) + 70 * Lift * arc * (1 - t));
    }

    Vector3 Hand(Side side, float swing)
    {
        float upper = ArmSwing * (swing - 0.25f) + Lean * 0.3f;
        float lower = upper + ArmBend + 13 * swing;
        return side.At(ShoulderX + 0.09f - 0.035f * swing, ShoulderY)
            + Hanging(upper) * (UpperArm * 0.99f)
            + Hanging(lower) * Forearm;
    }

    static Vector3 Hanging(float degreesForward) => new(0, -Scalar.Cos(degreesForward), Scalar.Sin(degreesForward));

    /// <summary>How far the hips must sink for a leg to reach its ankle.</summary>
    static float Overreach(Stance stance, Side side, Vector3 ankle)
    {
        var leg = stance.Hips + Quaternion.Euler(stance.HipsTurn) * side.At(HipX, HipY - RootY) - ankle;
        return leg.Y - MathF.Sqrt(LongestLeg * LongestLeg - leg.Flat.LengthSquared());
    }
}
