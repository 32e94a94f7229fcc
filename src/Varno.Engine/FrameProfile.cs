using System.Diagnostics;

namespace Varno.Engine;

/// <summary>
/// Where the time of each frame goes, and what it allocates, for the developers' tools. While it is off, a lap is
/// one test of a flag.
/// </summary>
/// <remarks>
/// A timed part is named by its system and by what in it took the time: a phase of the frame, a behaviour's class
/// and step, an animated object's name. Nothing here allocates once each name has been seen, and what it allocates
/// the first time is not counted to the part that follows.
/// </remarks>
public static class FrameProfile
{
    static readonly Dictionary<(string System, object? Part), double> thisFrame = [];
    static readonly Dictionary<(string System, object? Part), double> total = [];
    static readonly Dictionary<(string System, object? Part), long> bytes = [];

    public static bool IsOn { get; set; }

    /// <summary>Milliseconds spent in each part during the last frame.</summary>
    public static IReadOnlyDictionary<(string System, object? Part), double> LastFrame => thisFrame;

    /// <summary>Milliseconds spent in each part since the profile was cleared.</summary>
    public static IReadOnlyDictionary<(string System, object? Part), double> Total => total;

    /// <summary>Bytes each part has allocated on the game's thread since the profile was cleared.</summary>
    public static IReadOnlyDictionary<(string System, object? Part), long> Bytes => bytes;

    /// <summary>A moment to take laps from: a time and the bytes allocated by then, or none while the profile is off.</summary>
    public readonly record struct Mark(long Time, long Allocated)
    {
        public bool IsNone => Time == 0;
    }

    public static Mark Start() =>
        IsOn ? new(Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread()) : default;

    /// <summary>Counts the time and bytes since <paramref name="since"/> to a part, and returns the moment to go on from.</summary>
    public static Mark Lap(Mark since, string system, object? part)
    {
        if (since.IsNone)
            return default;
        var now = Stopwatch.GetTimestamp();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - since.Allocated;
        var spent = Stopwatch.GetElapsedTime(since.Time, now).TotalMilliseconds;
        thisFrame[(system, part)] = thisFrame.GetValueOrDefault((system, part)) + spent;
        total[(system, part)] = total.GetValueOrDefault((system, part)) + spent;
        if (allocated > 0)
            bytes[(system, part)] = bytes.GetValueOrDefault((system, part)) + allocated;
        return new(now, GC.GetAllocatedBytesForCurrentThread());
    }

    internal static void BeginFrame()
    {
        if (IsOn)
            thisFrame.Clear();
    }

    public static void Clear()
    {
        thisFrame.Clear();
        total.Clear();
        bytes.Clear();
    }
}
