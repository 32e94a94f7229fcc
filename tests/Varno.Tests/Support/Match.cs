using System.Runtime.CompilerServices;
using Varno.Content.Scenes;
using Varno.Game.Session;
using Varno.Game.Session.Network;

namespace Varno.Tests.Support;

/// <summary>
/// A host and its clients, joined by real UDP on loopback and run in lock step: whenever one runs a frame, so do the
/// others. The test's own code runs on the host, so it reaches the host's objects directly.
/// </summary>
public sealed class Match : IDisposable
{
    public const string Loopback = "127.0.0.1";

    /// <summary>Enough for a command to reach the host, and what it causes there to reach every client.</summary>
    const int RoundTripFrames = 5;

    readonly List<Machine> machines = [];
    readonly Action? prepare;
    bool isStepping;

    /// <summary>A host that waits in a lobby, and the clients that have joined it.</summary>
    /// <param name="prepare">Runs on each machine once it has its network manager, before it connects.</param>
    public Match(int clients = 1, Action? prepare = null)
        : this(prepare)
    {
        Manager.BindAddress = Loopback;
        Manager.NetworkPort = 0;
        Manager.StartHostWithoutLoadingIntoScene();
        for (var i = 0; i < clients; i++)
            Join();
        RunUntil(() => NetServer.Connections.Count == machines.Count).Settle();
    }

    Match(Action? prepare)
    {
        this.prepare = prepare;
        Host = AddMachine(Machine.Here, GameType.server);
        Game = Host.Get(game => game);
    }

    /// <summary>
    /// Machines that have booted and have their network managers, but have started nothing: the first one is
    /// <see cref="Host"/>, whose manager listens on the loopback at a free port once it is started.
    /// </summary>
    public static Match Unconnected(int clients, Action? prepare = null)
    {
        var match = new Match(prepare);
        (Manager.BindAddress, Manager.NetworkPort) = (Loopback, 0);
        for (var i = 0; i < clients; i++)
            match.AddMachine(Machine.Elsewhere, GameType.client);
        return match;
    }

    /// <summary>The network manager of the machine that the calling code runs on.</summary>
    public static NetworkManager_Custom Manager => NetworkManager_Custom.netManager!;

    /// <summary>The host's game.</summary>
    public Playtest Game { get; }
    public Machine Host { get; }
    public Machine Client => machines[1];
    public IReadOnlyList<Machine> Clients => machines[1..];
    public IReadOnlyList<Machine> Machines => machines;

    /// <summary>A match under way: every machine has loaded the scene and has its player.</summary>
    public static Match InScene(string scene, int clients = 1, Action? prepare = null) =>
        new Match(clients, prepare).Start(scene);

    /// <summary>Adds a client, which starts to connect to the host, or to another port that leads there.</summary>
    public Machine Join(int? port = null)
    {
        var hostPort = port ?? NetServer.Port;
        return AddMachine(Machine.Elsewhere, GameType.client)
            .Run(() =>
            {
                (Manager.NetworkAddress, Manager.NetworkPort) = (Loopback, hostPort);
                Manager.StartClient();
            });
    }

    /// <summary>Takes the lobby into a scene, and runs until everyone has a player there.</summary>
    public Match Start(string scene)
    {
        Manager.OnlineScene = scene;
        Manager.LoadIntoSceneNow();
        return RunUntilAll(() => NetClient.Player != null).Settle();
    }

    public Match OnEach(Action action)
    {
        machines.ForEach(machine => machine.Run(action));
        return this;
    }

    /// <summary>A value from each machine, the host's first.</summary>
    public T[] FromEach<T>(Func<T> read) => [.. machines.Select(machine => machine.Get(read))];

    public Match RunFrames(int frames)
    {
        Game.RunFrames(frames);
        return this;
    }

    public Match Run(float seconds) => RunFrames(Scalar.RoundToInt(seconds * Clock.FramesPerSecond));

    /// <summary>Lets what has been sent arrive, and be answered.</summary>
    public Match Settle() => RunFrames(RoundTripFrames);

    /// <summary>The condition is tested on the host, and may ask the clients with <c>Get</c>.</summary>
    public Match RunUntil(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        Game.RunUntil(condition, seconds, what);
        return this;
    }

    /// <summary>Runs until the condition holds on every machine.</summary>
    public Match RunUntilAll(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => RunUntil(() => machines.TrueForAll(machine => machine.Get(condition)), seconds, what);

    public void Dispose() => DisposeFrom(0);

    // Every machine is ended, even if one of them fails the test as it goes.
    void DisposeFrom(int index)
    {
        if (index == machines.Count)
            return;
        using (machines[index])
            DisposeFrom(index + 1);
    }

    Machine AddMachine(Func<int, Action, Machine> create, GameType role)
    {
        var index = machines.Count;
        machines.Add(create(index + 1, () => StepAllBut(index)));
        machines[index]
            .Run(game =>
            {
                game.BootInto();
                ApplicationModel.Current.gameType = role;
                NetworkScenes.NetworkManager().Instantiate();
            });
        return prepare == null ? machines[index] : machines[index].Run(prepare);
    }

    void StepAllBut(int stepped)
    {
        if (isStepping)
            return;
        isStepping = true;
        try
        {
            for (var i = 1; i < machines.Count; i++)
                machines[(stepped + i) % machines.Count].Run(static game => game.RunFrames(1));
        }
        finally
        {
            isStepping = false;
        }
    }
}
