/*
 * Supplies the idle occupations of bystanders, from sitting and chatting to yoga and dancing.
 * Clips made with Cycle compute a stance from a phase, and need whole multiples of it to close
 * smoothly. Those made with Loop list timed keys and stop short of the full length, which leaves
 * time to return to the first key. The stances come first and All comes last, because static
 * initialisers run in order and each reads what is above it.
 */
using static Varno.Content.Characters.Anatomy;
using static Varno.Content.Characters.Stance;
using static Varno.Content.Characters.StanceClip;

namespace Varno.Content.Characters;

/// <summary>Loops for people who stay in one place.</summary>
public static class Pastimes
{
    /// <summary>Of the bench that <see cref="Sit"/> needs under the origin.</summary>
    public const float SeatHeight = 0.58f;
    /// <summary>
    /// SitBack moves both hips and feet back by this much, so the person's origin can stay in front
    /// of a solid seat.
    /// </summary>
    public const float BenchReach = 1.2f;

    /// <summary>
    /// Only the hips follow SeatHeight, at 0.14 above it. The hands, at a fixed 0.86, need
    /// adjusting by hand if the seat changes.
    /// </summary>
    static readonly Stance Seated = Standing
        .Body(SeatHeight + 0.14f, hips: -10, chest: 2)
        .Feet(0.2f, AnkleY, 0.55f)
        .Reaching(new(-0.2f, 0.86f, 0.36f), new(0.2f, 0.86f, 0.36f));
    /// <summary>
    /// Hands on hips with the elbows well out; the base for Phone, Watch and Peering.
    /// </summary>
    static readonly Stance Akimbo = Standing.Hands(0.31f, 1.24f, 0.06f) with { Elbows = 80 };
    /// <summary>
    /// The hands cross the middle: the left is at +0.12 and the right at -0.12. Small differences
    /// in height and depth keep them from meeting at one point.
    /// </summary>
    static readonly Stance ArmsFolded = Standing with
    {
        LeftHand = new(0.12f, 1.48f, 0.28f),
        RightHand = new(-0.12f, 1.42f, 0.3f),
        Elbows = 45,
    };
    /// <summary>
    /// Changes only the right hand and the elbows, so the left hand stays on the hip.
    /// </summary>
    static readonly Stance Peering = Akimbo with { RightHand = new(0.12f, 2.1f, 0.28f), Elbows = 65 };
    /// <summary>
    /// The feet are 1.16 apart, and the head looks along the right arm.
    /// </summary>
    static readonly Stance Lunging = Standing
        .Body(0.92f)
        .Feet(0.58f, AnkleY, 0, splay: 45)
        .Hands(1.05f, 1.74f, 0.05f) with
    {
        HeadTurn = new(0, 70, 0),
    };
    /// <summary>
    /// Weight on the left leg: the hips shift to the left, and the right foot is drawn up beside
    /// that leg. The left foot stays where Standing has it.
    /// </summary>
    static readonly Stance Balancing = Standing.Hands(0.06f, 2.42f, 0.08f) with
    {
        Hips = new(-0.1f, 1.14f, 0),
        RightFoot = new(0.02f, 0.66f, 0.04f),
        RightFootTurn = new(60, 70, 0),
        Elbows = 70,
    };

    /// <summary>
    /// Shares its timing with SitBack through Sitting; only the stance differs.
    /// </summary>
    public static Clip Sit { get; } = Sitting("Sit", Seated);

    /// <summary>On a solid seat, <see cref="BenchReach"/> behind the nearest spot that can be walked to.</summary>
    public static Clip SitBack { get; } =
        Sitting(
            "SitBack",
            (Seated with { Hips = Seated.Hips + Vector3.Back * BenchReach }).Feet(0.2f, AnkleY, 0.55f - BenchReach)
        );

    /// <summary>
    /// The right hand leads at first, both are out at 1.9 s, and the left takes over by 2.9 s.
    /// There, Gesturing(1, 0.2, 8) turns the chest 9 * 0.8 = 7.2 degrees to the right, which brings
    /// the raised left hand forward.
    /// </summary>
    public static Clip Talk { get; } =
        Loop(
            "Talk",
            4.4f,
            (0, Gesturing(0, 0.6f, 0)),
            (0.45f, Gesturing(0, 1, 8)),
            (0.8f, Gesturing(0.1f, 0.65f, -4)),
            (1.2f, Gesturing(0.2f, 1, 7)),
            (1.9f, Gesturing(1, 1, -9)),
            (2.4f, Gesturing(0.9f, 0.8f, 2)),
            (2.9f, Gesturing(1, 0.2f, 8)),
            (3.6f, Gesturing(0.2f, 0.1f, 0))
        );

    /// <summary>
    /// Nods three times in the first half of the cycle and keeps still in the second, when Max cuts
    /// the negative sine to 0. The nods swell from nothing and fade out again, so the head doesn't
    /// jerk at either end.
    /// </summary>
    public static Clip Listen { get; } =
        Cycle(
            "Listen",
            5,
            phase =>
                Moves.Breathing(ArmsFolded, phase) with
                {
                    HeadTurn = new(3 + 9 * MathF.Max(0, Scalar.Sin(phase)) * Scalar.Sin(6 * phase), 0, 5),
                }
        );

    /// <summary>
    /// Looking goes outside Breathing because it adds to the chest turn it is given, so the
    /// breathing survives. The head swings 25 degrees each way and the chest 7.5.
    /// </summary>
    public static Clip Phone { get; } =
        Cycle(
            "Phone",
            6,
            phase =>
                Looking(
                    Moves.Breathing(Akimbo, phase) with
                    {
                        RightHand = new(0.24f, 1.98f, 0.1f),
                        Elbows = 35,
                    },
                    25 * Scalar.Sin(phase)
                )
        );

    /// <summary>Gazes into the distance, shading the eyes now and then.</summary>
    public static Clip Watch { get; } =
        Loop(
            "Watch",
            8,
            (0, Akimbo),
            (1.5f, Looking(Akimbo, -20)),
            (2.2f, Looking(Peering, -25)),
            (5, Looking(Peering, 30)),
            (5.8f, Looking(Akimbo, 25))
        );

    /// <summary>
    /// One jump each 0.6 s: up to the second key in 0.28 s, then back down to the first in the
    /// remaining 0.32 s.
    /// </summary>
    public static Clip Cheer { get; } =
        Loop(
            "Cheer",
            0.6f,
            (0, Standing.Body(1.04f, chest: 6).Hands(0.48f, 1.95f, 0.25f) with { Elbows = 45 }),
            (
                0.28f,
                Standing
                    .Body(1.27f, chest: -6, head: -14)
                    .Feet(0.17f, 0.23f, 0.03f, pitch: 35)
                    .Hands(0.56f, 2.42f, 0.12f) with
                {
                    Elbows = 45,
                }
            )
        );

    /// <summary>
    /// Only the right hand moves, between 0.44 and 0.8 to the side; the rest of the body is held
    /// still.
    /// </summary>
    public static Clip Wave { get; } =
        Cycle(
            "Wave",
            0.7f,
            phase =>
                Standing with
                {
                    ChestTurn = new(0, 0, 5),
                    RightHand = new(0.62f + 0.18f * Scalar.Sin(phase), 2.3f, 0.15f),
                    Elbows = 40,
                }
        );

    /// <summary>Star jumps.</summary>
    public static Clip Exercise { get; } =
        Cycle(
            "Exercise",
            1,
            phase =>
            {
                // 0 with the limbs together at the start, 1 with them spread at half a cycle, and
                // back to 0 at the end.
                float open = 0.5f - 0.5f * Scalar.Cos(phase);
                // Peaks twice a cycle, midway between together and spread, so the feet are on the
                // ground at both extremes.
                float hop = MathF.Abs(Scalar.Sin(phase));
                // Degrees from hanging straight down: 12 is almost at the sides, 162 almost
                // overhead.
                float arms = 12 + 150 * open;
                // Squaring hop rounds off the sharp corner that Abs leaves at 0, so the feet leave
                // and meet the ground gently. A quarter of the way through, open is 0.5 and hop is
                // 1: the body is at 1.25, the feet are 0.16 up and the arms are at 87 degrees,
                // nearly level.
                return Standing
                    .Body(1.07f + 0.2f * hop - 0.04f * open)
                    .Feet(0.14f + 0.32f * Scalar.Smooth(open), AnkleY + 0.16f * hop * hop, 0, 25 * hop * hop)
                    .Hands(ShoulderX + 0.74f * Scalar.Sin(arms), ShoulderY - 0.74f * Scalar.Cos(arms), 0.12f);
            }
        );

    /// <summary>
    /// Listing a stance twice holds it: the balance for 3 s and the lunge for 3.5 s.
    /// </summary>
    public static Clip Yoga { get; } =
        Loop(
            "Yoga",
            12,
            (0, Standing.Hands(0.05f, 1.55f, 0.3f) with { Elbows = 50 }),
            (1.5f, Balancing),
            (4.5f, Balancing),
            (5.8f, Standing),
            (7, Lunging),
            (10.5f, Lunging)
        );

    /// <summary>Four beats at 120 a minute.</summary>
    public static Clip Dance { get; } =
        Cycle(
            "Dance",
            2,
            phase =>
            {
                // Two sways to the cycle, one for every two beats; terms with 4 * phase fall on
                // each beat.
                float sway = Scalar.Sin(2 * phase);
                // Swaps the raised hand once a cycle: the right hand uses reach and the left 1 -
                // reach, so one rises as the other sinks.
                float reach = Scalar.Smooth(0.5f + Scalar.Sin(phase));
                // The feet stay planted while the hips bounce between 0.99 and 1.09, so the knees
                // take up the movement. The chest turns against the hips.
                return Standing.Feet(0.27f, AnkleY, 0, splay: 18) with
                {
                    Hips = new(0.13f * sway, 1.04f + 0.05f * Scalar.Cos(4 * phase), 0),
                    HipsTurn = new(0, 14 * sway, 9 * sway),
                    ChestTurn = new(4, -16 * sway, 6 * sway),
                    HeadTurn = new(-9 * Scalar.Cos(4 * phase), 0, -6 * sway),
                    LeftHand = new(-0.48f, Scalar.Mix(1.45f, 2.25f, 1 - reach) + 0.1f * Scalar.Cos(4 * phase), 0.36f),
                    RightHand = new(0.48f, Scalar.Mix(1.45f, 2.25f, reach) + 0.1f * Scalar.Cos(4 * phase), 0.36f),
                    Elbows = 40,
                };
            }
        );

    /// <summary>
    /// Has to be extended by hand when a clip is added above.
    /// </summary>
    public static Clip[] All { get; } = [Sit, SitBack, Talk, Listen, Phone, Watch, Cheer, Wave, Exercise, Yoga, Dance];

    /// <summary>
    /// Adds 30% of the turn to the chest but replaces the head's turn, so any nod or tilt in the
    /// given stance is lost. Negative degrees look left.
    /// </summary>
    static Stance Looking(Stance stance, float degreesRight) =>
        stance with
        {
            ChestTurn = stance.ChestTurn + new Vector3(0, degreesRight * 0.3f, 0),
            HeadTurn = new(0, degreesRight, 0),
        };

    /// <summary>Each hand raised from hanging (0) to held out (1).</summary>
    static Stance Gesturing(float left, float right, float nod) =>
        Standing with
        {
            ChestTurn = new(nod * 0.3f, 9 * (left - right), 0),
            HeadTurn = new(nod, 0, 4 * (left - right)),
            LeftHand = Vector3.Mix(Standing.LeftHand, new(-0.5f, 1.52f, 0.42f), left),
            RightHand = Vector3.Mix(Standing.RightHand, new(0.5f, 1.52f, 0.42f), right),
        };

    /// <summary>
    /// Looks right at 3.2 s, lingers there until 5 s, swings to the left within a second, and faces
    /// front again as the loop closes. At 45 degrees the chest follows by 13.5.
    /// </summary>
    static Clip Sitting(string name, Stance seated) =>
        Loop(
            name,
            9,
            (0, seated),
            (2.5f, Looking(seated, 5)),
            (3.2f, Looking(seated, 45)),
            (5, Looking(seated, 38)),
            (6, Looking(seated, -35)),
            (8, Looking(seated, -28))
        );
}
