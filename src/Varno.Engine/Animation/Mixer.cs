namespace Varno.Engine.Animation;

/// <summary>Samples playing clips, layer by layer, onto the objects under one root.</summary>
sealed class Mixer(SceneObject root, Rig? rig)
{
    readonly Dictionary<(string Path, KeyedValue Value), Channel?> byTarget = [];

    // By clip first, since a clip is nearly always played under one mask only.
    readonly Dictionary<Clip, List<(string[]? Mask, (Track Track, Channel Channel)[] Bound)>> byClip = [];
    readonly List<Channel> channels = [];

    public void AddLayer(CrossFader layer, string[]? mask = null, bool isAdditive = false)
    {
        bool keysAnything = false;
        foreach (var playback in layer.Playing)
        foreach (var (clip, weight) in playback.Mix)
        foreach (var (track, channel) in Bound(clip, mask))
        {
            channel.Add(track.Sample(playback.Phase), weight * playback.Weight);
            keysAnything = true;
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

    (Track Track, Channel Channel)[] Bound(Clip clip, string[]? mask)
    {
        if (!byClip.TryGetValue(clip, out var masks))
            byClip[clip] = masks = [];
        foreach (var (boundMask, bound) in masks)
            if (ReferenceEquals(boundMask, mask))
                return bound;
        masks.Add((mask, Bind(clip, mask)));
        return masks[^1].Bound;
    }

    (Track, Channel)[] Bind(Clip clip, string[]? mask)
    {
        List<(Track, Channel)> bound = [];
        foreach (var track in clip.Tracks)
            if ((mask == null || mask.Contains(track.Path)) && ChannelOf(track.Path, track.Value) is { } channel)
                bound.Add((track, channel));
        return [.. bound];
    }

    Channel? ChannelOf(string path, KeyedValue value)
    {
        if (byTarget.TryGetValue((path, value), out var channel))
            return channel;
        var target = Target(path, root, rig);
        if (target == null || value.HolderOn(target) is not { } holder)
        {
            Log.Error($"{root.Path}: a clip keys a {value.Owner.Name} at \"{path}\", and there is none.");
            return byTarget[(path, value)] = null;
        }

        var joint = rig?.Find(path);
        channel = new(target, holder, value, joint);
        if (value == KeyedValue.Rotation && joint?.SteadyAgainst is { } parent)
            channel.SteadyAgainst = ChannelOf(parent, value);
        channels.Add(channel);
        return byTarget[(path, value)] = channel;
    }
}
