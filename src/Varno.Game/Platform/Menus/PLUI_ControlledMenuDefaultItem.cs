namespace Varno.Game.Platform.Menus;

/// <summary>Marks the item that its menu starts on.</summary>
public sealed class PLUI_ControlledMenuDefaultItem : Behaviour
{
    protected override void OnCreate() =>
        GetInParents<PLUI_MenuController>()?.RegisterControlledMenuDefaultUIElement(Object);
}
