using Varno.Game.Session;
using Varno.Game.Session.Network.Lobby;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer.Lobby;

// The ten texts by which lobby messages carry a match's settings.
public sealed partial class NetLobbyManager
{
    const int AttributeCount = 10;
    public const string GameSuffix = "'s Game";

    /// <summary>The attribute array of a match's settings.</summary>
    public static string[] getMatchAttributesFromMultiplayerGameData(MultiplayerGameData gameData)
    {
        return
        [
            MatchDescription.WithoutSeparators(DisplayName) + GameSuffix,
            .. MatchDescription.SettingsFields(gameData),
            MatchDescription.Number((int)(MultiplayerLobby_PC.shared.OrNull()?.gameRegion ?? MPRegion.us)),
            MatchDescription.Number(gameData.iKillLimit),
            MatchDescription.Number(RoomStatus),
        ];
    }

    /// <summary>New settings from an attribute array, or null when it is not one that an honest host sends.</summary>
    public static MultiplayerGameData? getMPGameDataFromMatchAttributes(string[]? attributes) =>
        attributes is { Length: AttributeCount } && Array.TrueForAll(attributes, text => text != null)
            ? MatchDescription.Parse(
                attributes[1],
                attributes[2],
                attributes[3],
                attributes[4],
                attributes[5],
                attributes[6],
                attributes[8]
            )
            : null;

    /// <summary>The matchmaker's name of the current match: whose it is, its civilians and its map.</summary>
    public static string MatchName(MultiplayerGameData gameData) =>
        string.Join(
            MatchDescription.NameSeparator,
            MatchDescription.WithoutSeparators(DisplayName) + GameSuffix,
            MatchDescription.Number(gameData.iCivCount),
            MatchDescription.Number((int)gameData.eMapCode)
        );

    /// <summary>The room's status, "in the lobby" while there is no room.</summary>
    public int lobbyStatus => RoomStatus;

    static int RoomStatus => (int)(MultiplayerLobby_PC.shared.OrNull()?.lobbyStatus ?? LobbyGameStatus.inLobby);

    static GameDataStringArrayRepresentation AttributesOf(MultiplayerGameData gameData) =>
        new() { attributes = getMatchAttributesFromMultiplayerGameData(gameData) };
}
