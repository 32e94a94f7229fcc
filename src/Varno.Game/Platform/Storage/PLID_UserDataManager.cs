/*
 * Keeps the state of the storage and reacts to its changes, while the operations in the class's
 * other half move it along. SetState remembers the state before, and a difference between the two
 * tells OnFrame that a new state has begun. OnStateEntered then updates the indicator, works out
 * ActiveUserDataState and shows any notice, once per state. OnFrame also returns everything to
 * NoActiveUser when there is no valid user. A state replaced before the next OnFrame gets none of
 * this, so operations wait a frame between states.
 */
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Storage;

/// <summary>The only code that touches the save file. Its state tells everyone else where the storage stands.</summary>
public sealed partial class PLID_UserDataManager : SingletonBehaviour<PLID_UserDataManager>
{
    /// <summary>
    /// The order counts: Error_Mount and all that follows it are taken as errors, so a new ordinary
    /// state belongs before it.
    /// </summary>
    public enum EState
    {
        NoActiveUser,
        NotAcquired,
        MountRequested,
        Mounting,
        Available,
        FindExistingSaveRequested,
        FindingExistingSave,
        DefaultSaveCreationRequested,
        CreatingDefaultSave,
        SaveRequested,
        Saving,
        LoadRequested,
        Loading,
        Error_Mount,
        Error_FoundNoSave,
        Error_CreatingDefaultSave,
        Error_CreatingDefaultSave_NoSpace,
        Error_Save,
        Error_Load,
        Error_OnLoad_DataCorrupted,
        Error_OnSave_DataCorrupted,
    }

    public enum EActiveUserDataState
    {
        UnMounted,
        Mounted,
        Loaded,
        ErrorCheckUserDataState,
    }

    // Seconds of real time, so that the indicator is up long enough to be read.
    public float m_MinimumTimeForLoad = 1;
    /// <summary>
    /// Applies to the creation of a default save as well as to ordinary saves.
    /// </summary>
    public float m_MinimumTimeForAutoSave = 1;

    EState m_eState;
    /// <summary>
    /// Equals m_eState once OnFrame has dealt with the state; until then it is the state that came
    /// before.
    /// </summary>
    EState m_eState_Last;
    SPL_UserID m_sIDOfUserOwningMountedData = SPL_UserID.Invalid;

    public event Action? Event_OnDialogClosed_CreateDefaultSave_NoSpace;
    public event Action? Event_OnDialogClosed_LoadError_DataCorrupt;
    /// <summary>
    /// Raised after the notice for any failed save, a full disk included, and not only for corrupt
    /// data.
    /// </summary>
    public event Action? Event_OnDialogClosed_SaveError_DataCorrupt;

    /// <summary>
    /// Changes in OnStateEntered, so it follows a finished operation by up to a frame. In an
    /// operation's own callback it still has the old value.
    /// </summary>
    public EActiveUserDataState ActiveUserDataState { get; private set; }

    public EState GetState() => m_eState;

    public bool StateIs(EState state) => m_eState == state;

    public bool LastStateWas(EState state) => m_eState_Last == state;

    public bool IsFirstFrameOfState() => m_eState != m_eState_Last;

    public bool IsInAnErrorState() => m_eState >= EState.Error_Mount;

    /// <summary>
    /// False without a user, before mounting and while an operation is under way. An error does not
    /// bar a save, so a failed one can be tried again.
    /// </summary>
    public bool CanAttemptToSave() => StateIs(EState.Available) || IsInAnErrorState();

    /// <summary>
    /// Narrower than IsInAnErrorState: finding no save and failing to save do not count.
    /// </summary>
    public bool HasHadAnErrorAcquiringActiveUserSaveData() =>
        m_eState
            is EState.Error_Mount
                or EState.Error_CreatingDefaultSave
                or EState.Error_CreatingDefaultSave_NoSpace
                or EState.Error_Load
                or EState.Error_OnLoad_DataCorrupted;

    public bool ActiveUserHasValidData() => ActiveUserDataState == EActiveUserDataState.Loaded;

    public SPL_UserID GetIdOfUserOwningMountedData() => m_sIDOfUserOwningMountedData;

    protected override void OnFrame()
    {
        // Has to come before the SetState calls below, which overwrite the previous state that
        // OnStateEntered reads.
        if (IsFirstFrameOfState())
            OnStateEntered();
        if (PLManager.Current.ActiveUser.IsValid())
        {
            // Setting the same state again makes both fields equal and so ends its first frame.
            // After Loading gives way to Available, this leaves Available in both, and the entry
            // is not handled twice.
            SetState(StateIs(EState.NoActiveUser) ? EState.NotAcquired : m_eState);
            return;
        }
        m_sIDOfUserOwningMountedData = SPL_UserID.Invalid;
        SetState(EState.NoActiveUser);
    }

    /// <summary>
    /// The tuple reads both values before it assigns, so the old state is kept without a temporary.
    /// </summary>
    void SetState(EState state) => (m_eState_Last, m_eState) = (m_eState, state);

    void UpdateIndicator()
    {
        if (PLManager.Current.LoadAndSaveUI.OrNull() is not { } indicator)
            return;
        if (
            m_eState
            is EState.SaveRequested
                or EState.Saving
                or EState.DefaultSaveCreationRequested
                or EState.CreatingDefaultSave
        )
            indicator.DisplayUI_Saving();
        else if (m_eState is EState.LoadRequested or EState.Loading)
            indicator.DisplayUI_Loading();
        else
            indicator.HideAllUI();
    }

    /// <summary>
    /// Runs from OnFrame on the first frame of a state, while m_eState_Last still names the one
    /// before.
    /// </summary>
    void OnStateEntered()
    {
        UpdateIndicator();
        // Available alone does not say what was achieved, so the state before decides: after
        // Mounting it means mounted, after Loading loaded. After a search or a save the earlier
        // value stays. An extra state between Loading and Available would break this.
        ActiveUserDataState = m_eState switch
        {
            EState.NoActiveUser => EActiveUserDataState.UnMounted,
            EState.Available when LastStateWas(EState.Mounting) => EActiveUserDataState.Mounted,
            EState.Available when LastStateWas(EState.Loading) => EActiveUserDataState.Loaded,
            >= EState.Error_Mount => EActiveUserDataState.ErrorCheckUserDataState,
            _ => ActiveUserDataState,
        };
        // The other errors show no notice here, so the requester learns of them from its failure
        // callback or from the state.
        switch (m_eState)
        {
            case EState.Error_CreatingDefaultSave_NoSpace:
                PlatformNotice.Show(
                    "IDMSG_AUTOSAVE_NO_SPACE",
                    () => Event_OnDialogClosed_CreateDefaultSave_NoSpace?.Invoke()
                );
                break;
            case EState.Error_OnLoad_DataCorrupted:
                PlatformNotice.Show(
                    "IDMSG_LOADINGSAVE_ERROR",
                    () => Event_OnDialogClosed_LoadError_DataCorrupt?.Invoke()
                );
                break;
            case EState.Error_Save or EState.Error_OnSave_DataCorrupted:
                // The event is read when the notice calls back, so a listener added while the
                // notice is up is still told.
                PlatformNotice.Show(
                    writeWantedRoom ? "IDMSG_AUTOSAVE_NO_SPACE" : "IDMSG_AUTOSAVE_ERROR",
                    () => Event_OnDialogClosed_SaveError_DataCorrupt?.Invoke()
                );
                break;
        }
    }
}
