using System.Net;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Platform.Online;
using Varno.Game.Session.Network.Lobby;
using Varno.Game.Weapons;
using static Varno.Game.Platform.Online.PLO_MultiPlayerService;

namespace Varno.Game.Multiplayer.ConsoleMenu.Relay;

/// <summary>
/// The party menu's sessions on our matchmaker and relay. A party is a lobby of <see cref="NetLobbyManager"/> in a
/// region of its own, hosted through the relay by its leader; its members are the lobby's. A match's lobby lives
/// inside the party: the leader opens it, the members come in, and the match is played on the party's connection,
/// which the leader's scene change takes into the map and back. What the service does not answer itself, the
/// leader and the members tell each other with <see cref="PartyMessage"/>.
/// </summary>
public sealed partial class PartyRelayBackEnd : PL_FixedOnlineBackEnd
{
    const float AnswerTimeout = 15; // unscaled seconds for the relay and the leader to answer
    const float ReadyTimeout = 10; // unscaled seconds the leader waits for every member to be ready for the map

    /// <summary>Whether the matchmaker answered the last time it was asked.</summary>
    public bool Reachable;

    readonly Dictionary<PLO_OnlineSessionDescriptor, NetMatchSnapshot> listed = new(ReferenceEqualityComparer.Instance);

    // This machine's part in a party and in its match's lobby.
    bool inParty;
    bool inGame;
    string lobbyData = "";
    string gameData = "";

    // The leader's: who is in the match's lobby, by lobby id, and who is ready for the map.
    readonly List<int> gameMemberIds = [];
    readonly HashSet<int> ready = [];

    // A member's: what the leader said last.
    int[] leaderGameMembers = [];
    bool gameOffered;

    static NetLobbyManager? Lobby => NetLobbyManager.shared;

    public override PL_OnlineManager.EConnectionState Platform_GetConnectionState() =>
        Reachable || inParty ? PL_OnlineManager.EConnectionState.Online : PL_OnlineManager.EConnectionState.Offline;

    public override void Platform_OnAttached()
    {
        if (Lobby.OrNull() is not { } lobby)
            return;
        lobby.Event_PartyNewsFromMember += OnMemberNews;
        lobby.Event_PartyNewsFromHost += OnLeaderNews;
        lobby.Event_PlayerEnteredRoom += OnMemberEntered;
        lobby.Event_PlayerLeftRoom += OnMemberLeft;
    }

    public override void Platform_OnDetached()
    {
        if (Lobby.OrNull() is not { } lobby)
            return;
        lobby.Event_PartyNewsFromMember -= OnMemberNews;
        lobby.Event_PartyNewsFromHost -= OnLeaderNews;
        lobby.Event_PlayerEnteredRoom -= OnMemberEntered;
        lobby.Event_PlayerLeftRoom -= OnMemberLeft;
    }

    /// <summary>The service's member lists follow the party's room and the match's lobby.</summary>
    public override void Platform_OnFrame()
    {
        if (Service.OrNull() is not { } service)
            return;
        // In the leader's numbering, so that every member lists the party alike.
        var room =
            inParty && Lobby.OrNull() is { inRoom: true } lobby
                ? [.. lobby.playerList.OrderBy(member => member.givenID)]
                : new List<LobbyPlayer>();
        if (inParty && room.Count == 0)
            LeftTheRoom();
        SetIfChanged(
            service.GetSessionMembers_LobbySession(),
            room.Select(Describe),
            service.BackEnd_SetSessionMembers_LobbySession
        );
        var game = inGame
            ? GameMemberIds().Select(id => room.Find(member => member.givenID == id)).OfType<LobbyPlayer>()
            : [];
        SetIfChanged(
            service.GetSessionMembers_GameSession(),
            game.Select(Describe),
            service.BackEnd_SetSessionMembers_GameSession
        );
    }

    public override PLO_OnlinePlayerDescriptor Platform_GetActiveUserOnlinePlayerDescriptor() =>
        inParty && Lobby.OrNull() is { inRoom: true } lobby
            ? Describe(lobby.thisPlayer)
            : base.Platform_GetActiveUserOnlinePlayerDescriptor();

    public override bool Platform_OnlinePlayerIsActiveUser(PLO_OnlinePlayerDescriptor cOnlinePlayer) =>
        cOnlinePlayer == Platform_GetActiveUserOnlinePlayerDescriptor();

    public override PLO_OnlinePlayerDescriptor? Platform_GetLobbySessionOwner() =>
        inParty
        && Lobby.OrNull() is { inRoom: true } lobby
        && lobby.playerList.Find(member => member.IsHost) is { } leader
            ? Describe(leader)
            : null;

    public override PLO_OnlinePlayerDescriptor? Platform_GetGameSessionHost() =>
        inGame && GameMemberIds().Contains(LobbyPlayer.HostId) ? Platform_GetLobbySessionOwner() : null;

    public override bool Platform_GameSession_IsJoinable() => true;

    /// <summary>A party's member is known by the name the leader recorded, and by his number where names repeat.</summary>
    static PLO_OnlinePlayerDescriptor Describe(LobbyPlayer member) =>
        new(PlayerNames.InRoom(member, Lobby.OrNull() is { } lobby ? lobby.playerList : []));

    static void SetIfChanged(
        IReadOnlyList<PLO_OnlinePlayerDescriptor> now,
        IEnumerable<PLO_OnlinePlayerDescriptor> wanted,
        Action<IEnumerable<PLO_OnlinePlayerDescriptor>> set
    )
    {
        var list = wanted.ToList();
        if (!now.SequenceEqual(list))
            set(list);
    }

    IEnumerable<int> GameMemberIds() =>
        Service.OrNull() is { IsGameSessionHost: true } ? gameMemberIds : leaderGameMembers;

    void LeftTheRoom()
    {
        (inParty, inGame, gameOffered) = (false, false, false);
        (lobbyData, gameData, leaderGameMembers) = ("", "", []);
        gameMemberIds.Clear();
        ready.Clear();
    }

    static IPEndPoint? LeaderEndPoint() =>
        Session.Network.NetworkManager_Custom.netManager.OrNull() is { } network
        && IPAddress.TryParse(network.NetworkAddress, out var address)
            ? new IPEndPoint(address, network.NetworkPort)
            : new IPEndPoint(IPAddress.Loopback, MultiplayerMenu.k_iMP_PortNumber);
}
