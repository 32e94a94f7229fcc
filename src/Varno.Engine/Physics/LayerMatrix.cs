using Varno.Engine.Physics.Simulation;

namespace Varno.Engine.Physics;

/// <summary>Which layers meet in contacts and trigger events; at first, all of them. Casts and overlaps pay it no heed.</summary>
public static class LayerMatrix
{
    public static bool Collides(Layer a, Layer b) => PhysicsSystem.Current.Colliders.LayersMeet(a.Index, b.Index);

    /// <summary>Sets whether <paramref name="layer"/> meets each of <paramref name="others"/>, both ways.</summary>
    public static void Set(Layer layer, LayerMask others, bool collide) =>
        PhysicsSystem.Current.Colliders.SetLayersMeet(layer.Index, others.Bits, collide);
}
