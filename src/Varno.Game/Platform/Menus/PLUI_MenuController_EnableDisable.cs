namespace Varno.Game.Platform.Menus;

/// <summary>A menu that is on the stack while its object is active.</summary>
public class PLUI_MenuController_EnableDisable : PLUI_MenuController
{
    protected override void OnEnable() => PushOntoMenuStack();

    protected override void OnDisable() => RemoveFromMenuStack();
}
