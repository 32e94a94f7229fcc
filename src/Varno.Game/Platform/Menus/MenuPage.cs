using Varno.Game.Platform.Dialogs;

namespace Varno.Game.Platform.Menus;

/// <summary>
/// A screen of a menu. While on top it answers Escape and the pad's cancel button, and it is out of sight while a page
/// that fills the screen lies over it.
/// </summary>
[ExecutionOrder(-60)] // so that it takes an Escape before the game opens the escape menu for it
public sealed class MenuPage : PLUI_MenuController_EnableDisable
{
    public Action? back;

    /// <summary>The pages below stay in sight.</summary>
    public bool isModal;

    protected override void OnFrame()
    {
        if (back != null && IAmOnTopOfTheMenuStack() && !PL_DialogManager.IsShowingAny && MenuInput.TakeCancel())
            back();
    }

    protected override void OnLateFrame()
    {
        Require<CanvasGroup>().Alpha = IsCovered() ? 0 : 1;
        base.OnLateFrame();
    }

    bool IsCovered()
    {
        for (var i = Stack.Count - 1; i >= 0 && Stack[i] != this; i--)
            if (Stack[i] is MenuPage { isModal: false })
                return true;
        return false;
    }
}
