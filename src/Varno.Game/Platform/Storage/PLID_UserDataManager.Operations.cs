/*
 * Runs mounting, finding, creating, saving and loading as coroutines over a SaveFolder. Begin sets
 * the requested state, the coroutine the working state, and Finish sets Available or an error
 * before it calls the requester back. The coroutines give up a frame between states, because
 * OnFrame acts only on the state it finds when it runs. A failed load sets fileWouldNotLoad, which
 * makes the next write move the old file aside first.
 */
using Varno.Game.Platform.Customisation;

namespace Varno.Game.Platform.Storage;

using Callback = System.Action<Varno.Game.Platform.Storage.PLID_UserDataManager>;

// Each operation returns at once and calls exactly one of its callbacks some frames later.
public sealed partial class PLID_UserDataManager
{
    // A file that would not load may still hold the player's game, so no write replaces it.
    bool fileWouldNotLoad;

    // The last write failed on a full disk, which the player can mend.
    bool writeWantedRoom;

    static PL_GameSpecificBase Game => PLManager.Current.GameSpecific;

    /// <summary>
    /// Built anew at each use, so it follows the path and file name the game gives at that moment.
    /// </summary>
    static SaveFolder Folder => new(Game.VPlatformPC_GetSavePath(), Game.VPlatformPC_GetSaveFileName());

    public void MountActiveUserData(Callback onSuccess, Callback onFailure)
    {
        // Recorded at the request, before the outcome is known, so an owner alone does not prove
        // that the mount succeeded.
        m_sIDOfUserOwningMountedData = PLManager.Current.ActiveUser;
        Begin(EState.MountRequested, Mount(onSuccess, onFailure));
    }

    public void FindExistingSave(Callback onSuccess, Callback onError) =>
        Begin(EState.FindExistingSaveRequested, Find(onSuccess, onError));

    public void CreateDefaultSave(Callback onSuccess, Callback onFailure) =>
        Begin(
            EState.DefaultSaveCreationRequested,
            Write(
                EState.CreatingDefaultSave,
                Game.GetDefaultSaveData,
                EState.Error_CreatingDefaultSave,
                EState.Error_CreatingDefaultSave_NoSpace,
                onSuccess,
                onFailure
            )
        );

    /// <summary>
    /// Both failures end in Error_Save; writeWantedRoom then tells the notice whether the disk was
    /// full. The game's bytes are fetched when the write runs, so they include changes made in the
    /// frames since the request.
    /// </summary>
    public void RequestSave(Callback onSuccess, Callback onFailure) =>
        Begin(
            EState.SaveRequested,
            Write(EState.Saving, Game.GetCurrentSaveData, EState.Error_Save, EState.Error_Save, onSuccess, onFailure)
        );

    public void RequestLoad(Action<PLID_UserDataManager, byte[]> onSuccess, Callback onFailure) =>
        Begin(EState.LoadRequested, Load(onSuccess, onFailure));

    /// <summary>
    /// The operation is an iterator, so none of its body has run when the requested state is set.
    /// The current state is not looked at here; a caller that wants to save asks CanAttemptToSave
    /// first.
    /// </summary>
    void Begin(EState requested, IEnumerator operation)
    {
        SetState(requested);
        Run(operation);
    }

    IEnumerator Mount(Callback onSuccess, Callback onFailure)
    {
        // Starts as false, so checks that end without reporting count as failed.
        bool mayMount = false;
        yield return Game.CO_SaveData_PerformPreMountChecks(passed => mayMount = passed);
        yield return null;
        // The checks may take many frames, in which the user may have signed out, so the user is
        // looked at again here.
        if (!mayMount || !PLManager.Current.ActiveUser.IsValid())
        {
            onFailure(this);
            yield break;
        }
        SetState(EState.Mounting);
        yield return null;
        Finish(Folder.Mount(), EState.Error_Mount, onSuccess, onFailure);
    }

    IEnumerator Find(Callback onSuccess, Callback onError)
    {
        yield return null;
        SetState(EState.FindingExistingSave);
        yield return null;
        Finish(Folder.HasSave, EState.Error_FoundNoSave, onSuccess, onError);
    }

    IEnumerator Write(
        EState writing,
        Func<byte[]?> getBytes,
        EState error,
        EState noRoom,
        Callback onSuccess,
        Callback onFailure
    )
    {
        // Counted from the start and not added to the work. With a minimum of 1, a write begun at
        // 10.0 and done at 10.2 finishes in the first frame after 11.0.
        float earliestEnd = Clock.RealTime + m_MinimumTimeForAutoSave;
        yield return null;
        SetState(writing);
        yield return null;
        // Cleared by hand, since the line below may stop before Folder.Write and would leave the
        // last attempt's answer standing.
        writeWantedRoom = false;
        // The order matters: without bytes the old file is not moved, and unless the old file is
        // out of the way nothing is written.
        bool written = getBytes() is { } bytes && KeepUnloadedFile() && Folder.Write(bytes, out writeWantedRoom);
        while (Clock.RealTime <= earliestEnd)
            yield return null;
        Finish(written, writeWantedRoom ? noRoom : error, onSuccess, onFailure);
    }

    IEnumerator Load(Action<PLID_UserDataManager, byte[]> onSuccess, Callback onFailure)
    {
        float earliestEnd = Clock.RealTime + m_MinimumTimeForLoad;
        yield return null;
        SetState(EState.Loading);
        yield return null;
        byte[]? bytes = Folder.Read();
        while (Clock.RealTime <= earliestEnd)
            yield return null;
        // Set on every load, so a later good load lifts the ban. An unreadable file gives
        // Error_Load; one that is read but refused by the game gives Error_OnLoad_DataCorrupted.
        fileWouldNotLoad = bytes is null || !Game.SaveDataWasLoaded(bytes);
        var error = bytes is null ? EState.Error_Load : EState.Error_OnLoad_DataCorrupted;
        // Success implies that bytes is not null, which is why the callback may use it without a
        // check.
        Finish(!fileWouldNotLoad, error, _ => onSuccess(this, bytes!), onFailure);
    }

    /// <summary>
    /// True when a write may go ahead. If the old file cannot be set aside the flag stays, so this
    /// write fails and the next one tries again.
    /// </summary>
    bool KeepUnloadedFile()
    {
        if (fileWouldNotLoad && Folder.SetAside())
            fileWouldNotLoad = false;
        return !fileWouldNotLoad;
    }

    void Finish(bool succeeded, EState error, Callback onSuccess, Callback onFailure)
    {
        SetState(succeeded ? EState.Available : error);
        (succeeded ? onSuccess : onFailure)(this);
    }
}
