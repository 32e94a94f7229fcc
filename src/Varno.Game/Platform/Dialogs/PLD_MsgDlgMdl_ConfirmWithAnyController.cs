using Varno.Game.Platform;

namespace Varno.Game.Platform.Dialogs;

/// <summary>A message with one button, which the confirm button of any pad closes too.</summary>
public sealed class PLD_MsgDlgMdl_ConfirmWithAnyController(
    PLD_MessageDialog_Model.OnClosed? onClosed,
    string titleId,
    string messageId,
    string buttonId,
    int priority = PL_DialogManager.k_iDialogPriority_Default
) : PLD_MessageDialog_Model(onClosed, titleId, messageId, buttonId, priority: priority)
{
    protected override EUpdateStatus VOnUpdate(PLUI_MessageDialog_View view) =>
        StopIf(PLManager.Current.InputManager.GetControllerID_IfButtonHasJustBeenPressed_Confirm().IsValid());
}
