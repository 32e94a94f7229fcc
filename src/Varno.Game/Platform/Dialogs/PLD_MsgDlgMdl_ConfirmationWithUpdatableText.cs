namespace Varno.Game.Platform.Dialogs;

/// <summary>A message with an OK button whose text can be replaced, even while it shows.</summary>
public sealed class PLD_MsgDlgMdl_ConfirmationWithUpdatableText(
    PLD_MessageDialog_Model.OnClosed? onClosed,
    string titleId,
    string messageId
) : PLD_MessageDialog_Model(onClosed, titleId, messageId, "ID_OK")
{
    public void UpdateMessageFromLOCsID(string id) => MessageId = id;

    protected override EUpdateStatus VOnUpdate(PLUI_MessageDialog_View view)
    {
        view.UpdateMessageString(this);
        return EUpdateStatus.KeepDisplaying;
    }
}
