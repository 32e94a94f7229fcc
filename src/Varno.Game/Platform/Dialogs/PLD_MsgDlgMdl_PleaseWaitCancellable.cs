namespace Varno.Game.Platform.Dialogs;

/// <summary>A wait that the player can give up.</summary>
public sealed class PLD_MsgDlgMdl_PleaseWaitCancellable(
    PLD_MessageDialog_Model.OnClosed? onClosed,
    string titleId,
    string messageId
) : PLD_MsgDlgMdl_PleaseWait(onClosed, titleId, messageId, "ID_CANCEL");
