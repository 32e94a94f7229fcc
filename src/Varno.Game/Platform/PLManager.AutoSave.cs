namespace Varno.Game.Platform;

public sealed partial class PLManager
{
    /// <summary>SaveFinished and Error show for one frame and then give way to Idle.</summary>
    public enum EAutoSaveStatus
    {
        NULL,
        Idle,
        Saving,
        SaveFinished,
        Error,
    }

    public static EAutoSaveStatus sm_eAutoSaveStatus
    {
        get => LocalPlatform.Current.autoSaveStatus;
        set => LocalPlatform.Current.autoSaveStatus = value;
    }

    // Applied after the frame, so that everyone in one frame reads the same outcome.
    EAutoSaveStatus statusRequestedByCallback;
    bool saveIsRunning;
    bool anotherSaveIsDue;

    /// <summary>The outcome of the latest request, for those who ask after the status has gone back to Idle.</summary>
    public bool LastAutoSaveFailed { get; private set; }

    public EAutoSaveStatus CheckAutoSaveProgress() => sm_eAutoSaveStatus;

    /// <summary>A request made during a save runs after it, and the status stays Saving until both are written.</summary>
    public EAutoSaveStatus RequestAutoSave()
    {
        if (saveIsRunning)
            anotherSaveIsDue = true;
        else if (IdentityManager.UserDataManager.CanAttemptToSave())
            StartSave();
        else
        {
            LastAutoSaveFailed = true;
            sm_eAutoSaveStatus = EAutoSaveStatus.Error;
        }
        return sm_eAutoSaveStatus;
    }

    void StartSave()
    {
        saveIsRunning = true;
        anotherSaveIsDue = false;
        statusRequestedByCallback = EAutoSaveStatus.NULL;
        sm_eAutoSaveStatus = EAutoSaveStatus.Saving;
        IdentityManager.UserDataManager.RequestSave(_ => OnSaveEnded(failed: false), _ => OnSaveEnded(failed: true));
    }

    void OnSaveEnded(bool failed)
    {
        saveIsRunning = false;
        LastAutoSaveFailed = failed;
        if (anotherSaveIsDue)
            StartSave();
        else
            statusRequestedByCallback = failed ? EAutoSaveStatus.Error : EAutoSaveStatus.SaveFinished;
    }

    void OnPostLateUpdate_UpdateAutosaveStatus()
    {
        if (statusRequestedByCallback != EAutoSaveStatus.NULL)
            sm_eAutoSaveStatus = statusRequestedByCallback;
        else if (sm_eAutoSaveStatus is EAutoSaveStatus.SaveFinished or EAutoSaveStatus.Error)
            sm_eAutoSaveStatus = EAutoSaveStatus.Idle;
        statusRequestedByCallback = EAutoSaveStatus.NULL;
    }
}
