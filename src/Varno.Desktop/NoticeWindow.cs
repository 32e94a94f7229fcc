using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Varno.Desktop;

/// <summary>
/// A small window that shows a few lines until it is closed or some seconds have passed, for what the program must
/// say before the game begins, when it has no console to say it in.
/// </summary>
static unsafe class NoticeWindow
{
    const int Width = 720;
    const int LineHeight = 32; // pixels
    const int FontSize = 20;
    const int Margin = 28;
    const double ShownSeconds = 10;

    static readonly Raylib_cs.Color Panel = new(0x18, 0x22, 0x30, 0xFF);
    static readonly Raylib_cs.Color Text = new(0xFB, 0xF4, 0xE4, 0xFF);

    public static void Show(string title, params string[] lines)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnRaylibWarning);
        Raylib.InitWindow(Width, 2 * Margin + lines.Length * LineHeight - (LineHeight - FontSize), title);
        if (!Raylib.IsWindowReady())
            return;
        Raylib.SetTargetFPS(30);
        for (double shownUntil = Raylib.GetTime() + ShownSeconds; Raylib.GetTime() < shownUntil; )
        {
            if (Raylib.WindowShouldClose())
                break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Panel);
            for (int i = 0; i < lines.Length; i++)
                Raylib.DrawText(lines[i], Margin, Margin + i * LineHeight, FontSize, Text);
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
    }

    // Without a display there is nobody to show it to, and raylib would carry on into a crash.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRaylibWarning(int level, sbyte* format, sbyte* arguments)
    {
        if (GameWindow.IsFatal(Logging.GetLogMessage((nint)format, (nint)arguments)))
            Environment.Exit(Environment.ExitCode);
    }
}
