namespace Varno.Game.Platform.Frame;

/// <summary>Raises an event after every other behaviour has had its turn in each step of the frame.</summary>
[ExecutionOrder(-PL_UpdateFirst.Order)]
public sealed class PL_UpdateLast : Behaviour
{
    public static event Action? Event_OnPostAwake;
    public static event Action? Event_OnPostStart;
    public static event Action? Event_OnPostFixedUpdate;
    public static event Action? Event_OnPostUpdate;
    public static event Action? Event_OnPostLateUpdate;

    protected override void OnCreate() => Event_OnPostAwake?.Invoke();

    protected override void OnFirstRun() => Event_OnPostStart?.Invoke();

    protected override void OnFixedStep() => Event_OnPostFixedUpdate?.Invoke();

    protected override void OnFrame() => Event_OnPostUpdate?.Invoke();

    protected override void OnLateFrame() => Event_OnPostLateUpdate?.Invoke();
}
