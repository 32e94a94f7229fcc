using Varno.Content;

namespace Varno.Desktop;

/// <summary>The game as a player starts it.</summary>
public static class Program
{
    /// <summary>Plays from a scene until the player quits, and returns the exit code.</summary>
    public static int Play(Func<Catalogue> content, string firstScene)
    {
        using var log = new LogFile(Path.Combine(ThisMachine.DataFolder, "varno.log"));
        void ReportCrash(object exception)
        {
            Log.Error($"Unhandled exception: {exception}");
            Console.Error.WriteLine($"Varno has stopped because of an error. The details are in {log.Path}");
        }

        // Other threads' exceptions cannot be caught, only written down.
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => ReportCrash(crash.ExceptionObject);
        try
        {
            using var window = new GameWindow(waitsForDisplay: true);
            World.Begin(content(), ThisMachine.DataFolder, Random.Shared.Next());
            ThisMachine.DescribeToHost();
            Stage.Load(firstScene);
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

    static int Main() => Play(GameContent.NewCatalogue, GameContent.FirstScene);
}
