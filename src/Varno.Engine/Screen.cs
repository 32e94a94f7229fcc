namespace Varno.Engine;

/// <summary>The picture the game is shown on. Pixels count from the bottom left.</summary>
public static class Screen
{
    static ScreenState Now => RunningWorld.Current.screen;

    public static int Width => Now.width;
    public static int Height => Now.height;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    public static float DotsPerInch
    {
        get => Now.dotsPerInch;
        set => Now.dotsPerInch = value;
    }

    /// <summary>How long the window took over its last picture, for a frame counter to show.</summary>
    public static float SecondsPerPicture
    {
        get => Now.secondsPerPicture;
        set => Now.secondsPerPicture = value;
    }

    /// <summary>Whether the system's mouse pointer is shown.</summary>
    public static bool ShowsPointer
    {
        get => Now.showsPointer;
        set => Now.showsPointer = value;
    }

    public static void Resize(int width, int height) =>
        (Now.width, Now.height) = (Math.Max(1, width), Math.Max(1, height));
}

/// <summary>One game's <see cref="Screen"/>, as a new world finds it.</summary>
sealed class ScreenState
{
    public int width = 1280;
    public int height = 720;
    public float dotsPerInch = 96;
    public float secondsPerPicture = Clock.RealDelta;
    public bool showsPointer = true;
}
