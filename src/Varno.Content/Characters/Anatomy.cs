namespace Varno.Content.Characters;

/// <summary>Where everybody's joints are, in metres, standing straight with the arms hanging and facing +z.</summary>
public static class Anatomy
{
    public const float AnkleY = 0.105f;
    public const float KneeY = 0.615f;
    public const float HipY = 1.13f;
    public const float RootY = 1.16f;
    public const float WaistY = 1.44f;
    public const float ShoulderY = 1.72f;
    public const float NeckY = 1.85f;
    public const float ElbowY = 1.348f;
    public const float GripY = 0.96f;
    public const float HipX = 0.15f;
    public const float ShoulderX = 0.31f;

    /// <summary>How far the toes lie ahead of the ankle.</summary>
    public const float ToeZ = 0.22f;
    public const float HeelZ = -0.09f;

    public const float Thigh = HipY - KneeY;
    public const float Shin = KneeY - AnkleY;
    public const float UpperArm = ShoulderY - ElbowY;
    public const float Forearm = ElbowY - GripY;

    /// <summary>With the arm hanging, what the hand holds points at the ground.</summary>
    internal static readonly Quaternion GripAtRest = Quaternion.Euler(90, 0, 0);
}
