/*
 * Collects per-part timings from FrameProfile over a series of runs and prints them as comment
 * lines. Constructing it clears the profile, Record is called after each run while LastFrame still
 * describes that run, and Print comes last, as it clears the profile again. Record keeps only the
 * slowest runs, while the means come from the profile's own totals.
 */
namespace Varno.Dev.Bench;

/// <summary>Where the time went in each run of a timed action: the slowest runs part by part, and every part's mean.</summary>
sealed class ProfileReport
{
    const int SlowestShown = 12;
    const int PartsShown = 10;
    const int MeansShown = 40;

    readonly List<(int Run, double Milliseconds, string Parts)> slowest = [];
    /// <summary>
    /// The divisor for every mean, so it must equal the number of runs really made.
    /// </summary>
    readonly int runs;

    /// <summary>Starts counting afresh: what ran before the timing is not part of it.</summary>
    public ProfileReport(int runs)
    {
        this.runs = runs;
        FrameProfile.Clear();
    }

    public void Record(int run, double milliseconds)
    {
        // The list is kept slowest first, so its last entry is the one to beat. A run that only
        // ties with it is dropped, and returning here spares building the text.
        if (slowest.Count == SlowestShown && milliseconds <= slowest[^1].Milliseconds)
            return;
        var parts = FrameProfile
            .LastFrame.Where(part => part.Key.System != "frame")
            .OrderByDescending(part => part.Value)
            .Take(PartsShown)
            .Select(part => $"{Name(part.Key)} {part.Value:0.00}");
        var phases = FrameProfile
            .LastFrame.Where(part => part.Key.System == "frame" && part.Value >= 0.1)
            .Select(part => $"{part.Key.Part} {part.Value:0.00}");
        // Joining turns the lazy queries into text now, before another run replaces the profile's
        // last frame.
        slowest.Add((run, milliseconds, $"{string.Join(", ", phases)}\n      {string.Join(", ", parts)}"));
        slowest.Sort((a, b) => b.Milliseconds.CompareTo(a.Milliseconds));
        // At most one entry too many is ever present, and after the sort it is the quickest.
        if (slowest.Count > SlowestShown)
            slowest.RemoveAt(SlowestShown);
    }

    public void Print()
    {
        Console.WriteLine("# slowest runs, ms (timing them slows them)");
        foreach (var (run, milliseconds, parts) in slowest)
            Console.WriteLine($"# run {run}: {milliseconds:0.00}: {parts}");
        PrintMeans("ms", FrameProfile.Total, least: 0.002, format: "0.000");
        // Turned into doubles so that bytes and milliseconds go through the same printing.
        PrintMeans("bytes", FrameProfile.Bytes.ToDictionary(part => part.Key, part => (double)part.Value), 1, "0");
        FrameProfile.Clear();
    }

    // Each system's parts on a line, the dearest first, leaving out those under the least worth a mention.
    void PrintMeans(
        string unit,
        IReadOnlyDictionary<(string System, object? Part), double> totals,
        double least,
        string format
    )
    {
        Console.WriteLine($"# mean {unit} a run");
        // False sorts before true, so the "frame" group comes first. Within a group the limit on
        // parts is applied before the least value. A part's total is divided by all runs,
        // including those it took no part in.
        foreach (var group in totals.GroupBy(part => part.Key.System).OrderBy(group => group.Key != "frame"))
            Console.WriteLine(
                $"#   {group.Key}: "
                    + string.Join(
                        ", ",
                        group
                            .OrderByDescending(part => part.Value)
                            .Take(MeansShown)
                            .Where(part => part.Value / runs >= least)
                            .Select(part =>
                                $"{Name(part.Key)[(group.Key.Length + 1)..]} {(part.Value / runs).ToString(format)}"
                            )
                    )
            );
    }

    /// <summary>
    /// The name must start with the system and one space, because PrintMeans cuts off exactly that
    /// much: "frame x" loses six characters and prints as "x". A type is shown by its short name,
    /// and a null part as nothing.
    /// </summary>
    static string Name((string System, object? Part) part) =>
        $"{part.System} {(part.Part is Type type ? type.Name : part.Part)}";
}
