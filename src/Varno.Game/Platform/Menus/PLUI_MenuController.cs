/*
 * Keeps the menus of LocalPlatform.Current in one shared list whose last entry is the top. Pushing
 * a menu stores the current selection in the menu it covers, and removing the top menu selects
 * that stored item again. Each late frame the top menu checks that something active is selected
 * and otherwise falls back to the remembered item or its default.
 */
using Varno.Game.Input.Options;
using Varno.Game.Platform.Dialogs;

namespace Varno.Game.Platform.Menus;

/// <summary>
/// A menu on the stack of menus. The top one is being navigated and always has something selected; one that is covered
/// gets its selection back when it is uncovered.
/// </summary>
public class PLUI_MenuController : Behaviour
{
    static List<PLUI_MenuController> sm_lstActiveMenuStack => LocalPlatform.Current.activeMenus;

    public SceneObject? m_goDefaultUIElement;

    SceneObject? m_goSelectedWhenBuried;

    protected static ListView<PLUI_MenuController> Stack => new(sm_lstActiveMenuStack);

    static SceneObject? Remembered => PLUI_InputModule.Main.OrNull()?.P_objLastSelectedOrHighlighted;

    public static PLUI_MenuController? GetTopOfMenuStack() => sm_lstActiveMenuStack is [.., var top] ? top : null;

    /// <summary>
    /// With an empty stack the top is null, so asking about null gives true.
    /// </summary>
    public static bool IsCurrentlyDisplaying(PLUI_MenuController? cToCheck) => cToCheck == GetTopOfMenuStack();

    public bool IAmOnTopOfTheMenuStack() => IsCurrentlyDisplaying(this);

    public SceneObject? GetDefaultUIObjectForMenu() => m_goDefaultUIElement;

    public void RegisterControlledMenuDefaultUIElement(SceneObject? item) => m_goDefaultUIElement = item;

    public void PushOntoMenuStack()
    {
        // Remembered has to be read before the selection is cleared below, or the covered menu
        // could store the wrong item.
        if (GetTopOfMenuStack().OrNull() is { } top)
            top.m_goSelectedWhenBuried = Remembered;
        PLUI_InputModule.ManuallySelectWithFallback(null);
        sm_lstActiveMenuStack.Add(this);
    }

    public void RemoveFromMenuStack()
    {
        // Asked before the removal, which would make the answer false. A menu that was covered, or
        // was already removed when OnDestroy runs, leaves the selection alone.
        var wasTop = IAmOnTopOfTheMenuStack();
        sm_lstActiveMenuStack.Remove(this);
        if (!wasTop)
            return;
        var below = GetTopOfMenuStack().OrNull();
        PLUI_InputModule.ManuallySelectWithFallback(below.OrNull()?.m_goSelectedWhenBuried);
        if (below != null)
            below.m_goSelectedWhenBuried = null;
    }

    public void SelectLastOrDefaultItem() =>
        PLUI_InputModule.ManuallySelectWithFallback(IsUsable(Remembered) ? Remembered : m_goDefaultUIElement);

    protected override void OnLateFrame()
    {
        // A menu without an active default element is never given a selection here.
        if (!IAmOnTopOfTheMenuStack() || PL_DialogManager.IsShowingAny || !IsUsable(m_goDefaultUIElement))
            return;
        if (PLUI_InputModule.Main.OrNull() is not { } module || LocalPlatform.Current.keyBindingEdited)
            return;
        if (!IsUsable(module.FollowsMouse ? Remembered : module.Events.Selected))
            SelectLastOrDefaultItem();
    }

    protected override void OnDestroy() => RemoveFromMenuStack();

    static bool IsUsable(SceneObject? item) => item != null && item.IsActive;
}
