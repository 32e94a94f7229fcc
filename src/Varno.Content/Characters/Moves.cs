/*
 * Defines how a person's whole body moves when idle, walking, jumping, falling, landing, riding,
 * cowering or getting up. Each clip comes from stances, which are edited copies of Standing: Cycle
 * computes one from a phase, while Loop and Once go through timed keys. The gaits come from Gait,
 * and BySpeed blends between them, giving the standing clip the length of Walk and playing Run in
 * half its time at twice its speed. The shared stances are static fields that the clips read
 * during initialisation, so they must stay above them.
 */
using static Varno.Content.Characters.Anatomy;
using static Varno.Content.Characters.Stance;
using static Varno.Content.Characters.StanceClip;

namespace Varno.Content.Characters;

/// <summary>
/// Whole-body clips for anyone on foot, on any skeleton. Add events to a copy: <c>Moves.Land.WithEndEvent("landed")</c>.
/// <see cref="WeaponMoves"/> go on a layer above these; <see cref="Pastimes"/> are for people with nothing to do.
/// </summary>
public static class Moves
{
    /// <summary>
    /// Uneven on purpose: the left foot is flat and ahead, while the right is behind with its heel
    /// up, pitched by 42 degrees. GetUpFront also passes through this stance, so a change here
    /// shows there as well as in CrouchIdle.
    /// </summary>
    static readonly Stance Crouching = Standing.Body(0.52f, -0.14f, hips: 30, chest: 44, head: 8) with
    {
        LeftFoot = new(-0.22f, AnkleY, 0.2f),
        RightFoot = new(0.2f, 0.22f, -0.26f),
        RightFootTurn = new(42, 14, 0),
        LeftHand = new(-0.3f, 1.4f, 0.52f),
        RightHand = new(0.36f, 1.28f, 0.45f),
        Elbows = 25,
    };

    /// <summary>
    /// Where Jump ends, left leg forward and right leg trailing. Jump's middle key is this same
    /// stance with the feet lower and closer together, so the legs open out as the body rises.
    /// </summary>
    static readonly Stance Leaping = Standing.Body(1.2f, hips: 4, chest: 10) with
    {
        LeftFoot = new(-0.15f, 0.62f, 0.36f),
        RightFoot = new(0.15f, 0.42f, -0.55f),
        LeftFootTurn = new(20, -5, 0),
        RightFootTurn = new(75, 5, 0),
        LeftHand = new(-0.6f, 1.38f, -0.36f),
        RightHand = new(0.46f, 1.8f, 0.48f),
    };

    /// <summary>
    /// The low point of Land, and the base that GetUpBack and Cower alter. Those two set their own
    /// hips and chest, but keep the feet from here.
    /// </summary>
    static readonly Stance Squatting = Standing
        .Body(0.68f, -0.14f, hips: 25, chest: 36, head: 12)
        .Feet(0.23f, AnkleY, 0, splay: 16)
        .Hands(0.55f, 1.3f, 0.42f);

    /// <summary>
    /// Breathing fits two breaths into a cycle, so each takes 2 seconds here. It lowers the hips by
    /// 0 to 0.01 and never lifts them above the given stance.
    /// </summary>
    public static Clip Idle { get; } = Cycle("Idle", 4, phase => Breathing(Standing, phase));

    /// <summary>Stands about, shifting weight and looking round.</summary>
    public static Clip LongIdle { get; } =
        Loop(
            "LongIdle",
            10,
            (0, Standing),
            (1.2f, Leaning(1, 0)),
            (2.4f, Leaning(1, 8)),
            (3, Leaning(1, 48)),
            (4.2f, Leaning(0.8f, 42)),
            (5.2f, Leaning(-0.6f, 0)),
            (6.6f, Leaning(-1, -6)),
            (7.2f, Leaning(-1, -52)),
            (8.4f, Leaning(-0.8f, -45)),
            (9.2f, Standing)
        );

    /// <summary>2.5 m/s: civilians, and enforcers at ease.</summary>
    public static Clip Walk { get; } = Gait.Walk.ToClip("Walk");

    /// <summary>3.5 m/s: the player's walk.</summary>
    public static Clip Stride { get; } = Gait.Stride.ToClip("Stride");

    /// <summary>6 m/s.</summary>
    public static Clip Jog { get; } = Gait.Jog.ToClip("Jog");

    /// <summary>7.5 m/s.</summary>
    public static Clip Run { get; } = Gait.Run.ToClip("Run");

    /// <summary>6 m/s, arms in the air.</summary>
    public static Clip PanicRun { get; } =
        Cycle(
            "PanicRun",
            Gait.Jog.Period,
            phase =>
                Gait.Jog.At(phase) with
                {
                    ChestTurn = new(2, -9 * Scalar.Cos(phase), 5 * Scalar.Sin(phase)),
                    HeadTurn = new(-14, 14 * Scalar.Sin(phase), 0),
                    LeftHand = new(-0.5f + 0.16f * Scalar.Sin(phase), 2.3f + 0.08f * Scalar.Cos(phase), 0.18f),
                    RightHand = new(0.5f + 0.16f * Scalar.Sin(phase), 2.3f - 0.08f * Scalar.Cos(phase), 0.18f),
                    Elbows = 55,
                }
        );

    /// <summary>
    /// Shorter than Idle, so a breath takes 1.5 seconds instead of 2.
    /// </summary>
    public static Clip CrouchIdle { get; } = Cycle("CrouchIdle", 3, phase => Breathing(Crouching, phase));

    /// <summary>2.6 m/s.</summary>
    public static Clip CrouchWalk { get; } = Gait.Sneak.ToClip("CrouchWalk");

    /// <summary>5.8 m/s.</summary>
    public static Clip CrouchRun { get; } = Gait.Scurry.ToClip("CrouchRun");

    /// <summary>Pushes off and ends in mid-leap.</summary>
    public static Clip Jump { get; } =
        Once(
            "Jump",
            null,
            (0, Standing.Body(1, chest: 18).Hands(0.45f, 1.1f, -0.3f)),
            (0.1f, Leaping with { LeftFoot = new(-0.15f, 0.4f, 0.15f), RightFoot = new(0.15f, 0.2f, -0.25f) }),
            (0.32f, Leaping)
        );

    /// <summary>
    /// The limbs paddle in opposition, because the left and right sides have opposite signs on the
    /// same sine and cosine. At phase 0 the left foot is forward at 0.23 and the right one back at
    /// -0.26; a quarter of a cycle later they are level with 0.46 and 0.26 for height.
    /// </summary>
    public static Clip Fall { get; } =
        Cycle(
            "Fall",
            0.7f,
            phase =>
                Standing.Body(1.18f, chest: 8, head: 18) with
                {
                    LeftFoot = new(-0.2f, 0.36f + 0.1f * Scalar.Sin(phase), 0.05f + 0.18f * Scalar.Cos(phase)),
                    RightFoot = new(0.2f, 0.36f - 0.1f * Scalar.Sin(phase), -0.08f - 0.18f * Scalar.Cos(phase)),
                    LeftFootTurn = new(30, -12, 0),
                    RightFootTurn = new(36, 12, 0),
                    LeftHand = new(-0.9f, 1.92f + 0.12f * Scalar.Cos(phase), 0.15f + 0.14f * Scalar.Sin(phase)),
                    RightHand = new(0.9f, 1.92f - 0.12f * Scalar.Cos(phase), 0.15f - 0.14f * Scalar.Sin(phase)),
                }
        );

    /// <summary>
    /// Starts 30% of the way into the squat, as if the legs had already begun to give, reaches the
    /// bottom at 0.08 s and takes the remaining 0.26 s to rise.
    /// </summary>
    public static Clip Land { get; } =
        Once("Land", null, (0, Mix(Standing, Squatting, 0.3f)), (0.08f, Squatting), (0.34f, Standing));

    /// <summary>Astride a seat 0.9 above the origin, with pegs at (±0.3, 0.3, 0) and grips at (±0.36, 1.3, 0.78).</summary>
    public static Clip Ride { get; } =
        Still(
            "Ride",
            Standing
                .Body(1.02f, -0.12f, hips: 25, chest: 40, head: 4)
                .Feet(0.32f, 0.42f, -0.08f, pitch: 22, splay: 20)
                .Reaching(new(-0.36f, 1.3f, 0.78f), new(0.36f, 1.3f, 0.78f)) with
            {
                Elbows = 40,
            }
        );

    /// <summary>
    /// Starts face down: hips pitched 90 degrees forward, feet stretched out behind and hands near
    /// the floor. The hands stay at 0.07 while the body is pushed up and the feet are drawn in from
    /// -1.02 to -0.72, then it rises through Crouching.
    /// </summary>
    public static Clip GetUpFront { get; } =
        Once(
            "GetUpFront",
            null,
            (
                0,
                Standing
                    .Body(0.18f, hips: 90, chest: 88, head: 75)
                    .Feet(0.2f, 0.2f, -1.02f, pitch: 110)
                    .Reaching(new(-0.52f, 0.07f, 0.62f), new(0.52f, 0.07f, 0.62f))
            ),
            (
                0.25f,
                Standing
                    .Body(0.52f, -0.12f, hips: 75, chest: 72, head: 50)
                    .Feet(0.2f, 0.22f, -0.72f, pitch: 85)
                    .Reaching(new(-0.42f, 0.07f, 0.55f), new(0.42f, 0.07f, 0.55f))
            ),
            (0.55f, Crouching),
            (0.9f, Standing)
        );

    /// <summary>
    /// Starts on the back, hips pitched 90 degrees backwards and feet out in front, then sits up on
    /// hands placed behind before squatting and standing. The key times match those of GetUpFront,
    /// so either way takes 0.9 s.
    /// </summary>
    public static Clip GetUpBack { get; } =
        Once(
            "GetUpBack",
            null,
            (
                0,
                Standing
                    .Body(0.17f, hips: -90, chest: -90, head: -82)
                    .Feet(0.22f, 0.11f, 1.02f, pitch: -70)
                    .Hands(0.6f, 1.05f, -0.05f)
            ),
            (
                0.25f,
                Standing
                    .Body(0.19f, -0.15f, hips: -40, chest: -12, head: 10)
                    .Feet(0.22f, AnkleY, 0.48f)
                    .Reaching(new(-0.45f, 0.07f, -0.5f), new(0.45f, 0.07f, -0.5f))
            ),
            (0.55f, Squatting with { Hips = new(0, 0.5f, -0.2f), ChestTurn = new(48, 0, 0) }),
            (0.9f, Standing)
        );

    /// <summary>
    /// The ChestTurn given here replaces the one from Body, so it has to include the 55 degree bend
    /// itself. The 9 * phase term is a shiver, nine to a cycle or about 5.6 a second. Multiples of
    /// phase must be whole numbers, or the loop would jump where it restarts.
    /// </summary>
    public static Clip Cower { get; } =
        Cycle(
            "Cower",
            1.6f,
            phase =>
                Squatting.Body(0.45f, -0.2f, hips: 30, chest: 55, head: 70).Hands(0.17f, 2.15f, 0.14f) with
                {
                    ChestTurn = new(
                        55 + 2 * Scalar.Sin(2 * phase),
                        6 * Scalar.Sin(phase),
                        1.5f * Scalar.Sin(9 * phase)
                    ),
                    Elbows = 5,
                }
        );

    /// <summary>Standing, walking and running by a float parameter in metres a second, the feet keeping pace.</summary>
    public static Blend BySpeed(string speed) =>
        Blend.Along(
            speed,
            (0, Still("Stand", Standing).Lasting(Walk.Length)),
            (Gait.Walk.Speed, Walk),
            (Gait.Stride.Speed, Stride),
            (Gait.Jog.Speed, Jog),
            (Gait.Run.Speed, Run),
            (2 * Gait.Run.Speed, Run.Lasting(Run.Length / 2))
        );

    /// <summary>Two breaths, and one slow sway, to a cycle.</summary>
    internal static Stance Breathing(Stance stance, float phase) =>
        stance with
        {
            Hips = stance.Hips + new Vector3(0.014f * Scalar.Sin(phase), -0.005f * (1 + Scalar.Cos(2 * phase)), 0),
            ChestTurn = stance.ChestTurn + new Vector3(1.4f * Scalar.Cos(2 * phase), 0, Scalar.Sin(phase)),
        };

    /// <summary>
    /// The first value runs from -1 (weight on the left) to 1 (on the right), the second is in
    /// degrees. The hips shift and tilt over feet that stay put, the chest tilts slightly the other
    /// way, and it takes a quarter of the head's turn. Leaning(1, 48) moves the hips 0.06 right and
    /// turns the chest 12 degrees and the head 48.
    /// </summary>
    static Stance Leaning(float right, float lookRight) =>
        Standing with
        {
            Hips = Standing.Hips + new Vector3(0.06f * right, -0.012f, 0),
            HipsTurn = new(0, 0, 4 * right),
            ChestTurn = new(0, lookRight * 0.25f, -1.5f * right),
            HeadTurn = new(0, lookRight, 0),
        };
}
