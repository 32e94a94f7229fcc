using Varno.Game.Platform.Online;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Customisation;

/// <summary>The one class through which a game customises the platform layer: it overrides the operations that begin with V.</summary>
public abstract partial class PL_GameSpecificBase : SingletonBehaviour<PL_GameSpecificBase>
{
    public const int k_iDefault_OnlineMultiplayerMaximumPlayerCount = 4;

    byte[] m_au8FixedSizeSaveDataBuffer = [];

    public void LoadGameLocalisedStrings()
    {
        if (VGetResourcePathForGameLocalisedStrings() is { Length: > 0 } folder)
            PLManager.Current.LocalisationManager.LoadAdditionalLanguageResourceFileFromFolder(folder);
    }

    public IEnumerator CO_SaveData_PerformPreMountChecks(Action<bool> onChecked) =>
        VPlatform_CO_SaveData_PerformPreMountChecks(onChecked);

    /// <summary>A new save, padded with zeros to the size of the file; null when there is none.</summary>
    public byte[]? GetDefaultSaveData() => Pad(VPlatform_GetDefaultSaveData());

    /// <summary>The game as it stands, padded with zeros to the size of the file; null when there is none.</summary>
    public byte[]? GetCurrentSaveData() => Pad(VPlatform_GetCurrentSaveData());

    /// <summary>Returns whether the game accepted the bytes.</summary>
    public bool SaveDataWasLoaded(byte[] bytes) => VPlatform_SaveDataWasLoaded(bytes);

    static PLO_PresenceManager? Presence => PLManager.Get().OrNull()?.OnlineManager.OrNull()?.PresenceManager;
    static PLO_AchievementManager? Achievements => PLManager.Get().OrNull()?.OnlineManager.OrNull()?.AchievementManager;

    public void InitialisePresenceStrings()
    {
        if (Presence != null)
            VInitialisePresenceStrings(Presence);
    }

    public void InitialiseAchievements()
    {
        if (Achievements != null)
            VInitialiseAchievements(Achievements);
    }

    public void RequestAwardAchievementForActiveUser<TEnum>(TEnum value)
        where TEnum : struct, Enum =>
        Achievements
            .OrNull()
            ?.RequestAwardAchievement<TEnum, PL_AccessTag_Achievements>(PLManager.Current.ActiveUser, value);

    public void RequestSetPresenceStringForActiveUser<TEnum>(TEnum value)
        where TEnum : struct, Enum =>
        Presence
            .OrNull()
            ?.RequestSetUserPresenceString<TEnum, PL_AccessTag_Presence>(PLManager.Current.ActiveUser, value);

    public void RequestSetPresenceStringForActiveUser<TEnum>(TEnum value, string postfix)
        where TEnum : struct, Enum =>
        Presence
            .OrNull()
            ?.RequestSetUserPresenceString<TEnum, PL_AccessTag_Presence>(PLManager.Current.ActiveUser, value, postfix);

    protected virtual void VInitialisePresenceStrings(PLO_PresenceManager presence) { }

    protected virtual void VInitialiseAchievements(PLO_AchievementManager achievements) { }

    public virtual string? VGetResourcePathForGameLocalisedStrings() => null;

    /// <summary>Where the game says how much it needs the online platform when the platform changes under it.</summary>
    public virtual void VInitialiseOnlineErrorHandling(PL_OnlineManager onlineManager) { }

    public abstract void VOnRequiredNetworkResourceLost_TriggerExitToMainMenu(string messageId);

    public virtual void VPlatformLayer_HasAcquiredFocusFromGame() { }

    public virtual void VPlatformLayer_HasReleasedFocusToGame() { }

    public virtual void VOS_HasAcquiredFocusFromApp() { }

    public virtual void VOS_HasReleasedFocusToApp() { }

    public virtual void VOS_IsSuspendingApp() { }

    public virtual int VMultiplayer_GetMaximumPlayerCount() => k_iDefault_OnlineMultiplayerMaximumPlayerCount;

    public abstract string VPlatformPC_GetSavePath();

    public abstract string VPlatformPC_GetSaveFileName();

    protected abstract int VPlatform_GetMaxSaveDataSizeBytes();

    protected abstract byte[]? VPlatform_GetDefaultSaveData();

    protected abstract byte[]? VPlatform_GetCurrentSaveData();

    protected abstract bool VPlatform_SaveDataWasLoaded(byte[] bytes);

    protected virtual IEnumerator VPlatform_CO_SaveData_PerformPreMountChecks(Action<bool> onChecked)
    {
        onChecked(true);
        yield break;
    }

    protected override void OnSingletonCreated()
    {
        PLManager.Current.RegisterGameSpecific(this);
        m_au8FixedSizeSaveDataBuffer = new byte[VPlatform_GetMaxSaveDataSizeBytes()];
    }

    protected override void OnFirstRun()
    {
        LoadGameLocalisedStrings();
        InitialisePresenceStrings();
        InitialiseAchievements();
        var online = PLManager.Current.OnlineManager;
        if (online != null)
            VInitialiseOnlineErrorHandling(online);
    }

    /// <summary>The key with which the game registers and requests presence texts; nothing else can name it.</summary>
    protected abstract class PL_AccessTag_Presence : PL_GameSpecificBase, PLO_PresenceManager.IAccessKey;

    /// <summary>The key with which the game registers and awards achievements; nothing else can name it.</summary>
    protected abstract class PL_AccessTag_Achievements : PL_GameSpecificBase, PLO_AchievementManager.IAccessKey;

    protected override void OnFrame() => SafelyExitCurrentGameMode_Update();

    // A save that outgrows the file is given a file of as many whole sizes as it needs, which a load takes as it takes
    // any other: the text up to the first zero.
    byte[]? Pad(byte[]? save)
    {
        if (save is null)
        {
            Log.Warning("There is no game to save");
            return null;
        }
        int size = VPlatform_GetMaxSaveDataSizeBytes();
        int fileSize = Math.Max(1, (save.Length + size - 1) / size) * size;
        if (m_au8FixedSizeSaveDataBuffer.Length != fileSize)
            m_au8FixedSizeSaveDataBuffer = new byte[fileSize];
        var buffer = m_au8FixedSizeSaveDataBuffer;
        Array.Clear(buffer);
        save.CopyTo(buffer, 0);
        return buffer;
    }
}
