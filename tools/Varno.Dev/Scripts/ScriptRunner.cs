using Varno.Dev.Playing;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Dev.Scripts;

/// <summary>Runs a play script against the real game.</summary>
public sealed class ScriptRunner : IDisposable
{
    readonly Viewer? viewer;
    readonly Tape? tape;

    readonly ESupportedLanguages? language;

    /// <param name="soundPath">A WAV that is to hold all that is heard, through every start over.</param>
    /// <param name="language">The language the game plays in, as if the player had chosen it; else the system's.</param>
    public ScriptRunner(string? soundPath = null, ESupportedLanguages? language = null)
        : this(null, soundPath, language) { }

    ScriptRunner(Viewer? viewer, string? soundPath, ESupportedLanguages? language)
    {
        this.viewer = viewer;
        this.language = language;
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
            RunLine(line, $"{name}:{index + 1}");
    }

    /// <summary>
    /// Runs each line as it comes, for a person at the keys: the game's time passes only while a line runs, a line
    /// that fails is told and play goes on with every key let go, and each line ends with a word of the game time it
    /// ended at.
    /// </summary>
    public void Follow(IEnumerable<string> lines, string name = "script")
    {
        foreach (var (index, line) in lines.Index())
        {
            try
            {
                RunLine(line, $"{name}:{index + 1}");
            }
            catch (PlaytestException e)
            {
                // A walk cut short left its keys down, and through the lines that followed the player ran on by
                // himself, eighty metres during a call.
                Console.WriteLine($"{e.Message}\nEvery key and button is let go.");
                Game.LetGoOfEverything();
                Game.Forgive();
            }
            Console.WriteLine($"-- {index + 1} done at {Clock.Time:0.00} s");
        }
    }

    void RunLine(string line, string where)
    {
        try
        {
            foreach (var words in Words.Split(line))
                Command.Run(this, words);
        }
        catch (Exception e) when (e is PlaytestException or FormatException or ArgumentException)
        {
            throw new PlaytestException($"{where}: {line.Trim()}\n{e.Message}");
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

    internal static int PlayFile(string file, PlayOptions options, string[] arguments)
    {
        if (options.Follows)
            return FollowFile(file, options, arguments);
        var (inWindow, sound) = (options.InWindow, options.Sound);
        var script = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
        var takesShots = script
            .Split('\n')
            .SelectMany(Words.Split)
            .Any(words => words[0] is "shot" or "strip" or "film");
        if ((inWindow || takesShots) && VirtualDisplay.IsNeeded)
            return VirtualDisplay.RunAgain(arguments, script);

        using var viewer = inWindow || takesShots ? new Viewer(showsEveryFrame: inWindow) : null;
        using var runner = new ScriptRunner(viewer, sound, options.Language);
        runner.Run(script, file);
        return 0;
    }

    /// <summary>Follows a file or standard input, always with a picture, since any line may take a shot.</summary>
    static int FollowFile(string file, PlayOptions options, string[] arguments)
    {
        if (VirtualDisplay.IsNeeded)
            return VirtualDisplay.RunAgain(arguments, input: null);

        using var viewer = new Viewer(showsEveryFrame: options.InWindow);
        using var runner = new ScriptRunner(viewer, options.Sound, options.Language);
        runner.Follow(file == "-" ? FollowedLines.Of(Console.In) : FollowedLines.Of(file), file);
        return 0;
    }

    internal static int TakeShots(string folder, string[] words, string[] arguments)
    {
        var (names, language) = PlayOptions.ShotsOptions(words);
        if (VirtualDisplay.IsNeeded)
            return VirtualDisplay.RunAgain(arguments);

        using var viewer = new Viewer(showsEveryFrame: false);
        foreach (var file in Directory.GetFiles(Path.Combine(Repository.Root, "playtests", "shots"), "*.play").Order())
        {
            if (!Names.Pick(names, Path.GetFileName(file)))
                continue;
            using var runner = new ScriptRunner(viewer, soundPath: null, language) { OutputFolder = folder };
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
        if (language is { } chosen)
            Prefs.Set(SelectedLanguageKey, (int)chosen);
        if (viewer != null)
            game.FrameRan += viewer.OnFrame;
        return game;
    }
}
