/*
 * Each pass feeds the devices to the game, asks the pacer how many game frames the elapsed time is
 * worth, runs them, and draws one picture if any were due.
 */
using System.Diagnostics;

namespace Varno.Desktop;

/// <summary>Runs the world in real time in a window.</summary>
public static class GameLoop
{
    /// <summary>Returns when the game quits or the window is closed.</summary>
    public static void Run(GameWindow window)
    {
        using var speakers = new SoundDevice();
        var pacer = new FramePacer();
        var last = Stopwatch.GetTimestamp();
        var lastPicture = last;
        while (!Host.HasQuit)
        {
            window.PumpDevices();
            // This one reading ends the present span and starts the next, so time spent running
            // and drawing counts towards the next pass.
            var now = Stopwatch.GetTimestamp();
            var frames = pacer.FramesDue(Stopwatch.GetElapsedTime(last, now));
            last = now;
            for (var i = 0; i < frames && !Host.HasQuit; i++)
                World.RunFrame();

            if (window.CloseRequested)
                Host.Quit();
            else if (frames > 0)
            {
                window.Draw();
                Screen.SecondsPerPicture = (float)Stopwatch.GetElapsedTime(lastPicture, now).TotalSeconds;
                lastPicture = now;
            }
            else
                Thread.Sleep(1);
        }
    }
}
