namespace Varno.Tests.Engine;

public sealed class LifeCycleTests : IDisposable
{
    static readonly List<string> heard = [];
    readonly Playtest game = new();

    public LifeCycleTests() => heard.Clear();

    public void Dispose() => game.Dispose();

    static void AssertHeard(string expected)
    {
        Assert.Equal(expected, string.Join(' ', heard));
        heard.Clear();
    }

    static Template Probed(string name) => new Template(name).With<Probe>();

    [Fact]
    public void StepsComeInOrderAndByExecutionOrderWithinEach()
    {
        var live = Probed("a").Child(new Template("b").With<EarlyProbe>()).Instantiate();
        live.Name = "a";
        AssertHeard("b:create a(Clone):create b:enable a(Clone):enable");

        game.RunFrames(1);
        AssertHeard("b:first a:first b:fixed a:fixed b:frame a:frame b:late a:late");

        Clock.Scale = 0;
        live.Destroy();
        Assert.True(live != null);
        game.RunFrames(1);
        AssertHeard("b:frame a:frame b:late a:late b:disable a:disable a:destroy b:destroy");
        Assert.True(live == null);
    }

    [Fact]
    public void AnInactiveObjectIsCreatedOnItsFirstActivationOnly()
    {
        var parent = new Template("parent").Inactive().Child(Probed("a")).Instantiate();
        game.RunFrames(1);
        AssertHeard("");
        Assert.Null(Stage.Find("a"));
        Assert.NotNull(parent.Find("a"));

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        game.RunFrames(1);
        AssertHeard("a:create a:enable a:disable a:enable a:first a:fixed a:frame a:late");
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        game.ExpectError("root(Clone)/bad (Faulty)");
        new Template("root").Child(new Template("bad").With<Faulty>(), Probed("a")).Instantiate();

        game.RunFrames(1);

        Assert.Contains("a:frame", heard);
    }

    [Fact]
    public void ALoadIsQueuedCanBeHeldAndSparesWhatIsKept()
    {
        Catalogue.Current.AddScene("Next", () => [Probed("new")]);
        var old = SceneObject.Create("old");
        var kept = SceneObject.Create("kept");
        kept.KeepAcrossScenes();
        var adopted = SceneObject.Create("adopted");
        adopted.SetParent(kept);

        var load = Stage.LoadAsync("Next")!;
        load.AllowActivation = false;
        game.RunFrames(3);
        Assert.True(load is { Progress: 0.9f, IsDone: false } && old != null);

        load.AllowActivation = true;
        game.RunFrames(1);
        Assert.True(load.IsDone && old == null && adopted != null);
        Assert.Equal("Next", Stage.Find("new")!.Scene!.Name);
    }

    [Fact]
    public void AdditiveLoadsOfOneFrameAreAllCreatedBeforeAnyFirstRuns()
    {
        foreach (var name in new[] { "a", "b" })
        {
            Catalogue.Current.AddScene(name, () => [Probed(name)]);
            Stage.Load(name, additive: true);
        }
        AssertHeard("");

        game.RunFrames(1);

        Assert.Equal("a:create a:enable b:create b:enable a:first b:first", string.Join(' ', heard.Take(6)));
    }

    [Fact]
    public void RoutinesNestWaitToTheFrameAndStop()
    {
        var host = SceneObject.Create("host").Add<Quiet>();
        Routine? routine = null;
        IEnumerator Inner()
        {
            heard.Add($"{Clock.Frame}");
            yield return Wait.Seconds(0);
        }
        IEnumerator Outer()
        {
            yield return Inner();
            heard.Add($"{Clock.Frame}");
            yield return Wait.Seconds(1);
            heard.Add($"{Clock.Frame}");
            Clock.Scale = 0;
            yield return Wait.RealSeconds(0.5f);
            heard.Add($"{Clock.Frame}");
            routine!.Stop();
            yield return null;
            heard.Add("never");
        }

        routine = host.Run(Outer());
        game.Run(3);

        AssertHeard("0 1 61 91");
    }

    [Fact]
    public void DeactivationEndsRoutinesButNotTimers()
    {
        var host = SceneObject.Create("host").Add<Quiet>();
        void Tick() => heard.Add($"{Clock.Frame}");
        IEnumerator Late()
        {
            yield return Wait.Seconds(0.5f);
            heard.Add("never");
        }
        host.Run(Late());
        host.Every(0.5f, 0.25f, Tick);

        host.Object.SetActive(false);
        game.Run(1);
        host.CancelTimer(Tick);
        host.Object.SetActive(true);
        game.Run(1);

        AssertHeard("30 45 60");
    }

    class Probe : Behaviour
    {
        protected override void OnCreate() => Say("create");

        protected override void OnEnable() => Say("enable");

        protected override void OnFirstRun() => Say("first");

        protected override void OnFixedStep() => Say("fixed");

        protected override void OnFrame() => Say("frame");

        protected override void OnLateFrame() => Say("late");

        protected override void OnDisable() => Say("disable");

        protected override void OnDestroy() => Say("destroy");

        void Say(string step) => heard.Add($"{Object.Name}:{step}");
    }

    [ExecutionOrder(-1)]
    sealed class EarlyProbe : Probe;

    sealed class Quiet : Behaviour;

    sealed class Faulty : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException();
    }
}
