/*
 * Tells the platform layer where and how Varno saves, and what to do when the focus goes. The save
 * bytes come from GameSaveManager, which is created and destroyed with this object, and saves from
 * the earlier folder are moved before the pre-mount check reports success. When the platform layer
 * or the operating system takes the focus, single play gets its pause menu, unless an online error
 * is being handled; the operating system's hooks also report the end of an online round.
 */
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Focus;
using Varno.Game.Platform.Saving;

namespace Varno.Game.Platform.Customisation;

/// <summary>Varno's customisation of the platform layer: its save, its texts, and pausing when the focus goes.</summary>
public sealed partial class V77_GameSpecific : PL_GameSpecificBase
{
    /// <summary>
    /// This is 393,216 bytes, and Pad rounds up to whole multiples of it: a save of 400,000 bytes
    /// gets a file of 786,432.
    /// </summary>
    public const int k_iFixedSaveSizeBytes = 0x60000;
    public const string TextFolder = "V77_Strings";
    public const string MainMenuScene = "MainMenu";

    /// <summary>
    /// One object is kept and reused, so a repeated loss of focus does not stack a second dialog
    /// and the return of focus closes the right one.
    /// </summary>
    readonly PLD_MsgDlgMdl_DisplayUntilConditionMet m_cDialog_SystemPause = new(
        null,
        PLD_MessageDialog_Model.NoticeTitleId,
        "IDMSG_SYSTEM_PAUSE_DIALOG"
    );

    /// <summary>
    /// A running safe exit does not count as single play, so a focus change during it brings up no
    /// pause menu.
    /// </summary>
    bool IsInSinglePlay => PlayFocus.Play?.IsInSinglePlay == true && !IsSafelyExitingAGameMode();

    // The online platform's own dialogs about an error come first: no pause menu over them.
    static bool IsHandlingOnlineError =>
        PLManager.Current.OnlineManager.OrNull()?.IsHandlingOnlinePlatformError() == true;

    public override string VGetResourcePathForGameLocalisedStrings() => TextFolder;

    public const string SaveFolderName = "Saves";

    /// <summary>
    /// Each user gets a folder of his own. AsFolderName replaces separators and double dots, so the
    /// name "a/b.." becomes "a_b__".
    /// </summary>
    public override string VPlatformPC_GetSavePath() =>
        Path.Combine(Host.DataFolder, SaveFolderName, AsFolderName(Host.UserName));

    /// <summary>Where builds before this one kept the save, with a backslash in a folder's name on Linux and macOS.</summary>
    public static string EarlierSavePath => Path.Combine(EarlierSaveRoot, @"VARNO77\" + AsFolderName(Host.UserName));

    static string EarlierSaveRoot => Path.Combine(Host.DataFolder, "00_EngineEditorPlayModeSaves");

    public override string VPlatformPC_GetSaveFileName() => "V77GameSave.sav";

    public override void VOnRequiredNetworkResourceLost_TriggerExitToMainMenu(string messageId) =>
        SafelyExitCurrentGameMode_StartExiting(messageId, "IDMSG_SYSTEM_PLEASEWAIT_DIALOG", MainMenuScene, null);

    public override void VPlatformLayer_HasAcquiredFocusFromGame()
    {
        if (!IsInSinglePlay || IsHandlingOnlineError)
            return;
        EnsurePauseMenuIsActivatedIfPossible();
        // The pause is taken in this object's name, and ResumeFor below gives it back under the
        // same one.
        PlayFocus.Play?.PauseFor(this);
    }

    public override void VPlatformLayer_HasReleasedFocusToGame() => PlayFocus.Play?.ResumeFor(this);

    public override void VOS_HasAcquiredFocusFromApp()
    {
        // A dialog that is already showing keeps the system pause dialog and the pause menu away.
        if (IsInSinglePlay && !PL_DialogManager.IsShowingAny && !IsHandlingOnlineError)
        {
            EnsurePauseMenuIsActivatedIfPossible();
            PLManager.Current.DialogManager.PushDialogOntoDisplayStackIfNotAlreadyInStack(m_cDialog_SystemPause);
        }
        // Stands outside the condition because an online round is not single play, and it is the
        // online round that has to end.
        MPEvent_OnlineGame_RoundEnd(EMPRoundEndReason.GameConstrained);
    }

    /// <summary>
    /// Ends only the dialog; the pause menu opened with it is not touched here.
    /// </summary>
    public override void VOS_HasReleasedFocusToApp() => m_cDialog_SystemPause.ConditionMetStopDisplaying();

    public void EnsurePauseMenuIsActivatedIfPossible() => PlayFocus.Play?.ShowPauseMenu();

    public override void VOS_IsSuspendingApp() => MPEvent_OnlineGame_RoundEnd(EMPRoundEndReason.GameSuspended);

    /// <summary>
    /// The move comes before the callback, so the new folder is in place when the check reports. A
    /// failed move still reports true.
    /// </summary>
    protected override IEnumerator VPlatform_CO_SaveData_PerformPreMountChecks(Action<bool> onChecked)
    {
        MoveEarlierSaves();
        onChecked(true);
        yield break;
    }

    // A failure leaves the earlier folder where it is, for the player to find; the game goes on with a new save.
    void MoveEarlierSaves()
    {
        string earlier = EarlierSavePath;
        string now = VPlatformPC_GetSavePath();
        // An existing new folder wins: its saves are not overwritten, and Directory.Move would
        // fail on it anyway.
        if (!Directory.Exists(earlier) || Directory.Exists(now))
            return;
        try
        {
            // Only the parent is created, because Directory.Move needs it but refuses a target
            // that already exists.
            Directory.CreateDirectory(Path.GetDirectoryName(now)!);
            Directory.Move(earlier, now);
            // Other users' saves may still lie under this root, so it goes only when no file is
            // left at any depth.
            if (!Directory.EnumerateFiles(EarlierSaveRoot, "*", SearchOption.AllDirectories).Any())
                Directory.Delete(EarlierSaveRoot, recursive: true);
        }
        catch (Exception error) when (SafeFile.IsFileFailure(error))
        {
            Log.Warning($"The saves in {earlier} could not be moved to {now}: {error.Message}");
        }
    }

    protected override int VPlatform_GetMaxSaveDataSizeBytes() => k_iFixedSaveSizeBytes;

    protected override byte[] VPlatform_GetDefaultSaveData() => GameSaveManager.Instance.GetDefaultSaveDataAsBytes();

    protected override byte[]? VPlatform_GetCurrentSaveData() => GameSaveManager.Instance.GetCurrentSaveDataAsBytes();

    protected override bool VPlatform_SaveDataWasLoaded(byte[] bytes) =>
        GameSaveManager.Instance.DeserialiseSaveDataFromBytes(bytes);

    protected override void OnSingletonCreated()
    {
        // The save overrides above use GameSaveManager.Instance, so it has to exist before the
        // first save or load.
        base.OnSingletonCreated();
        GameSaveManager.CreateInstance();
    }

    protected override void OnSingletonDestroyed() => GameSaveManager.DestroyInstance();

    // The name comes from outside and must not lead out of the save folder.
    static string AsFolderName(string userName) =>
        string.Join('_', userName.Split([.. Path.GetInvalidFileNameChars(), '/', '\\'])).Replace("..", "__");
}
