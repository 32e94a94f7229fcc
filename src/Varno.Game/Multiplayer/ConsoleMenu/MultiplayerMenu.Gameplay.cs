/*
 * Takes the menu into a match and back. A host runs CO_GameLobby_Host_StartGameplay, which sends
 * the settings, closes the sessions to newcomers and raises the gameplay flag before
 * StartMatchAsHost starts the network. A client runs CO_OnMPSEvt_Game_Client_HostStartedGame,
 * which resolves the host's end point and connects, while ClientJoiningGameplay_Update, called on
 * each frame of the joining state, watches for failure through m_eWaitForClientConnectionState.
 * Both copy the match values into ApplicationModel before the network starts. Afterwards
 * CO_OnReturnFromGameplay restores the party's activity and reopens a host's match. Service calls
 * report into a StatusRecord, which the routines wait on.
 */
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Online;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Customisation.V77_GameSpecific;
using static Varno.Game.Platform.Online.PLO_MultiPlayerService;

namespace Varno.Game.Multiplayer.ConsoleMenu;

// Into a match, as its host or a client, and back to the menu afterwards.
public sealed partial class MultiplayerMenu
{
    const string StartingGameId = "V77_ID_MP_GAMLOB_MSG_STARTINGGAME";
    const string ConnectFailedId = "XBONE_IDMSG_ERR_GAME_CONNECT";
    const string StartFailedId = "XBONE_IDMSG_ERR_GAME_START";

    static NetworkManager_Custom? Network => NetworkManager_Custom.netManager;

    /// <summary>
    /// Ends in an empty name when the settings object or a map for the chosen code is missing.
    /// </summary>
    public static string FromUIGetChosen_SceneName() =>
        MultiplayerGameSettings
            .shared.OrNull()
            ?.getMapForMapDesignation(MultiplayerGameSettings.currentGameData.eMapCode)
            ?.sceneName
        ?? "";

    public static int FromUIGetChosen_CivilianCount() => MultiplayerGameSettings.currentGameData.iCivCount;

    public static int FromUIGetChosen_KillLimit() => MultiplayerGameSettings.currentGameData.iKillLimit;

    public static MultiplayerMapDetails? FromUIGetChosen_GameSettings() =>
        MultiplayerGameSettings.currentGameData.cMapDetails;

    /// <summary>
    /// A scene not listed here is shown as being in the multiplayer menu.
    /// </summary>
    public static EGamePresence PresenceForScene(string sceneName) =>
        sceneName switch
        {
            "Main_StartingArea" => EGamePresence.V77_PRES_MP_V77ROYALE,
            "LEVEL01" => EGamePresence.V77_PRES_MP_MARKET,
            "LEVEL04_Tears" => EGamePresence.V77_PRES_MP_TEARS,
            "MP_03_AutoShow" => EGamePresence.V77_PRES_MP_AUTOSHOW,
            "MP_04_LooksLikeAQuadrocopter" => EGamePresence.V77_PRES_MP_QUADRO,
            "MP_05_Hrbrt" => EGamePresence.V77_PRES_MP_HRBRT,
            _ => EGamePresence.V77_PRES_MENU_MP,
        };

    static void SetPresenceFromSelectedLevel(string sceneName) =>
        RequestSetPresenceForActiveUser(PresenceForScene(sceneName));

    static string Platform_GetCustomPlayerDataString() => "customData";

    static IEnumerator Platform_CleanUpAfterGameplay()
    {
        yield break;
    }

    public void ClientJoiningGameplay_SetState(EWaitForClientConnectState state)
    {
        m_eWaitForClientConnectionState = state;
        // The connection deadline starts here and not with Preparing, so time spent on sessions
        // and the end point does not count against it.
        if (state == EWaitForClientConnectState.ClientStarted)
            m_fConnectionTimeoutTime = Clock.RealTime + k_fConnectionTimeoutThreshold;
    }

    void InitClientJoiningGameplay()
    {
        m_eWaitForClientConnectionState = EWaitForClientConnectState.None;
        // An error left by the last match would otherwise be taken by ClientJoiningGameplay_Update
        // as the failure of this attempt.
        GameplayError_Clear();
    }

    /// <summary>
    /// Steps a nested routine once a frame until it ends, or until the time has passed when one is given; the
    /// routines it yields run inside it, as the engine runs them.
    /// </summary>
    static IEnumerator Nested(IEnumerator routine, float timeout = float.PositiveInfinity)
    {
        // Without a time-out this is infinity, and the comparison below holds until the routine
        // ends.
        var until = Clock.RealTime + timeout;
        // The innermost routine is on top. When one yields another, that is pushed and stepped in
        // the same frame; when it ends, it is popped and its parent resumes. If the time runs out,
        // the whole stack is dropped where it stands, so the code after the pending yield does not
        // run and a completion callback may not be called.
        var running = new Stack<IEnumerator>([routine]);
        while (running.Count > 0 && Clock.RealTime <= until)
        {
            var top = running.Peek();
            if (!top.MoveNext())
                running.Pop();
            else if (top.Current is IEnumerator inner)
                running.Push(inner);
            else
                yield return top.Current;
        }
    }

    /// <summary>
    /// Returns when the record is set or when the time has passed, so a caller has to look at the
    /// status and not take the return for success.
    /// </summary>
    IEnumerator WaitFor(StatusRecord record, float timeout = float.PositiveInfinity)
    {
        var until = Clock.RealTime + timeout;
        while (!record.IsSet && Clock.RealTime <= until)
            yield return null;
    }

    /// <summary>
    /// Closes the party and then the match, each if this machine leads it and it is still open. A
    /// failure on the first ends the routine before the second is touched. A machine that leads
    /// neither reports success at once, and each path calls completed once.
    /// </summary>
    IEnumerator CO_UpdateSessionJoinability_IntoGameplay(CBOnPlatformRoutineCompleted completed)
    {
        if (Service.IsLobbySessionOwner && Service.LobbySession_IsJoinable())
        {
            var lobby = new StatusRecord();
            Service.LobbySession_SetJoinabilityAsync(EJoinability.Unjoinable, lobby.Record);
            yield return WaitFor(lobby);
            if (lobby.Status != EAsyncCBStatus.Successful)
            {
                completed(lobby.Status, lobby.Text);
                yield break;
            }
        }
        if (Service.IsGameSessionHost && Service.GameSession_IsJoinable())
        {
            var game = new StatusRecord();
            Service.GameSession_SetJoinabilityAsync(EJoinability.Unjoinable, game.Record);
            yield return WaitFor(game);
            if (game.Status != EAsyncCBStatus.Successful)
            {
                completed(game.Status, game.Text);
                yield break;
            }
        }
        completed(EAsyncCBStatus.Successful, "successfully closed sessions on way into gameplay");
    }

    /// <summary>
    /// Reopens the match alone. The party follows from UpdatePlayerLimitAndJoinability, which
    /// resumes when the return processing is over.
    /// </summary>
    IEnumerator CO_UpdateSessionJoinability_BackFromGameplay(CBOnPlatformRoutineCompleted completed)
    {
        var game = new StatusRecord();
        Service.GameSession_SetJoinabilityAsync(EJoinability.Joinable, game.Record);
        yield return WaitFor(game);
        if (game.Status == EAsyncCBStatus.Successful)
            completed(EAsyncCBStatus.Successful, "successfully re-open game session on after gameplay");
        else
            completed(game.Status, game.Text);
    }

    /// <summary>
    /// Shows the error without a callback and lasts as long as it is on screen, so the calling
    /// routine ends after the player has seen it.
    /// </summary>
    IEnumerator ShowStartFailure()
    {
        Dialog_ErrorConfirmation_Show(StartFailedId, null);
        yield return WhileErrorShows();
    }

    /// <summary>
    /// The steps build on each other: clients get the settings while the lobby is still up, the
    /// sessions then close so that nobody joins halfway, and the match starts last. A failure in
    /// sending, closing or raising the flag shows the error and ends the routine with no match
    /// started.
    /// </summary>
    IEnumerator CO_GameLobby_Host_StartGameplay()
    {
        Dialog_PleaseWait_Show(StartingGameId);
        var sent = new StatusRecord();
        var settings = GameSession_Host_MPSettingsJSON_CreateFromGameData(MultiplayerGameSettings.currentGameData);
        yield return Nested(CO_GameLobby_Host_SendMatchSettingsToClient(settings, sent.Record));
        if (sent.Status != EAsyncCBStatus.Successful)
        {
            yield return ShowStartFailure();
            yield break;
        }
        var closed = new StatusRecord();
        yield return Nested(CO_UpdateSessionJoinability_IntoGameplay(closed.Record));
        if (closed.Status != EAsyncCBStatus.Successful)
        {
            yield return ShowStartFailure();
            yield break;
        }
        if (Service.IsInAGameSession)
        {
            var activity = new StatusRecord();
            Service.GameSession_SetAsCurrentActivity(activity.Record);
            // Waited for, but its status does not decide whether the match starts.
            yield return WaitFor(activity);
        }
        // Raised after the other steps, so a failure in them leaves no session marked as playing.
        var active = new StatusRecord();
        Service.GameLobbyHost_SetGameplayIsActiveAsync(true, active.Record);
        yield return WaitFor(active);
        if (active.Status != EAsyncCBStatus.Successful)
        {
            Log.Error($"CO_GameLobby_Host_StartGameplay: failed to set gameplay active flag :-/ error: {active.Text}");
            yield return ShowStartFailure();
            yield break;
        }
        StartMatchAsHost();
    }

    void StartMatchAsHost()
    {
        var scene = FromUIGetChosen_SceneName();
        SetPresenceFromSelectedLevel(scene);
        var model = ApplicationModel.Current;
        model.multiplayerPlayerName = ActiveUserName;
        model.playerCustomData = Platform_GetCustomPlayerDataString();
        model.gameType = GameType.server;
        // Copied before the network is touched, because the match scene may start loading within
        // the calls below.
        TakeMatchValues(model);
        if (Network.OrNull() is { } network)
        {
            // Scenes, port and connection limit have to be set before the network starts or loads
            // the scene. The offline scene is this menu, where the players return afterwards.
            network.OnlineScene = scene;
            network.setOfflineScene(k_strScene_MultiplayerMenu);
            network.NetworkPort = k_iMP_PortNumber;
            network.MaxConnections = PLO_MultiPlayerService.MaximumPossiblePlayers();
            // Through our relay the party's connection is already hosted, and the match is played on it.
            if (NetServer.Active)
                network.LoadIntoSceneNow();
            else
                network.StartHost();
        }
        // Covers the menu while the scene loads; UpdateOwnLoadingCover leaves it up for as long as
        // the starting state lasts without an error.
        m_QuoteUnquoteLoadingScreen.Enabled = true;
    }

    IEnumerator CO_OnMPSEvt_Game_Client_HostStartedGame(SPLO_EndPointDescriptor hostEndPoint)
    {
        ClientJoiningGameplay_SetState(EWaitForClientConnectState.Preparing);
        Dialog_PleaseWait_Show(StartingGameId);
        // A client can still lead a party of his own, which is closed to newcomers too; the
        // outcome is discarded and the join goes on.
        if (Service.IsLobbySessionOwner)
            yield return Nested(CO_UpdateSessionJoinability_IntoGameplay((_, _) => { }));
        if (Service.IsInAGameSession)
        {
            var activity = new StatusRecord();
            Service.GameSession_SetAsCurrentActivity(activity.Record);
            yield return WaitFor(activity);
        }
        // The call returns at once. Creating means that the work has begun; a different answer is
        // treated as failure.
        if (Online.NetworkEndPoint_CreateAsync(hostEndPoint) != PL_OnlineManager.EEndPointStatus.Creating)
        {
            yield return ClientFailed();
            yield break;
        }
        var status = Online.NetworkEndPoint_CheckStatus();
        // Polled once a frame until the status moves on from Creating; the connection deadline is
        // not yet running at this point.
        while (status == PL_OnlineManager.EEndPointStatus.Creating)
        {
            yield return null;
            status = Online.NetworkEndPoint_CheckStatus();
        }
        // Both are needed: a valid status, and an end point to read the address from.
        if (status != PL_OnlineManager.EEndPointStatus.Valid || Online.NetworkEndPoint_GetCurrent() is not { } endPoint)
        {
            yield return ClientFailed();
            yield break;
        }
        var scene = FromUIGetChosen_SceneName();
        SetPresenceFromSelectedLevel(scene);
        var model = ApplicationModel.Current;
        model.gameType = GameType.client;
        TakeMatchValues(model);
        if (Network.OrNull() is { } network)
        {
            network.OnlineScene = scene;
            model.multiplayerPlayerName = ActiveUserName;
            model.playerCustomData = Platform_GetCustomPlayerDataString();
            network.setOfflineScene(k_strScene_MultiplayerMenu);
            network.NetworkPort = k_iMP_PortNumber;
            network.NetworkAddress = endPoint.Address.ToString();
            // Through our relay the party's connection already reaches the host, whose scene change brings us in.
            if (!NetClient.IsConnected)
                network.StartClient();
        }
        m_QuoteUnquoteLoadingScreen.Enabled = true;
        // Set last, as it starts the deadline and lets ClientJoiningGameplay_Update begin judging
        // the connection.
        ClientJoiningGameplay_SetState(EWaitForClientConnectState.ClientStarted);
    }

    IEnumerator ClientFailed()
    {
        Dialog_ErrorConfirmation_Show(ConnectFailedId, null);
        yield return WhileErrorShows();
        // Set after the dialog has gone, because the next update answers Failed by popping the
        // joining state.
        ClientJoiningGameplay_SetState(EWaitForClientConnectState.Failed);
    }

    void ClientJoiningGameplay_Update()
    {
        // None and Preparing match no case, so nothing is judged before the client has started. A
        // platform error comes first and pops without a message from here, since the platform's
        // handling is already dealing with it.
        switch (m_eWaitForClientConnectionState)
        {
            case EWaitForClientConnectState.ClientStarted when Online.IsHandlingOnlinePlatformError():
                m_QuoteUnquoteLoadingScreen.Enabled = false;
                PopState();
                break;
            case EWaitForClientConnectState.ClientStarted
                when Clock.RealTime > m_fConnectionTimeoutTime && !Dialog_Error_IsShowing():
                if (Network.OrNull() is { } network)
                {
                    network.setOfflineScene("");
                    network.StopHost();
                }
                ConnectionFailed();
                break;
            // Catches an error recorded during this attempt before the deadline;
            // InitClientJoiningGameplay cleared older ones.
            case EWaitForClientConnectState.ClientStarted when GameplayError_GetLast() != EGameplayError.None:
                ConnectionFailed();
                break;
            // ClientFailed has already shown the message, so the state is simply left.
            case EWaitForClientConnectState.Failed:
                PopState();
                break;
        }
    }

    /// <summary>
    /// The state is popped here and not on confirmation, which is why the dialog gets no callback.
    /// </summary>
    void ConnectionFailed()
    {
        Dialog_ErrorConfirmation_Show(ConnectFailedId, null);
        m_QuoteUnquoteLoadingScreen.Enabled = false;
        PopState();
    }

    IEnumerator CO_OnReturnFromGameplay()
    {
        // While this is Processing, the start button, the joinable buttons and the player limit
        // updates are held back.
        m_eReturnFromGameplayProcessingState = EReturnFromGameplayProcessingState.Processing;
        yield return Nested(Platform_CleanUpAfterGameplay());
        if (Service.IsInALobbySession)
        {
            var activity = new StatusRecord();
            Service.LobbySession_SetAsCurrentActivity(activity.Record);
            // Bounded, so a service that does not answer cannot keep the menu in Processing for
            // good.
            yield return WaitFor(activity, k_fConnectionTimeoutThreshold);
            // When the menu is already on its way out, a failure here does not start a second
            // exit.
            if (activity.Status != EAsyncCBStatus.Successful && !SafelyExiting)
            {
                FatalExit();
                yield break;
            }
        }
        // A client has no match of his own to reopen, so his return ends here.
        if (!Service.IsGameSessionHost)
        {
            m_eReturnFromGameplayProcessingState = EReturnFromGameplayProcessingState.Inactive;
            yield break;
        }
        var reopened = new StatusRecord();
        // The limit covers the whole nested routine. If it passes, the routine is abandoned and
        // the record stays unset.
        yield return Nested(
            CO_UpdateSessionJoinability_BackFromGameplay(reopened.Record),
            k_fConnectionTimeoutThreshold
        );
        // On failure the state stays Processing, so the buttons remain blocked while FatalExit
        // takes the player out.
        if (reopened.Status == EAsyncCBStatus.Successful || SafelyExiting)
            m_eReturnFromGameplayProcessingState = EReturnFromGameplayProcessingState.Inactive;
        else
            FatalExit();
    }

    /// <summary>
    /// Shared by host and client, so both enter the match with the loadout, civilian count and kill
    /// limit of currentGameData, which on a client came from the host.
    /// </summary>
    static void TakeMatchValues(ApplicationModel model)
    {
        model.currentLoadoutProfile = FromUIGetChosen_GameSettings();
        model.multiplayerCivilianCount = FromUIGetChosen_CivilianCount();
        model.multiplayerKillLimit = FromUIGetChosen_KillLimit();
    }

    /// <summary>
    /// Falls back to the host system's user name when there is no user manager or it has no display
    /// name for the active user.
    /// </summary>
    static string ActiveUserName =>
        PLID_UserManager.Instance.OrNull()?.GetUserDisplayName(PLManager.Current.ActiveUser) ?? Host.UserName;
}
