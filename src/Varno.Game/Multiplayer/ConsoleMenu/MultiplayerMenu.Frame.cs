/*
 * Runs the menu's per-frame checks, in an order that matters. OnFrame first settles the loading
 * cover and the preview, which are updated even when the menu is paused, and stops there if the
 * menu is offline, leaving, loading or covered by a dialog. Then come the button refresh and the
 * watchdogs, which can leave the current state and so end the step. After them the player limit,
 * the party's joinability and the buttons that depend on it are brought into line with the member
 * count. Joinability changes run as a routine, and m_eJoinabilityUpdateState keeps a second one
 * from starting meanwhile.
 */
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Online;
using Varno.Game.Session;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Online.PLO_MultiPlayerService;

namespace Varno.Game.Multiplayer.ConsoleMenu;

// What the menu looks at every frame: the cover, the watchdogs, the player limit, joinability and the buttons.
public sealed partial class MultiplayerMenu
{
    const int MinimumMembersToStart = 2;
    /// <summary>
    /// A buffer reused by CountMembers to avoid a new list per frame; its content lasts until the
    /// next count.
    /// </summary>
    readonly List<PLO_OnlinePlayerDescriptor> counted = new(8);

    protected override void OnFrame()
    {
        // The dialogs are created by Dialog_Initialise, and the checks below ask about them, so
        // nothing runs before that.
        if (m_Dialogs_dlgPleaseWait == null)
            return;
        UpdateOwnLoadingCover();
        // A match needs a host that the service knows; where it never reports one, there is no start to offer.
        m_StartGameButton.OrNull()?.Object.SetActive(Service.GetGameSessionHost() is not null);
        m_MatchPreviewUI
            .OrNull()
            ?.SetActive(MultiplayerGamePreview.shared.OrNull()?.MultiplayerMenuIsInAValidStateToShowUI() == true);
        if (PausesTheMenu())
            return;
        UpdateOperableButtons();
        // The limit is read before UpdatePlayerLimitAndJoinability may raise it, so the joinable
        // buttons follow a raised limit one frame later.
        var (members, limit) = (CountMembers(), Service.PlayerLimit);
        if (Watchdogs())
            return;
        UpdatePlayerLimitAndJoinability(members);
        UpdateButtonsActiveOnlyWhenJoinable(members, limit);
        // Besides two members, the start needs the return from the last match to be finished and
        // no joinability update to be under way, since starting changes the same sessions.
        if (StateIs(EState.GameLobby_Host))
            SetButtonActiveStateHandlingUISideEffects(
                m_StartGameButton,
                Service.GetSessionMembers_GameSession().Count >= MinimumMembersToStart
                    && m_eReturnFromGameplayProcessingState == EReturnFromGameplayProcessingState.Inactive
                    && m_eJoinabilityUpdateState == EUpdateJoinabilityState.inactive
            );
        RepairSelection();
    }

    /// <summary>
    /// Lowers the menu's own cover once no match is being started or joined, or once an error or an
    /// exit needs the screen. During a real load it stays as it is.
    /// </summary>
    void UpdateOwnLoadingCover()
    {
        if (!m_QuoteUnquoteLoadingScreen.Enabled || PLManager.Current.IsLoading())
            return;
        var starting =
            CurrentState is EState.GameLobby_Host_StartingGameplay or EState.GameLobby_Client_JoiningGameplay;
        if (!starting || Dialog_Error_IsShowing() || Online.IsHandlingOnlinePlatformError() || SafelyExiting)
            m_QuoteUnquoteLoadingScreen.Enabled = false;
    }

    /// <summary>
    /// The &amp;&amp; binds first: a dialog pauses the menu unless a please-wait is topmost. The
    /// watchdogs therefore go on behind a please-wait, which the connection time-out relies on.
    /// </summary>
    bool PausesTheMenu() =>
        SafelyExiting
        || !Online.ConnectionStateIs(PL_OnlineManager.EConnectionState.Online)
        || Service.IsHandlingAnInvite()
        || PLManager.Current.IsLoading()
        || Dialog_Error_IsShowing()
        || PL_DialogManager.IsShowingAny && !Dialog_APleaseWait_IsTopmost();

    // A pushed or popped state gets operable buttons in the second step that reaches this after the change.
    void UpdateOperableButtons()
    {
        // Going from A to B, the first step sees A and A and does nothing, then stores A and B.
        // The second sees B differ from A and match the current state, and enables the buttons.
        // The third sees B and B and is quiet again.
        if (m_eStateLastFrame != m_eStateBeforeLastFrame && m_eStateLastFrame == CurrentState)
            ActiveMenu_SetAllButtonsInteractable(true);
        m_eStateBeforeLastFrame = m_eStateLastFrame;
        m_eStateLastFrame = CurrentState;
    }

    /// <summary>
    /// Counts the party and the match together, with a player who is in both counted once: a party
    /// of a and b and a match of b and c give 3.
    /// </summary>
    int CountMembers()
    {
        counted.Clear();
        counted.AddRange(Service.GetSessionMembers_LobbySession());
        foreach (var member in Service.GetSessionMembers_GameSession())
            if (!counted.Exists(known => known == member))
                counted.Add(member);
        return counted.Count;
    }

    /// <summary>True when a watchdog ended the step.</summary>
    bool Watchdogs()
    {
        switch (CurrentState)
        {
            case EState.Root when Service.CurrentStateIs(PLO_MultiPlayerService.EState.Error_Initialising):
                if (!SafelyExiting)
                {
                    UiEvents.Current.OrNull()?.Select(null);
                    ExitToMainMenu("IDMSG_ERR_NETWORKFATAL_QUITTOMAIN");
                }
                return true;
            // The guard also does work: LostItsLeader records the first leader it sees in the
            // field passed by ref, so it has to be evaluated on each frame spent in this state.
            case EState.Lobby_Guest when LostItsLeader(ref m_cLobbyGuest_LastOwner, Service.GetLobbySessionOwner()):
                ExitToMainMenu("XBONE_IDMSG_SESSION_NOHOSTOROWNER");
                return true;
            case EState.GameLobby_Client when ClientLostItsHost():
                UiEvents.Current.OrNull()?.Select(null);
                // The lobby is left before the message appears, so the dialog carries no callback;
                // a PopState there would go one state too far.
                PopState();
                Dialog_ErrorConfirmation_Show("XBONE_IDMSG_ERR_GAME_HOSTQUIT", null);
                return true;
            case EState.GameLobby_Client_JoiningGameplay:
                ClientJoiningGameplay_Update();
                // The update may have popped the state, yet the step goes on, because the methods
                // that follow read CurrentState afresh.
                return false;
            default:
                return false;
        }
    }

    /// <summary>No leader seen within the time-out, or the one seen has gone.</summary>
    bool LostItsLeader(ref PLO_OnlinePlayerDescriptor? lastSeen, PLO_OnlinePlayerDescriptor? now)
    {
        // Once a leader has been seen, his absence counts at once. Before that, null is tolerated
        // until the time-out, since the service may not have reported him yet.
        if (lastSeen is not null)
            return now is null;
        lastSeen = now;
        return now is null && Clock.RealTime > m_fHostAcquireTimeoutTime;
    }

    bool ClientLostItsHost()
    {
        if (LostItsLeader(ref m_cGameClient_LastHost, Service.GetGameSessionHost()))
            return true;
        var owner = Service.GetLobbySessionOwner();
        // A guest also leaves when the host is present but his own party's owner is not in the
        // match, after the same time-out has given the owner time to arrive.
        return !Service.IsLobbySessionOwner
            && Clock.RealTime > m_fHostAcquireTimeoutTime
            && !Service.GetSessionMembers_GameSession().Any(member => member == owner);
    }

    void UpdatePlayerLimitAndJoinability(int members)
    {
        if (
            m_eJoinabilityUpdateState != EUpdateJoinabilityState.inactive
            || CurrentState is EState.GameLobby_Host_StartingGameplay or EState.GameLobby_Client_JoiningGameplay
            || m_eReturnFromGameplayProcessingState != EReturnFromGameplayProcessingState.Inactive
        )
            return;
        var gameMembers = Service.GetSessionMembers_GameSession().Count;
        // A host's limit is raised to fit those already there: with a limit of 4 and 5 members it
        // becomes 5. Back in the party, an owner gets the maximum again, whatever limit the match
        // had.
        if (StateIs(EState.GameLobby_Host) && Service.PlayerLimit < gameMembers)
            Service.SetPlayerLimit(gameMembers);
        else if (StateIs(EState.Lobby_Owner) && Service.PlayerLimit < PLO_MultiPlayerService.MaximumPossiblePlayers())
            Service.SetPlayerLimit(PLO_MultiPlayerService.MaximumPossiblePlayers());
        // A match lobby makes the party joinable while places are left, and for a client while the
        // match itself is open too; in the other states it stays joinable.
        var joinable = CurrentState switch
        {
            EState.GameLobby_Client => Service.GameSession_IsJoinable() && members < Service.PlayerLimit,
            EState.GameLobby_Host => members < Service.PlayerLimit,
            _ => true,
        };
        // Compared first, so a routine starts on a difference and not on every frame.
        if (Service.IsLobbySessionOwner && Service.LobbySession_IsJoinable() != joinable)
            Run(
                CO_UpdateSessionJoinability_InMenu(
                    joinable ? EJoinability.Joinable : EJoinability.UnjoinableBecauseFull
                )
            );
    }

    void UpdateButtonsActiveOnlyWhenJoinable(int members, int limit)
    {
        var returning = m_eReturnFromGameplayProcessingState != EReturnFromGameplayProcessingState.Inactive;
        bool operable;
        if (CurrentState is EState.Lobby_Owner or EState.Lobby_Guest)
            operable =
                !returning
                && Service.LobbySession_IsJoinable()
                && members < limit
                && Service.GetLobbySessionOwner() is not null;
        else if (CurrentState is EState.GameLobby_Host or EState.GameLobby_Client)
            operable =
                !returning
                && members < limit
                && Service.GameSession_IsJoinable()
                && Service.GetGameSessionHost() is not null
                && Service.GetLobbySessionOwner() is not null;
        else
            return;
        // Set on a change alone, because switching a button off can also clear the selection.
        // States outside the four above leave the buttons untouched.
        if (operable != ButtonsActiveOnlyWhenJoinable_AreInteractable())
            ButtonsActiveOnlyWhenJoinable_SetInteractable(operable);
    }

    static void RepairSelection()
    {
        if (UiEvents.Current.OrNull() is not { Selected: { } selected, Module: { } module } events)
            return;
        // Selection on a hidden object would leave a controller with nothing to move from. While a
        // message dialog's module has the input, the selection is left to it.
        if (module is not PLUI_InputModuleMessageDialog && !selected.IsActive)
            events.Select(null);
    }

    IEnumerator CO_UpdateSessionJoinability_InMenu(EJoinability joinability)
    {
        if (m_eJoinabilityUpdateState == EUpdateJoinabilityState.updating)
            yield break;
        m_eJoinabilityUpdateState = EUpdateJoinabilityState.updating;
        var steps = Platform_CO_InMenu_UpdateSessionJoinability(joinability, _ => { });
        // Stepped by hand, one step a frame. The routine below finishes on its first step, so the
        // state returns to inactive without a frame passing.
        while (steps.MoveNext())
            yield return null;
        m_eJoinabilityUpdateState = EUpdateJoinabilityState.inactive;
    }

    /// <summary>The party's own joinability follows from the sessions the service keeps, so there is nothing to send.</summary>
    static IEnumerator Platform_CO_InMenu_UpdateSessionJoinability(EJoinability joinability, Action<bool> completed)
    {
        completed(true);
        yield break;
    }
}
