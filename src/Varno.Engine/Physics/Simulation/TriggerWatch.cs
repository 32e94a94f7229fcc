/*
 * Turns overlaps with triggers into enter, stay and exit events. Update stamps known pairs that
 * still overlap with the current step and sets new ones aside in entered. Known pairs are posted
 * before new ones join them, so a pair gets no stay in the step it enters.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Varno.Engine.Physics.Simulation;

/// <summary>Tracks what is inside each trigger. Only colliders that changed are looked at, and only for a listener.</summary>
sealed class TriggerWatch(ColliderIndex index, EventQueue events)
{
    record struct Pair(ColliderProxy A, ColliderProxy B, int LastSeen);

    readonly Dictionary<PairKey, Pair> pairs = [];
    readonly List<Pair> entered = [];
    int step;

    public void Update()
    {
        step++;
        index.Refresh();
        foreach (var proxy in index.Changed)
        {
            if (!proxy.IsRetired)
                LookAround(proxy);
        }
        PostExitsAndStays();
        foreach (var pair in entered)
        {
            pairs.Add(new(pair.A, pair.B), pair);
            events.PostTrigger(Callbacks.OnTriggerEnter, pair.A, pair.B);
        }
        entered.Clear();
    }

    void LookAround(ColliderProxy proxy)
    {
        // A pair needs a trigger, so a solid looks only among triggers.
        ulong groups = index.GroupsMetBy(proxy) & (proxy.IsTrigger ? ulong.MaxValue : Groups.Triggers);
        foreach (var other in index.NearBoxOf(proxy, groups))
        {
            // If 3 and 7 both changed, 7 skips 3 and 3 handles 7; entered twice, the pair would
            // make pairs.Add throw.
            bool isSeenFromOtherSide = other.HasChanged && other.Id < proxy.Id;
            if (isSeenFromOtherSide || !Matters(proxy, other) || !Overlap(proxy, other))
                continue;
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(pairs, new(proxy, other));
            if (Unsafe.IsNullRef(ref pair))
                entered.Add(new(proxy, other, step));
            else
                pair.LastSeen = step;
        }
    }

    /// <summary>
    /// Two colliders without bodies matter only if one has moved.
    /// </summary>
    bool Matters(ColliderProxy a, ColliderProxy b) =>
        (a.Body != null || b.Body != null || a.HasMoved || b.HasMoved)
        && ((events.ListenersOf(a) | events.ListenersOf(b)) & Callbacks.Triggers) != 0
        && !a.IsBlindTo(b);

    static bool Overlap(ColliderProxy a, ColliderProxy b) =>
        a.Box.Intersects(b.Box) && (a.Shell != null ? a.Overlaps(b.Shape) : b.Overlaps(a.Shape));

    void PostExitsAndStays()
    {
        foreach (var (key, (a, b, lastSeen)) in pairs)
        {
            // An old stamp alone proves nothing: if neither side changed, nobody looked, and the
            // pair stays.
            bool hasLeft = lastSeen != step && (a.HasChanged || b.HasChanged);
            // Dictionary allows removal during enumeration, but not adding.
            if (hasLeft)
                pairs.Remove(key);
            events.PostTrigger(hasLeft ? Callbacks.OnTriggerExit : Callbacks.OnTriggerStay, a, b);
        }
    }
}
