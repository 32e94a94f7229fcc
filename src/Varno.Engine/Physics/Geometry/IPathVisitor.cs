namespace Varno.Engine.Physics.Geometry;

/// <summary>Is shown the items along a path through a <see cref="BoundsTree{T}"/>, roughly nearest first.</summary>
interface IPathVisitor<in T>
{
    /// <summary>The finite distance beyond which items are of no interest. It may shrink during the walk.</summary>
    float Reach { get; }

    void Visit(T item);
}
