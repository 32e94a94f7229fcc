using Varno.Game.Platform.Saving;

namespace Varno.Game.Platform.Customisation;

/// <summary>Varno's customisation of the platform layer: its save, its texts, and pausing when the focus goes.</summary>
public sealed partial class V77_GameSpecific : PL_GameSpecificBase
{
    public const int k_iFixedSaveSizeBytes = 0x60000;
    public const string TextFolder = "V77_Strings";
    public const string MainMenuScene = "MainMenu";

    public override string VGetResourcePathForGameLocalisedStrings() => TextFolder;

    public override string VPlatformPC_GetSavePath() =>
        Path.Combine(Host.DataFolder, "00_EngineEditorPlayModeSaves", @"VARNO77\" + AsFolderName(Host.UserName));

    public override string VPlatformPC_GetSaveFileName() => "V77GameSave.sav";

    public override void VOnRequiredNetworkResourceLost_TriggerExitToMainMenu(string messageId) =>
        SafelyExitCurrentGameMode_StartExiting(messageId, "IDMSG_SYSTEM_PLEASEWAIT_DIALOG", MainMenuScene, null);

    // TODO(GamePauseController): VPlatformLayer_HasAcquiredFocusFromGame opens the escape menu and pauses for this
    // object in active single play (not dead, loading or exiting); VPlatformLayer_HasReleasedFocusToGame resumes.

    public override void VOS_HasAcquiredFocusFromApp()
    {
        // TODO(GameShortcuts): in active single play (not loading or exiting, no dialog up), although its own client
        // is connected, EnsurePauseMenuIsActivatedIfPossible and show "IDMSG_SYSTEM_PAUSE_DIALOG" until
        // VOS_HasReleasedFocusToApp.
        MPEvent_OnlineGame_RoundEnd(EMPRoundEndReason.GameConstrained);
    }

    public override void VOS_IsSuspendingApp() => MPEvent_OnlineGame_RoundEnd(EMPRoundEndReason.GameSuspended);

    protected override int VPlatform_GetMaxSaveDataSizeBytes() => k_iFixedSaveSizeBytes;

    protected override byte[] VPlatform_GetDefaultSaveData() => GameSaveManager.Instance.GetDefaultSaveDataAsBytes();

    protected override byte[]? VPlatform_GetCurrentSaveData() => GameSaveManager.Instance.GetCurrentSaveDataAsBytes();

    protected override bool VPlatform_SaveDataWasLoaded(byte[] bytes) =>
        GameSaveManager.Instance.DeserialiseSaveDataFromBytes(bytes);

    protected override void OnSingletonCreated()
    {
        base.OnSingletonCreated();
        GameSaveManager.CreateInstance();
    }

    protected override void OnSingletonDestroyed() => GameSaveManager.DestroyInstance();

    // The name comes from outside and must not lead out of the save folder.
    static string AsFolderName(string userName) =>
        string.Join('_', userName.Split([.. Path.GetInvalidFileNameChars(), '/', '\\'])).Replace("..", "__");
}
