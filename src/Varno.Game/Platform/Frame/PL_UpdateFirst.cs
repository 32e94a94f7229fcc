namespace Varno.Game.Platform.Frame;

/// <summary>Raises an event before any other behaviour has its turn in each step of the frame.</summary>
[ExecutionOrder(Order)]
public sealed class PL_UpdateFirst : Behaviour
{
    public const int Order = -32000;

    public static event Action? Event_OnPreStart;
    public static event Action? Event_OnPreFixedUpdate;
    public static event Action? Event_OnPreUpdate;
    public static event Action? Event_OnPreLateUpdate;

    protected override void OnFirstRun() => Event_OnPreStart?.Invoke();

    protected override void OnFixedStep() => Event_OnPreFixedUpdate?.Invoke();

    protected override void OnFrame() => Event_OnPreUpdate?.Invoke();

    protected override void OnLateFrame() => Event_OnPreLateUpdate?.Invoke();
}
