/*
 * Runs the title as a state machine, one step a frame: acquire a user, mount their storage, find
 * or create a save, load it, then open the main menu. OnFrame calls DoStateWork, which starts a
 * state's work on its first frame and afterwards waits. Storage operations answer through
 * callbacks, which do not change the state themselves but leave a request that OnFrame takes up.
 * Failures all end in another request, so the player reaches the menu even when no save can be
 * read or written.
 */
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Singletons;
using Varno.Game.Platform.Storage;
using UserDataState = Varno.Game.Platform.Storage.PLID_UserDataManager.EState;

namespace Varno.Game.Platform.Boot;

/// <summary>Signs the user in, finds or creates their save, loads it and goes on to the main menu.</summary>
public sealed class PL_TitleScreen : SingletonBehaviour<PL_TitleScreen>
{
    public enum EState
    {
        Invalid,
        WaitingForButton,
        AcquireUserFromController,
        AcquiringUserData,
        CheckForSaveGame,
        NoUserData_SaveDefaultSaveGame,
        NoUserData_NotEnoughSpaceforDefaultSave,
        UserDataFoundButCorrupt,
        AttemptToLoadSaveGame,
        CanExitToGame,
    }

    public string m_MainMenuSceneOfGame = "You Need To Set This!";

    EState m_eStateCurrent = EState.WaitingForButton;
    /// <summary>
    /// Starts as Invalid, the enum's first value, so the opening state counts as newly entered.
    /// </summary>
    EState m_eStateLast;
    /// <summary>
    /// Invalid means that no request is waiting. Only one is held, so a later request replaces an
    /// earlier one.
    /// </summary>
    EState m_eStateRequestedByCallback;
    /// <summary>
    /// Counts over the whole life of the screen and is not reset by StartAgain, so a failed mount
    /// followed by a failed read makes two.
    /// </summary>
    int storageFailures;

    static PL_IdentityManager Identity => PLManager.Current.IdentityManager;
    static PLID_UserDataManager UserData => Identity.UserDataManager;

    public bool StateIs(EState state) => m_eStateCurrent == state;

    /// <summary>
    /// True until OnFrame has run once in the state, since it then copies the current state into
    /// the last one. EnterState therefore runs once for each entry.
    /// </summary>
    public bool IsFirstFrameOfState() => m_eStateCurrent != m_eStateLast;

    protected override void OnFirstRun()
    {
        UserData.Event_OnDialogClosed_CreateDefaultSave_NoSpace += StartAgain;
        UserData.Event_OnDialogClosed_LoadError_DataCorrupt += ReplaceDamagedSave;
    }

    protected override void OnSingletonDestroyed()
    {
        // Takes off the handlers added in OnFirstRun, or the user data manager would go on calling
        // a screen that is gone.
        UserData.Event_OnDialogClosed_CreateDefaultSave_NoSpace -= StartAgain;
        UserData.Event_OnDialogClosed_LoadError_DataCorrupt -= ReplaceDamagedSave;
    }

    protected override void OnFrame()
    {
        if (m_eStateRequestedByCallback == EState.Invalid)
        {
            // A callback may fire while this runs. Its request sits in a field of its own, so the
            // assignment below cannot overwrite it, and the next frame takes it up.
            var next = DoStateWork();
            (m_eStateLast, m_eStateCurrent) = (m_eStateCurrent, next);
            return;
        }
        // A retry may ask for the state it is in, which must then be entered anew.
        (m_eStateLast, m_eStateCurrent) = (EState.Invalid, m_eStateRequestedByCallback);
        // Used up at once; if it stayed, each later frame would come this way and DoStateWork
        // would not run again. The requested state does its first work on the next frame.
        m_eStateRequestedByCallback = EState.Invalid;
    }

    void Request(EState state) => m_eStateRequestedByCallback = state;

    EState DoStateWork()
    {
        if (StateIs(EState.WaitingForButton))
        {
            Nimbrook.SetIconSize(Nimbrook.IconSize.Large);
            return EState.AcquireUserFromController;
        }
        // The identity is not polled on the frame that asks for it, only from the next one on.
        if (IsFirstFrameOfState())
            EnterState();
        else if (StateIs(EState.AcquireUserFromController))
            return AwaitUser();
        return m_eStateCurrent;
    }

    void EnterState()
    {
        // The states for too little space and for a damaged save have no case here. They wait for
        // the user data manager's dialog to close, whose events call StartAgain and
        // ReplaceDamagedSave.
        switch (m_eStateCurrent)
        {
            case EState.AcquireUserFromController:
                // A valid controller, or the identity could never swap to the one the player picks up.
                Identity.AcquireActiveUserFromController(JoypadState.MouseAndKeys);
                break;
            case EState.AcquiringUserData:
                UserData.MountActiveUserData(
                    _ => Request(EState.CheckForSaveGame),
                    _ => OnStorageFailed("IDMSG_MOUNT_ERROR")
                );
                break;
            case EState.CheckForSaveGame:
                UserData.FindExistingSave(_ => Request(EState.AttemptToLoadSaveGame), OnFindFailed);
                break;
            case EState.NoUserData_SaveDefaultSaveGame:
                UserData.CreateDefaultSave(_ => Request(EState.AttemptToLoadSaveGame), OnDefaultSaveFailed);
                break;
            case EState.AttemptToLoadSaveGame:
                UserData.RequestLoad((_, _) => Request(EState.CanExitToGame), OnLoadFailed);
                break;
            case EState.CanExitToGame:
                Run(ExitToGame());
                break;
        }
    }

    EState AwaitUser()
    {
        // Acquired moves on, NoIdentity shows a notice and goes back, and anything else means that
        // the sign-in is still running. Going back leads straight to a new attempt, as
        // WaitingForButton passes on without a press.
        if (Identity.StateIs(PL_IdentityManager.EState.Acquired))
            return EState.AcquiringUserData;
        if (!Identity.StateIs(PL_IdentityManager.EState.NoIdentity))
            return m_eStateCurrent;
        PlatformNotice.Show("IDMSG_OSUSERPICKER_CANCELLED");
        return EState.WaitingForButton;
    }

    IEnumerator ExitToGame()
    {
        var loadingScreen = PLManager.Current.LoadingScreen;
        // The loading screen may still be showing from the way into the title, so the next request
        // waits until it has gone.
        yield return Wait.While(() => loadingScreen.P_bIsDisplaying);
        loadingScreen.RequestLoadLevel(m_MainMenuSceneOfGame);
    }

    void OnFindFailed(PLID_UserDataManager userData)
    {
        // A missing save is normal for a new user: it leads to creating one and does not count as
        // a storage failure.
        if (userData.StateIs(UserDataState.Error_FoundNoSave))
            Request(EState.NoUserData_SaveDefaultSaveGame);
        else
            OnLoadFailed(userData);
    }

    void OnDefaultSaveFailed(PLID_UserDataManager userData)
    {
        // Lack of space has its own state and dialog, and leaves the failure count alone.
        if (userData.StateIs(UserDataState.Error_CreatingDefaultSave_NoSpace))
            Request(EState.NoUserData_NotEnoughSpaceforDefaultSave);
        else
            OnStorageFailed("IDMSG_CREATESAVE_ERROR");
    }

    void OnLoadFailed(PLID_UserDataManager userData)
    {
        if (userData.StateIs(UserDataState.Error_OnLoad_DataCorrupted))
            Request(EState.UserDataFoundButCorrupt);
        else
            OnStorageFailed("IDMSG_READSAVE_ERROR");
    }

    // The storage keeps the damaged file under another name.
    void ReplaceDamagedSave() => Request(EState.NoUserData_SaveDefaultSaveGame);

    /// <summary>Tries once more, then makes do with whatever can be read, then with a new game that lives in memory.</summary>
    void OnStorageFailed(string messageId)
    {
        // The first failure starts over from the sign-in, the second goes directly to loading
        // without another mount, and the third or later plays without a save. Both notices act
        // only through the callback they are given.
        storageFailures++;
        if (storageFailures == 1)
            PlatformNotice.Show(messageId, StartAgain);
        else if (storageFailures == 2)
            PlatformNotice.Show("IDMSG_STORAGE_UNAVAILABLE", () => Request(EState.AttemptToLoadSaveGame));
        else
            PlayWithoutSave();
    }

    void StartAgain()
    {
        // The old identity goes first, so that AwaitUser does not take it for a fresh sign-in.
        Identity.InvalidateActiveIdentity();
        Request(EState.WaitingForButton);
    }

    void PlayWithoutSave()
    {
        // Hands over a default game as if it had been loaded, with no storage call. If there is no
        // default, the menu is opened all the same.
        var game = PLManager.Current.GameSpecific;
        if (game.GetDefaultSaveData() is { } newGame)
            game.SaveDataWasLoaded(newGame);
        Request(EState.CanExitToGame);
    }
}
