/*
 * Connects the game's achievements, presence texts and online matches to the platform layer, the
 * event service and Steam. At first run the overrides register the enum values with the online
 * managers; later requests come in through static methods, which find the registered game object
 * through Game and skip the platform part while there is none. When the online platform changes
 * during multiplayer, the event handler fills in the requirement it is given, and the callback it
 * leaves there starts the exit to the main menu.
 */
using Varno.Game.Platform.Online;
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Customisation;

public sealed partial class V77_GameSpecific
{
    public enum EGamePresence
    {
        V77_PRES_MENU,
        V77_PRES_MENU_MP,
        V77_PRES_SP_EXPLORING,
        V77_PRES_MP_LOBBY,
        V77_PRES_MP_TEARS,
        V77_PRES_MP_QUADRO,
        V77_PRES_MP_AUTOSHOW,
        V77_PRES_MP_V77ROYALE,
        V77_PRES_MP_MARKET,
        V77_PRES_MP_HRBRT,
        /// <summary>
        /// Requested together with a postfix that names the mission, unlike the values above, which
        /// are requested alone.
        /// </summary>
        V77_MISSIONPRES_,
    }

    /// <summary>
    /// Each value is registered with the platform, but only those listed in EventTag also send an
    /// event: Swish does, while Escape gets a null tag and goes to the platform and Steam alone.
    /// </summary>
    public enum EAchievements
    {
        CANNOT_UNLOCK_Platinum,
        Escape,
        BuddingAssassin,
        GettingIn,
        NoMoreMeds,
        Swish,
        Redline,
        TripleKill,
        PublicEnemyNo1,
        Whoops,
        Completionist,
        MountSillyad,
        WeaponCollector,
        CatPerson,
        VarnoHipster,
        MoneyHunter,
        Tourist,
        Ninja,
        Ronin,
        Roninja,
    }

    /// <summary>
    /// The operating system's focus and suspend hooks pass GameConstrained and GameSuspended.
    /// </summary>
    public enum EMPRoundEndReason
    {
        Disconnected,
        Quit,
        GameFinished,
        GameConstrained,
        GameSuspended,
    }

    /// <summary>Tells the service, awards the achievement on this machine and reports it to Steam, all in one call.</summary>
    public static void RequestAwardAchievementForActiveUser(EAchievements achievement)
    {
        // A number cast to the enum without a matching name, such as 99, stops here, before
        // anything has been sent.
        if (!Enum.IsDefined(achievement))
            return;
        if (EventTag(achievement) is { } tag)
            Nimbrook.Event(tag);
        // Skipped while no game object is registered; the Steam call below is made all the same.
        Game.OrNull()?.RequestAwardAchievementForActiveUser<EAchievements>(achievement);
        SteamAchievements.rewardAchievement(achievement);
    }

    /// <summary>
    /// Goes through the overload without a postfix, and does nothing before the platform layer has
    /// its game object.
    /// </summary>
    public static void RequestSetPresenceForActiveUser(EGamePresence presence) =>
        Game.OrNull()?.RequestSetPresenceStringForActiveUser(presence);

    /// <param name="missionPresencePostfix">The mission's <c>getMissionPresencePostfix</c>, or none out of a mission.</param>
    public static void RequestSetMissionPresenceForActiveUser(string? missionPresencePostfix)
    {
        // Only null means that no mission is running. An empty postfix still requests the mission
        // presence.
        if (missionPresencePostfix == null)
            RequestSetPresenceForActiveUser(EGamePresence.V77_PRES_SP_EXPLORING);
        else
            Game.OrNull()
                ?.RequestSetPresenceStringForActiveUser(EGamePresence.V77_MISSIONPRES_, missionPresencePostfix);
    }

    /// <summary>
    /// Reached from OnFirstRun, and only when there is a presence manager. Values added to the enum
    /// are registered without a change here.
    /// </summary>
    protected override void VInitialisePresenceStrings(PLO_PresenceManager presence) =>
        presence.InitPresenceStringsWithEnum<EGamePresence, PL_AccessTag_Presence>(Enum.GetValues<EGamePresence>());

    protected override void VInitialiseAchievements(PLO_AchievementManager achievements) =>
        achievements.InitAchievementsWithEnum<EAchievements, PL_AccessTag_Achievements>(
            Enum.GetValues<EAchievements>()
        );

    // Before the platform layer has booted there is nobody to award or present to.
    static PL_GameSpecificBase? Game => PLManager.Get().OrNull()?.GameSpecific.OrNull();

    /// <summary>
    /// OnFirstRun calls this once the online manager exists, so platform changes before then do not
    /// reach the handler.
    /// </summary>
    public override void VInitialiseOnlineErrorHandling(PL_OnlineManager onlineManager) =>
        onlineManager.Event_OnPotentiallyDestructiveOnlinePlatformChange +=
            OnEvent_CBPotentiallyDestructiveOnlinePlatformChange;

    /// <summary>While the player is anywhere in online multiplayer, a change of the platform sends him to the main menu.</summary>
    public void OnEvent_CBPotentiallyDestructiveOnlinePlatformChange(
        PL_OnlineManager onlineManager,
        PL_OnlineManager.EConnectionState newState,
        PL_OnlineManager.OnlineRequirementDescriptor requirement
    )
    {
        var service = onlineManager.MultiplayerService;
        // In these states there is no multiplayer session to lose, so the requirement stays as it
        // came and no exit is arranged.
        if (
            service == null
            || service.CurrentState
                is PLO_MultiPlayerService.EState.Uninitialised
                    or PLO_MultiPlayerService.EState.ShuttingDown
                    or PLO_MultiPlayerService.EState.Error_ShuttingDown
        )
            return;
        // The answer goes back through the descriptor itself: it now states that the game is
        // actively online, and holds the callback to run once the error has been handled.
        requirement.eCurrentOnlinePlatformUseRequirement = PL_OnlineManager
            .EOnlinePlatformUseRequirement
            .ActivelyOnline;
        requirement.fnCBOnRequirementErrorHasBeenHandled = CBOnOnlineErrorWasHandled_MP;
    }

    public void CBOnOnlineErrorWasHandled_MP(
        PL_OnlineManager onlineManager,
        PL_OnlineManager.OnlineRequirementDescriptor requirement
    )
    {
        // The empty confirmation text means that no further notice is shown, only the please-wait
        // dialog. An exit that is already under way keeps its own texts and target scene.
        if (!IsSafelyExitingAGameMode())
            SafelyExitCurrentGameMode_StartExiting("", "IDMSG_SYSTEM_PLEASEWAIT_DIALOG", MainMenuScene, null);
    }

    /// <summary>Hands every end of an online match on this machine to the Steam adapter.</summary>
    public static void MPEvent_OnlineGame_RoundEnd(EMPRoundEndReason reason, NetError error = NetError.Ok)
    {
        // Comparing with true also covers a missing platform manager, where the expression is
        // null. Without a valid active user the adapter hears nothing.
        if (PLManager.Get().OrNull()?.ActiveUser.IsValid() != true)
            return;
        Singleton<ISteamAdapter>.Instance?.OnNetClientDisconnect(reason, error);
    }

    // The service matches these letter for letter, slips included.
    static string? EventTag(EAchievements achievement) =>
        achievement switch
        {
            EAchievements.Swish => Tag("swish", "got a grenade through the hoop"),
            EAchievements.Redline => Tag("redline", "bike race completed", ", happens in mission 36"),
            EAchievements.TripleKill => Tag("triplekill", "kills three enemies with one grenade"),
            EAchievements.PublicEnemyNo1 => Tag("publicenemy1", "reaches highest level in copdrop"),
            EAchievements.Whoops => Tag("whoops", "player kills themselves with a grenade"),
            EAchievements.MountSillyad => Tag("mountsillyad", "player unlocks all secret portals"),
            EAchievements.WeaponCollector => Tag("weaponcollector", "player collects all weapons"),
            EAchievements.CatPerson => Tag("catperson", "player collects all cat skins"),
            EAchievements.VarnoHipster => Tag("varnohipster", "player collects all coats"),
            EAchievements.MoneyHunter => Tag("moneyhunter", "player collects all cash drops"),
            EAchievements.Tourist => Tag("tourist", "player finds all Varno Tourism sights"),
            EAchievements.Ninja => Tag("ninjia", "player doesn't get spotted by the bad guys on eery mission"),
            EAchievements.Ronin => Tag("ronin", "player kills every bad guy on every mission"),
            EAchievements.Roninja => Tag(
                "roninja",
                "player completes all roninja missions (kills every bad guy and doesn't get spotted)"
            ),
            _ => null,
        };

    /// <summary>
    /// Doubled braces come out as single ones. For Redline the result is
    /// {nimbrook:event.existingredline:bike race completed (based on existing achievement, happens
    /// in mission 36)}; the remark brings its own comma, so an empty one leaves no gap.
    /// </summary>
    static string Tag(string key, string description, string remark = "") =>
        $"{{nimbrook:event.existing{key}:{description} (based on existing achievement{remark})}}";
}
