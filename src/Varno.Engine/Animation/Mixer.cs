namespace Varno.Engine.Animation;

/// <summary>Samples playing clips, layer by layer, onto the objects under one root.</summary>
sealed class Mixer(SceneObject root, Rig? rig)
{
    readonly KeySlots slots = rig?.Slots ?? new();
    readonly List<Channel> channels = [];

    // By slot. A value is looked for once, and stays without a channel if its object has nothing to key.
    (bool IsLookedFor, Channel? Channel)[] bySlot = [];

    public void AddLayer(CrossFader layer, string[]? mask = null, bool isAdditive = false)
    {
        bool keysAnything = false;
        foreach (var playback in layer.Playing)
        foreach (var (clip, weight) in playback.Mix)
        {
            var (tracks, trackSlots) = (clip.Tracks, slots.Of(clip, mask));
            for (int i = 0; i < trackSlots.Length; i++)
            {
                if (trackSlots[i] < 0 || ChannelAt(trackSlots[i], tracks[i].Path, tracks[i].Value) is not { } channel)
                    continue;
                channel.Add(tracks[i].Sample(playback.Phase), weight * playback.Weight);
                keysAnything = true;
            }
        }
        if (keysAnything)
            foreach (var channel in channels)
                channel.EndLayer(isAdditive);
    }

    public void Apply()
    {
        foreach (var channel in channels)
            channel.Apply();
    }

    /// <summary>Writes again what the last <see cref="Apply"/> wrote, for a driver at rest.</summary>
    public void Reapply()
    {
        foreach (var channel in channels)
            channel.Reapply();
    }

    public void Restore()
    {
        foreach (var channel in channels)
            channel.Restore();
    }

    /// <summary>The object or component that a track writes to, if there is one.</summary>
    public static object? HolderOf(Track track, SceneObject root, Rig? rig)
    {
        var target = Target(track.Path, root, rig);
        return target == null ? null : track.Value.HolderOn(target);
    }

    static SceneObject? Target(string path, SceneObject root, Rig? rig) =>
        path == "" ? root : root.Find(rig?.Find(path)?.Path ?? path);

    Channel? ChannelAt(int slot, string path, KeyedValue value)
    {
        if (slot >= bySlot.Length)
            Array.Resize(ref bySlot, slots.Count);
        if (bySlot[slot].IsLookedFor)
            return bySlot[slot].Channel;
        // Making it may number its parent, and so grow the slots.
        var channel = NewChannel(path, value);
        bySlot[slot] = (true, channel);
        return channel;
    }

    Channel? NewChannel(string path, KeyedValue value)
    {
        var target = Target(path, root, rig);
        if (target == null || value.HolderOn(target) is not { } holder)
        {
            Log.Error($"{root.Path}: a clip keys a {value.Owner.Name} at \"{path}\", and there is none.");
            return null;
        }

        var joint = rig?.Find(path);
        var channel = new Channel(target, holder, value, joint);
        if (value == KeyedValue.Rotation && joint?.SteadyAgainst is { } parent)
            channel.SteadyAgainst = ChannelAt(slots.SlotOf(parent, value), parent, value);
        channels.Add(channel);
        return channel;
    }
}
