namespace Varno.Engine.Physics;

/// <summary>How a surface grips and bounces. Colliders share it, so a change reaches all of them at the next step.</summary>
public sealed class SurfaceMaterial : Asset
{
    /// <summary>What a collider without a material is made of.</summary>
    internal static SurfaceMaterial Default { get; } = new();

    public float Friction { get; set; } = 0.6f;
    public Combine FrictionCombine { get; set; }

    /// <summary>The share of the speed of an impact that comes back, from 0 to 1.</summary>
    public float Bounciness { get; set; }
    public Combine BounceCombine { get; set; }

    internal float FrictionOn(SurfaceMaterial other) =>
        Mix(Friction, FrictionCombine, other.Friction, other.FrictionCombine);

    internal float BounceOn(SurfaceMaterial other) =>
        Mix(Bounciness, BounceCombine, other.Bounciness, other.BounceCombine);

    static float Mix(float a, Combine ruleA, float b, Combine ruleB) =>
        (ruleA > ruleB ? ruleA : ruleB) switch
        {
            Combine.Minimum => Math.Min(a, b),
            Combine.Maximum => Math.Max(a, b),
            _ => (a + b) / 2,
        };
}
