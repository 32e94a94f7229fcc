namespace Varno.Content.Characters;

/// <summary>The left or right half of a body; <paramref name="Sign"/> is that of its x coordinates.</summary>
sealed record Side(
    float Sign,
    string Letter,
    BodyPart UpperArm,
    BodyPart Forearm,
    BodyPart Thigh,
    BodyPart Shin,
    BodyPart Foot
)
{
    public static readonly Side Left = new(
        -1,
        "L",
        BodyPart.LeftUpperArm,
        BodyPart.LeftForearm,
        BodyPart.LeftThigh,
        BodyPart.LeftShin,
        BodyPart.LeftFoot
    );
    public static readonly Side Right = new(
        1,
        "R",
        BodyPart.RightUpperArm,
        BodyPart.RightForearm,
        BodyPart.RightThigh,
        BodyPart.RightShin,
        BodyPart.RightFoot
    );
    public static readonly Side[] Both = [Left, Right];

    /// <summary>A point of the right half, moved to this one.</summary>
    public Vector3 At(float x, float y, float z = 0) => new(x * Sign, y, z);
}
