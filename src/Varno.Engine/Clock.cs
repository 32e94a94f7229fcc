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

    static float frameDelta;
    static double stepsOwed;
    static double sceneLoadedAt;

    public static int Frame { get; private set; }

    /// <summary>0 pauses, 1 is normal speed. A change takes effect from the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = MathF.Max(0, value);
    } = 1;

    /// <summary>Scaled time since the previous frame; inside a fixed step, the length of the step.</summary>
    public static float Delta { get; private set; }

    public static bool InFixedStep { get; private set; }
    public static float Time => (float)PreciseTime;
    public static float RealTime => (float)PreciseRealTime;
    public static float TimeSinceSceneLoad => (float)(PreciseTime - sceneLoadedAt);

    internal static double PreciseTime { get; private set; }
    internal static double PreciseRealTime => (double)Frame / FramesPerSecond;

    internal static void Reset()
    {
        Frame = 0;
        Scale = 1;
        Delta = frameDelta = FixedDelta;
        PreciseTime = stepsOwed = sceneLoadedAt = 0;
        InFixedStep = false;
    }

    internal static void BeginFrame()
    {
        Frame++;
        Delta = frameDelta = Scale * FixedDelta;
        PreciseTime += (double)Scale / FramesPerSecond;
        stepsOwed += Scale;
    }

    /// <summary>Whether another fixed step is due in this frame.</summary>
    internal static bool BeginFixedStep()
    {
        InFixedStep = stepsOwed >= 1 - Tolerance;
        Delta = InFixedStep ? FixedDelta : frameDelta;
        if (InFixedStep)
            stepsOwed -= 1;
        return InFixedStep;
    }

    internal static void MarkSceneLoad() => sceneLoadedAt = PreciseTime;
}
