/*
 * Keeps items in the leaves of a binary tree of boxes, held in one array and linked by index. Add
 * pairs a new leaf with a cheap sibling under a new branch, and Remove puts the sibling back in
 * the branch's place; both then refit and rotate up to the root. A leaf's index stays valid until
 * its removal, since rotation relinks nodes without moving them; afterwards the slot may go to
 * another node.
 */
namespace Varno.Engine.Physics.Geometry;

/// <summary>A hierarchy of boxes that keeps itself tight as items come and go.</summary>
sealed partial class BoundsTree<T>
{
    const int None = -1;

    struct Node
    {
        public Bounds Box;
        public int Parent; // in a free node, the next free one
        public int Left;
        public int Right;
        public T Item;

        /// <summary>
        /// Only Left tells: a leaf's Right is not set to None.
        /// </summary>
        public readonly bool IsLeaf => Left == None;
    }

    Node[] nodes = new Node[16];
    int used;
    int firstFree = None;
    int root = None;

    /// <summary>Adds an item and returns the leaf by which to remove it.</summary>
    public int Add(T item, in Bounds box)
    {
        int leaf = Allocate(
            new Node
            {
                Box = box,
                Parent = None,
                Left = None,
                Item = item,
            }
        );
        if (root == None)
            return root = leaf;

        int sibling = CheapestSibling(box);
        int branch = Allocate(new Node { Left = sibling, Right = leaf });
        // Must come before the sibling's Parent changes, as it reads that link to place the branch
        // and to give it a parent.
        Replace(sibling, branch);
        nodes[sibling].Parent = nodes[leaf].Parent = branch;
        RefitFrom(branch);
        return leaf;
    }

    public void Remove(int leaf)
    {
        int branch = nodes[leaf].Parent;
        if (branch == None)
            root = None;
        else
        {
            int sibling = SiblingOf(leaf);
            Replace(branch, sibling);
            // The sibling's parent is now the former grandparent, or None if the branch was the
            // root, and then nothing needs refitting.
            RefitFrom(nodes[sibling].Parent);
            Free(branch);
        }
        Free(leaf);
    }

    public Bounds BoxOf(int leaf) => nodes[leaf].Box;

    int CheapestSibling(in Bounds box)
    {
        int index = root;
        while (!nodes[index].IsLeaf)
        {
            ref var node = ref nodes[index];
            float left = CostOfJoining(node.Left, box);
            float right = CostOfJoining(node.Right, box);
            // Pairing here costs the joined box; going down costs the joined box less this one,
            // plus the child's figure. The joined box cancels out, which leaves this comparison.
            if (node.Box.Cost < Math.Min(left, right))
                break;
            index = left <= right ? node.Left : node.Right;
        }
        return index;
    }

    float CostOfJoining(int index, in Bounds box)
    {
        ref var node = ref nodes[index];
        float joined = node.Box.Including(box).Cost;
        // A leaf would need a new branch around both boxes. A larger subtree is charged its growth
        // plus at least the new box: if joining raises its cost from 5 to 7 and the box costs 3,
        // that is 7 - 5 + 3 = 5.
        return node.IsLeaf ? joined : joined - node.Box.Cost + box.Cost;
    }

    void RefitFrom(int index)
    {
        for (; index != None; index = nodes[index].Parent)
        {
            Refit(index);
            Rotate(index);
        }
    }

    void Refit(int index) => nodes[index].Box = nodes[nodes[index].Left].Box.Including(nodes[nodes[index].Right].Box);

    /// <summary>Swaps a child with a grandchild where that shrinks the tree; rows of items would make it a list.</summary>
    void Rotate(int index)
    {
        (float Gain, int Uncle, int Nephew) best = (0, None, None);
        foreach (int branch in (ReadOnlySpan<int>)[nodes[index].Left, nodes[index].Right])
        {
            if (nodes[branch].IsLeaf)
                continue;
            int uncle = SiblingOf(branch);
            foreach (int nephew in (ReadOnlySpan<int>)[nodes[branch].Left, nodes[branch].Right])
            {
                // After the swap the branch would hold the uncle and the nephew's sibling, so the
                // gain is the shrinkage of its box. The box at index keeps the same leaves and
                // does not change.
                float gain = nodes[branch].Box.Cost - nodes[uncle].Box.Including(nodes[SiblingOf(nephew)].Box).Cost;
                if (gain > best.Gain)
                    best = (gain, uncle, nephew);
            }
        }
        if (best.Uncle != None)
            Swap(best.Uncle, best.Nephew);
    }

    void Swap(int uncle, int nephew)
    {
        // Both parents are read first because SetChild overwrites them.
        int upper = nodes[uncle].Parent;
        int lower = nodes[nephew].Parent;
        SetChild(upper, uncle, nephew);
        SetChild(lower, nephew, uncle);
        Refit(lower);
    }

    void Replace(int old, int replacement) => SetChild(nodes[old].Parent, old, replacement);

    void SetChild(int parent, int old, int child)
    {
        nodes[child].Parent = parent;
        if (parent == None)
            root = child;
        else if (nodes[parent].Left == old)
            nodes[parent].Left = child;
        else
            nodes[parent].Right = child;
    }

    int SiblingOf(int index)
    {
        ref var parent = ref nodes[nodes[index].Parent];
        return parent.Left == index ? parent.Right : parent.Left;
    }

    /// <summary>
    /// Takes a freed slot first, then an unused one. Growing replaces the array, so no ref into
    /// nodes may be held across this call.
    /// </summary>
    int Allocate(in Node node)
    {
        int index = firstFree;
        if (index != None)
            firstFree = nodes[index].Parent;
        else if ((index = used++) == nodes.Length)
            Array.Resize(ref nodes, nodes.Length * 2);
        nodes[index] = node;
        return index;
    }

    void Free(int index)
    {
        // Clearing the whole node also lets go of its item.
        nodes[index] = new Node { Parent = firstFree };
        firstFree = index;
    }
}
