/*
 * Searches the tree from the root, skipping a whole subtree when its box misses the region or lies
 * beyond the visitor's reach. Both searches recurse into one child and loop on to the other, which
 * keeps the call stack shallower. An empty tree yields nothing.
 */
namespace Varno.Engine.Physics.Geometry;

sealed partial class BoundsTree<T>
{
    /// <summary>Appends the items whose boxes overlap <paramref name="region"/>.</summary>
    public void Collect(in Bounds region, List<T> found)
    {
        if (root != None)
            Collect(root, region, found);
    }

    public void Walk<TVisitor>(in BoxPath path, ref TVisitor visitor)
        where TVisitor : struct, IPathVisitor<T>
    {
        if (root != None && path.DistanceTo(nodes[root].Box) <= visitor.Reach)
            Walk(root, path, ref visitor);
    }

    void Collect(int index, in Bounds region, List<T> found)
    {
        for (; nodes[index].Box.Intersects(region); index = nodes[index].Right)
        {
            if (nodes[index].IsLeaf)
            {
                found.Add(nodes[index].Item);
                return;
            }
            Collect(nodes[index].Left, region, found);
        }
    }

    void Walk<TVisitor>(int index, in BoxPath path, ref TVisitor visitor)
        where TVisitor : struct, IPathVisitor<T>
    {
        while (!nodes[index].IsLeaf)
        {
            int near = nodes[index].Left;
            int far = nodes[index].Right;
            float toNear = path.DistanceTo(nodes[near].Box);
            float toFar = path.DistanceTo(nodes[far].Box);
            if (toFar < toNear)
                (near, far, toNear, toFar) = (far, near, toFar, toNear);

            if (toNear <= visitor.Reach)
                Walk(near, path, ref visitor);
            // Reach is read again because visits in the nearer subtree may have shrunk it: with
            // the far box at 5, a hit that lowers Reach to 3 ends this branch.
            if (toFar > visitor.Reach)
                return;
            index = far;
        }
        visitor.Visit(nodes[index].Item);
    }
}
