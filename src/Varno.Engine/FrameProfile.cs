using System.Diagnostics;

namespace Varno.Engine;

/// <summary>
/// Where the time of each frame goes, for the developers' tools. While it is off, a lap is one test of a flag.
/// </summary>
/// <remarks>
/// A timed part is named by its system and by what in it took the time: a phase of the frame, a behaviour's class
/// and step, an animated object's name. Nothing here allocates once each name has been seen.
/// </remarks>
public static class FrameProfile
{
    static readonly Dictionary<(string System, object? Part), double> thisFrame = [];
    static readonly Dictionary<(string System, object? Part), double> total = [];

    public static bool IsOn { get; set; }

    /// <summary>Milliseconds spent in each part during the last frame.</summary>
    public static IReadOnlyDictionary<(string System, object? Part), double> LastFrame => thisFrame;

    /// <summary>Milliseconds spent in each part since the profile was cleared.</summary>
    public static IReadOnlyDictionary<(string System, object? Part), double> Total => total;

    /// <summary>A time to take laps from, or 0 while the profile is off.</summary>
    public static long Start() => IsOn ? Stopwatch.GetTimestamp() : 0;

    /// <summary>Counts the time since <paramref name="since"/> to a part, and returns the time now to go on from.</summary>
    public static long Lap(long since, string system, object? part)
    {
        if (since == 0)
            return 0;
        var now = Stopwatch.GetTimestamp();
        var spent = Stopwatch.GetElapsedTime(since, now).TotalMilliseconds;
        thisFrame[(system, part)] = thisFrame.GetValueOrDefault((system, part)) + spent;
        total[(system, part)] = total.GetValueOrDefault((system, part)) + spent;
        return now;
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
    }
}
