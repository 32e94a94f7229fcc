using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Varno.Desktop.Drawing;
using Varno.Desktop.Input;
using Varno.Desktop.UI;

namespace Varno.Desktop;

/// <summary>
/// The one window of the process. It shows whichever world is running and feeds it the real devices, but never runs a
/// frame itself, so the game's loop and the developers' scripts can both drive it.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    const int NoGraphicsExitCode = 2;

    static readonly string[] FatalWarnings =
    [
        "GLFW: Failed to initialize",
        "GLFW: Failed to get primary monitor",
        "GLFW: Error: 65542", // no OpenGL
        "GLFW: Error: 65543", // too old a version
        "GLFW: Error: 65545", // no fitting pixel format
    ];

    readonly SceneDrawer scene;
    readonly UiDrawer ui;
    readonly KeyboardAndMouse keyboardAndMouse = new();
    readonly GamePads pads = new();

    /// <summary>Ends the process with one sentence where no window can be had. Quality follows the machine unless given.</summary>
    public GameWindow(int width = 1280, int height = 720, PictureQuality? quality = null, bool waitsForDisplay = false)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibWarning);
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | (waitsForDisplay ? ConfigFlags.VSyncHint : 0)
        );
        Raylib.InitWindow(width, height, "Varno");
        if (!Raylib.IsWindowReady())
            GiveUp();
        Raylib.SetExitKey(KeyboardKey.Null);
        scene = new SceneDrawer(quality, Statistics);
        ui = new UiDrawer();
        FitScreen();
    }

    /// <summary>What the scene of the last picture cost.</summary>
    public DrawStatistics Statistics { get; } = new();

    public bool CloseRequested { get; private set; }

    /// <summary>Takes in what the player and the desktop did since the last call, for the next frame to see.</summary>
    public void PumpDevices()
    {
        var clicked = X11Clicks.Waiting();
        Raylib.PollInputEvents();
        CloseRequested |= Raylib.WindowShouldClose();
        FitScreen();
        Host.SetSuspended(Raylib.IsWindowMinimized());
        Host.SetFocus(Raylib.IsWindowFocused());
        keyboardAndMouse.Feed(clicked);
        pads.Feed();
        if (Screen.ShowsPointer && Raylib.IsCursorHidden())
            Raylib.ShowCursor();
        else if (!Screen.ShowsPointer && !Raylib.IsCursorHidden())
            Raylib.HideCursor();
    }

    /// <summary>Draws the world as it stands and shows the picture.</summary>
    public void Draw()
    {
        if (Raylib.IsWindowMinimized())
            return;
        Paint();
        Raylib.SwapScreenBuffer();
    }

    /// <summary>Draws the world as it stands, shows the picture and writes it to a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Paint();
        var image = Raylib.LoadImageFromScreen();
        Raylib.SwapScreenBuffer();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved)
            throw new IOException($"Could not write {path}.");
    }

    public void Dispose() => Raylib.CloseWindow();

    void Paint()
    {
        FitScreen();
        Statistics.Reset();
        Raylib.BeginDrawing();
        scene.Draw(Screen.Width, Screen.Height);
        ui.Draw();
        Rlgl.DrawRenderBatchActive();
    }

    static void FitScreen()
    {
        // A minimised window has no size; the game keeps its layout.
        if (Raylib.GetRenderWidth() > 0 && Raylib.GetRenderHeight() > 0)
            Screen.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    // Raylib carries on into a crash after it has failed to open a window; its warning is the only chance to stop.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRaylibWarning(int level, sbyte* format, sbyte* arguments)
    {
        var warning = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (IsFatal(warning))
            GiveUp();
        if (warning.StartsWith("SHADER:") && !warning.Contains("Failed to find"))
            Log.Warning(warning);
    }

    /// <summary>Whether raylib says that it has no window to give.</summary>
    public static bool IsFatal(string warning) => FatalWarnings.Any(warning.StartsWith);

    static void GiveUp()
    {
        Console.Error.WriteLine("Varno cannot open its window: it needs a display and a driver for OpenGL 3.3.");
        Environment.Exit(NoGraphicsExitCode);
    }
}
