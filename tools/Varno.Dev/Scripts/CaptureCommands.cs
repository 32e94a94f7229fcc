/*
 * Script commands that set the size and state of the game's window and write PNG pictures or WAV
 * sound to the paths that ScriptRunner.OutputPath gives. Pictures come from script.Viewer, and
 * without one Shot and Strip write no file, though Strip still lets the same time pass. Film
 * builds on Shot by calling it from the game's FrameRan event, while Strip runs the game itself
 * and collects its pictures in a ContactSheet.
 */
using Varno.Dev.Playing;

namespace Varno.Dev.Scripts;

/// <summary>The commands that take pictures and record sound.</summary>
static class CaptureCommands
{
    [ScriptCommand("resizes the picture")]
    static void Size(ScriptRunner script, int width, int height) => script.Game.Resize(width, height);

    [ScriptCommand("toggles full screen, as Alt+Enter does")]
    static void FullScreen(ScriptRunner script) => script.Game.ToggleFullScreen();

    [ScriptCommand("says that the window lost the keyboard to another one, or got it back")]
    static void Focus(ScriptRunner script, bool focused) => script.Game.Focus(focused);

    [ScriptCommand("puts the pictures and recordings that follow in a folder of the output")]
    static void Into(ScriptRunner script, string folder) => script.Subfolder = folder;

    [ScriptCommand("writes the picture as a PNG, and prints what is wrong with its texts")]
    static void Shot(ScriptRunner script, string file)
    {
        if (script.Viewer is not { } viewer)
            return;
        viewer.Save(script.OutputPath(file, ".png"));
        foreach (var fault in ShownTexts.Faults())
            Console.WriteLine($"-- {file}: {fault}");
    }

    /// <summary>
    /// Returns at once; the pictures come later, from whatever command makes frames run. Nothing
    /// here takes the handler off again, so a second Film adds to the first.
    /// </summary>
    [ScriptCommand("from now on, writes a numbered picture every so many seconds, whatever else is going on")]
    static void Film(ScriptRunner script, string file, float seconds)
    {
        var (frames, interval) = (0, Scalar.RoundToInt(seconds * Clock.FramesPerSecond));
        script.Game.FrameRan += () =>
        {
            // Counts frames rather than seconds. With an interval of 30, frame 30 writes
            // "file-001" and frame 60 "file-002"; the frames between write nothing.
            if (++frames % interval == 0)
                Shot(script, $"{file}-{frames / interval:000}");
        };
    }

    [ScriptCommand("writes one PNG of pictures SECONDS apart, each the middle 1/ZOOM of the screen")]
    static void Strip(ScriptRunner script, string file, int count, float seconds, float zoom = 1)
    {
        using var sheet = script.Viewer == null ? null : new ContactSheet(count, zoom);
        for (var i = 0; i < count; i++)
        {
            if (script.Viewer is { } viewer)
            {
                // Each picture goes through a file because ContactSheet.Add reads a PNG from disk.
                // The path is asked for with the same arguments as the finished sheet's below.
                var path = script.OutputPath(file, ".png");
                viewer.Save(path);
                sheet!.Add(path);
            }
            // Runs after the last picture too, so a strip of 4 at 0.5 s takes 2 s of game time.
            script.Game.Run(seconds);
        }
        sheet?.Save(script.OutputPath(file, ".png"));
    }

    [ScriptCommand("lets time pass and writes what was heard as a WAV")]
    static void Record(ScriptRunner script, string file, float seconds) =>
        Tape.Write(script.OutputPath(file, ".wav"), script.Game.Listen(seconds));
}
