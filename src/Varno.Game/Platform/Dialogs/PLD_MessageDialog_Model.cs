/*
 * Carries a dialog's text ids, priority and close callback, and decides on each update whether it
 * stays up. PL_DialogManager stacks a model and calls VWasAddedToStack; PLUI_MessageDialog_View
 * then shows it, calling OnShownByView and reading the texts. While the model is on top, the
 * manager calls Update, which ends it on a button press or when a subclass's VOnUpdate says so.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Overlays;

namespace Varno.Game.Platform.Dialogs;

/// <summary>What a message dialog says and when it ends. Its texts are ids, looked up whenever it is shown.</summary>
public class PLD_MessageDialog_Model(
    PLD_MessageDialog_Model.OnClosed? onClosed,
    string titleId,
    string messageId,
    string? buttonOneId = null,
    string? buttonTwoId = null,
    PLD_MessageDialog_Model.EDefaultButton defaultButton = PLD_MessageDialog_Model.EDefaultButton.One,
    int priority = PL_DialogManager.k_iDialogPriority_Default
)
{
    public const string NoticeTitleId = "IDTITLE_NOTIFICATION";

    public delegate void OnClosed(PLD_MessageDialog_Model model, PLUI_MessageDialog_View.EButtonPressResult button);

    public enum EDefaultButton
    {
        One,
        Two,
    }

    public enum EUpdateStatus
    {
        KeepDisplaying,
        StopDisplaying,
    }

    public int Priority => priority;
    /// <summary>
    /// A subclass that changes this while the dialog shows must also have the view call
    /// UpdateMessageString, because the view copies the text and does not watch the id.
    /// </summary>
    public string MessageId { get; protected set; } = messageId;

    static PLUI_ButtonHelpBar? HelpBar => PLManager.Current.UIButtonHelpBar;

    public string GetTitle() => LocalizableStrings.Get(titleId);

    public string GetMessage() => VGetLocalisedMessageText(MessageId);

    public string? GetText_ButtonOne() => buttonOneId == null ? null : LocalizableStrings.Get(buttonOneId);

    public string? GetText_ButtonTwo() => buttonTwoId == null ? null : LocalizableStrings.Get(buttonTwoId);

    public EDefaultButton GetDefaultButton() => defaultButton;

    public void OnShownByView()
    {
        var flags = PLUI_ButtonHelpBar.EDisplayFlags.UserName;
        if (buttonOneId != null)
            flags |= PLUI_ButtonHelpBar.EDisplayFlags.Confirm;
        if (buttonTwoId != null)
            flags |= PLUI_ButtonHelpBar.EDisplayFlags.Navigation;
        HelpBar.OrNull()?.Show(this, flags);
    }

    /// <summary>
    /// The help bar entry is keyed by this model, so it must be the same instance that
    /// OnShownByView passed.
    /// </summary>
    public void OnHiddenByView() => HelpBar.OrNull()?.HideAllInStackShownBy(this);

    public EUpdateStatus Update(PLUI_MessageDialog_View view)
    {
        var button = view.CheckDialogUIForButtonPress(this);
        // VOnUpdate stands first so that it runs even on the update that sees a button press;
        // subclasses rely on it to refresh their text.
        if (
            VOnUpdate(view) == EUpdateStatus.KeepDisplaying
            && button == PLUI_MessageDialog_View.EButtonPressResult.None
        )
            return EUpdateStatus.KeepDisplaying;
        // The button is None when VOnUpdate ended the dialog. The callback runs while the model is
        // still in the manager's stack, so pushing this same model from it does nothing.
        onClosed?.Invoke(this, button);
        return EUpdateStatus.StopDisplaying;
    }

    public virtual void VWasAddedToStack(PL_DialogManager manager) { }

    protected static EUpdateStatus StopIf(bool isDone) =>
        isDone ? EUpdateStatus.StopDisplaying : EUpdateStatus.KeepDisplaying;

    protected virtual EUpdateStatus VOnUpdate(PLUI_MessageDialog_View view) => EUpdateStatus.KeepDisplaying;

    protected virtual string VGetLocalisedMessageText(string id) => LocalizableStrings.Get(id);
}
