namespace Varno.Game.Ragdoll;

/// <summary>The mass and joint limits (degrees) that a kind of bone has on every skeleton.</summary>
public sealed record BoneKind(float Mass, float LowTwist, float HighTwist, float Swing)
{
    public static readonly BoneKind Root = new(0.15625f, 0, 0, 0);
    public static readonly BoneKind Spine = new(0.15625f, -20, 20, 10);
    public static readonly BoneKind Thigh = new(0.09375f, -20, 70, 30);
    public static readonly BoneKind LowerLeg = new(0.09375f, -80, 0, 0);
    public static readonly BoneKind Head = new(0.0625f, -40, 25, 25);
    public static readonly BoneKind UpperArm = new(0.0625f, -70, 10, 50);
    public static readonly BoneKind Forearm = new(0.0625f, -90, 0, 0);
}
