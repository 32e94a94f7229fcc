using Varno.Engine.Physics.Simulation;

namespace Varno.Engine;

/// <summary>One run of a game: begins it, advances it a frame at a time and ends it.</summary>
public static class World
{
    static readonly List<IDisposable> systems = [];

    /// <summary>Starts an empty world, ending the previous one.</summary>
    public static void Begin(Catalogue catalogue, string dataFolder, int seed)
    {
        End();
        EngineObject.RestartIds();
        Host.Reset(dataFolder);
        Screen.Reset();
        Clock.Reset();
        Rng.Seed(seed);
        Catalogue.Current = catalogue;
        catalogue.SetUpWorld();
    }

    /// <summary>Advances the game by exactly 1/60 s.</summary>
    public static void RunFrame()
    {
        var steps = StepScheduler.Current;
        var routines = RoutineScheduler.Current;
        var network = NetSystem.Current;

        Clock.BeginFrame();
        Devices.Current.Advance();
        SceneLoader.Current.Advance();
        network.Receive();

        steps.RunFirstRuns();
        while (Clock.BeginFixedStep())
        {
            steps.RunFixedSteps();
            PhysicsSystem.Current.Step();
            routines.Resume(RoutinePhase.FixedStep);
        }

        steps.RunFirstRuns();
        steps.RunFrameSteps();
        TimerScheduler.Current.FireDue();
        routines.Resume(RoutinePhase.Frame);
        steps.RunFirstRuns();

        NavWorld.Current.Step();
        AnimationSystem.Current.RunFrame();
        steps.RunLateSteps();
        UiSystem.Current.LayOut();

        routines.Resume(RoutinePhase.EndOfFrame);
        RenderWorld.Current.Step();
        network.Transmit();
        Destruction.Current.Flush();
        AudioWorld.Current.Advance();
    }

    /// <summary>Drops everything without calling the game, as the end of the process would.</summary>
    public static void End()
    {
        while (systems.Count > 0)
        {
            var last = systems[^1];
            systems.RemoveAt(systems.Count - 1);
            last.Dispose();
        }
    }

    internal static T Adopt<T>(T system)
        where T : IDisposable
    {
        systems.Add(system);
        return system;
    }
}
