namespace Varno.Engine.Scenes;

/// <summary>A component with logic. Only the steps that a class overrides cost anything.</summary>
public abstract partial class Behaviour : Component
{
    internal bool HasFirstRun { get; private set; }

    /// <summary>The step lists it is in, as bits. It leaves them lazily, after it stops running.</summary>
    internal int ListedSteps { get; set; }

    /// <summary>Runs once before its first step, after everything made at the same time has been created.</summary>
    protected virtual void OnFirstRun() { }

    /// <summary>Runs before each physics step, so not at time scale 0.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after navigation and animation.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnFocusChanged(bool focused) { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnSuspendChanged(bool suspended) { }

    protected virtual void OnQuit() { }

    internal void RaiseFirstRun()
    {
        HasFirstRun = true;
        StepScheduler.Current.Enlist(this);
        Guarded(this, static behaviour => behaviour.OnFirstRun());
    }

    internal void RaiseFixedStep() => OnFixedStep();

    internal void RaiseFrame() => OnFrame();

    internal void RaiseLateFrame() => OnLateFrame();

    internal void RaiseFocusChanged(bool focused) =>
        Guarded(this, focused, static (b, value) => b.OnFocusChanged(value));

    internal void RaiseSuspendChanged(bool suspended) =>
        Guarded(this, suspended, static (b, value) => b.OnSuspendChanged(value));

    internal void RaiseQuit() => Guarded(this, static behaviour => behaviour.OnQuit());

    internal override void UpdateRunning()
    {
        if (!Object.IsActive)
            StopRoutines();
        base.UpdateRunning();
    }

    private protected override void OnRunningChanged()
    {
        if (IsRunning)
            StepScheduler.Current.Enlist(this);
    }
}
