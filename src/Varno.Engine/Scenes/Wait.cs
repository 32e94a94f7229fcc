namespace Varno.Engine.Scenes;

enum RoutinePhase
{
    FixedStep,
    Frame,
    EndOfFrame,
}

/// <summary>Something a routine yields to pause. One wait may be yielded again and again.</summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Until just after the next physics step.</summary>
    public static Wait FixedStep { get; } = new ForPhase(RoutinePhase.FixedStep);

    /// <summary>Until after this frame's late steps.</summary>
    public static Wait EndOfFrame { get; } = new ForPhase(RoutinePhase.EndOfFrame);

    internal virtual RoutinePhase Phase => RoutinePhase.Frame;

    /// <summary>Whether the routine may go straight on, without losing a frame.</summary>
    internal virtual bool IsAlreadyOver => false;

    /// <summary>Scaled time. A wait of 0 still costs a frame.</summary>
    public static Wait Seconds(float seconds) => new ForTime(seconds, scaled: true);

    /// <summary>Time that goes on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new ForTime(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new ForCondition(condition, true);

    public static Wait While(Func<bool> condition) => new ForCondition(condition, false);

    internal abstract bool IsOver(double beganAt, double beganAtRealTime);

    sealed class ForPhase(RoutinePhase phase) : Wait
    {
        internal override RoutinePhase Phase => phase;

        internal override bool IsOver(double beganAt, double beganAtRealTime) => true;
    }

    sealed class ForTime(float seconds, bool scaled) : Wait
    {
        internal override bool IsOver(double beganAt, double beganAtRealTime) =>
            (scaled ? Clock.PreciseTime - beganAt : Clock.PreciseRealTime - beganAtRealTime)
            >= seconds - Clock.Tolerance;
    }

    sealed class ForCondition(Func<bool> condition, bool wanted) : Wait
    {
        internal override bool IsAlreadyOver => condition() == wanted;

        internal override bool IsOver(double beganAt, double beganAtRealTime) => IsAlreadyOver;
    }
}
