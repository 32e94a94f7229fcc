namespace Varno.Game.Platform;

/// <summary>A message from the platform layer that the player acknowledges with OK.</summary>
public sealed class PlatformNotice
{
    static List<PlatformNotice> open = [];

    readonly Action? onClosed;

    PlatformNotice(string messageId, Action? onClosed)
    {
        MessageId = messageId;
        this.onClosed = onClosed;
    }

    /// <summary>The notices still to be acknowledged, oldest first.</summary>
    public static IReadOnlyList<PlatformNotice> Open => open;

    public string MessageId { get; }

    public static bool IsOpen(string messageId) => open.Exists(notice => notice.MessageId == messageId);

    /// <summary>A message that is open already is not shown twice.</summary>
    public static void Show(string messageId, Action? onClosed = null, int priority = 0)
    {
        if (IsOpen(messageId))
            return;
        open.Add(new(messageId, onClosed));
        // TODO(PL_DialogManager): push a PLD_MsgDlgMdl_ConfirmWithAnyController ("IDTITLE_NOTIFICATION", messageId,
        // "ID_OK", priority) whose closing calls Acknowledge; clearing all dialogs also empties the list.
    }

    public void Acknowledge()
    {
        if (open.Remove(this))
            onClosed?.Invoke();
    }
}
