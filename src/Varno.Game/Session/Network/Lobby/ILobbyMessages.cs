using static Varno.Game.Platform.Customisation.V77_GameSpecific;

namespace Varno.Game.Session.Network.Lobby;

/// <summary>
/// What the network manager needs of the lobby, which sits above it: the lobby's message handlers, and the news of a
/// connection that dropped.
/// </summary>
public interface ILobbyMessages
{
    /// <summary>Whether the lobby is running an operation; its handlers ignore everything otherwise.</summary>
    bool IsActive { get; }

    /// <summary>The lobby room's status, as its match descriptions carry it.</summary>
    int lobbyStatus { get; }

    void RegisterCustomServerMessages();

    void RegisterCustomClientMessages();

    void playerWithConnectionLeftServer(NetConnection connection);

    /// <summary>This machine hosts through the relay, and the relay is gone.</summary>
    void OnRelayLost();

    /// <summary>This machine's client lost the host, or never reached it.</summary>
    void OnClientDisconnect(EMPRoundEndReason reason, NetError error);
}
