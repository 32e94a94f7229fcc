using System.Runtime.CompilerServices;
using Varno.Content;

namespace Varno.Dev.Playing;

/// <summary>Something a test or script expected of the game did not happen.</summary>
public sealed class PlaytestException(string message) : Exception(message);

/// <summary>
/// A fresh game with the real content and a data folder of its own, run headless and as fast as it will go. It plays in
/// the <see cref="RunningWorld"/> that was in force when it was made, and runs its frames there, so that several may
/// run side by side in a process. Any logged error that was not expected fails it.
/// </summary>
public sealed partial class Playtest : IDisposable
{
    const int MaxErrorsShown = 3;

    readonly RunningWorld world = RunningWorld.Current;
    readonly List<LogEntry> log = [];
    readonly List<string> expectedErrors = [];
    readonly List<string> unexpectedErrors = [];
    readonly int seed;
    readonly bool ownsDataFolder;
    bool hasFailed;

    /// <summary>An empty world, with the game's scenes and the dev scenes ready to be loaded.</summary>
    public Playtest(int seed = 1, string? dataFolder = null)
    {
        this.seed = seed;
        ownsDataFolder = dataFolder == null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("varno-").FullName;
        Log.Written += Record;
        Begin();
    }

    /// <summary>Raised after each frame, for a window to show it.</summary>
    public event Action? FrameRan;

    public string DataFolder { get; }
    public IReadOnlyList<LogEntry> Logged => log;

    /// <summary>A game that has loaded one scene and run its first frame.</summary>
    public static Playtest InScene(string scene, int seed = 1) => new Playtest(seed).Load(scene);

    /// <summary>The game's content and the dev scenes.</summary>
    public static Catalogue NewCatalogue() => GameContent.NewCatalogue().AddAll(typeof(Playtest).Assembly);

    /// <summary>An empty world again, as in a new process, but with the same data folder.</summary>
    public Playtest Restart()
    {
        // The window outlives the game in it, so that a script's size holds past a start or a launch.
        var (width, height) = (Screen.Width, Screen.Height);
        Begin();
        Screen.Resize(width, height);
        return this;
    }

    void Begin()
    {
        using var inForce = world.Enter();
        World.Begin(NewCatalogue(), DataFolder, seed);
        Tape?.Attach();
    }

    public Playtest Load(string scene)
    {
        using (world.Enter())
            Stage.Load(scene);
        return RunFrames(1);
    }

    public Playtest RunFrames(int frames)
    {
        using var inForce = world.Enter();
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame();
            if (Tape != null && !Tape.Hear())
                Fail($"The sound is not finite at frame {Clock.Frame}.");
            FrameRan?.Invoke();
            FailOnErrors();
        }
        return this;
    }

    public Playtest Run(float seconds) => RunFrames(Scalar.RoundToInt(seconds * Clock.FramesPerSecond));

    /// <summary>Runs until the condition holds, and fails if that takes longer than the real seconds given.</summary>
    public Playtest RunUntil(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var framesLeft = seconds * Clock.FramesPerSecond; !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                Fail($"Still false after {seconds} s: {what}");
            RunFrames(1);
        }
        return this;
    }

    /// <summary>Allows errors that contain the text, and fails at the end if there was none.</summary>
    public Playtest ExpectError(string text)
    {
        expectedErrors.Add(text);
        return this;
    }

    /// <summary>Lets the game go on past the errors that have failed it, as a person playing by hand goes on.</summary>
    public void Forgive()
    {
        unexpectedErrors.Clear();
        hasFailed = false;
    }

    public bool HasLogged(string text) => log.Exists(entry => entry.Message.Contains(text));

    public void Dispose()
    {
        using var inForce = world.Enter();
        Log.Written -= Record;
        Tape = null;
        World.End();
        if (ownsDataFolder && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        if (hasFailed)
            return;
        FailOnErrors();
        foreach (var text in expectedErrors)
            if (!log.Exists(entry => entry.Level == LogLevel.Error && entry.Message.Contains(text)))
                Fail($"No error was logged that contains \"{text}\".");
    }

    void Record(LogEntry entry)
    {
        log.Add(entry);
        if (entry.Level == LogLevel.Error && !expectedErrors.Exists(entry.Message.Contains))
            unexpectedErrors.Add(entry.ToString());
    }

    void FailOnErrors()
    {
        if (unexpectedErrors.Count > 0)
            Fail(string.Join('\n', unexpectedErrors.Take(MaxErrorsShown)));
    }

    void Fail(string message)
    {
        hasFailed = true;
        throw new PlaytestException(message);
    }
}
