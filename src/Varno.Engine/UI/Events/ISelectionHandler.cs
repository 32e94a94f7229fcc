namespace Varno.Engine.UI.Events;

/// <summary>Hears what happens to its object while it is the selection.</summary>
public interface ISelectionHandler
{
    void OnSelect();
    void OnDeselect();

    /// <summary>The direction is one of the four unit axes.</summary>
    void OnMove(Vector2 direction) { }
    void OnSubmit() { }
    void OnCancel() { }

    /// <summary>Called every frame. True keeps this frame's keys from navigating.</summary>
    bool OnUpdateSelected() => false;
}
