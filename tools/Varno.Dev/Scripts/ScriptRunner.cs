using Varno.Dev.Playing;

namespace Varno.Dev.Scripts;

/// <summary>Runs a play script against the real game.</summary>
public sealed class ScriptRunner : IDisposable
{
    readonly Viewer? viewer;
    readonly Tape? tape;

    /// <param name="soundPath">A WAV that is to hold all that is heard, through every start over.</param>
    public ScriptRunner(string? soundPath = null)
        : this(null, soundPath) { }

    ScriptRunner(Viewer? viewer, string? soundPath)
    {
        this.viewer = viewer;
        tape = soundPath == null ? null : new Tape(soundPath);
        Game = NewGame(seed: 1);
    }

    public Playtest Game { get; private set; }

    /// <summary>Where pictures and recordings with relative names go.</summary>
    internal string OutputFolder { get; init; } = ".";

    /// <summary>A folder of the output for what follows, so that one script can picture the game at several sizes.</summary>
    internal string Subfolder { get; set; } = "";

    /// <summary>The window; null when the script runs headless, as in a test, and its shots are passed over.</summary>
    internal Viewer? Viewer => viewer;

    /// <summary>Runs a script of the repository, such as "playtests/range.play".</summary>
    public void RunFile(string path) => Run(File.ReadAllText(Path.Combine(Repository.Root, path)), path);

    public void Run(string script, string name = "script")
    {
        foreach (var (index, line) in script.Split('\n').Index())
        {
            try
            {
                foreach (var words in Words.Split(line))
                    Command.Run(this, words);
            }
            catch (Exception e) when (e is PlaytestException or FormatException or ArgumentException)
            {
                throw new PlaytestException($"{name}:{index + 1}: {line.Trim()}\n{e.Message}");
            }
        }
    }

    public void Dispose()
    {
        try
        {
            Game.Dispose();
        }
        finally
        {
            tape?.Dispose();
        }
    }

    internal static int PlayFile(string file, bool inWindow, string? sound, string[] arguments)
    {
        var script = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
        var takesShots = script
            .Split('\n')
            .SelectMany(Words.Split)
            .Any(words => words[0] is "shot" or "strip" or "film");
        if ((inWindow || takesShots) && VirtualDisplay.IsNeeded)
            return VirtualDisplay.RunAgain(arguments, script);

        using var viewer = inWindow || takesShots ? new Viewer(showsEveryFrame: inWindow) : null;
        using var runner = new ScriptRunner(viewer, sound == null ? null : Path.GetFullPath(sound));
        runner.Run(script, file);
        return 0;
    }

    internal static int TakeShots(string folder, string[] names, string[] arguments)
    {
        if (VirtualDisplay.IsNeeded)
            return VirtualDisplay.RunAgain(arguments);

        using var viewer = new Viewer(showsEveryFrame: false);
        foreach (var file in Directory.GetFiles(Path.Combine(Repository.Root, "playtests", "shots"), "*.play").Order())
        {
            if (!Names.Pick(names, Path.GetFileName(file)))
                continue;
            using var runner = new ScriptRunner(viewer, soundPath: null) { OutputFolder = folder };
            runner.RunFile(file);
        }
        return 0;
    }

    internal void StartOver(int seed)
    {
        Game.Dispose();
        Game = NewGame(seed);
    }

    internal string OutputPath(string name, string extension)
    {
        var path = Path.GetFullPath(
            Path.Combine(OutputFolder, Subfolder, name.EndsWith(extension) ? name : name + extension)
        );
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    Playtest NewGame(int seed)
    {
        var game = new Playtest(seed) { Tape = tape };
        if (viewer != null)
            game.FrameRan += viewer.OnFrame;
        return game;
    }
}
