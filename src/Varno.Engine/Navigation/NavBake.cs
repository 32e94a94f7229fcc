namespace Varno.Engine.Navigation;

/// <summary>
/// A navigation mesh being baked for a scene on its way in. While loading is paced it is baked beside the game, so
/// that the loading screen goes on moving; otherwise at once, so that a run repeats exactly.
/// </summary>
public sealed class NavBake
{
    readonly Task work;
    volatile float progress;

    internal NavBake(Action<Action<float>> bake, bool inBackground)
    {
        Action run = () => bake(done => progress = done);
        work = inBackground ? Task.Run(run) : RunNow(run);
    }

    static Task RunNow(Action run)
    {
        try
        {
            run();
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    internal static NavBake Done { get; } = new(_ => { }, inBackground: false);

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : progress;

    public bool IsDone => work.IsCompleted;

    /// <summary>Why the bake failed, once it has; the scene's first query then bakes again and reports it.</summary>
    public Exception? Failure => work.Exception?.InnerException;
}
