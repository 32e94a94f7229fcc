namespace Varno.Engine;

/// <summary>The picture the game is shown on. Pixels count from the bottom left.</summary>
public static class Screen
{
    public static int Width { get; private set; }
    public static int Height { get; private set; }
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;
    public static float DotsPerInch { get; set; }

    /// <summary>How long the window took over its last picture, for a frame counter to show.</summary>
    public static float SecondsPerPicture { get; set; } = Clock.RealDelta;

    /// <summary>Whether the system's mouse pointer is shown.</summary>
    public static bool ShowsPointer { get; set; }

    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));

    internal static void Reset()
    {
        Resize(1280, 720);
        DotsPerInch = 96;
        ShowsPointer = true;
    }
}
