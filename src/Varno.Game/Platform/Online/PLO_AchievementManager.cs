using Varno.Game.Platform.Commands;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Online;

/// <summary>
/// Awards achievements, one command a frame. This machine is its own platform: an award is kept in a file beside the
/// save, once, and is what the achievements page shows as earned.
/// </summary>
public sealed class PLO_AchievementManager : SingletonBehaviour<PLO_AchievementManager>
{
    /// <summary>Only the customisation's own key implements it, so only the game can register or award.</summary>
    public interface IAccessKey;

    public enum ESystemState
    {
        Uninitialised,
        Initialising,
        Ready,
        Error,
    }

    public enum EAchievementAwardStatus
    {
        Idle,
        Awarding,
    }

    ESystemState m_eSystemState;
    readonly PLO_EnumTexts m_cTexts = new();
    readonly PL_CommandQueue m_cCommandQueue = new(4);
    EarnedAchievements? m_cEarned;

    /// <summary>What this player has earned, read from the file on first use.</summary>
    public EarnedAchievements Earned => m_cEarned ??= new(PLManager.Current.GameSpecific.VPlatformPC_GetSavePath());

    public void InitAchievementsWithEnum<TEnum, TKey>(TEnum[] values)
        where TEnum : struct, Enum
        where TKey : PL_GameSpecificBase, IAccessKey => m_cTexts.SetFromEnum(values);

    public void InitPresenceStringsWithKeyPairArrays<TEnum, TKey>(TEnum[] keys, string[] texts)
        where TEnum : struct, Enum
        where TKey : PL_GameSpecificBase, IAccessKey => m_cTexts.SetFromKeyPairArrays(keys, texts);

    public void RequestAwardAchievement<TEnum, TKey>(SPL_UserID user, TEnum value)
        where TEnum : struct, Enum
        where TKey : PL_GameSpecificBase, IAccessKey
    {
        if (m_cTexts.IsRegisteredEnum<TEnum>())
            RequestAwardAchievement(user, PLO_EnumTexts.AsInt(value));
    }

    public void RequestAwardAchievement(SPL_UserID user, int value) =>
        m_cCommandQueue.AddCommand(Platform_AwardAchievement(user, value));

    public bool CanAwardAnAchievement() => SystemStateIs(ESystemState.Ready);

    public ESystemState GetSystemState() => m_eSystemState;

    public bool SystemStateIs(ESystemState state) => m_eSystemState == state;

    public void SetSystemState(ESystemState state) => m_eSystemState = state;

    public EAchievementAwardStatus GetAchievementAwardStatus() =>
        m_cCommandQueue.ThereAreCommandsInQueue() ? EAchievementAwardStatus.Awarding : EAchievementAwardStatus.Idle;

    public bool AchievementAwardStatusIs(EAchievementAwardStatus status) => GetAchievementAwardStatus() == status;

    protected override void OnFirstRun() => m_eSystemState = ESystemState.Ready;

    protected override void OnFrame() => m_cCommandQueue.Pump();

    // The testers' cheat mode hands out what is earned by play, so nothing is kept while it is on.
    IEnumerator Platform_AwardAchievement(SPL_UserID user, int value)
    {
        var name = m_cTexts.TextOf(value) ?? value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!user.IsValid())
            Log.Warning($"Achievement {name} was earned with nobody signed in, and is not kept");
        else if (Nimbrook.CheatMode)
            Log.Info($"Achievement {name} is not kept in cheat mode");
        else if (Earned.Add(value))
            Log.Info($"Achievement earned: {name}");
        yield break;
    }
}
