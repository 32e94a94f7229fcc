namespace Varno.Engine.Physics.Geometry;

/// <summary>The core of a <see cref="Convex"/>.</summary>
enum ConvexKind
{
    /// <summary>With a radius, a capsule; with no length besides, a sphere.</summary>
    Segment,
    Box,
    Triangle,
}
