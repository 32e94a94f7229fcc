namespace Varno.Engine.Animation;

/// <summary>
/// Numbers the values that clips key by their path, so that the mixers of one <see cref="Rig"/> share what each clip
/// keys under each mask, and a mixer finds its channels by number.
/// </summary>
sealed class KeySlots
{
    readonly Dictionary<(string Path, KeyedValue Value), int> slots = [];

    // By clip first, since a clip is nearly always played under one mask only.
    readonly Dictionary<Clip, List<(string[]? Mask, int[] Slots)>> byClip = [];

    public int Count => slots.Count;

    public int SlotOf(string path, KeyedValue value)
    {
        if (!slots.TryGetValue((path, value), out int slot))
            slots[(path, value)] = slot = slots.Count;
        return slot;
    }

    /// <summary>The slot of each of the clip's tracks, or -1 where the mask leaves it out.</summary>
    public int[] Of(Clip clip, string[]? mask)
    {
        if (!byClip.TryGetValue(clip, out var masks))
            byClip[clip] = masks = [];
        foreach (var (boundMask, bound) in masks)
            if (ReferenceEquals(boundMask, mask))
                return bound;
        masks.Add((mask, Number(clip, mask)));
        return masks[^1].Slots;
    }

    // A loop rather than a query: every copy of a grenade or a blast numbers its clips afresh.
    int[] Number(Clip clip, string[]? mask)
    {
        var numbers = new int[clip.Tracks.Count];
        for (var i = 0; i < numbers.Length; i++)
        {
            var track = clip.Tracks[i];
            numbers[i] = mask == null || mask.Contains(track.Path) ? SlotOf(track.Path, track.Value) : -1;
        }
        return numbers;
    }
}
