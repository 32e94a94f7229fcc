/*
 * Shows a message with zero to three dots that change with real time, and holds back a requested
 * close until a minimum time since the push has passed. RequestCloseDialog only records the wish;
 * VOnUpdate acts on it. A button press, handled by the base class, ends the dialog without that
 * wait.
 */
namespace Varno.Game.Platform.Dialogs;

/// <summary>A message with running dots, which stays long enough to be read however soon its owner is done.</summary>
public class PLD_MsgDlgMdl_PleaseWait(
    PLD_MessageDialog_Model.OnClosed? onClosed,
    string titleId,
    string messageId,
    string? buttonId = null
) : PLD_MessageDialog_Model(onClosed, titleId, messageId, buttonId)
{
    public enum CloseRequestResult
    {
        MinimumTimeHasNotPassedWillCloseLater,
        Closed,
    }

    const float k_fDisplayTimePerDot = 0.25f; // real seconds
    const float k_fDisplayTimeMinimum = 1;
    const int DotSteps = 4;

    float pushTime;
    int m_iLastDotIndex;
    bool m_bPleaseKeepDisplaying = true;

    /// <summary>
    /// Elapsed time picks the step: 0.6 s / 0.25 gives 2 dots, and 1.0 s gives 4 % 4 = 0, so the
    /// cycle starts again.
    /// </summary>
    int DotIndex => (int)((Clock.RealTime - pushTime) / k_fDisplayTimePerDot) % DotSteps;
    bool MinimumTimeHasPassed => Clock.RealTime >= pushTime + k_fDisplayTimeMinimum;

    /// <summary>
    /// Even when this returns Closed, the dialog goes only at its next update on top. Asked 0.4 s
    /// after the push, it reports a later close and stays until at least 1 s.
    /// </summary>
    public CloseRequestResult RequestCloseDialog()
    {
        m_bPleaseKeepDisplaying = false;
        return MinimumTimeHasPassed
            ? CloseRequestResult.Closed
            : CloseRequestResult.MinimumTimeHasNotPassedWillCloseLater;
    }

    public bool IsWaitingToClose() => !m_bPleaseKeepDisplaying && !MinimumTimeHasPassed;

    /// <summary>
    /// DotIndex is not negative here, so -1 makes the next VOnUpdate see a change and redraw with
    /// the new id.
    /// </summary>
    public void SetMessageFromLOCsID(string id) => (MessageId, m_iLastDotIndex) = (id, -1);

    /// <summary>
    /// Time counts from the push, not from the moment of showing, so waiting beneath a more urgent
    /// dialog uses up the minimum too.
    /// </summary>
    public override void VWasAddedToStack(PL_DialogManager manager) =>
        (pushTime, m_bPleaseKeepDisplaying) = (Clock.RealTime, true);

    // The space keeps the line, and so the dialog's height, while there are no dots.
    protected override string VGetLocalisedMessageText(string id) =>
        $"{base.VGetLocalisedMessageText(id)}\n{new string('.', DotIndex)} ";

    protected override EUpdateStatus VOnUpdate(PLUI_MessageDialog_View view)
    {
        if (m_iLastDotIndex != DotIndex)
            view.UpdateMessageString(this);
        m_iLastDotIndex = DotIndex;
        return StopIf(!m_bPleaseKeepDisplaying && MinimumTimeHasPassed);
    }
}
