using System.Runtime.InteropServices;

namespace Varno.Engine.Physics.Simulation;

/// <summary>
/// The physics of the running world. Shapes, queries and the search for contacts are our own; Jitter2 solves the
/// contacts and joints that we hand it.
/// </summary>
sealed class PhysicsSystem : WorldSystem<PhysicsSystem>
{
    public const float Gravity = 9.81f;
    const string Physics = "physics";

    readonly List<BodyProxy> bodies = [];
    List<BodyProxy> movers = [];
    List<BodyProxy> byDepth = [];
    int[] depthStarts = [];
    readonly EventQueue events = new();
    readonly TriggerWatch triggers;
    readonly ContactTable contacts;
    readonly ContactFinder finder;
    readonly TunnelGuard guard;
    readonly RigidPool rigids;

    public PhysicsSystem()
    {
        rigids = new(Solver);
        triggers = new(Colliders, events);
        contacts = new(Solver, events);
        finder = new(Colliders, contacts);
        guard = new(Colliders);
        Rehearsal.RunOnce(Solver);
    }

    public ColliderIndex Colliders { get; } = new();
    public JointSet Joints { get; } = new();

    public Jitter2.World Solver { get; } =
        new()
        {
            SolveMode = Jitter2.SolveMode.Deterministic,
            AllowDeactivation = false,
            SubstepCount = 4,
            SolverIterations = (3, 1),
            CcdRelaxationFactor = 1,
        };

    /// <summary>Enters a body that has been switched on, in the proxy it had before if that has been let go.</summary>
    public BodyProxy AddBody(Body body, BodyProxy? former)
    {
        var proxy = former is { IsLetGo: true } ? former : new BodyProxy(body, Solver, Colliders, rigids);
        proxy.Enter();
        bodies.Add(proxy);
        return proxy;
    }

    /// <summary>Moves the bodies on by one fixed step, then delivers the contact and trigger events.</summary>
    public void Step()
    {
        var lap = FrameProfile.Start();
        BeginStep();
        lap = FrameProfile.Lap(lap, Physics, "begin");
        finder.Search(movers);
        contacts.Settle();
        lap = FrameProfile.Lap(lap, Physics, "contacts");
        Solver.Step(Clock.FixedDelta, multiThread: false);
        lap = FrameProfile.Lap(lap, Physics, "solver");
        contacts.Bounce();
        foreach (var body in movers)
            guard.Check(body);
        Joints.CloseGaps();
        foreach (var body in movers)
            body.EndStep();
        foreach (var body in movers)
            body.SleepIfSettled();
        lap = FrameProfile.Lap(lap, Physics, "end");

        triggers.Update();
        Colliders.ForgetChanges();
        lap = FrameProfile.Lap(lap, Physics, "triggers");
        events.Deliver();
        FrameProfile.Lap(lap, Physics, "events");
    }

    protected override void OnWorldEnd() => Solver.Dispose();

    void BeginStep()
    {
        foreach (var body in bodies)
            body.KeepPlaceFinite();
        Colliders.Refresh();
        bodies.RemoveAll(static body => body.IsRetired);
        Joints.Link();
        movers.Clear();
        foreach (var body in bodies)
        {
            body.BeginStep();
            if (body.IsDynamic)
                movers.Add(body);
        }
        SortByDepth();
        Joints.BeginStep(Solver);
    }

    /// <summary>Parents before their children, and otherwise in the order they came in. Depths are few.</summary>
    void SortByDepth()
    {
        var deepest = 0;
        foreach (var body in movers)
            deepest = Math.Max(deepest, body.Depth);
        if (deepest == 0)
            return;

        // Counted out: first where each depth starts, then each body to its place.
        if (depthStarts.Length < deepest + 2)
            depthStarts = new int[deepest + 2];
        Array.Clear(depthStarts);
        foreach (var body in movers)
            depthStarts[body.Depth + 1]++;
        for (var depth = 1; depth <= deepest; depth++)
            depthStarts[depth] += depthStarts[depth - 1];
        CollectionsMarshal.SetCount(byDepth, movers.Count);
        var sorted = CollectionsMarshal.AsSpan(byDepth);
        foreach (var body in movers)
            sorted[depthStarts[body.Depth]++] = body;
        (movers, byDepth) = (byDepth, movers);
    }
}
