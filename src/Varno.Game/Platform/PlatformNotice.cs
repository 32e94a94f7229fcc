using Varno.Game.Platform.Dialogs;

namespace Varno.Game.Platform;

/// <summary>The messages from the platform layer that the player acknowledges with OK.</summary>
public static class PlatformNotice
{
    public static bool IsOpen(string messageId) =>
        PLManager.Current.DialogManager.Dialogs.Any(dialog => dialog.MessageId == messageId);

    /// <summary>A message that is open already is not shown twice.</summary>
    public static void Show(string messageId, Action? onClosed = null, int priority = 0)
    {
        if (IsOpen(messageId))
            return;
        PLManager.Current.DialogManager.PushDialogOntoDisplayStackIfNotAlreadyInStack(
            new PLD_MsgDlgMdl_ConfirmWithAnyController(
                (_, _) => onClosed?.Invoke(),
                PLD_MessageDialog_Model.NoticeTitleId,
                messageId,
                "ID_OK",
                priority
            )
        );
    }
}
