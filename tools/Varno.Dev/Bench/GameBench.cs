/*
 * Plays the game in a real window and measures loading, drawing and memory. InTheWindow hands over
 * to a second run of the bench when a virtual display is needed. Otherwise it boots twice through
 * the menu with TimeToControl, then strolls through two places with PictureBench and visits the
 * districts. The window and game are shared throughout, so the second load finds whatever the
 * first left in memory.
 */
using System.Diagnostics;
using Varno.Content;
using Varno.Content.City;
using Varno.Desktop;
using Varno.Dev.Playing;
using Varno.Dev.Scripts;
using Varno.Game.Missions;
using Varno.Game.Session;

namespace Varno.Dev.Bench;

static class GameBench
{
    /// <summary>In a process of its own, so that its memory and its caches are the game's alone.</summary>
    [Benchmark]
    static IEnumerable<Figure> InTheWindow()
    {
        if (VirtualDisplay.IsNeeded)
        {
            VirtualDisplay.RunAgain(["bench", nameof(GameBench)]);
            yield break;
        }

        using var game = new Playtest();
        using var window = new GameWindow();
        yield return new("city_load_first", TimeToControl(game, window), "s");
        yield return new("city_load", TimeToControl(game, window), "s");

        // The boot through the menu leaves a mission running, which is dropped so that the stroll
        // measures the city.
        MissionManager.manager!.cancelCurrentMission();
        game.Place(Places.FountainSquare.Position).Run(10);
        var picture = PictureBench.Strolling(game, window);
        yield return new("draw_median", picture.Median, "ms");
        yield return new("draw_calls", window.Statistics.DrawCalls, "calls");

        // Cranes, lorries and stacks, each drawn on its own so that it can fade.
        game.Place(Places.ContainerYard.Position).Run(3);
        var docks = PictureBench.Strolling(game, window);
        yield return new("docks_draw_median", docks.Median, "ms");
        yield return new("docks_draw_calls", window.Statistics.DrawCalls, "calls");

        // Visits and draws each district first, so that what it brings into memory counts towards
        // the peak. The peak covers the whole life of the process, loads included, and is given in
        // millions of bytes.
        foreach (var district in Places.Districts)
        {
            game.Place(district.Centre.Position).Listen(7);
            window.Draw();
        }
        yield return new("peak_memory", Process.GetCurrentProcess().PeakWorkingSet64 / 1e6, "MB");
    }

    /// <summary>From the main menu's Start to the loading screen's Go, in real time.</summary>
    static double TimeToControl(Playtest game, GameWindow window)
    {
        Prefs.Set("NotFirstRun", 1);
        game.Restart().BootInto(GameShortcuts.k_strSceneName_MainMenu).Click("Play").Click("Slot 1").Run(1);
        // Set after the menus and before Start is clicked, so it is in force for the whole of the
        // timed load.
        Host.PacesLoading = true;
        var watch = Stopwatch.StartNew();
        var firstFrame = Clock.Frame;
        game.Click("Start");
        while (Playtest.FindControl("Go") == null)
        {
            // Runs as many frames as real time has fallen due, less those already run. If 30 are
            // due and 27 have run, it runs 3. The lower limit covers being ahead of time, and the
            // upper one stops a long stall from being made up in one go before the next draw.
            game.RunFrames(
                Math.Clamp((int)(watch.Elapsed.TotalSeconds * Clock.FramesPerSecond) - (Clock.Frame - firstFrame), 0, 4)
            );
            window.Draw();
            if (watch.Elapsed > TimeSpan.FromMinutes(1))
                throw new PlaytestException("The city never finished loading.");
        }
        // Read before Go is clicked, so that the click and its frames are not counted.
        var seconds = watch.Elapsed.TotalSeconds;
        game.Click("Go").Run(1);
        return seconds;
    }
}
