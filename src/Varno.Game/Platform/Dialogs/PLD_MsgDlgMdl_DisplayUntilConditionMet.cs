/*
 * Stays up until ConditionMetStopDisplaying sets a flag, which VOnUpdate reads on the next update
 * while the dialog is on top.
 */
namespace Varno.Game.Platform.Dialogs;

/// <summary>A message without buttons that stays until its owner ends it.</summary>
public sealed class PLD_MsgDlgMdl_DisplayUntilConditionMet(
    PLD_MessageDialog_Model.OnClosed? onClosed,
    string titleId,
    string messageId
) : PLD_MessageDialog_Model(onClosed, titleId, messageId)
{
    bool isConditionMet;

    public void ConditionMetStopDisplaying() => isConditionMet = true;

    /// <summary>
    /// Clears the flag so that one model can be shown again; a condition reported before the push
    /// is therefore forgotten.
    /// </summary>
    public override void VWasAddedToStack(PL_DialogManager manager) => isConditionMet = false;

    protected override EUpdateStatus VOnUpdate(PLUI_MessageDialog_View view) => StopIf(isConditionMet);
}
