namespace Varno.Engine.UI.Events;

/// <summary>Connects what happens to a UI object to any method, without a component written for the purpose.</summary>
public sealed class UiRelay : Component, IHoverHandler, ISelectionHandler
{
    public Action? Entered;
    public Action? Exited;
    public Action? Selected;
    public Action? Deselected;
    public Action? Cancelled;

    public void OnPointerEnter(Pointer pointer) => Entered?.Invoke();

    public void OnPointerExit(Pointer pointer) => Exited?.Invoke();

    public void OnSelect() => Selected?.Invoke();

    public void OnDeselect() => Deselected?.Invoke();

    public void OnCancel() => Cancelled?.Invoke();
}
