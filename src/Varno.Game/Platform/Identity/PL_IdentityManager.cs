/*
 * Runs the state machine behind the active identity. Callers either set a state at once or leave a
 * request in a slot for one, which OnFrame takes up on its next run. The work of entering a state
 * is done by EnterState in the OnFrame after the change, while m_eLastState still differs from
 * CurrentState, and its return value is the next state. A normal start goes from NoIdentity
 * through Acquiring_FromController to Acquired, with the controller held in
 * m_sPotentiallyActiveController until its user is known.
 */
using Varno.Game.Platform.Frame;
using Varno.Game.Platform.Singletons;
using Varno.Game.Platform.Storage;

namespace Varno.Game.Platform.Identity;

/// <summary>Owns the active identity: the user who plays and the controller they play with.</summary>
public sealed partial class PL_IdentityManager : SingletonBehaviour<PL_IdentityManager>
{
    /// <summary>
    /// The order matters: CanStillReacquireController and
    /// WeHaveAnActiveControllerOrAreTryingToReaquireOne test ranges of these values, so the place
    /// of a new member decides their answers. Invalid comes first because an unset request slot
    /// must read as no request.
    /// </summary>
    public enum EState
    {
        Invalid,
        NoIdentity,
        Acquiring_FromController,
        Acquiring_ControllerNotAssignedToUser,
        Acquired,
        Acquired_UserPickerInvokedForActivePad,
        Acquired_UserInvalid,
        Acquired_ControllerInvalid,
        Acquired_NoControllers,
        Reaquiring_UserAndOrController,
        SafelyShutDownCurrentGameModeAndReturnToTitle,
    }

    EState m_eLastState = EState.NoIdentity;
    EState m_eRequestedNextState;
    JoypadState m_sPotentiallyActiveController;

    /// <summary>Passes the previous state.</summary>
    public event Action<PL_IdentityManager, EState>? Event_OnIdentityManagerStateChanged;

    /// <summary>Passes the old controller, then the new one.</summary>
    public event Action<PL_IdentityManager, JoypadState, JoypadState>? PC_Event_OnActiveControllerSwapped;

    public EState CurrentState { get; private set; } = EState.NoIdentity;

    /// <summary>Its controller is never refreshed: it says which one is active, not what is pressed.</summary>
    public SPL_Identity ActiveIdentity { get; private set; } = SPL_Identity.Invalid;

    public PLID_ControllerManager ControllerManager => PLID_ControllerManager.Instance!;
    public PLID_UserManager UserManager => PLID_UserManager.Instance!;
    public PLID_UserDataManager UserDataManager => PLID_UserDataManager.Instance!;

    public bool StateIs(EState state) => CurrentState == state;

    public bool IsFirstFrameOfState() => CurrentState != m_eLastState;

    public bool CanStillReacquireController() =>
        CurrentState is >= EState.Acquired_ControllerInvalid and <= EState.Reaquiring_UserAndOrController;

    public bool WeHaveAnActiveControllerOrAreTryingToReaquireOne() =>
        CurrentState is >= EState.Acquired and <= EState.Reaquiring_UserAndOrController;

    public bool AtLeastOneControllerCanEngageAsActivePad() => ControllerManager.GetConnectedControllerCount() != 0;

    /// <summary>
    /// A second call before the next OnFrame only replaces the controller, so the latest one wins.
    /// </summary>
    public void AcquireActiveUserFromController(JoypadState controller)
    {
        m_sPotentiallyActiveController = controller;
        if (!StateIs(EState.Acquiring_FromController))
            SetState(EState.Acquiring_FromController);
    }

    public void PC_SwapControllerForActiveIdentity(JoypadState sNewController)
    {
        if (!ActiveIdentity.IsValid() || !sNewController.IsValid())
            return;
        var old = ActiveIdentity.GetControllerID();
        // Replaced before the event, so handlers already find the new controller in ActiveIdentity
        // and get the old one only as an argument.
        ActiveIdentity = ActiveIdentity with { _sControllerID = sNewController };
        PC_Event_OnActiveControllerSwapped?.Invoke(this, old, sNewController);
    }

    public void RequestSystemUserPickerToChangeUserForActivePad() =>
        RequestNextState(EState.Acquired_UserPickerInvokedForActivePad);

    /// <summary>
    /// Only one request is kept: a later one replaces it if OnFrame has not run in between, and
    /// passing Invalid withdraws it.
    /// </summary>
    public void RequestNextState(EState state) => m_eRequestedNextState = state;

    /// <summary>
    /// UserManager may have no instance yet at this point, so subscribing to it waits for the
    /// post-awake event.
    /// </summary>
    protected override void OnSingletonCreated() => PL_UpdateLast.Event_OnPostAwake += fnOnEvent_PostAwake;

    protected override void OnFrame()
    {
        var requested = m_eRequestedNextState;
        // Emptied before SetState, so that a request made by a handler of the state event survives
        // to the next frame.
        m_eRequestedNextState = EState.Invalid;
        // A request goes before entry work, so a state that is replaced before its first OnFrame
        // does not get its EnterState.
        if (requested != EState.Invalid)
            SetState(requested);
        else if (StateIs(EState.SafelyShutDownCurrentGameModeAndReturnToTitle))
            SetState(ReturnToTitle());
        else
            SetState(IsFirstFrameOfState() ? EnterState() : CurrentState);
    }

    void fnOnEvent_PostAwake() => UserManager.Event_OnUserSignedOut += CBOnUserSignedOut;

    void SetState(EState state)
    {
        (m_eLastState, CurrentState) = (CurrentState, state);
        // Setting the current state again raises nothing, yet it ends the first frame, as both
        // fields are then equal.
        if (IsFirstFrameOfState())
            Event_OnIdentityManagerStateChanged?.Invoke(this, m_eLastState);
    }

    EState EnterState()
    {
        switch (CurrentState)
        {
            case EState.Acquiring_FromController:
                return AcquireOwnerOfController();
            case EState.Acquiring_ControllerNotAssignedToUser:
                UserManager.RequestSystemUserSignInUIForController(
                    m_sPotentiallyActiveController,
                    OnSignedIn,
                    _ => RequestNextState(EState.NoIdentity)
                );
                return CurrentState;
            case EState.Acquired_UserPickerInvokedForActivePad:
                UserManager.RequestSystemUserSignInUIForController(
                    ActiveIdentity.GetControllerID(),
                    CBAcquired_OnUserChangedForActivePad,
                    _ => SetState(EState.Acquired)
                );
                return CurrentState;
            case EState.Acquired_UserInvalid:
                ShowWhatWasLost();
                // Leaves the state at once, so the notice is shown once for each loss.
                return EState.Reaquiring_UserAndOrController;
            default:
                return CurrentState;
        }
    }

    EState AcquireOwnerOfController()
    {
        var user = UserManager.GetUserOwningController(m_sPotentiallyActiveController);
        if (!user.IsValid())
            return EState.Acquiring_ControllerNotAssignedToUser;
        // Set before the state becomes Acquired, so handlers of that change find the new identity.
        ActiveIdentity = new(m_sPotentiallyActiveController, user);
        return EState.Acquired;
    }

    void OnSignedIn(JoypadState controller, SPL_UserID user)
    {
        ActiveIdentity = new(controller, user);
        RequestNextState(EState.Acquired);
    }

    /// <summary>
    /// Picking the same user resumes play, while a different one is handled like a sign-out, with
    /// the notice and the way back to the title.
    /// </summary>
    void CBAcquired_OnUserChangedForActivePad(JoypadState controller, SPL_UserID user)
    {
        if (user == ActiveIdentity.GetUserID())
            SetState(EState.Acquired);
        else
            LoseUser();
    }
}
