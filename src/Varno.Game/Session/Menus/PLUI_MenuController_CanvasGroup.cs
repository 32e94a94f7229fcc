/*
 * Compares the canvas group's usability with the previous frame's, and touches the menu stack only
 * when the two differ, when forced, or on disabling.
 */
namespace Varno.Game.Session.Menus;

/// <summary>A menu that is on the stack while its canvas group can be seen and used.</summary>
public sealed class PLUI_MenuController_CanvasGroup : PLUI_MenuController
{
    public bool m_ForceOntoStackOnFirstFrame;

    bool m_bMenuWasUsableLastFrame;

    public bool MenuIsUsable() => Require<CanvasGroup>() is { Alpha: not 0, BlocksPointer: true, Interactable: true };

    protected override void OnEnable() => m_bMenuWasUsableLastFrame = false;

    /// <summary>
    /// A menu already usable here shows no change on its first frame, so only the force flag pushes
    /// it then; after a later re-enable, the reset to false gets it pushed.
    /// </summary>
    protected override void OnFirstRun() => m_bMenuWasUsableLastFrame = MenuIsUsable();

    protected override void OnDisable() => RemoveFromMenuStack();

    protected override void OnFrame()
    {
        var isUsable = MenuIsUsable();
        if (m_ForceOntoStackOnFirstFrame || (isUsable && !m_bMenuWasUsableLastFrame))
            PushOntoMenuStack();
        else if (!isUsable && m_bMenuWasUsableLastFrame)
            RemoveFromMenuStack();
        m_ForceOntoStackOnFirstFrame = false;
        m_bMenuWasUsableLastFrame = isUsable;
    }
}
