using Varno.Game.Platform.Commands;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Online;

/// <summary>
/// Sets what the player is doing, for friends to see: requests coalesce, and a text is set at most once every
/// <see cref="k_fMinimumTimeBetweenPresenceSetting"/> seconds. The desktop has nobody to show it to, so it is logged.
/// </summary>
public sealed class PLO_PresenceManager : SingletonBehaviour<PLO_PresenceManager>
{
    /// <summary>Only the customisation's own key implements it, so only the game can register or request.</summary>
    public interface IAccessKey;

    public const int k_iInvalidPresenceEnumAsInt = -1;
    public const float k_fMinimumTimeBetweenPresenceSetting = 5; // seconds of real time

    readonly PLO_EnumTexts m_cTexts = new();
    readonly PL_CommandQueue m_cCommandQueue = new(2);
    SPL_UserID m_Pending_sUserID = SPL_UserID.Invalid;
    int m_Pending_iPresenceEnumAsInt = k_iInvalidPresenceEnumAsInt;
    string? m_Pending_strPresencePostFix;

    /// <summary>The last text set, for whoever asks what friends would see.</summary>
    public string? CurrentPresence { get; private set; }

    public void InitPresenceStringsWithEnum<TEnum, TKey>(TEnum[] values)
        where TEnum : struct, Enum
        where TKey : PL_GameSpecificBase, IAccessKey => m_cTexts.SetFromEnum(values);

    public void InitPresenceStringsWithKeyPairArrays<TEnum, TKey>(TEnum[] keys, string[] texts)
        where TEnum : struct, Enum
        where TKey : PL_GameSpecificBase, IAccessKey => m_cTexts.SetFromKeyPairArrays(keys, texts);

    public void RequestSetUserPresenceString<TEnum, TKey>(SPL_UserID user, TEnum value)
        where TEnum : struct, Enum
        where TKey : PL_GameSpecificBase, IAccessKey
    {
        if (m_cTexts.HasRegistry)
            RequestPresenceUpdate(user, PLO_EnumTexts.AsInt(value), null);
    }

    public void RequestSetUserPresenceString<TEnum, TKey>(SPL_UserID user, TEnum value, string postfix)
        where TEnum : struct, Enum
        where TKey : PL_GameSpecificBase, IAccessKey =>
        RequestPresenceUpdate(user, PLO_EnumTexts.AsInt(value), postfix);

    public void ResetPendingPresenceValues() =>
        (m_Pending_sUserID, m_Pending_iPresenceEnumAsInt, m_Pending_strPresencePostFix) = (
            SPL_UserID.Invalid,
            k_iInvalidPresenceEnumAsInt,
            null
        );

    /// <summary>On the way back to the title, the request of the user who is going is dropped.</summary>
    public void OnEvent_IdentityManagerStateChanged(PL_IdentityManager identity, PL_IdentityManager.EState previous)
    {
        if (identity.CurrentState != PL_IdentityManager.EState.SafelyShutDownCurrentGameModeAndReturnToTitle)
            return;
        var running = m_cCommandQueue.GetActiveCommandAndResetQueue();
        if (running != null)
            m_cCommandQueue.AddCommand(running);
        ResetPendingPresenceValues();
    }

    protected override void OnFirstRun()
    {
        if (PL_IdentityManager.Instance != null)
            PL_IdentityManager.Instance.Event_OnIdentityManagerStateChanged += OnEvent_IdentityManagerStateChanged;
    }

    protected override void OnSingletonDestroyed()
    {
        if (PL_IdentityManager.Instance != null)
            PL_IdentityManager.Instance.Event_OnIdentityManagerStateChanged -= OnEvent_IdentityManagerStateChanged;
    }

    protected override void OnFrame()
    {
        m_cCommandQueue.Pump();
        if (
            m_cCommandQueue.ThereAreCommandsInQueue()
            || !m_Pending_sUserID.IsValid()
            || m_Pending_iPresenceEnumAsInt == k_iInvalidPresenceEnumAsInt
        )
            return;
        m_cCommandQueue.AddCommand(
            Command_SetPresenceThenWaitForMinimumTime(
                m_Pending_sUserID,
                m_Pending_iPresenceEnumAsInt,
                m_Pending_strPresencePostFix
            )
        );
        ResetPendingPresenceValues();
    }

    void RequestPresenceUpdate(SPL_UserID user, int value, string? postfix) =>
        (m_Pending_sUserID, m_Pending_iPresenceEnumAsInt, m_Pending_strPresencePostFix) = (user, value, postfix);

    IEnumerator Command_SetPresenceThenWaitForMinimumTime(SPL_UserID user, int value, string? postfix)
    {
        var routine = CO_PLATFORM_UpdateUserPresence(value, postfix);
        while (routine.MoveNext()) { }
        var setAt = Clock.RealTime;
        while (Clock.RealTime - setAt < k_fMinimumTimeBetweenPresenceSetting)
            yield return null;
    }

    // A value the game never named is shown by its number, which is all there is to tell of it.
    IEnumerator CO_PLATFORM_UpdateUserPresence(int value, string? postfix)
    {
        var text = m_cTexts.TextOf(value) ?? value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CurrentPresence = text + postfix;
        Log.Info($"Presence: {CurrentPresence}");
        yield break;
    }
}
