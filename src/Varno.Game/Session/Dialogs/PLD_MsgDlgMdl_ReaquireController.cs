/*
 * Polls for a confirm press on each update and stops once a valid controller has given one, which
 * GetConfirmedController then returns.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Identity;

namespace Varno.Game.Session.Dialogs;

/// <summary>Asks the player to confirm on the controller that they want to go on with.</summary>
public sealed class PLD_MsgDlgMdl_ReaquireController(
    PLD_MessageDialog_Model.OnClosed? onClosed,
    string titleId,
    string messageId
)
    : PLD_MessageDialog_Model(
        onClosed,
        titleId,
        messageId,
        priority: PL_DialogManager.k_iDialogPriority_ActivePadReacquire
    )
{
    JoypadState m_sConfirmedControllerID = JoypadState.Invalid;

    /// <summary>
    /// Invalid until a confirm press has been seen.
    /// </summary>
    public JoypadState GetConfirmedController() => m_sConfirmedControllerID;

    /// <summary>
    /// The localised text is a format string: {0} takes the engage button's icon, and a literal
    /// brace in it must be doubled.
    /// </summary>
    protected override string VGetLocalisedMessageText(string id) =>
        string.Format(
            base.VGetLocalisedMessageText(id),
            PLManager.Current.InputManager.GetEngageButtonIconStringForUIDisplay()
        );

    protected override EUpdateStatus VOnUpdate(PLUI_MessageDialog_View view)
    {
        m_sConfirmedControllerID = PLManager.Current.InputManager.GetControllerID_IfButtonHasJustBeenPressed_Confirm();
        return StopIf(m_sConfirmedControllerID.IsValid());
    }
}
