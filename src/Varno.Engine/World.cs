using Varno.Engine.Physics.Simulation;

namespace Varno.Engine;

/// <summary>One run of a game: begins it, advances it a frame at a time and ends it.</summary>
public static class World
{
    const string Frame = "frame";

    /// <summary>Starts an empty world in the game in force, ending its previous one.</summary>
    public static void Begin(Catalogue catalogue, string dataFolder, int seed)
    {
        RunningWorld.Current.Begin(catalogue, dataFolder, seed);
        catalogue.SetUpWorld();
    }

    /// <summary>Advances the game by exactly 1/60 s.</summary>
    public static void RunFrame()
    {
        var steps = StepScheduler.Current;
        var routines = RoutineScheduler.Current;
        var network = NetSystem.Current;

        FrameProfile.BeginFrame();
        var lap = FrameProfile.Start();
        Clock.BeginFrame();
        Devices.Current.Advance();
        SceneLoader.Current.Advance();
        network.Receive();
        lap = FrameProfile.Lap(lap, Frame, "input, loading, network");

        steps.RunFirstRuns();
        while (Clock.BeginFixedStep())
        {
            steps.RunFixedSteps();
            lap = FrameProfile.Lap(lap, Frame, "fixed steps");
            PhysicsSystem.Current.Step();
            lap = FrameProfile.Lap(lap, Frame, "physics");
            routines.Resume(RoutinePhase.FixedStep);
        }

        steps.RunFirstRuns();
        steps.RunFrameSteps();
        lap = FrameProfile.Lap(lap, Frame, "frame steps");
        TimerScheduler.Current.FireDue();
        routines.Resume(RoutinePhase.Frame);
        steps.RunFirstRuns();
        lap = FrameProfile.Lap(lap, Frame, "timers, routines");

        NavWorld.Current.Step();
        lap = FrameProfile.Lap(lap, Frame, "navigation");
        AnimationSystem.Current.RunFrame();
        lap = FrameProfile.Lap(lap, Frame, "animation");
        steps.RunLateSteps();
        lap = FrameProfile.Lap(lap, Frame, "late steps");
        UiSystem.Current.LayOut();

        routines.Resume(RoutinePhase.EndOfFrame);
        lap = FrameProfile.Lap(lap, Frame, "layout, routines");
        RenderWorld.Current.Step();
        lap = FrameProfile.Lap(lap, Frame, "rendering");
        network.Transmit();
        Destruction.Current.Flush();
        lap = FrameProfile.Lap(lap, Frame, "network, destruction");
        AudioWorld.Current.Advance();
        FrameProfile.Lap(lap, Frame, "audio");
    }

    /// <summary>Drops everything without calling the game, as the end of the process would.</summary>
    public static void End() => RunningWorld.Current.End();
}
