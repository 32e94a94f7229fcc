namespace Varno.Game.Platform.Menus;

/// <summary>A text field that is remembered when hovered, and whose editing a cancel ends without closing its screen.</summary>
public sealed class PLUI_InputField : InputField
{
    public override void OnPointerEnter(Pointer pointer)
    {
        base.OnPointerEnter(pointer);
        if (State == ControlState.Highlighted)
            PLUI_InputModule.Current.OrNull()?.NotifyUIObjectWasHighlighted(Object);
    }

    public override bool OnUpdateSelected()
    {
        var isCancelled = IsEditing && MenuInput.TakeCancel();
        var used = base.OnUpdateSelected();
        if (isCancelled && IsEditing)
            StopEditing();
        return used;
    }
}
