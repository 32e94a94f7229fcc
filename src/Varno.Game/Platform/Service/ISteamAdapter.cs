using Varno.Game.Platform.Customisation;

namespace Varno.Game.Platform.Service;

/// <summary>What the platform layer asks of the Steam adapter, which lives with the matches above it.</summary>
public interface ISteamAdapter
{
    bool initialised { get; }

    /// <summary>Whether this machine is in a Steam lobby, which only an initialised client can be.</summary>
    bool inLobby { get; }

    void leaveLobby();

    /// <summary>The player's Steam name, or the operating system's user name while the client is not initialised.</summary>
    string getSteamName();

    /// <summary>Told of every end of an online match on this machine.</summary>
    void OnNetClientDisconnect(V77_GameSpecific.EMPRoundEndReason reason, NetError error);
}
