namespace Varno.Engine.UI.Events;

/// <summary>Holds the selection and runs the <see cref="InputModule"/> beside it. Of several, one is in charge.</summary>
[ExecutionOrder(-900)]
public sealed class UiEvents : Behaviour
{
    public SceneObject? FirstSelected;

    /// <summary>Whether keys and pads may move, submit and cancel.</summary>
    public bool SendsNavigation = true;

    /// <summary>The one that has been enabled longest.</summary>
    public static UiEvents? Current => UiSystem.Current.Events is [var first, ..] ? first : null;

    [field: Transient]
    public SceneObject? Selected { get; private set; }

    /// <summary>The running module: unset until the first frame in charge.</summary>
    [field: Transient]
    public InputModule? Module { get; private set; }

    public bool IsPointerOverUi => Module != null && Module.Pointer.Over != null;

    public void Select(SceneObject? target)
    {
        if (target == Selected)
            return;
        var previous = Selected;
        Selected = target;
        Handlers.Send(previous, 0, static (ISelectionHandler handler, int _) => handler.OnDeselect());
        if (Selected == target)
            Handlers.Send(target, 0, static (ISelectionHandler handler, int _) => handler.OnSelect());
    }

    protected override void OnEnable() => UiSystem.Current.Events.Add(this);

    protected override void OnDisable()
    {
        UiSystem.Current.Events.Remove(this);
        if (Module != null)
            Module.DeactivateModule();
        Module = null;
    }

    protected override void OnFrame()
    {
        if (Current != this)
            return;
        if (Module != null)
        {
            Module.Process();
            return;
        }
        // No input in the frame of taking over: the press that opened a dialog must not also answer it.
        Module = Get<InputModule>();
        if (Module != null)
            Module.ActivateModule();
    }
}
