using System.Runtime.InteropServices;
using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics.Simulation;

/// <summary>
/// Finds colliders by place, with one tree for each of the <see cref="Groups"/> so that a query pays only for the layers
/// it asks about. Changes are queued, and worked in before the next query.
/// </summary>
sealed class ColliderIndex
{
    // Room around a collider (metres) in which it may move without its tree being touched.
    const float StillPadding = 0.01f;
    const float MovingPadding = 0.5f;

    // Room around a collider (metres) within which the groups found empty stay so while their trees are untouched.
    const float EmptyReach = 0.5f;

    readonly BoundsTree<ColliderProxy>?[] trees = new BoundsTree<ColliderProxy>[2 * Groups.Layers];
    readonly uint[] layersMet = [.. Enumerable.Repeat(uint.MaxValue, Groups.Layers)];
    readonly List<ColliderProxy> stale = [];
    readonly List<ColliderProxy> found = [];
    readonly long[] touchedAt = new long[2 * Groups.Layers];
    long touches;
    ulong groupsInUse;
    uint lastId;

    /// <summary>Those whose <see cref="ColliderProxy.HasChanged"/> is set, bar the retired.</summary>
    public List<ColliderProxy> Changed { get; } = [];

    public List<int> TriangleScratch { get; } = [];

    /// <summary>The steps whose changes have been forgotten, which is the last thing a step does with them.</summary>
    public int Steps { get; private set; }

    /// <summary>Whether <see cref="NearBoxOf"/> skips the groups it last found empty around a collider.</summary>
    public bool RemembersEmptyGroups { get; set; } = true;

    /// <summary>Enters a collider that has been switched on, in the proxy it had before if that has been let go.</summary>
    public ColliderProxy Add(Collider collider, ColliderProxy? former)
    {
        var proxy = former is { IsLetGo: true } ? former : new ColliderProxy(collider, this);
        proxy.Enter(++lastId);
        return proxy;
    }

    public void Remove(ColliderProxy proxy)
    {
        if (proxy.Group == ColliderProxy.Unindexed)
            return;
        trees[proxy.Group]!.Remove(proxy.Leaf);
        touchedAt[proxy.Group] = ++touches;
    }

    public void QueueRefresh(ColliderProxy proxy) => stale.Add(proxy);

    public void Refresh()
    {
        foreach (var proxy in stale)
        {
            if (proxy.IsRetired)
                continue;
            proxy.Refresh();
            Place(proxy);
            if (!proxy.HasChanged)
                Changed.Add(proxy);
            proxy.HasChanged = true;
        }
        stale.Clear();
    }

    public void ForgetChanges()
    {
        foreach (var proxy in Changed)
            proxy.HasChanged = proxy.IsRetired;
        Changed.Clear();
        Steps++;
    }

    /// <summary>The colliders that may reach into a region. The result lasts until the next call.</summary>
    public ReadOnlySpan<ColliderProxy> Near(in Bounds region, ulong groups)
    {
        Refresh();
        found.Clear();
        for (groups &= groupsInUse; groups != 0; groups &= groups - 1)
            trees[BitOperations.TrailingZeroCount(groups)]!.Collect(region, found);
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>
    /// The same as <see cref="Near"/> around the collider's own box. A collider that keeps to its own neighbourhood,
    /// as most do from one step to the next, skips the groups that had nothing in a wider box around it, as long as
    /// nothing has come into or left their trees since.
    /// </summary>
    public ReadOnlySpan<ColliderProxy> NearBoxOf(ColliderProxy proxy, ulong groups)
    {
        if (!RemembersEmptyGroups)
            return Near(proxy.Box, groups);
        Refresh();
        found.Clear();
        groups &= groupsInUse;
        var box = proxy.Box;
        if (!proxy.EmptyAround.Encloses(box))
            return LookWider(proxy, groups);

        for (ulong empty = proxy.EmptyGroups; empty != 0; empty &= empty - 1)
        {
            int group = BitOperations.TrailingZeroCount(empty);
            if (touchedAt[group] > proxy.EmptySince)
                proxy.EmptyGroups &= ~(1ul << group);
        }
        for (groups &= ~proxy.EmptyGroups; groups != 0; groups &= groups - 1)
            trees[BitOperations.TrailingZeroCount(groups)]!.Collect(box, found);
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>Searches a wider box and keeps what the collider's own would have found, in the order it would.</summary>
    ReadOnlySpan<ColliderProxy> LookWider(ColliderProxy proxy, ulong groups)
    {
        var box = proxy.Box;
        var around = box.Grown(EmptyReach);
        ulong empty = 0;
        for (; groups != 0; groups &= groups - 1)
        {
            int group = BitOperations.TrailingZeroCount(groups);
            var tree = trees[group]!;
            int start = found.Count;
            tree.Collect(around, found);
            if (found.Count == start)
                empty |= 1ul << group;
            // A leaf is found by a box that meets it, since every box above it holds it.
            int kept = start;
            for (int i = start; i < found.Count; i++)
            {
                if (tree.BoxOf(found[i].Leaf).Intersects(box))
                    found[kept++] = found[i];
            }
            CollectionsMarshal.SetCount(found, kept);
        }
        (proxy.EmptyAround, proxy.EmptyGroups, proxy.EmptySince) = (around, empty, touches);
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>What may block a collider within a region, going by layers; nothing, if it is a trigger.</summary>
    public ReadOnlySpan<ColliderProxy> SolidsMetBy(ColliderProxy proxy, in Bounds region) =>
        proxy.IsTrigger ? [] : Near(region, GroupsMetBy(proxy) & Groups.Solids);

    public void Walk(ref Probe probe, ulong groups)
    {
        Refresh();
        var path = probe.Path;
        for (groups &= groupsInUse; groups != 0; groups &= groups - 1)
            trees[BitOperations.TrailingZeroCount(groups)]!.Walk(path, ref probe);
    }

    public ulong GroupsMetBy(ColliderProxy proxy) => Groups.OfLayers(layersMet[proxy.Layer]);

    public bool LayersMeet(int a, int b) => (layersMet[a] >> b & 1) != 0;

    public void SetLayersMeet(int layer, uint others, bool meet)
    {
        for (; others != 0; others &= others - 1)
        {
            int other = BitOperations.TrailingZeroCount(others);
            if (LayersMeet(layer, other) == meet)
                continue;
            layersMet[layer] ^= 1u << other;
            if (other != layer)
                layersMet[other] ^= 1u << layer;
        }
        foreach (var proxy in Near(Bounds.Around(Vector3.Zero, new(float.MaxValue)), Groups.OfLayers(1u << layer)))
            proxy.Invalidate();
    }

    void Place(ColliderProxy proxy)
    {
        int group = Groups.IndexOf(proxy.Collider.Object.Layer.Index, proxy.Collider.IsTrigger);
        var tree = trees[group] ??= new();
        if (group == proxy.Group && tree.BoxOf(proxy.Leaf).Encloses(proxy.Box))
            return;

        Remove(proxy);
        // One box that is not a number would spread to its ancestors and hide everything in them.
        var box =
            Borders.Admit(proxy.Box.Min + proxy.Box.Max, proxy.Collider, "the place") && proxy.Box.Extents.IsAllFinite
                ? proxy.Box
                : default;
        proxy.Leaf = tree.Add(proxy, box.Grown(proxy.HasMoved ? MovingPadding : StillPadding));
        proxy.Group = group;
        groupsInUse |= 1ul << group;
        touchedAt[group] = ++touches;
    }
}
