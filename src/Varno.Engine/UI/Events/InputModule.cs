namespace Varno.Engine.UI.Events;

/// <summary>
/// Turns the mouse and the keyboard into UI events. A game with rules of its own overrides <see cref="Process"/> and
/// puts the protected steps together its way.
/// </summary>
public partial class InputModule : Behaviour
{
    [Transient]
    bool updateUsed;

    public UiEvents Events => Require<UiEvents>();

    public virtual void ActivateModule()
    {
        if (Events.Selected == null)
            Events.Select(Events.FirstSelected);
    }

    public virtual void DeactivateModule()
    {
        CancelPress();
        Hover(null);
        Events.Select(null);
    }

    /// <summary>One frame of input.</summary>
    public virtual void Process()
    {
        ReadPointer();
        if (!SendUpdateToSelected() && Events.SendsNavigation)
            ProcessKeys();
        ProcessPointer();
    }

    /// <summary>True when the selection took this frame's keys for itself, as a text field does.</summary>
    protected bool SendUpdateToSelected()
    {
        updateUsed = false;
        Handlers.Send(
            Events.Selected,
            this,
            static (ISelectionHandler handler, InputModule module) => module.updateUsed |= handler.OnUpdateSelected()
        );
        return updateUsed;
    }

    /// <summary>Sends a move along the vector's longer axis; nothing for zero.</summary>
    protected void SendMove(Vector2 vector)
    {
        if (vector == Vector2.Zero)
            return;
        var direction =
            Math.Abs(vector.X) > Math.Abs(vector.Y) ? new Vector2(Math.Sign(vector.X), 0) : new(0, Math.Sign(vector.Y));
        Handlers.Send(Events.Selected, direction, static (ISelectionHandler handler, Vector2 to) => handler.OnMove(to));
    }

    protected void SendSubmit() =>
        Handlers.Send(Events.Selected, 0, static (ISelectionHandler handler, int _) => handler.OnSubmit());

    protected void SendCancel() =>
        Handlers.Send(Events.Selected, 0, static (ISelectionHandler handler, int _) => handler.OnCancel());

    void ProcessKeys()
    {
        SendMove(new(Axis(Key.LeftArrow, Key.RightArrow), Axis(Key.DownArrow, Key.UpArrow)));
        if (Devices.Keyboard.WentDown(Key.Escape))
            SendCancel();
        else if (Devices.Keyboard.WentDown(Key.Return) || Devices.Keyboard.WentDown(Key.Space))
            SendSubmit();
    }

    static int Axis(Key negative, Key positive) =>
        (Devices.Keyboard.WentDown(positive) ? 1 : 0) - (Devices.Keyboard.WentDown(negative) ? 1 : 0);
}
