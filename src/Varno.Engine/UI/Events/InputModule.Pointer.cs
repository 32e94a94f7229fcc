/*
 * Turns the pointer's state into calls on the handlers of UI objects. ReadPointer must run first
 * in a frame, since ProcessPointer works from the position, flags and object it stores. Pointer
 * carries a press across frames: Press picks the handlers, Drag may turn the press into a drag,
 * and Release ends both and decides on the click. CancelPress ends them the same way with the
 * click removed.
 */
namespace Varno.Engine.UI.Events;

public partial class InputModule
{
    const float DragThreshold = 10; // pixels

    [field: Transient]
    public Pointer Pointer => field ??= new();

    /// <summary>Brings <see cref="Pointer"/> up to date without sending anything. Call it once a frame.</summary>
    protected void ReadPointer()
    {
        var before = Pointer.Position;
        if (Devices.TouchScreen.Touches is [var touch, ..])
        {
            Pointer.Position = touch.Position;
            (Pointer.WentDown, Pointer.WentUp) = (touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended);
        }
        else
        {
            Pointer.Position = Devices.Mouse.Position;
            (Pointer.WentDown, Pointer.WentUp) = (
                Devices.Keyboard.WentDown(Key.Mouse0),
                Devices.Keyboard.WentUp(Key.Mouse0)
            );
        }
        Pointer.Delta = Pointer.Position - before;
        Pointer.Scroll = Devices.Mouse.Scroll;
        Pointer.Over = UiSystem.Current.ObjectAt(Pointer.Position);
    }

    /// <summary>Sends the hover, press, drag, click and wheel events of the pointer as last read.</summary>
    protected void ProcessPointer()
    {
        Hover(Pointer.Over);
        if (Pointer.WentDown)
            Press();
        // Runs before Release, so movement in the frame of letting go still reaches OnDrag.
        Drag();
        if (Pointer.WentUp)
            Release();
        if (Pointer.Scroll != 0)
            Send<IScrollHandler>(Handlers.Nearest<IScrollHandler>(Pointer.Over), static (h, p) => h.OnScroll(p));
    }

    /// <summary>Sends exit and enter events as if the pointer had moved onto an object, or off everything.</summary>
    protected void Hover(SceneObject? target)
    {
        var previous = Pointer.Entered;
        if (previous == target)
            return;
        Pointer.Entered = target;
        // Exits climb from the old object and stop at the first parent that also holds the new
        // one: from a button to its sibling, the button hears exit and their parent hears nothing.
        for (var left = previous; left != null && !Holds(left, target); left = left.Parent)
            Send<IHoverHandler>(left, static (h, p) => h.OnPointerExit(p));
        for (var entered = target; entered != null && !Holds(entered, previous); entered = entered.Parent)
            Send<IHoverHandler>(entered, static (h, p) => h.OnPointerEnter(p));
    }

    /// <summary>Ends a press or drag in progress without a click.</summary>
    protected void CancelPress()
    {
        Pointer.Clickable = null;
        Release();
    }

    void Press()
    {
        CancelPress();
        // Dropping the selection comes before OnPointerDown, so a handler that selects its object
        // there keeps it selected.
        if (Handlers.Nearest<ISelectionHandler>(Pointer.Over) != Events.Selected)
            Events.Select(null);
        Pointer.PressPosition = Pointer.Position;
        Pointer.Pressed = Handlers.Nearest<IPressHandler>(Pointer.Over);
        Pointer.Clickable = Handlers.Nearest<IClickHandler>(Pointer.Over);
        Pointer.Draggable = Handlers.Nearest<IDragHandler>(Pointer.Over);
        Send<IPressHandler>(Pointer.Pressed, static (h, p) => h.OnPointerDown(p));
    }

    void Drag()
    {
        if (Pointer.Draggable == null || Pointer.Delta == Vector2.Zero)
            return;
        if (!Pointer.IsDragging)
        {
            // Measured from where the press began, so slow movement adds up: 9 pixels away can
            // still click, 10 starts the drag.
            if (Vector2.Distance(Pointer.Position, Pointer.PressPosition) < DragThreshold)
                return;
            Pointer.IsDragging = true;
            Pointer.Clickable = null;
            Send<IDragHandler>(Pointer.Draggable, static (h, p) => h.OnBeginDrag(p));
            if (Pointer.Pressed != Pointer.Draggable)
                EndPress();
        }
        Send<IDragHandler>(Pointer.Draggable, static (h, p) => h.OnDrag(p));
    }

    void Release()
    {
        // Copied out and cleared before any event goes out, so a handler that cancels the press
        // does not end the drag twice.
        var (clickable, dragged) = (Pointer.Clickable, Pointer.IsDragging ? Pointer.Draggable : null);
        Pointer.Clickable = Pointer.Draggable = null;
        Pointer.IsDragging = false;
        EndPress();
        Send<IDragHandler>(dragged, static (h, p) => h.OnEndDrag(p));
        // Compares the nearest click handlers, so pressing a button's label and releasing on its
        // icon still clicks. After a drag or a cancel clickable is null and nobody is called.
        if (clickable == Handlers.Nearest<IClickHandler>(Pointer.Over))
            Send<IClickHandler>(clickable, static (h, p) => h.OnClick(p));
    }

    void EndPress()
    {
        Send<IPressHandler>(Pointer.Pressed, static (h, p) => h.OnPointerUp(p));
        Pointer.Pressed = null;
    }

    void Send<T>(SceneObject? target, Action<T, Pointer> call) => Handlers.Send(target, Pointer, call);

    static bool Holds(SceneObject ancestor, SceneObject? target) => target != null && target.IsWithin(ancestor);
}
