namespace Varno.Engine;

/// <summary>
/// Everything that one running game has one of: its world's systems, its clock and dice, the host and screen it runs
/// on, its catalogue, the ids of its objects and who hears its log. The engine's static members (<c>Clock.Time</c>,
/// <c>Rng.Value()</c>, each system's <c>Current</c>) read the one in force, so a process may hold several games side
/// by side, as the machines of a match do in a test, and <see cref="Enter"/> chooses whose turn it is.
/// </summary>
/// <remarks>
/// What stays with the process is what every game may share: what has been compiled or baked once (codecs, keyed
/// members, navigation tiles, the solver's rehearsal), the samples of the sounds and the glyphs of the fonts, which all
/// games draw from, and borrowed empty lists.
/// </remarks>
public sealed class RunningWorld
{
    // Most processes hold one game, which is in force from the start.
    static RunningWorld current = new();

    // Every system type has its place in every world's table, given when the type is first used.
    static int slotsGiven;

    object?[] systems = new object?[Math.Max(slotsGiven, 64)];
    readonly List<(int Slot, IDisposable System)> begun = [];

    internal ClockState clock = new();
    internal Maths.Dice dice = new(0);
    internal HostState host = new();
    internal ScreenState screen = new();
    internal Catalogue catalogue = new();
    internal int lastId;
    internal string textLanguage = "";
    internal UI.Text.WordList words = UI.Text.WordList.None;

    // Not reset when the world begins again: whoever listens to a game's log listens to every run of it.
    internal Action<LogEntry>? logWritten;

    /// <summary>The game whose frames are being run, or whose state the calling code reads.</summary>
    public static RunningWorld Current => current;

    /// <summary>Puts this game in force until the returned scope ends, and then the one that was before.</summary>
    public Scope Enter()
    {
        var before = current;
        current = this;
        return new(before);
    }

    public readonly struct Scope : IDisposable
    {
        readonly RunningWorld before;

        internal Scope(RunningWorld before) => this.before = before;

        public void Dispose() => current = before;
    }

    internal void Begin(Catalogue catalogue, string dataFolder, int seed)
    {
        End();
        lastId = 0;
        host = new(dataFolder);
        screen = new();
        clock = new();
        dice = new(seed);
        this.catalogue = catalogue;
        (textLanguage, words) = ("", UI.Text.WordList.None);
    }

    /// <summary>Drops the systems, the last begun first, as the end of the process would.</summary>
    internal void End()
    {
        while (begun.Count > 0)
        {
            var (slot, last) = begun[^1];
            begun.RemoveAt(begun.Count - 1);
            last.Dispose();
            systems[slot] = null;
        }
    }

    internal static int GiveSlot() => Interlocked.Increment(ref slotsGiven) - 1;

    internal object? SystemAt(int slot) => slot < systems.Length ? systems[slot] : null;

    internal T Adopt<T>(int slot, T system)
        where T : IDisposable
    {
        if (slot >= systems.Length)
            Array.Resize(ref systems, Math.Max(slot + 1, systems.Length * 2));
        systems[slot] = system;
        begun.Add((slot, system));
        return system;
    }
}
