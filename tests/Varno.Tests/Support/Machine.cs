using System.Runtime.Loader;

namespace Varno.Tests.Support;

/// <summary>
/// One computer of a <see cref="Match"/>, with its own world, static fields and data folder. A lambda given to it runs
/// there, assertions included, on copies of the variables it captures: numbers, texts, ids, vectors and records travel
/// both ways, while scene objects stay on their machine. To bring a result back, return it from <c>Get</c>.
/// </summary>
public sealed class Machine : IDisposable
{
    // Kept between tests, because a new context has to compile the whole game again.
    static readonly Stack<GameContext> idleContexts = [];

    // Each context has its own copy of this class, and so its own game.
    static Playtest game = null!;

    readonly GameContext? context;

    Machine(GameContext? context, int seed, Action frameRan)
    {
        this.context = context;
        var subscribe = Invoke(() =>
        {
            game = new Playtest(seed);
            return new Action<Action>(listener => game.FrameRan += listener);
        });
        ((Action<Action>)subscribe!)(frameRan);
    }

    /// <summary>The machine that the test's own code runs on.</summary>
    internal static Machine Here(int seed, Action frameRan) => new(null, seed, frameRan);

    internal static Machine Elsewhere(int seed, Action frameRan) =>
        new(idleContexts.TryPop(out var idle) ? idle : new(), seed, frameRan);

    public Machine Run(Action action) => Run(_ => action());

    /// <summary>The lambda gets this machine's game, to press its keys. Frames that it runs are run on all machines.</summary>
    public Machine Run(Action<Playtest> action)
    {
        Invoke(() =>
        {
            action(game);
            return null;
        });
        return this;
    }

    public T Get<T>(Func<T> read) => Get(_ => read());

    public T Get<T>(Func<Playtest, T> read)
    {
        var result = Invoke(() => read(game));
        return (T)(context == null ? result : new Courier(AssemblyLoadContext.Default).Carry(result))!;
    }

    public void Dispose()
    {
        if (context != null)
            idleContexts.Push(context);
        Run(static game => game.Dispose());
    }

    object? Invoke(Func<object?> work)
    {
        if (context == null)
            return work();
        var courier = new Courier(context);
        try
        {
            return ((Func<object?>)courier.Carry(work)!)();
        }
        catch (NullReferenceException exception) when (courier.LeftBehind.Count > 0)
        {
            var names = string.Join(", ", courier.LeftBehind);
            throw new InvalidOperationException($"These are null on another machine: {names}.", exception);
        }
    }
}
