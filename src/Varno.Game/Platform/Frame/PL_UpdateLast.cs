/*
 * Mirrors PL_UpdateFirst at the other end of the order, passing five steps on as static events
 * whose handlers are kept in LocalPlatform.Current. The extra one is Event_OnPostAwake, raised
 * from OnCreate.
 */
namespace Varno.Game.Platform.Frame;

/// <summary>Raises an event after every other behaviour has had its turn in each step of the frame.</summary>
[ExecutionOrder(-PL_UpdateFirst.Order)]
public sealed class PL_UpdateLast : Behaviour
{
    /// <summary>
    /// Raised only as this component is created, so a handler added afterwards does not hear that
    /// call.
    /// </summary>
    public static event Action? Event_OnPostAwake
    {
        add => LocalPlatform.Current.postAwake += value;
        remove => LocalPlatform.Current.postAwake -= value;
    }

    public static event Action? Event_OnPostStart
    {
        add => LocalPlatform.Current.postStart += value;
        remove => LocalPlatform.Current.postStart -= value;
    }

    public static event Action? Event_OnPostFixedUpdate
    {
        add => LocalPlatform.Current.postFixedUpdate += value;
        remove => LocalPlatform.Current.postFixedUpdate -= value;
    }

    public static event Action? Event_OnPostUpdate
    {
        add => LocalPlatform.Current.postUpdate += value;
        remove => LocalPlatform.Current.postUpdate -= value;
    }

    public static event Action? Event_OnPostLateUpdate
    {
        add => LocalPlatform.Current.postLateUpdate += value;
        remove => LocalPlatform.Current.postLateUpdate -= value;
    }

    protected override void OnCreate() => LocalPlatform.Current.postAwake?.Invoke();

    /// <summary>
    /// Comes once for each instance of this component, unlike the fixed-step, frame and late-frame
    /// events below, which repeat.
    /// </summary>
    protected override void OnFirstRun() => LocalPlatform.Current.postStart?.Invoke();

    protected override void OnFixedStep() => LocalPlatform.Current.postFixedUpdate?.Invoke();

    protected override void OnFrame() => LocalPlatform.Current.postUpdate?.Invoke();

    /// <summary>
    /// The null-conditional call makes a step without handlers do nothing.
    /// </summary>
    protected override void OnLateFrame() => LocalPlatform.Current.postLateUpdate?.Invoke();
}
