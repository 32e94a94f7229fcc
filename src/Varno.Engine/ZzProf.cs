/*
 * Measures memory allocation while On is set: bytes per phase, sampled type names from the
 * runtime's own events, and bytes per named scope, with call stacks on request. Start sets a
 * baseline and each Mark charges the bytes since the previous one to a name, while a scope
 * measures from its creation to its disposal. Totals build up across frames, so the reports divide
 * phase and scope figures by the frame count they are given.
 */
using System.Diagnostics.Tracing;
namespace Varno.Engine;
public static class ZzProf
{
    public static bool On;
    static long last;
    public static readonly Dictionary<string, long> Phases = [];
    public static void Start() { last = GC.GetAllocatedBytesForCurrentThread(); }
    /// <summary>
    /// Names the phase that has just ended, not the one about to begin: with last at 1000 and the
    /// counter at 1600, it adds 600 to the name.
    /// </summary>
    public static void Mark(string name)
    {
        if (!On) return;
        var now = GC.GetAllocatedBytesForCurrentThread();
        Phases[name] = Phases.GetValueOrDefault(name) + (now - last);
        // Read afresh instead of reusing now, so that what the dictionary update allocates is not
        // charged to the next phase.
        last = GC.GetAllocatedBytesForCurrentThread();
    }
    public static readonly Dictionary<string, long> Types = [];
    public static Listener? L;
    public sealed class Listener : EventListener
    {
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }
        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Matched by prefix, because the runtime may add a suffix to the event's name.
            if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick")) return;
            var i = e.PayloadNames!.IndexOf("TypeName");
            var t = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
            // Counts samples, not objects, since one tick stands for a batch of allocations.
            // Events may arrive on another thread than the one reporting, hence the lock in both
            // places.
            lock (Types) Types[t] = Types.GetValueOrDefault(t) + 1;
        }
    }
    public static void Report(int frames)
    {
        foreach (var (k, v) in Phases.OrderByDescending(p => p.Value)) Console.WriteLine($"phase {k} {(double)v / frames:0.0}");
        lock (Types) foreach (var (k, v) in Types.OrderByDescending(p => p.Value).Take(40)) Console.WriteLine($"type {v} {k}");
    }
}
public static class ZzScope
{
    public static readonly Dictionary<string, (long Bytes, long Count)> Tally = [];
    /// <summary>
    /// Must be disposed on the thread that made it, as the counter is per thread. Bytes of a nested
    /// scope count in the enclosing one too.
    /// </summary>
    public readonly struct S(string name) : IDisposable
    {
        readonly long start = GC.GetAllocatedBytesForCurrentThread();
        public void Dispose()
        {
            if (!ZzProf.On) return;
            var d = GC.GetAllocatedBytesForCurrentThread() - start;
            var t = Tally.GetValueOrDefault(name);
            Tally[name] = (t.Bytes + d, t.Count + 1);
        }
    }
    public static readonly bool Stacks = Environment.GetEnvironmentVariable("ZZSTACK") != null;
    public static readonly Dictionary<string, int> StackTally = [];
    public static S Of(string name)
    {
        if (Stacks && ZzProf.On)
        {
            var st = new System.Diagnostics.StackTrace(1, false);
            var parts = new List<string>();
            for (int i = 0; i < Math.Min(st.FrameCount, 14); i++) { var m = st.GetFrame(i)!.GetMethod(); parts.Add(m == null ? "?" : m.DeclaringType?.Name + "." + m.Name); }
            var key = name + " <- " + string.Join(" < ", parts);
            StackTally[key] = StackTally.GetValueOrDefault(key) + 1;
        }
        // Made last, so that this scope's starting count leaves out what capturing the stack
        // allocated.
        return new(name);
    }
    public static void Report(int frames)
    {
        foreach (var (k, v) in StackTally.OrderByDescending(p => p.Value).Take(60)) Console.WriteLine($"stack {v} {k}");
        foreach (var (k, v) in Tally.OrderByDescending(p => p.Value.Bytes)) Console.WriteLine($"scope {k} {(double)v.Bytes / frames:0.0} B/f  {(double)v.Count/frames:0.00} /f");
    }
}
