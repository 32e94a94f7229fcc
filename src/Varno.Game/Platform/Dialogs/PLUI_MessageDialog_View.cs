/*
 * Puts one model's texts and buttons on screen and remembers which button was pressed.
 * PL_DialogManager calls HideDialog and then ShowDialog when the top of its stack may have
 * changed. The button events store the press, and the model collects it through
 * CheckDialogUIForButtonPress in its Update. Nothing closes here on a press: the manager calls
 * HideDialog once the model says stop.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Dialogs;

/// <summary>The one message dialog on screen, with no button, one or two.</summary>
public sealed class PLUI_MessageDialog_View : SingletonBehaviour<PLUI_MessageDialog_View>
{
    public enum EButtonPressResult
    {
        None,
        ButtonOne,
        ButtonTwo,
    }

    public SceneObject m_DialogUI = null!;
    public Label m_Title = null!;
    public Label m_Message = null!;
    public Button m_ButtonOne = null!;
    public Button m_ButtonTwo = null!;
    public PLUI_InputModuleMessageDialog m_UIInputModule = null!;

    PLD_MessageDialog_Model? m_cCurrentlyDisplayedDialog;
    EButtonPressResult m_eButtonThatsBeenPressed;

    public PLD_MessageDialog_Model? GetCurrentlyDisplayedDialog() => m_cCurrentlyDisplayedDialog;

    /// <summary>
    /// Expects the previous dialog to have been hidden first, since it replaces the current model
    /// without calling that model's OnHiddenByView.
    /// </summary>
    public void ShowDialog(PLD_MessageDialog_Model model)
    {
        m_cCurrentlyDisplayedDialog = model;
        // A press left from the last dialog would otherwise answer this one on its first update.
        m_eButtonThatsBeenPressed = EButtonPressResult.None;
        model.OnShownByView();
        m_Title.Text = model.GetTitle();
        UpdateMessageString(model);
        var hasOne = ShowButton(m_ButtonOne, model.GetText_ButtonOne());
        var hasTwo = ShowButton(m_ButtonTwo, model.GetText_ButtonTwo());
        m_ButtonOne.Object.Parent!.SetActive(hasOne);
        m_DialogUI.SetActive(true);
        // Also true for a dialog with no button at all.
        m_UIInputModule.HasOneButton = !hasTwo;
        // Comes last because DefaultButton reads the current model and tests whether the button is
        // active, both of which are settled above.
        m_UIInputModule.StartHandlingInputWithDefaultSelection(DefaultButton());
    }

    public void HideDialog()
    {
        // The manager also hides before a first show, when there is no current model, hence the
        // null check. The model must be told before the field is cleared.
        m_cCurrentlyDisplayedDialog?.OnHiddenByView();
        m_cCurrentlyDisplayedDialog = null;
        m_UIInputModule.StopHandlingInput();
        m_DialogUI.SetActive(false);
    }

    /// <summary>
    /// A model that is not on display gets None, so it cannot take a press meant for another.
    /// </summary>
    public EButtonPressResult CheckDialogUIForButtonPress(PLD_MessageDialog_Model model) =>
        model == m_cCurrentlyDisplayedDialog ? m_eButtonThatsBeenPressed : EButtonPressResult.None;

    public void UpdateMessageString(PLD_MessageDialog_Model model) => m_Message.Text = model.GetMessage();

    public void UIEventCB_OnButtonOneSelected() => Press(EButtonPressResult.ButtonOne);

    public void UIEventCB_OnButtonTwoSelected() => Press(EButtonPressResult.ButtonTwo);

    /// <summary>Cancel presses the last button: the only one, or the one that declines.</summary>
    public void OnCancelled()
    {
        // With neither button active, cancel does nothing, so a dialog without buttons cannot be
        // dismissed this way.
        if (m_ButtonTwo.Object.IsActive)
            UIEventCB_OnButtonTwoSelected();
        else if (m_ButtonOne.Object.IsActive)
            UIEventCB_OnButtonOneSelected();
    }

    protected override void OnSingletonCreated() => PLManager.Current.MakePersisitent(this);

    static bool ShowButton(Button button, string? text)
    {
        button.Object.SetActive(text != null);
        // The label is looked up among inactive objects too, because the line above may just have
        // switched its button off.
        button.GetInChildren<Label>(includeInactive: true)!.Text = text ?? "";
        return text != null;
    }

    /// <summary>
    /// Gives null when the preferred button is not active, such as default Two on a dialog with one
    /// button; it does not fall back to the other.
    /// </summary>
    SceneObject? DefaultButton()
    {
        var isSecond = m_cCurrentlyDisplayedDialog?.GetDefaultButton() == PLD_MessageDialog_Model.EDefaultButton.Two;
        var button = (isSecond ? m_ButtonTwo : m_ButtonOne).Object;
        return button.IsActive ? button : null;
    }

    void Press(EButtonPressResult button)
    {
        // The first press wins until ShowDialog resets it, so a second press before the model's
        // next update cannot change the answer.
        if (m_eButtonThatsBeenPressed == EButtonPressResult.None)
            m_eButtonThatsBeenPressed = button;
    }
}
