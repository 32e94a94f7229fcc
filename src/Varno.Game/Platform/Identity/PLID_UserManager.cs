/*
 * Answers questions about users and sign-in with one fixed user, whichever controller is asked
 * about. FromPLManager_Update feeds that user to PresenceList, so the signed-in event comes with
 * the first update, when the list grows from zero to one. A sign-in request turns the status Busy,
 * waits a frame in a routine, hands the user to the callback and then turns the status Inactive.
 */
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Identity;

/// <summary>Says who owns a controller. Here there is one user, who owns them all and never signs out.</summary>
public sealed class PLID_UserManager : SingletonBehaviour<PLID_UserManager>
{
    public enum ESystemUserSignInUIStatus
    {
        Inactive,
        Busy,
    }

    readonly PresenceList<SPL_UserID> users = new();
    ESystemUserSignInUIStatus m_eRequestSignInStatus;

    public event Action<SPL_UserID>? Event_OnUserSignedIn;
    public event Action<SPL_UserID>? Event_OnUserSignedOut;

    public static SPL_UserID k_DefaultPCUserID => new(0);

    public SPL_UserID GetUserOwningController(JoypadState controller) => k_DefaultPCUserID;

    /// <summary>
    /// The name comes from Steam once its adapter is initialised and from Host otherwise; the
    /// argument plays no part.
    /// </summary>
    public string GetUserDisplayName(SPL_UserID user) =>
        Singleton<ISteamAdapter>.Instance is { initialised: true } steam ? steam.getSteamName() : Host.UserName;

    public ESystemUserSignInUIStatus UserSignInWithControllerCheckStatus() => m_eRequestSignInStatus;

    public void SystemUserSignInUI_InformHasFinished() => m_eRequestSignInStatus = ESystemUserSignInUIStatus.Inactive;

    /// <summary>With nobody to choose between, this always signs in the one user, a frame later.</summary>
    public void RequestSystemUserSignInUIForController(
        JoypadState controller,
        Action<JoypadState, SPL_UserID> fnOnAValidUserWasSelected,
        Action<JoypadState> fnCBOnUserCancelledSignInUI
    )
    {
        m_eRequestSignInStatus = ESystemUserSignInUIStatus.Busy;
        Run(SignIn());

        IEnumerator SignIn()
        {
            // Keeps the callback from running inside the request itself, so the caller can finish
            // its own state change first.
            yield return null;
            fnOnAValidUserWasSelected(controller, k_DefaultPCUserID);
            // Comes after the callback, which therefore still sees the status as Busy.
            SystemUserSignInUI_InformHasFinished();
        }
    }

    public void FromPLManager_Update(bool bForceFullValidation)
    {
        users.BeginUpdate().Add(k_DefaultPCUserID);
        users.Report(bForceFullValidation, Event_OnUserSignedIn, Event_OnUserSignedOut);
    }
}
