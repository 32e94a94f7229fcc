/*
 * Leaves a game mode over several frames, one exit at a time.
 * SafelyExitCurrentGameMode_StartExiting stores the reason, the target scene and an enumerator
 * made by Exit; SafelyExitCurrentGameMode_Update, called from OnFrame, moves that enumerator one
 * step per frame and clears all three fields when it ends. Exit wraps the game's own wind-down in
 * the confirm and wait dialogs, then requests the target scene and reports the outcome.
 */
using Varno.Game.Platform.Dialogs;

namespace Varno.Game.Platform.Customisation;

public abstract partial class PL_GameSpecificBase
{
    public delegate void fnCBOnSafeExitGameModeCallback(ESafelyExitGameModeResult result, string message);

    public enum ESafelyExitGameModeReason
    {
        Default,
        NetworkTimeout_AssumeConnectionGone,
    }

    public enum ESafelyExitGameModeResult
    {
        Default,
        Success,
        Error,
    }

    public enum ESafelyExitRequestResult
    {
        AlreadyBusy,
        RequestAccepted,
    }

    /// <summary>
    /// Doubles as the busy flag: it is not null from the accepted request until the update that
    /// finishes the exit.
    /// </summary>
    IEnumerator? m_enuSafelyExit_Command;
    string m_strSafelyExit_TargetScene = "";
    ESafelyExitGameModeReason m_eSafelyExit_Reason;

    public bool IsSafelyExitingAGameMode() => m_enuSafelyExit_Command is not null;

    public ESafelyExitGameModeReason SafelyExitCurrentGameMode_GetReason() => m_eSafelyExit_Reason;

    public string SafelyExitCurrentGameMode_GetTargetScene() => m_strSafelyExit_TargetScene;

    public ESafelyExitRequestResult SafelyExitCurrentGameMode_StartExiting(
        string confirmationId,
        string waitId,
        string targetScene,
        fnCBOnSafeExitGameModeCallback? onExited
    ) =>
        SafelyExitCurrentGameMode_StartExiting(
            ESafelyExitGameModeReason.Default,
            confirmationId,
            waitId,
            targetScene,
            onExited
        );

    /// <summary>Shows the texts that are not empty, lets the game wind down, then loads the target scene, if one is named.</summary>
    public ESafelyExitRequestResult SafelyExitCurrentGameMode_StartExiting(
        ESafelyExitGameModeReason reason,
        string confirmationId,
        string waitId,
        string targetScene,
        fnCBOnSafeExitGameModeCallback? onExited
    )
    {
        // A refused request leaves the running exit's reason and scene as they are, and its own
        // callback is not called.
        if (IsSafelyExitingAGameMode())
            return ESafelyExitRequestResult.AlreadyBusy;
        m_eSafelyExit_Reason = reason;
        m_strSafelyExit_TargetScene = targetScene;
        // Exit is an iterator, so no dialog opens and no wind-down starts before the next update
        // takes the first step.
        m_enuSafelyExit_Command = Exit(confirmationId, waitId, onExited);
        return ESafelyExitRequestResult.RequestAccepted;
    }

    /// <summary>Runs <paramref name="work"/> behind a please-wait dialog, once the player has confirmed the message.</summary>
    public IEnumerator CO_WrapEnumeratorWithConfirmAndWaitDialogs(
        string confirmationId,
        string waitId,
        IEnumerator work
    )
    {
        var dialogs = PLManager.Current.DialogManager;
        var pleaseWait = new PLD_MsgDlgMdl_PleaseWait(null, PLD_MessageDialog_Model.NoticeTitleId, waitId);
        if (waitId.Length > 0)
            dialogs.PushDialogOntoDisplayStackIfNotAlreadyInStack(pleaseWait);
        if (confirmationId.Length > 0)
            PlatformNotice.Show(confirmationId);
        // The work gets its first step only after the notice has closed, so nothing is wound down
        // before the player confirms.
        while (PlatformNotice.IsOpen(confirmationId))
            yield return null;
        // Exit drops the values passed on here, so a wind-down that yields a nested enumerator
        // must step it itself.
        while (work.MoveNext())
            yield return work.Current;
        // This only requests the close. Waiting until the dialog has left the stack keeps Exit
        // from loading the scene beneath it.
        pleaseWait.RequestCloseDialog();
        while (dialogs.IsInStack(pleaseWait))
            yield return null;
    }

    /// <summary>
    /// An override does the game's wind-down in steps and calls report with the outcome; this
    /// default finishes at once without reporting.
    /// </summary>
    protected virtual IEnumerator VUserSignOut_GetEnumeratorToSafelyExitCurrentGameMode(
        fnCBOnSafeExitGameModeCallback report
    )
    {
        yield break;
    }

    IEnumerator Exit(string confirmationId, string waitId, fnCBOnSafeExitGameModeCallback? onExited)
    {
        // The lambda below overwrites this, so the last report counts. With no report, the
        // callback gets Default and "Default".
        var outcome = (Result: ESafelyExitGameModeResult.Default, Message: nameof(ESafelyExitGameModeResult.Default));
        var windDown = VUserSignOut_GetEnumeratorToSafelyExitCurrentGameMode(
            (result, text) => outcome = (result, text)
        );
        var steps = CO_WrapEnumeratorWithConfirmAndWaitDialogs(confirmationId, waitId, windDown);
        while (steps.MoveNext())
            yield return null;
        if (m_strSafelyExit_TargetScene.Length > 0)
            PLManager.Current.LoadingScreen.RequestLoadLevel(m_strSafelyExit_TargetScene);
        // The command field is still set during this call, so a callback that requests another
        // exit gets AlreadyBusy.
        onExited?.Invoke(outcome.Result, outcome.Message);
    }

    void SafelyExitCurrentGameMode_Update()
    {
        if (m_enuSafelyExit_Command is null || m_enuSafelyExit_Command.MoveNext())
            return;
        m_enuSafelyExit_Command = null;
        m_eSafelyExit_Reason = ESafelyExitGameModeReason.Default;
        m_strSafelyExit_TargetScene = "";
    }
}
