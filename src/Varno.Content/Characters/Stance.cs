using static Varno.Content.Characters.Anatomy;

namespace Varno.Content.Characters;

/// <summary>
/// A pose, told as where the hips, hands and feet are; knees and elbows follow. Turns are degrees in the character's
/// axes: x tips forward, y turns right, z tips left. Start from <see cref="Standing"/> and change it with <c>with</c>.
/// </summary>
public readonly record struct Stance
{
    public static readonly Stance Standing = new()
    {
        Hips = new(0, RootY - 0.012f, 0),
        LeftFoot = new(-0.17f, AnkleY, 0),
        RightFoot = new(0.17f, AnkleY, 0),
        LeftFootTurn = new(0, -9, 0),
        RightFootTurn = new(0, 9, 0),
        LeftHand = new(-0.41f, 0.985f, 0.07f),
        RightHand = new(0.41f, 0.985f, 0.07f),
        Elbows = 15,
    };

    public Vector3 Hips { get; init; }
    public Vector3 HipsTurn { get; init; }
    public Vector3 ChestTurn { get; init; }
    public Vector3 HeadTurn { get; init; }

    /// <summary>The ankle.</summary>
    public Vector3 LeftFoot { get; init; }
    public Vector3 RightFoot { get; init; }

    /// <summary>The knee points the way the foot does.</summary>
    public Vector3 LeftFootTurn { get; init; }
    public Vector3 RightFootTurn { get; init; }

    /// <summary>Hands go with the chest: this is where the hand would be if the body stood straight.</summary>
    public Vector3 LeftHand { get; init; }
    public Vector3 RightHand { get; init; }

    /// <summary>Degrees by which the elbows stand out from the body.</summary>
    public float Elbows { get; init; }

    /// <summary>Which way a held thing points, as far as <see cref="GripFirmness"/> says.</summary>
    public Vector3 Grip { get; init; }

    /// <summary>At 0 a held thing just goes with the forearm.</summary>
    public float GripFirmness { get; init; }

    /// <summary>Degrees by which everything above the waist tips forward, to aim down or up.</summary>
    public float AimPitch { get; init; }

    public static Stance Mix(Stance a, Stance b, float t) =>
        new()
        {
            Hips = Vector3.Mix(a.Hips, b.Hips, t),
            HipsTurn = Vector3.Mix(a.HipsTurn, b.HipsTurn, t),
            ChestTurn = Vector3.Mix(a.ChestTurn, b.ChestTurn, t),
            HeadTurn = Vector3.Mix(a.HeadTurn, b.HeadTurn, t),
            LeftFoot = Vector3.Mix(a.LeftFoot, b.LeftFoot, t),
            RightFoot = Vector3.Mix(a.RightFoot, b.RightFoot, t),
            LeftFootTurn = Vector3.Mix(a.LeftFootTurn, b.LeftFootTurn, t),
            RightFootTurn = Vector3.Mix(a.RightFootTurn, b.RightFootTurn, t),
            LeftHand = Vector3.Mix(a.LeftHand, b.LeftHand, t),
            RightHand = Vector3.Mix(a.RightHand, b.RightHand, t),
            Elbows = Scalar.Mix(a.Elbows, b.Elbows, t),
            Grip = Vector3.Mix(a.Grip, b.Grip, t),
            GripFirmness = Scalar.Mix(a.GripFirmness, b.GripFirmness, t),
            AimPitch = Scalar.Mix(a.AimPitch, b.AimPitch, t),
        };

    /// <summary>Both hands alike: the right one as given, the left one mirrored.</summary>
    public Stance Hands(float x, float y, float z) => this with { LeftHand = new(-x, y, z), RightHand = new(x, y, z) };

    /// <summary>Both ankles alike, with the feet tipped onto their toes by some degrees.</summary>
    public Stance Feet(float x, float y, float z, float pitch = 0, float splay = 9) =>
        this with
        {
            LeftFoot = new(-x, y, z),
            RightFoot = new(x, y, z),
            LeftFootTurn = new(pitch, -splay, 0),
            RightFootTurn = new(pitch, splay, 0),
        };

    /// <summary>Puts the hips at a height and tips hips, chest and head forward.</summary>
    public Stance Body(float y, float z = 0, float hips = 0, float chest = 0, float head = 0) =>
        this with
        {
            Hips = new(0, y, z),
            HipsTurn = new(hips, 0, 0),
            ChestTurn = new(chest, 0, 0),
            HeadTurn = new(head, 0, 0),
        };

    /// <summary>Puts the hands on points in the character's space, given how the body is placed now.</summary>
    public Stance Reaching(Vector3 left, Vector3 right) =>
        this with
        {
            LeftHand = ToChest(left),
            RightHand = ToChest(right),
        };

    public Stance Pointing(float pitch, float yaw = 0, float roll = 0) =>
        this with
        {
            Grip = new(pitch, yaw, roll),
            GripFirmness = 1,
        };

    Vector3 ToChest(Vector3 point)
    {
        var waist = Hips + Quaternion.Euler(HipsTurn) * new Vector3(0, WaistY - RootY, 0);
        return Quaternion.Euler(ChestTurn).Inverted * (point - waist) + new Vector3(0, WaistY, 0);
    }
}
