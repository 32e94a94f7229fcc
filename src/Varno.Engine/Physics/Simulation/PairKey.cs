namespace Varno.Engine.Physics.Simulation;

/// <summary>Names two colliders, whichever comes first, and for a mesh the triangle concerned.</summary>
readonly record struct PairKey(ulong Colliders, int Triangle)
{
    public PairKey(ColliderProxy a, ColliderProxy b, int triangle = 0)
        : this((ulong)Math.Min(a.Id, b.Id) << 32 | Math.Max(a.Id, b.Id), triangle) { }

    // A number's own hash folds its halves together, which makes near ids collide.
    public override int GetHashCode() => (int)((Colliders * 0x9E3779B97F4A7C15) >> 32) + Triangle;
}
