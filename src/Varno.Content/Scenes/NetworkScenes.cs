using Varno.Game.Multiplayer.ConsoleMenu.Relay;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Session;
using Varno.Game.Session.Network;

namespace Varno.Content.Scenes;

/// <summary>The network manager, and the scene that every game passes through on its way out.</summary>
public static class NetworkScenes
{
    /// <summary>The asset path of the template that the server makes each player from.</summary>
    public const string PlayerTemplatePath = "Characters/Player";

    const int DiscoveryKey = 0x5641524E;

    /// <summary>Belongs in the main menu, and in every game scene so that it can be opened directly.</summary>
    public static Template NetworkManager() =>
        new Template("NetworkManager")
            .With(new NetworkDiscovery_Custom { Key = DiscoveryKey, Version = 1 }, out var discovery)
            .With(
                new NetworkManager_Custom
                {
                    discovery = discovery,
                    MaxConnections = ApplicationModel.Current.multiplayerPlayerMax,
                    PlayerTemplate = Assets.Load<Template>(PlayerTemplatePath),
                }
            )
            .With<NetLobbyManager>()
            .With<PartyBackEndProbe>();

    [Scene(NetworkManager_Custom.utilityOfflineSceneName)]
    static IEnumerable<Template> Offline() =>
        [new Template("NetworkManagerTerminator").With<NetworkManagerTerminator>()];
}
