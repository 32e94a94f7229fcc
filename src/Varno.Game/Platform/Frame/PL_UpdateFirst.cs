/*
 * Passes four frame steps on as static events, with an execution order low enough to run ahead of
 * behaviours with higher ones. The handlers live in fields of LocalPlatform.Current, not in this
 * component, which only invokes them. PL_DialogManager and PL_AppFocusManager do their per-frame
 * work through Event_OnPreUpdate.
 */
namespace Varno.Game.Platform.Frame;

/// <summary>Raises an event before any other behaviour has its turn in each step of the frame.</summary>
[ExecutionOrder(Order)]
public sealed class PL_UpdateFirst : Behaviour
{
    /// <summary>
    /// PL_UpdateLast negates this value for its own order, so changing it moves both ends together.
    /// </summary>
    public const int Order = -32000;

    public static event Action? Event_OnPreStart
    {
        add => LocalPlatform.Current.preStart += value;
        remove => LocalPlatform.Current.preStart -= value;
    }

    public static event Action? Event_OnPreFixedUpdate
    {
        add => LocalPlatform.Current.preFixedUpdate += value;
        remove => LocalPlatform.Current.preFixedUpdate -= value;
    }

    /// <summary>
    /// Adding and removing each go to the LocalPlatform that is current at that moment, so a
    /// handler must be removed while the one it was added to is still current.
    /// </summary>
    public static event Action? Event_OnPreUpdate
    {
        add => LocalPlatform.Current.preUpdate += value;
        remove => LocalPlatform.Current.preUpdate -= value;
    }

    public static event Action? Event_OnPreLateUpdate
    {
        add => LocalPlatform.Current.preLateUpdate += value;
        remove => LocalPlatform.Current.preLateUpdate -= value;
    }

    protected override void OnFirstRun() => LocalPlatform.Current.preStart?.Invoke();

    protected override void OnFixedStep() => LocalPlatform.Current.preFixedUpdate?.Invoke();

    protected override void OnFrame() => LocalPlatform.Current.preUpdate?.Invoke();

    protected override void OnLateFrame() => LocalPlatform.Current.preLateUpdate?.Invoke();
}
