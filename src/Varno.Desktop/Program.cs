using Varno.Content;

namespace Varno.Desktop;

/// <summary>The game as a player starts it.</summary>
public static class Program
{
    const int AlreadyRunningExitCode = 3;
    const string LockName = "varno.lock";

    static readonly string[] AlreadyRunning =
    [
        "Varno is already running.",
        "Switch to its window, or close it before starting it again.",
    ];

    /// <summary>Plays from a scene until the player quits, and returns the exit code.</summary>
    public static int Play(Func<Catalogue> content, string firstScene, string? dataFolder = null) =>
        Play(content, () => Stage.Load(firstScene), dataFolder);

    /// <summary>Plays in the window from what <paramref name="enter"/> loads, once the world has begun.</summary>
    public static int Play(Func<Catalogue> content, Action enter, string? dataFolder = null)
    {
        dataFolder ??= ThisMachine.DataFolder;
        using var folder = FolderLock.Take(dataFolder, LockName);
        if (folder is null)
        {
            Console.Error.WriteLine($"{AlreadyRunning[0]} {AlreadyRunning[1]}");
            return AlreadyRunningExitCode;
        }
        using var log = new LogFile(Path.Combine(dataFolder, "varno.log"));
        void ReportCrash(object exception)
        {
            Log.Error($"Unhandled exception: {exception}");
            Console.Error.WriteLine($"Varno has stopped because of an error. The details are in {log.Path}");
        }

        // Other threads' exceptions cannot be caught, only written down.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => ReportCrash(crash.ExceptionObject);
        try
        {
            World.Begin(content(), dataFolder, Random.Shared.Next());
            ThisMachine.DescribeToHost();
            using var window = new GameWindow(waitsForDisplay: true);
            enter();
            GameLoop.Run(window);
            World.End();
            return 0;
        }
        catch (Exception exception)
        {
            ReportCrash(exception);
            return 1;
        }
    }

    static int Main()
    {
        int exitCode = Play(GameContent.NewCatalogue, GameContent.FirstScene);
        // A windowed program's console is seen by nobody who started it with a click.
        if (exitCode == AlreadyRunningExitCode)
        {
            Environment.ExitCode = exitCode;
            NoticeWindow.Show(AlreadyRunning[0], AlreadyRunning);
        }
        return exitCode;
    }
}
