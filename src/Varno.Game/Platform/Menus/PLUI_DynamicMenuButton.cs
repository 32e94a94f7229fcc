namespace Varno.Game.Platform.Menus;

/// <summary>A button whose menu, rather than the whole screen, says where a move leads.</summary>
public sealed class PLUI_DynamicMenuButton : PLUI_Button
{
    public PLUI_ControlledMenu_DynamicSelectableParent? m_cDynamicSelectableParent;

    public override void OnMove(Vector2 direction)
    {
        if (m_cDynamicSelectableParent == null)
            base.OnMove(direction);
        else
            m_cDynamicSelectableParent.FindSelectable(direction, this).OrNull()?.Select();
    }
}
