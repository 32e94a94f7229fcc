/*
 * Opens, joins, feeds and leaves the party and the match lobby inside it. The routines change the
 * local state or send party news, yield while they wait for the matchmaker, the relay or the other
 * side, and report the result through fnCB. The leader holds the match's members in gameMemberIds
 * and sends the whole list on a change; a member keeps the last list in leaderGameMembers, and
 * finding his own id there is what completes his join. OnMemberNews handles what members ask of
 * the leader, OnLeaderNews what the leader tells them. The party has to be joined before the match
 * lobby, whose news travels over the party's connection.
 */
using System.Net;
using Varno.Game.Multiplayer.Browser;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Platform.Online;
using Varno.Game.Session.Network.Lobby;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Online.PLO_MultiPlayerService;

namespace Varno.Game.Multiplayer.ConsoleMenu.Relay;

// The service's operations on the party's lobby, and what the leader and the members tell each other.
public sealed partial class PartyRelayBackEnd
{
    public override IEnumerator Platform_CommandGetFriendGames(PLO_OnlineGameFinder.CBOnRoutineCompleted fnCB)
    {
        if (Lobby.OrNull() is not { } lobby)
        {
            fnCB(PLO_OnlineGameFinder.EUpdateReturn.Error, "no lobby manager");
            yield break;
        }
        NetMatchSnapshot[]? found = null;
        // Kept apart from found because null is itself an answer, meaning that the matchmaker gave
        // no list.
        var answered = false;
        lobby.gameRegion = NetRelay.PartyRegion;
        lobby.ManagerListMatches(matches => (found, answered) = (matches, true));
        while (!answered)
            yield return null;
        // Platform_GetConnectionState reads this, so a failed search also turns the state to
        // Offline unless this machine is in a party.
        Reachable = found != null;
        if (found == null)
        {
            fnCB(PLO_OnlineGameFinder.EUpdateReturn.Error, "the matchmaker did not answer");
            yield break;
        }
        // Joining looks a descriptor up here by reference, so one from an earlier search stops
        // being joinable once a new search succeeds.
        listed.Clear();
        var games = new List<PLO_OnlineSessionDescriptor>();
        // Full parties are left out: 3 of 4 is listed, 4 of 4 is not.
        foreach (var match in found.Where(match => match.currentSize < match.maxSize))
        {
            // A match name that cannot be read as a browser entry is shown as it stands.
            var game = new PLO_OnlineSessionDescriptor(BrowserEntry.FromMatchName(match.name)?.gameName ?? match.name);
            listed[game] = match;
            games.Add(game);
        }
        // The finder gets the new list before success is reported, so the callback can already
        // read it.
        Finder!.BackEnd_SetGames(games);
        fnCB(PLO_OnlineGameFinder.EUpdateReturn.Success, "completed ok");
    }

    /// <summary>
    /// The back-end makes no difference between friends' games and others; both searches give the
    /// same list.
    /// </summary>
    public override IEnumerator Platform_CommandGetAnyGames(PLO_OnlineGameFinder.CBOnRoutineCompleted fnCB) =>
        Platform_CommandGetFriendGames(fnCB);

    public override IEnumerator Platform_CO_StartSession_Lobby(
        bool bPreventUninvitedJoining,
        CBOnPlatformRoutineCompleted fnCB
    )
    {
        if (Lobby.OrNull() is not { } lobby)
        {
            fnCB(EAsyncCBStatus.Error_Fatal, "no lobby manager");
            yield break;
        }
        var failed = false;
        void Failed(V77ErrorCodes code) => failed = true;
        lobby.Event_Failed += Failed;
        lobby.gameRegion = NetRelay.PartyRegion;
        lobby.ManagerCreateMatch(forLan: false);
        // A deadline on the real-time clock: started at 100, the wait gives up once the clock
        // passes 115.
        var until = Clock.RealTime + AnswerTimeout;
        while (!failed && !lobby.inRoom && Clock.RealTime <= until)
            yield return null;
        lobby.Event_Failed -= Failed;
        // Judged by the room and not by why the wait ended, so failure and timeout share this
        // path. Being in a room without hosting it counts as failure too, and the lobby is left so
        // that no half-made party remains.
        if (!lobby.inRoom || lobby.type != LobbyType.host)
        {
            lobby.ManagerLeaveMatch();
            fnCB(EAsyncCBStatus.TimeOut, "the relay gave no party");
            yield break;
        }
        (inParty, lobbyData) = (true, "");
        // The callback runs before the service is told of the ownership, so code inside it still
        // sees the earlier value.
        fnCB(EAsyncCBStatus.Successful, "party hosted through the relay");
        Service!.BackEnd_SetIsLobbySessionOwner(true);
    }

    public override IEnumerator Platform_CO_JoinSession_Lobby(
        PLO_OnlineSessionDescriptor cGameToJoinLobby,
        CBOnPlatformRoutineCompleted fnCB
    )
    {
        if (Lobby.OrNull() is not { } lobby || !listed.TryGetValue(cGameToJoinLobby, out var match))
        {
            fnCB(EAsyncCBStatus.Error_SessionNotOnServer, "no such party listed");
            yield break;
        }
        // Must come before the join request. The leader's news can arrive while the join is still
        // running and is kept in these fields; clearing them later would lose it.
        LeftTheRoom();
        // Null until the matchmaker answers. False ends the wait at once, while true does not,
        // since the leader still has to number this player.
        bool? joined = null;
        var failed = false;
        void Failed(V77ErrorCodes code) => failed = true;
        lobby.Event_Failed += Failed;
        lobby.gameRegion = NetRelay.PartyRegion;
        lobby.ManagerJoinMatch(match, outcome => joined = outcome);
        var until = Clock.RealTime + AnswerTimeout;
        // In once the leader has numbered us and listed his own member.
        while (
            !failed
            && joined != false
            && !(
                lobby.inRoom
                && lobby.thisPlayer.givenID != LobbyPlayer.UnassignedId
                && lobby.playerList.Exists(m => m.IsHost)
            )
            && Clock.RealTime <= until
        )
            yield return null;
        lobby.Event_Failed -= Failed;
        // Asks less than the wait does: a room and a number are enough, even if the leader's entry
        // has not arrived by the deadline. Until it does, Platform_GetLobbySessionOwner gives
        // null.
        if (!lobby.inRoom || lobby.thisPlayer.givenID == LobbyPlayer.UnassignedId)
        {
            lobby.ManagerLeaveMatch();
            fnCB(
                joined == false ? EAsyncCBStatus.Error_SessionFull : EAsyncCBStatus.TimeOut,
                "the party could not be joined"
            );
            yield break;
        }
        // From here on OnLeaderNews raises events itself instead of just keeping what it hears,
        // and Platform_OnFrame begins to list the room's members.
        inParty = true;
        fnCB(EAsyncCBStatus.Successful, "joined the party through the relay");
    }

    public override void Platform_HaveJustJoinedLobbySession_TriggerPendingLobbySessionChangedEvents()
    {
        // What the leader said before the menu listened is told again now.
        if (lobbyData != "")
            Service!.Internal_RaiseServiceChangedEvent(
                new PL_MPSC_Event_LobbySession_Owner_UpdatedCustomData(lobbyData)
            );
        if (gameOffered)
            OfferGame();
    }

    public override IEnumerator Platform_CO_LeaveSession_Lobby(CBOnPlatformRoutineCompleted fnCB)
    {
        if (Lobby.OrNull() is { } lobby)
        {
            lobby.ManagerDestroyMatch();
            lobby.ManagerLeaveMatch();
        }
        // Clears the party and match state at once; the next Platform_OnFrame then empties the
        // service's member lists.
        LeftTheRoom();
        fnCB(EAsyncCBStatus.Successful, "left the party");
        Service!.BackEnd_SetIsLobbySessionOwner(false);
        yield break;
    }

    public override IEnumerator Platform_CO_Lobby_SetCustomJSONData(
        string strCustomJSON,
        CBOnPlatformRoutineCompleted fnCB
    )
    {
        // Kept as well as sent, because OnMemberEntered passes it on to those who come in later.
        lobbyData = strCustomJSON;
        Lobby.OrNull()?.SendPartyNews(PartyNews.LobbyData, strCustomJSON);
        fnCB(EAsyncCBStatus.Successful, "party data sent");
        yield break;
    }

    public override IEnumerator Platform_CO_StartSession_Game(
        bool bPreventUninvitedJoining,
        CBOnPlatformRoutineCompleted fnCB
    )
    {
        (inGame, gameData) = (true, "");
        // The list starts afresh with the leader as its one member; the others are added as their
        // JoinGame arrives.
        gameMemberIds.Clear();
        gameMemberIds.Add(LobbyPlayer.HostId);
        fnCB(EAsyncCBStatus.Successful, "match lobby opened");
        // Has to precede the announcement: OnMemberNews ignores a JoinGame until the service
        // counts this machine as the match's host.
        Service!.BackEnd_SetIsGameSessionHost(true);
        Lobby.OrNull()?.SendPartyNews(PartyNews.GameAdded, "");
        SendGameMembers();
        yield break;
    }

    public override IEnumerator Platform_CO_JoinSession_Game(
        PLO_OnlineSessionDescriptor cHostGameSessionDescriptor,
        CBOnPlatformRoutineCompleted fnCB
    )
    {
        if (Lobby.OrNull() is not { inRoom: true } lobby)
        {
            fnCB(EAsyncCBStatus.Error_SessionNotOnServer, "not in a party");
            yield break;
        }
        // The request has no direct reply. The leader adds this player and sends the new list
        // round, so member 3 is in once a list containing 3 arrives.
        lobby.SendPartyNewsToHost(PartyNews.JoinGame);
        var until = Clock.RealTime + AnswerTimeout;
        while (lobby.inRoom && !leaderGameMembers.Contains(lobby.thisPlayer.givenID) && Clock.RealTime <= until)
            yield return null;
        // Without our id in the list, the code depends on the offer: still standing, the leader
        // was too slow; withdrawn, or lost with the party, the match lobby is closed.
        if (!leaderGameMembers.Contains(lobby.thisPlayer.givenID))
        {
            fnCB(
                gameOffered ? EAsyncCBStatus.TimeOut : EAsyncCBStatus.Error_SessionClosed,
                "the match lobby was not reached"
            );
            yield break;
        }
        inGame = true;
        fnCB(EAsyncCBStatus.Successful, "in the match lobby");
    }

    public override void Platform_HaveJustJoinedGameSession_TriggerPendingGameSessionChangedEvents()
    {
        // Settings that arrived before inGame was set were stored without an event, so the menu
        // hears of them now.
        if (gameData != "")
            Service!.Internal_RaiseServiceChangedEvent(new PL_MPSC_Event_GameSession_HostUpdatedCustomData(gameData));
    }

    public override IEnumerator Platform_CO_LeaveSession_Game(CBOnPlatformRoutineCompleted fnCB)
    {
        // Read before the host flag is reset below. A host closes the match lobby for the whole
        // party, while a member just asks to be taken off the list.
        if (Service!.IsGameSessionHost)
        {
            gameMemberIds.Clear();
            Lobby.OrNull()?.SendPartyNews(PartyNews.GameCleared, "");
        }
        else if (inGame)
            Lobby.OrNull()?.SendPartyNewsToHost(PartyNews.LeaveGame);
        (inGame, gameData, leaderGameMembers) = (false, "", []);
        // By now the old member list is gone, so a later join waits for a fresh one instead of
        // finding its own id in the last. gameOffered is left alone, as a member's leaving does
        // not withdraw the leader's offer.
        fnCB(EAsyncCBStatus.Successful, "left the match lobby");
        Service.BackEnd_SetIsGameSessionHost(false);
        yield break;
    }

    public override IEnumerator Platform_CO_GameHost_SetCustomJSONData(
        string strCustomJSON,
        CBOnPlatformRoutineCompleted fnCB
    )
    {
        // Kept for members who join the match later; OnMemberNews sends it to each as he is added.
        gameData = strCustomJSON;
        Lobby.OrNull()?.SendPartyNews(PartyNews.GameData, strCustomJSON);
        fnCB(EAsyncCBStatus.Successful, "match settings sent");
        yield break;
    }

    /// <summary>Into the map only once every member has taken the settings, or has had long enough to.</summary>
    public override IEnumerator Platform_CO_GameHost_SetGameplayIsActive(
        bool bGameplayIsActive,
        CBOnPlatformRoutineCompleted fnCB
    )
    {
        if (!bGameplayIsActive || Lobby.OrNull() is not { } lobby)
        {
            fnCB(EAsyncCBStatus.Successful, "gameplay no longer active");
            yield break;
        }
        // Emptied before the announcement, so that answers from an earlier match do not count for
        // this one.
        ready.Clear();
        lobby.SendPartyNews(PartyNews.StartedGameplay, "");
        var until = Clock.RealTime + ReadyTimeout;
        // The list is read again on each pass, so someone who leaves is no longer waited for. With
        // members 2 and 3 and an answer from 2 alone, the wait ends when 3 answers, leaves or lets
        // the 10 seconds run out; all three end in success.
        while (gameMemberIds.Any(id => id != LobbyPlayer.HostId && !ready.Contains(id)) && Clock.RealTime <= until)
            yield return null;
        fnCB(EAsyncCBStatus.Successful, "every member is ready for the map");
    }

    public override PL_OnlineManager.EEndPointStatus Platform_NetworkEndPoint_CheckStatus()
    {
        var status = base.Platform_NetworkEndPoint_CheckStatus();
        // A valid end point is a member's sign that he can follow into the map. Repeated checks
        // may send this again, which the leader's set absorbs.
        if (status == PL_OnlineManager.EEndPointStatus.Valid && inGame)
            Lobby.OrNull()?.SendPartyNewsToHost(PartyNews.Ready);
        return status;
    }

    void OnMemberNews(int memberId, PartyNews news)
    {
        if (Service.OrNull() is not { IsGameSessionHost: true } || !inGame)
            return;
        switch (news)
        {
            // A repeated request from someone already listed matches no case and is ignored. A new
            // member triggers a list for the whole party, then the current settings go to him
            // alone, if there are any yet.
            case PartyNews.JoinGame when !gameMemberIds.Contains(memberId):
                gameMemberIds.Add(memberId);
                SendGameMembers();
                if (gameData != "" && Lobby.OrNull() is { } lobby && lobby.ConnectionOf(memberId) is { } connection)
                    lobby.SendPartyNews(PartyNews.GameData, gameData, connection);
                break;
            case PartyNews.LeaveGame:
                // Remove is false for someone who was not in the match, and then no list is sent.
                if (gameMemberIds.Remove(memberId))
                    SendGameMembers();
                break;
            case PartyNews.Ready:
                ready.Add(memberId);
                break;
        }
    }

    // What comes before the join has ended is kept, and told once the menu has joined.
    void OnLeaderNews(PartyNews news, string text)
    {
        if (Service.OrNull() is not { } service)
            return;
        // The order of the cases matters: the first three are handled even while the join is
        // running, and those below the inParty case are not.
        switch (news)
        {
            case PartyNews.LobbyData:
                lobbyData = text;
                if (inParty)
                    service.Internal_RaiseServiceChangedEvent(
                        new PL_MPSC_Event_LobbySession_Owner_UpdatedCustomData(text)
                    );
                break;
            case PartyNews.GameAdded:
                gameOffered = true;
                if (inParty)
                    OfferGame();
                break;
            case PartyNews.GameMembers:
                // Replaces the whole list. It ends the wait in Platform_CO_JoinSession_Game and
                // feeds the member list in Platform_OnFrame.
                leaderGameMembers = ReadIds(text);
                break;
            // Drops the remaining news until the party is joined. Settings missed this way are not
            // lost, since the leader sends them again when this member asks to join the match.
            case var _ when !inParty:
                break;
            // Withdraws the offer and the list, but inGame stays set until
            // Platform_CO_LeaveSession_Game or the loss of the party.
            case PartyNews.GameCleared:
                (gameOffered, leaderGameMembers) = (false, []);
                service.Internal_RaiseServiceChangedEvent(
                    new PL_MPSC_Event_LobbySession_Guest_OwnerClearedGameSession()
                );
                break;
            case PartyNews.GameData when inGame:
                gameData = text;
                service.Internal_RaiseServiceChangedEvent(new PL_MPSC_Event_GameSession_HostUpdatedCustomData(text));
                break;
            // The settings go to the whole party, so a member outside the match stores them
            // quietly for a later join.
            case PartyNews.GameData:
                gameData = text;
                break;
            // Members outside the match do not follow into the map. LeaderEndPoint falls back to
            // loopback when the network address is not an IP address, so there is an end point to
            // report.
            case PartyNews.StartedGameplay when inGame && LeaderEndPoint() is { } leader:
                var address = new SPLO_EndPointDescriptor(leader.Address.GetAddressBytes(), leader.Port);
                service.Internal_RaiseServiceChangedEvent(new PL_MPSC_Event_GameSession_HostStartedGameplay(address));
                break;
        }
    }

    void OfferGame()
    {
        // Without the leader in the player list there is no name to show and no offer is raised.
        // The descriptor is just a label: joining the match does not look it up, unlike joining a
        // party.
        if (Platform_GetLobbySessionOwner() is { } leader)
            Service!.Internal_RaiseServiceChangedEvent(
                new PL_MPSC_Event_LobbySession_Guest_OwnerAddedGameSession(
                    new PLO_OnlineSessionDescriptor(leader.DisplayName)
                )
            );
    }

    /// <summary>A newcomer to the party hears the party's data, and of a match being set up.</summary>
    void OnMemberEntered(LobbyPlayer member, bool isHost)
    {
        // Runs its course on the leader's machine alone, and needs a connection to send the
        // newcomer his own copy.
        if (
            Service.OrNull() is not { IsLobbySessionOwner: true }
            || Lobby.OrNull() is not { } lobby
            || lobby.ConnectionOf(member.givenID) is not { } to
        )
            return;
        if (lobbyData != "")
            lobby.SendPartyNews(PartyNews.LobbyData, lobbyData, to);
        if (inGame)
        {
            lobby.SendPartyNews(PartyNews.GameAdded, "", to);
            // Goes to the whole party and not just the newcomer; as the list is complete each
            // time, hearing it again changes nothing.
            SendGameMembers();
        }
    }

    void OnMemberLeft(int memberId)
    {
        // Someone who drops out of the party also leaves the match, which stops the leader waiting
        // for him before the map.
        if (Service.OrNull() is { IsGameSessionHost: true } && gameMemberIds.Remove(memberId))
            SendGameMembers();
    }

    /// <summary>
    /// Ids are sent one to a line and complete, so a receiver replaces his list and needs no
    /// earlier message.
    /// </summary>
    void SendGameMembers() => Lobby.OrNull()?.SendPartyNews(PartyNews.GameMembers, string.Join('\n', gameMemberIds));

    /// <summary>
    /// Tolerates malformed text: "2\nx\n5" gives 2 and 5, because x becomes -1 and is filtered out
    /// with other negatives. Empty text gives an empty list, and ids past NetRelay.MaxMatchSize are
    /// cut off.
    /// </summary>
    static int[] ReadIds(string text) =>
        [
            .. text.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(id => int.TryParse(id, out var n) ? n : -1)
                .Where(n => n >= 0)
                .Take(NetRelay.MaxMatchSize),
        ];
}
