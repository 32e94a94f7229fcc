namespace Varno.Game.Platform.Menus;

/// <summary>A button that becomes the remembered item when the mouse comes onto it.</summary>
public class PLUI_Button : Button
{
    public override void OnPointerEnter(Pointer pointer)
    {
        base.OnPointerEnter(pointer);
        if (State == ControlState.Highlighted && Navigable)
            PLUI_InputModule.Current.OrNull()?.NotifyUIObjectWasHighlighted(Object);
    }
}
