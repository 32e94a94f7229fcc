using Varno.Game.Multiplayer.Settings;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session;
using Varno.Game.Session.Popups;

namespace Varno.Game.Multiplayer.Lobby;

// Matches of the matchmaker, whose relay carries their traffic for machines that cannot reach each other.
public sealed partial class NetLobbyManager
{
    /// <summary>Where the matchmaker and relay are, in the preferences; this machine unless they say otherwise.</summary>
    public const string MatchmakerAddressKey = "MatchmakerAddress";
    public const string MatchmakerPortKey = "MatchmakerPort";
    const string DefaultMatchmakerAddress = "127.0.0.1";
    const int MatchSize = 8;
    const int MatchesPerPage = 20;

    /// <summary>The region whose matches are listed and where this machine's match is advertised.</summary>
    public int gameRegion;

    public NetMatchSnapshot? matchBeingJoined;

    /// <summary>The matches of the latest listing, in the matchmaker's order.</summary>
    public NetMatchSnapshot[] listedMatches = [];

    /// <summary>One match of a listing, for the game browser.</summary>
    public event Action<NetMatchSnapshot>? Event_OnlineMatchListed;

    [Transient]
    NetMatchmaker? matchmaker;
    bool createdMatch;

    /// <summary>Lists the region's matches; <paramref name="listed"/> hears the list, or null when there is none.</summary>
    public void ManagerListMatches(Action<NetMatchSnapshot[]?>? listed = null)
    {
        LogIfDebugBoolSet("LobbyManager List Matches");
        Validate();
        matchmaker!.ListMatches(
            gameRegion,
            0,
            MatchesPerPage,
            matches =>
            {
                OnMatchListCustom(matches);
                listed?.Invoke(matches);
            }
        );
    }

    /// <summary>Asks the matchmaker quietly whether it answers, without making the lobby active or telling the player.</summary>
    public void ManagerProbeMatchmaker(int region, Action<bool> answered)
    {
        StartMatchmakerIfNone();
        matchmaker!.ListMatches(region, 0, 1, matches => answered(matches != null));
    }

    /// <summary>Joins a listed match, trying again up to <see cref="maxJoinAttempts"/> times; the action hears how it went.</summary>
    public void ManagerJoinMatch(NetMatchSnapshot matchToJoin, Action<bool>? newPostJoinAction)
    {
        Validate();
        lanMode = false;
        if (newPostJoinAction != null)
            postJoinAction = newPostJoinAction;
        if (matchmaker == null)
            return;
        (currentJoinAttempts, matchBeingJoined) = (1, matchToJoin);
        matchmaker.JoinMatch(matchToJoin.networkId, DisplayName, OnMatchJoinedCustom);
    }

    /// <summary>Destroys the match that this machine created; the matchmaker refuses anyone else.</summary>
    public void ManagerDestroyMatch()
    {
        Validate();
        if (currentMatch == 0 || !createdMatch || network == null)
            return;
        matchmaker!.DestroyMatch(
            currentMatch,
            destroyed =>
                LogIfDebugBoolSet(
                    destroyed ? "Match destroyed Successfully" : "Match failed to destroy successfully. Reason: refused"
                )
        );
        (currentMatch, createdMatch) = (0, false);
    }

    /// <summary>A host whose relay has gone has no room left: it says so and leaves.</summary>
    public void OnRelayLost()
    {
        LogIfDebugBoolSet("Relay lost");
        var wasInRoom = inRoom;
        (currentMatch, createdMatch) = (0, false);
        ManagerLeaveMatch();
        if (wasInRoom)
            MenuToast.shared.OrNull()?.showToastWithMessageAndPostAction(LocalizableStrings.Get(LostTextId), null);
    }

    protected override void OnFrame() => matchmaker?.Update(Clock.RealDelta);

    /// <summary>A new session whenever the preferences have moved the matchmaker.</summary>
    void StartMatchmakerIfNone()
    {
        var address = Prefs.GetString(MatchmakerAddressKey, DefaultMatchmakerAddress);
        var port = Prefs.GetInt(MatchmakerPortKey, NetRelay.DefaultPort);
        if (matchmaker != null && matchmaker.Address == address && matchmaker.Port == port)
            return;
        matchmaker?.Dispose();
        matchmaker = new NetMatchmaker(address, port);
    }

    void CreateOnlineMatch()
    {
        var name = MatchName(MultiplayerGameSettings.currentGameData);
        matchmaker!.CreateMatch(name, MatchSize, gameRegion, network.OrNull()?.Protocol ?? "", OnMatchCreateCustom);
    }

    void OnMatchCreateCustom(NetMatchInfo? match)
    {
        if (match == null || network == null)
        {
            ShowFailure(V77ErrorCodes.MatchMakerCreateLobbyMatch, resetOverlay: true);
            return;
        }
        LogIfDebugBoolSet("Create Lobby Match succeeded");
        (currentMatch, createdMatch) = (match.networkId, true);
        ThroughRelay(match.hostTicket);
        HostLobby(LobbyType.host);
    }

    void OnMatchListCustom(NetMatchSnapshot[]? matches)
    {
        if (matches == null)
        {
            LogIfDebugBoolSet("Failed to retrieve match list successfully. Reason: the matchmaker did not answer");
            ShowFailure(V77ErrorCodes.MatchMakerListMatchesFailed, resetOverlay: false);
            return;
        }
        LogIfDebugBoolSet($"Manager Match List success, result count:{matches.Length}");
        listedMatches = matches;
        foreach (var match in matches)
            Event_OnlineMatchListed?.Invoke(match);
    }

    void OnMatchJoinedCustom(string? ticket)
    {
        if (ticket == null || network == null)
        {
            RetryJoin();
            return;
        }
        LogIfDebugBoolSet("Join Lobby Match succeeded");
        currentMatch = matchBeingJoined!.networkId;
        ThroughRelay(ticket);
        ApplicationModel.Current.gameType = GameType.client;
        MenuSpinner.setLoadingForBehaviour(this);
        ConnectClient(LobbyType.client);
        currentJoinAttempts = 0;
        FinishJoin(true);
    }

    void RetryJoin()
    {
        if (currentJoinAttempts > maxJoinAttempts || matchBeingJoined == null)
        {
            FinishJoin(false);
            return;
        }
        Log.Info($"Joining match failed: Retrying - attempt ({currentJoinAttempts} of {maxJoinAttempts})");
        currentJoinAttempts++;
        matchmaker!.JoinMatch(matchBeingJoined.networkId, DisplayName, OnMatchJoinedCustom);
    }

    void FinishJoin(bool joined)
    {
        var action = postJoinAction;
        postJoinAction = null;
        action?.Invoke(joined);
    }

    /// <summary>The next host or client of the network manager goes through the matchmaker's relay, or not at all.</summary>
    void ThroughRelay(string ticket)
    {
        network!.RelayTicket = ticket;
        if (ticket != "")
            (network.NetworkAddress, network.NetworkPort) = (matchmaker!.Address, matchmaker.Port);
    }
}
