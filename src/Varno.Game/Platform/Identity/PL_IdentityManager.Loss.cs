/*
 * Takes the game from a lost user back to the title screen. LoseUser or InvalidateActiveIdentity
 * requests Acquired_UserInvalid, whose entry shows a notice; closing that notice clears the
 * identity and requests the shutdown state. OnFrame then keeps calling ReturnToTitle until the
 * game mode has exited and the state becomes NoIdentity.
 */
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Dialogs;

namespace Varno.Game.Platform.Identity;

// What happens when the active user or their pad goes away.
public sealed partial class PL_IdentityManager
{
    public enum ESafeExitState
    {
        Inactive,
        Waiting,
        Processing,
        CanExit,
    }

    ESafeExitState m_eSafeExitState;

    /// <summary>A player in the middle of a game is told and taken back to the title; otherwise it goes at once.</summary>
    public void InvalidateActiveIdentity()
    {
        if (WeShouldTreatInvalidateActiveIdentityAsUserSignOut())
            RequestNextState(EState.Acquired_UserInvalid);
        else
            Internal_InvalidateActiveIdentity();
    }

    public void PlatformLayerUseOnly_ForceActiveUserSignOutAndReturnToTitleWithoutPoppingUpADialog()
    {
        Internal_InvalidateActiveIdentity();
        RequestNextState(EState.SafelyShutDownCurrentGameModeAndReturnToTitle);
    }

    bool WeShouldTreatInvalidateActiveIdentityAsUserSignOut()
    {
        // Valid save data decides the matter whatever the current state is.
        if (UserDataManager.ActiveUserHasValidData())
            return true;
        if (UserDataManager.HasHadAnErrorAcquiringActiveUserSaveData())
            return false;
        if (CurrentState is EState.Invalid or EState.SafelyShutDownCurrentGameModeAndReturnToTitle)
            Log.Error($"unexpected state for Active Identity to be invalidated: {CurrentState} returning false");
        // For the two states logged above this yields false, since both lie outside the range from
        // Acquired to Reaquiring_UserAndOrController.
        return WeHaveAnActiveControllerOrAreTryingToReaquireOne();
    }

    void Internal_InvalidateActiveIdentity()
    {
        // Raises the state event while ActiveIdentity still holds the old user and controller, so
        // a handler can read who is leaving; both are cleared right after.
        SetState(EState.NoIdentity);
        ActiveIdentity = SPL_Identity.Invalid;
        m_sPotentiallyActiveController = JoypadState.Invalid;
    }

    void CBOnUserSignedOut(SPL_UserID user)
    {
        if (user == ActiveIdentity.GetUserID())
            LoseUser();
    }

    void LoseUser()
    {
        // Only the user is dropped. The controller stays readable, but the identity is no longer
        // valid, so PC_SwapControllerForActiveIdentity does nothing until a user is set again.
        ActiveIdentity = ActiveIdentity with { _sUserID = SPL_UserID.Invalid };
        RequestNextState(EState.Acquired_UserInvalid);
    }

    void ShowWhatWasLost() =>
        PlatformNotice.Show(
            "IDMSG_ACTIVEUSER_SIGNEDOUT",
            CBOnDialogClosed_ActiveUserSignout,
            PL_DialogManager.k_iDialogPriority_ActiveUserSignedOut
        );

    void CBOnDialogClosed_ActiveUserSignout()
    {
        PLManager.Current.DialogManager.CALL_ONLY_FROM_IDENTITYMANAGER_ClearAllDialogs();
        PLManager
            .Current.OnlineManager.OrNull()
            ?.CALL_ONLY_FROM_IDENTITYMANAGER_IgnoreCurrentOnlineErrorsAndResetErrorHandlingState();
        PlatformLayerUseOnly_ForceActiveUserSignOutAndReturnToTitleWithoutPoppingUpADialog();
    }

    EState ReturnToTitle()
    {
        // Drops any progress left over from an earlier shutdown that another request cut short.
        if (IsFirstFrameOfState())
            m_eSafeExitState = ESafeExitState.Waiting;
        if (m_eSafeExitState == ESafeExitState.CanExit)
        {
            m_eSafeExitState = ESafeExitState.Inactive;
            return EState.NoIdentity;
        }
        var game = PLManager.Current.GameSpecific;
        if (
            m_eSafeExitState == ESafeExitState.Waiting
            && !PLManager.Current.IsLoading()
            && !game.IsSafelyExitingAGameMode()
        )
        {
            // Set before the call, so that a callback firing inside it is not overwritten, and so
            // that later frames do not start the exit again.
            m_eSafeExitState = ESafeExitState.Processing;
            game.SafelyExitCurrentGameMode_StartExiting(
                "",
                "",
                Constants.k_strScene_02_TitleScreen,
                (_, _) => m_eSafeExitState = ESafeExitState.CanExit
            );
        }
        return CurrentState;
    }
}
