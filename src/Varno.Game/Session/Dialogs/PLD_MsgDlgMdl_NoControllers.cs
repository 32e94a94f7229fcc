/*
 * Checks the controllers on each update and stops the dialog by itself, with no callback on
 * closing.
 */
using Varno.Game.Platform;

namespace Varno.Game.Session.Dialogs;

/// <summary>Stays until there is a controller to play with.</summary>
public sealed class PLD_MsgDlgMdl_NoControllers(string titleId, string messageId)
    : PLD_MessageDialog_Model(null, titleId, messageId, priority: PL_DialogManager.k_iDialogPriority_NoControllers)
{
    protected override EUpdateStatus VOnUpdate(PLUI_MessageDialog_View view)
    {
        var identity = PLManager.Current.IdentityManager;
        // With an active user, one controller must be able to engage as the active pad; with none,
        // any connected controller will do.
        return StopIf(
            PLManager.Current.ActiveUser.IsValid()
                ? identity.AtLeastOneControllerCanEngageAsActivePad()
                : identity.ControllerManager.GetConnectedControllerCount() != 0
        );
    }
}
