namespace Varno.Tests.Support;

/// <summary>
/// One computer of a <see cref="Match"/>, with a game of its own: its world, clock, dice, screen and data folder. Its
/// lambdas, and the frames they run, run with its game in force, while the variables they capture are the test's own.
/// A scene object belongs to the machine whose world made it: read it there.
/// </summary>
public sealed class Machine : IDisposable
{
    readonly RunningWorld world;
    readonly Playtest game;

    Machine(RunningWorld world, int seed, Action frameRan)
    {
        this.world = world;
        using (world.Enter())
            game = new Playtest(seed);
        game.FrameRan += frameRan;
    }

    /// <summary>The machine that the test's own code runs on.</summary>
    internal static Machine Here(int seed, Action frameRan) => new(RunningWorld.Current, seed, frameRan);

    internal static Machine Elsewhere(int seed, Action frameRan) => new(new RunningWorld(), seed, frameRan);

    public Machine Run(Action action) => Run(_ => action());

    /// <summary>The lambda gets this machine's game, to press its keys. Frames that it runs are run on all machines.</summary>
    public Machine Run(Action<Playtest> action)
    {
        using (world.Enter())
            action(game);
        return this;
    }

    public T Get<T>(Func<T> read) => Get(_ => read());

    public T Get<T>(Func<Playtest, T> read)
    {
        using (world.Enter())
            return read(game);
    }

    public void Dispose() => Run(static game => game.Dispose());
}
