/*
 * Watches whether its parent menu is on top of the stack and acts only when that changes. On
 * coming to the top it gathers the buttons, points each back to itself and sets the menu's default
 * item; on leaving, or when disabled, it clears both list and default. The buttons' OnMove then
 * calls FindSelectable to choose the next one.
 */
namespace Varno.Game.Platform.Menus;

/// <summary>Gathers a menu's changing buttons each time it comes to the top, and keeps navigation among them.</summary>
public sealed class PLUI_ControlledMenu_DynamicSelectableParent : Behaviour
{
    public Selectable[] m_StaticChildUIObjects = [];
    public bool m_UseFirstStaticChildAsMenuDefault;

    readonly List<PLUI_DynamicMenuButton> children = [];
    bool m_bParentMenuWasDisplaying;

    PLUI_MenuController Menu => GetInParents<PLUI_MenuController>()!;

    /// <summary>The button ahead that is nearest and most in line with the move.</summary>
    public Selectable? FindSelectable(Vector2 dir, Selectable cNavigatingFrom)
    {
        (Selectable? Item, float Score) best = (null, 0);
        foreach (var child in children)
        {
            if (
                child == null
                || child == cNavigatingFrom
                || !child.Object.IsActive
                || !child.IsInteractable
                || !child.Navigable
            )
                continue;
            var offset = child.UiRect.ScreenCenter - cNavigatingFrom.UiRect.ScreenCenter;
            // This is the cosine of the angle divided by the distance. For a move of (1, 0),
            // offsets (50, 0), (100, 0) and (50, 50) score 0.02, 0.01 and 0.01. Buttons behind or
            // exactly sideways score zero or less and can't beat the starting 0; in a tie the
            // earlier child stays.
            var score = Vector2.Dot(dir, offset) / offset.LengthSquared();
            if (score > best.Score)
                best = (child, score);
        }
        return best.Item;
    }

    protected override void OnFrame() => SetDisplaying(Menu.IAmOnTopOfTheMenuStack());

    protected override void OnDisable() => SetDisplaying(false);

    void SetDisplaying(bool displaying)
    {
        if (displaying == m_bParentMenuWasDisplaying)
            return;
        m_bParentMenuWasDisplaying = displaying;
        children.Clear();
        if (displaying)
            OnMenuWasJustShown();
        else
            Menu.m_goDefaultUIElement = null;
    }

    void OnMenuWasJustShown()
    {
        children.AddRange(m_StaticChildUIObjects.OfType<PLUI_DynamicMenuButton>());
        // The spread completes the query, which reads children, before AddRange starts to change
        // that list.
        children.AddRange([.. Object.GetAllInChildren<PLUI_DynamicMenuButton>().Except(children)]);
        if (children.Count == 0)
            return;
        foreach (var child in children)
            child.m_cDynamicSelectableParent = this;
        // The static buttons were added first, so with two of them index 2 is the first gathered
        // one. If there is none, the default becomes null.
        var first =
            m_UseFirstStaticChildAsMenuDefault && m_StaticChildUIObjects is [var fixedItem, ..]
                ? fixedItem
                : children.ElementAtOrDefault(m_StaticChildUIObjects.Length);
        Menu.m_goDefaultUIElement = first.OrNull()?.Object;
    }
}
