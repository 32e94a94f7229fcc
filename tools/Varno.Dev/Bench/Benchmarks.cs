using System.Diagnostics;

namespace Varno.Dev.Bench;

/// <summary>Marks a static method that yields <see cref="Figure"/>s for <c>scripts/dev bench</c>.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class BenchmarkAttribute : Attribute;

readonly record struct Figure(string Name, double Value, string Unit);

/// <summary>How long an action took, in milliseconds, and what it allocated.</summary>
readonly record struct Timing(double Median, double P99, double BytesEach)
{
    /// <summary>Long enough for the runtime to have recompiled what is hot.</summary>
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);

    /// <param name="warmUp">Whether to run the action for a while first, which only suits one that can run for ever.</param>
    public static Timing Of(Action action, int runs, bool warmUp = true)
    {
        for (var since = Stopwatch.GetTimestamp(); warmUp && Stopwatch.GetElapsedTime(since) < WarmUp; )
            action();

        var times = new double[runs];
        var profile = FrameProfile.IsOn ? new ProfileReport(runs) : null;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
        {
            var start = Stopwatch.GetTimestamp();
            action();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            profile?.Record(i, times[i]);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        profile?.Print();
        Array.Sort(times);
        return new(times[runs / 2], times[runs * 99 / 100], (double)allocated / runs);
    }
}

static class Benchmarks
{
    /// <summary>Runs the benchmarks whose class or method name contains one of the names, or all of them.</summary>
    public static int Print(string[] names, bool profile)
    {
        FrameProfile.IsOn = profile;
        foreach (var (method, _) in MarkedMethods.With<BenchmarkAttribute>(typeof(Benchmarks).Assembly))
        {
            if (!Names.Pick(names, $"{method.DeclaringType!.Name}.{method.Name}"))
                continue;
            foreach (var figure in method.CreateDelegate<Func<IEnumerable<Figure>>>()())
                Console.WriteLine($"{figure.Name} {figure.Value:0.####} {figure.Unit}");
        }
        return 0;
    }
}
