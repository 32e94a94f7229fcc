/*
 * Keeps three dialog models, built once by Dialog_Initialise, and puts them on or takes them off
 * the platform's dialog stack as the menu asks. Dialog_Initialise has to run before a show or
 * hide, because the model fields are null until then. The cancellable wait and the error dialog
 * each have a callback field: the show method fills it, and the dialog's closed handler empties it
 * and runs it if the first button was pressed. The methods at the end switch the menu's buttons on
 * and off and keep the UI selection from resting on a button that has just gone dead.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Menus;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.ConsoleMenu;

// The menu's three dialogs, and which of its buttons can be pressed.
public sealed partial class MultiplayerMenu
{
    const string PleaseWaitId = "IDMSG_SYSTEM_PLEASEWAIT_DIALOG";

    PLD_MsgDlgMdl_PleaseWait m_Dialogs_dlgPleaseWait = null!;
    PLD_MsgDlgMdl_PleaseWaitCancellable m_Dialogs_dlgPleaseWaitCancellable = null!;
    PLD_MsgDlgMdl_ConfirmationWithUpdatableText m_Dialogs_dlgErrorConfirmation = null!;
    Action? m_Dialogs_fnCBOnErrorDialogConfirmed;
    Action? m_Dialogs_fnCBOnPleaseWaitCancellableCancelled;

    static PL_DialogManager Dialogs => PLManager.Current.DialogManager;

    public void Dialog_PleaseWait_Show(string textId)
    {
        // States entered while the stack is being rebuilt can call this without a dialog
        // appearing.
        if (m_bIsReconstructingStateStack)
            return;
        m_Dialogs_dlgPleaseWait.SetMessageFromLOCsID(textId);
        // A dialog asked to close may still be in the stack, where the push below would skip it
        // and let it go on closing. Its added-to-stack hook is run again instead.
        if (Dialogs.IsInStack(m_Dialogs_dlgPleaseWait) && m_Dialogs_dlgPleaseWait.IsWaitingToClose())
            m_Dialogs_dlgPleaseWait.VWasAddedToStack(Dialogs);
        else
            Dialogs.PushDialogOntoDisplayStackIfNotAlreadyInStack(m_Dialogs_dlgPleaseWait);
    }

    public void Dialog_PleaseWait_Show_Cancellable(string textId, Action? onCancelled)
    {
        if (m_bIsReconstructingStateStack)
            return;
        // Replaced even when the dialog is already up, so the latest caller's callback is the one
        // that runs.
        m_Dialogs_fnCBOnPleaseWaitCancellableCancelled = onCancelled;
        m_Dialogs_dlgPleaseWaitCancellable.SetMessageFromLOCsID(textId);
        Dialogs.PushDialogOntoDisplayStackIfNotAlreadyInStack(m_Dialogs_dlgPleaseWaitCancellable);
    }

    /// <summary>
    /// Asks both wait dialogs to close, so a caller need not know which one it showed. This is a
    /// request: the model can stay in the stack for a while, which Dialog_PleaseWait_Show allows
    /// for.
    /// </summary>
    public void Dialog_PleaseWait_Hide()
    {
        m_Dialogs_dlgPleaseWait.RequestCloseDialog();
        m_Dialogs_dlgPleaseWaitCancellable.RequestCloseDialog();
    }

    public void Dialog_ErrorConfirmation_Show(string textId, Action? onConfirmed)
    {
        m_Dialogs_fnCBOnErrorDialogConfirmed = onConfirmed;
        m_Dialogs_dlgErrorConfirmation.UpdateMessageFromLOCsID(textId);
        Dialogs.PushDialogOntoDisplayStackIfNotAlreadyInStack(m_Dialogs_dlgErrorConfirmation);
    }

    public void Dialog_ForceHideAll()
    {
        // The Dialogs property goes through PLManager.Current, so a missing manager has to be
        // caught here, as must a call before Dialog_Initialise.
        if (m_Dialogs_dlgPleaseWait == null || PLManager.Get() == null)
            return;
        Dialogs.RemoveDialogFromDisplayStackIfInStack(m_Dialogs_dlgPleaseWait);
        Dialogs.RemoveDialogFromDisplayStackIfInStack(m_Dialogs_dlgPleaseWaitCancellable);
        Dialogs.RemoveDialogFromDisplayStackIfInStack(m_Dialogs_dlgErrorConfirmation);
    }

    public bool Dialog_PleaseWait_IsShowing() =>
        Dialogs.IsInStack(m_Dialogs_dlgPleaseWait) || Dialogs.IsInStack(m_Dialogs_dlgPleaseWaitCancellable);

    public bool Dialog_APleaseWait_IsTopmost() =>
        Dialogs.IsTopMostDialog(m_Dialogs_dlgPleaseWait) || Dialogs.IsTopMostDialog(m_Dialogs_dlgPleaseWaitCancellable);

    public bool Dialog_Error_IsShowing() => Dialogs.IsInStack(m_Dialogs_dlgErrorConfirmation);

    /// <summary>The text id the error dialog shows, or null while it does not.</summary>
    public string? Dialog_Error_TextId() => Dialog_Error_IsShowing() ? m_Dialogs_dlgErrorConfirmation.MessageId : null;

    void Dialog_Initialise()
    {
        const string title = PLD_MessageDialog_Model.NoticeTitleId;
        m_Dialogs_dlgPleaseWait = new PLD_MsgDlgMdl_PleaseWait(null, title, PleaseWaitId);
        m_Dialogs_dlgPleaseWaitCancellable = new PLD_MsgDlgMdl_PleaseWaitCancellable(
            CB_Dialog_PleaseWaitCancellable_OnClosed,
            title,
            PleaseWaitId
        );
        m_Dialogs_dlgErrorConfirmation = new PLD_MsgDlgMdl_ConfirmationWithUpdatableText(
            CB_Dialog_ErrorConfirmation_OnClosed,
            title,
            ""
        );
    }

    void CB_Dialog_PleaseWaitCancellable_OnClosed(
        PLD_MessageDialog_Model model,
        PLUI_MessageDialog_View.EButtonPressResult button
    )
    {
        var cancelled = m_Dialogs_fnCBOnPleaseWaitCancellableCancelled;
        // Emptied before the call, because the callback may show this dialog again and store a new
        // callback, which clearing afterwards would wipe out.
        m_Dialogs_fnCBOnPleaseWaitCancellableCancelled = null;
        if (button == PLUI_MessageDialog_View.EButtonPressResult.ButtonOne)
            cancelled?.Invoke();
    }

    void CB_Dialog_ErrorConfirmation_OnClosed(
        PLD_MessageDialog_Model model,
        PLUI_MessageDialog_View.EButtonPressResult button
    )
    {
        var confirmed = m_Dialogs_fnCBOnErrorDialogConfirmed;
        // Same order as for the cancellable wait: confirming often runs PopState, and whatever
        // follows from that may store a callback for the next error.
        m_Dialogs_fnCBOnErrorDialogConfirmed = null;
        if (button == PLUI_MessageDialog_View.EButtonPressResult.ButtonOne)
            confirmed?.Invoke();
    }

    void ActiveMenu_SetAllButtonsInteractable(bool operable)
    {
        if (GetActiveMenu().OrNull() is not { } menu)
            return;
        var events = UiEvents.Current;
        foreach (var button in menu.Object.GetAllInChildren<Button>(includeInactive: true))
        {
            // Buttons already in the wanted state are passed over, so their selection is left
            // undisturbed.
            if (button.Interactable == operable)
                continue;
            button.Interactable = operable;
            if (events == null || events.Selected != button.Object)
                continue;
            // Going through null makes the selection count as a change when the same button is
            // selected again; a button switched off simply loses it.
            events.Select(null);
            if (operable)
                events.Select(button.Object);
        }
    }

    void SetButtonActiveStateHandlingUISideEffects(Button? button, bool operable)
    {
        if (button == null)
            return;
        var events = UiEvents.Current;
        if (!operable && events != null && events.Selected == button.Object)
        {
            // When the platform's own input module is in charge the selection is cleared through
            // it, otherwise directly on the event system.
            if (PLUI_InputModule.Current.OrNull() is { } module && events.Module == module)
                module.ManuallySelect(null);
            else
                events.Select(null);
        }
        button.Interactable = operable;
    }

    /// <summary>
    /// One operable button is enough for true; empty entries in the list are ignored.
    /// </summary>
    bool ButtonsActiveOnlyWhenJoinable_AreInteractable() =>
        m_ButtonsActiveOnlyWhenJoinable.Any(button => button != null && button.Interactable);

    void ButtonsActiveOnlyWhenJoinable_SetInteractable(bool operable)
    {
        foreach (var button in m_ButtonsActiveOnlyWhenJoinable)
            SetButtonActiveStateHandlingUISideEffects(button, operable);
    }
}
