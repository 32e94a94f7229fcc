namespace Varno.Engine;

/// <summary>Game time in seconds. "Real" time ignores <see cref="Scale"/> but still counts game frames.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of a physics step, and of a frame in real time.</summary>
    public const float FixedDelta = 1f / FramesPerSecond;
    public const float RealDelta = FixedDelta;

    /// <summary>Slack for comparing due times, so that a wait of one second is 60 frames and never 61.</summary>
    internal const double Tolerance = 1e-4;

    static ClockState Now => RunningWorld.Current.clock;

    public static int Frame => Now.frame;

    /// <summary>0 pauses, 1 is normal speed. A change takes effect from the next frame.</summary>
    public static float Scale
    {
        get => Now.scale;
        set => Now.scale = MathF.Max(0, value);
    }

    /// <summary>Scaled time since the previous frame; inside a fixed step, the length of the step.</summary>
    public static float Delta => Now.delta;

    public static bool InFixedStep => Now.inFixedStep;
    public static float Time => (float)PreciseTime;
    public static float RealTime => (float)PreciseRealTime;
    public static float TimeSinceSceneLoad => (float)(PreciseTime - Now.sceneLoadedAt);

    internal static double PreciseTime => Now.preciseTime;
    internal static double PreciseRealTime => (double)Frame / FramesPerSecond;

    internal static void BeginFrame()
    {
        var now = Now;
        now.frame++;
        now.delta = now.frameDelta = now.scale * FixedDelta;
        now.preciseTime += (double)now.scale / FramesPerSecond;
        now.stepsOwed += now.scale;
    }

    /// <summary>Whether another fixed step is due in this frame.</summary>
    internal static bool BeginFixedStep()
    {
        var now = Now;
        now.inFixedStep = now.stepsOwed >= 1 - Tolerance;
        now.delta = now.inFixedStep ? FixedDelta : now.frameDelta;
        if (now.inFixedStep)
            now.stepsOwed -= 1;
        return now.inFixedStep;
    }

    internal static void MarkSceneLoad() => Now.sceneLoadedAt = Now.preciseTime;
}

/// <summary>One game's <see cref="Clock"/>, which starts at frame 0 with the world.</summary>
sealed class ClockState
{
    public int frame;
    public float scale = 1;
    public float delta = Clock.FixedDelta;
    public float frameDelta = Clock.FixedDelta;
    public double preciseTime;
    public double stepsOwed;
    public double sceneLoadedAt;
    public bool inFixedStep;
}
