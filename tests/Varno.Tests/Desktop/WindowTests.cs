/*
 * Starts the game or the dev tool as a separate process on a VirtualDesktop, sends it real keys
 * and clicks, and judges it by the colours on the screen, its exit code, its error text and its
 * log. The tests wait for a picture before they send input that depends on it, so the order of
 * WaitFor and Send matters. The exit codes expected are 0 after Escape, 1 for a crash, 2 without
 * graphics and 3 for a second copy. The crash test alone calls Program.Play in the test process.
 * Programs still running at the end are killed when the desktop is disposed.
 */
using Varno.Content.Screens.Kit;
using Varno.Dev.Scenes.Range;
using Varno.Dev.Scenes.Showcase;

namespace Varno.Tests.Desktop;

public sealed class WindowTests
{
    static readonly string Game = typeof(Varno.Desktop.Program).Assembly.Location;
    static readonly string DevTool = typeof(Playtest).Assembly.Location;

    /// <summary>
    /// xUnit runs the constructor before each test, so on other systems the tests are skipped
    /// before any tries to start Xvfb.
    /// </summary>
    public WindowTests() => Assert.SkipUnless(OperatingSystem.IsLinux(), "These need Xvfb.");

    [Fact]
    public void ThePictureAnswersRealKeysAndClicksAtAnyWindowSize()
    {
        using var desktop = new VirtualDesktop();
        var game = desktop.Start("dotnet", [DevTool, "run", ShowcaseScene.Name]);
        // All is true of an empty list, so without the count a screen with no silhouette on it
        // would pass for any place.
        void WaitForLurker(Func<Vector2, bool> place, string where) =>
            desktop.WaitFor(
                ShowcaseScene.LurkerColor,
                seen => seen.Count > 10 && seen.All(place),
                $"a silhouette {where}"
            );

        WaitForLurker(pixel => pixel.X > 700, "behind the house");

        desktop.Send("mousemove 300 150 click --delay 0 1");
        desktop.WaitFor(
            ShowcaseScene.SparkColor,
            seen => seen.Count(pixel => Vector2.Distance(pixel, new(300, 150)) < 60) > 500,
            "sparks at the pointer"
        );

        desktop.Send("search --name Varno windowsize 640 360");
        WaitForLurker(pixel => pixel.X is > 320 and < 640, "in the smaller window");

        desktop.Send("key --delay 0 alt+Return");
        WaitForLurker(pixel => pixel.X > 700, "on the full screen");
        desktop.Send("key --delay 0 alt+Return");
        WaitForLurker(pixel => pixel.X < 640, "back in the window");

        // The key stays down until the keyup below, so the view keeps moving and the silhouette
        // drifts left across the screen.
        desktop.Send("keydown d");
        WaitForLurker(pixel => pixel.X < 300, "that the view has moved past");

        desktop.Send("keyup d key --delay 0 Escape");
        Assert.Equal(0, VirtualDesktop.ExitCodeOf(game));
        Assert.DoesNotContain("Error", File.ReadAllText(desktop.LogPath));
    }

    /// <summary>
    /// A prop faded out of the way is drawn as one pane of its own shape: the block inside the showcase's crate must not
    /// show through its near faces, as a lorry's wheels and frame did through its body.
    /// </summary>
    [Fact]
    public void AFadedPropShowsOnlyItsNearestSurface()
    {
        using var desktop = new VirtualDesktop();
        var game = desktop.Start("dotnet", [DevTool, "run", ShowcaseScene.Name]);
        desktop.WaitFor(ShowcaseScene.PaneColor, seen => seen.Count > 4000, "the faded crate, white on blue, whole");

        desktop.Send("key --delay 0 Escape");
        Assert.Equal(0, VirtualDesktop.ExitCodeOf(game));
    }

    /// <summary>
    /// The game puts the pointer back over the point aimed at while the view leans toward it, and what the player
    /// moves the mouse by in the meantime must not be lost.
    /// </summary>
    [Fact]
    public void APlayerWhoAimsMovesThePointerWithTheMouse()
    {
        using var desktop = new VirtualDesktop();
        desktop.Start("dotnet", [DevTool, "run", RangeScene.Name]);
        desktop.WaitFor(Theme.Teal, seen => seen.Count(pixel => pixel is { X: < 250, Y: > 660 }) > 2000, "the HUD");

        // Button 3 is held through both moves. Send returns once xdotool has ended, its sleep
        // included, so the pointer is read after the view has had 1.5 seconds to lean.
        desktop.Send("mousemove 800 300 mousedown 3 sleep 1.5");
        var aimed = desktop.Pointer();
        desktop.Send("mousemove 600 450 sleep 1.5");
        var moved = desktop.Pointer();
        desktop.Send("mouseup 3");

        // The mouse itself goes 200 across and 150 down, 250 pixels in all; asking for just over
        // 60 leaves room for the game's own shifts of the pointer.
        Assert.True(Vector2.Distance(aimed, moved) > 60, $"The pointer went from {aimed} to {moved}.");
    }

    [Fact]
    public void ANewPlayerClicksIntoTheGameAndPausesIt()
    {
        using var desktop = new VirtualDesktop();
        desktop.Start("dotnet", [Game]);
        // The region is 490 by 48 pixels, 23,520 in all, so the menu counts as up when a little
        // over half of it is amber. The same test, negated, tells that the menu has gone.
        static bool IsMenuUp(List<Vector2> amber) =>
            amber.Count(pixel => pixel is { X: < 490, Y: > 116 and < 165 }) > 12_000;

        desktop.WaitFor(Theme.Teal, seen => seen.Count(pixel => pixel is { X: > 970, Y: > 625 }) > 8000, "Go");
        desktop.Send("mousemove 1100 655 click --delay 0 1");
        desktop.WaitFor(
            Color.Hex(0x2450B4),
            seen => seen.Count(pixel => pixel is { X: > 340 and < 580, Y: > 300 and < 500 }) > 15_000,
            "the news"
        );

        desktop.Send("key --delay 0 Escape");
        desktop.WaitFor(Theme.Amber, IsMenuUp, "the pause menu");
        desktop.Send("mousemove 200 140 click --delay 0 1");
        desktop.WaitFor(Theme.Amber, seen => !IsMenuUp(seen), "the game again");
    }

    [Fact]
    public void ASecondCopySaysSoInAWindowOfItsOwnAndLeavesTheFirstPlaying()
    {
        using var desktop = new VirtualDesktop();
        var first = desktop.Start("dotnet", [Game]);
        desktop.WaitFor(Theme.Teal, seen => seen.Count(pixel => pixel is { X: > 970, Y: > 625 }) > 8000, "Go");

        var second = desktop.Start("dotnet", [Game]);
        // With --sync xdotool blocks until a window of that name exists, so this fails if the
        // second copy ends without ever showing one.
        desktop.Send("search --sync --name already");

        Assert.Equal(3, VirtualDesktop.ExitCodeOf(second));
        Assert.StartsWith("Varno is already running.", second.StandardError.ReadToEnd());
        Assert.False(first.HasExited);
        Assert.False(File.Exists(Path.ChangeExtension(desktop.LogPath, ".previous.log")));
    }

    /// <summary>
    /// The first row blanks the display that Start has set, which works because Start applies these
    /// variables last. The second keeps the display but has Mesa report OpenGL 2.1, so a window
    /// system is there and the graphics are too old.
    /// </summary>
    [Theory]
    [InlineData("DISPLAY", "")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1")]
    public void WithoutGraphicsTheGameSaysSoInOneSentence(string variable, string value)
    {
        using var desktop = new VirtualDesktop();

        var game = desktop.Start("dotnet", [Game], (variable, value));

        Assert.Equal(2, VirtualDesktop.ExitCodeOf(game));
        Assert.Matches(@"^Varno cannot open its window[^\n]*\n$", game.StandardError.ReadToEnd());
    }

    [Fact]
    public void ACrashIsLoggedAndTheMessageSaysWhere()
    {
        using var desktop = new VirtualDesktop();
        var (console, message) = (Console.Error, new StringWriter());
        Console.SetError(message);

        // Nothing in the test creates the Varno folder inside the desktop's own, so Play has to
        // make it before it can write the log read below.
        var exitCode = Varno.Desktop.Program.Play(
            () => throw new InvalidOperationException("No content today."),
            "Any",
            Path.GetDirectoryName(desktop.LogPath)
        );

        Console.SetError(console);
        Assert.Equal(1, exitCode);
        Assert.Contains(desktop.LogPath, message.ToString());
        Assert.Contains("No content today.", File.ReadAllText(desktop.LogPath));
    }
}
