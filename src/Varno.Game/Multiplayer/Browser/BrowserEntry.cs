using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Weapons;
using static Varno.Game.Session.Network.Lobby.MatchDescription;

namespace Varno.Game.Multiplayer.Browser;

/// <summary>
/// What a browser row reads of a match's text form: a LAN host's broadcast or a matchmaker match's name. Another
/// machine wrote it, so a form with too few fields, or a number out of range, is no match at all.
/// </summary>
public sealed record BrowserEntry(
    string gameName,
    int civCount,
    MapCode mapCode,
    LobbyGameStatus status,
    string port,
    MultiplayerGameData? settings
)
{
    const int BroadcastFields = 4;
    const int DescriptionFields = 10;
    const int NameFields = 3;
    const int MostCivilians = 10_000;

    /// <summary>Fields 2 and 3 of the broadcast are the port and the description; the description's 0, 1, 2 and 9 are read.</summary>
    public static BrowserEntry? FromBroadcast(string data)
    {
        var fields = data.Split(PieceSeparator);
        if (
            fields.Length < BroadcastFields
            || NetworkManager_Custom.getGameDataFromBroadcastString(data) is not { } settings
        )
            return null;
        var description = fields[3].Split(FieldSeparator);
        if (description.Length < DescriptionFields)
            return null;
        if (!int.TryParse(description[9].Trim(), out int status) || !Enum.IsDefined((LobbyGameStatus)status))
            return null;
        return Read(description[0], description[1], description[2], (LobbyGameStatus)status, fields[2], settings);
    }

    /// <summary>The name, the civilian count and the map code, between "&amp;&amp;".</summary>
    public static BrowserEntry? FromMatchName(string name)
    {
        var fields = name.Split(NameSeparator, StringSplitOptions.RemoveEmptyEntries);
        return fields.Length < NameFields
            ? null
            : Read(fields[0], fields[1], fields[2], LobbyGameStatus.inLobby, "", null);
    }

    static BrowserEntry? Read(
        string name,
        string civilians,
        string map,
        LobbyGameStatus status,
        string port,
        MultiplayerGameData? settings
    )
    {
        if (!int.TryParse(civilians, out int civCount) || civCount is < 0 or > MostCivilians)
            return null;
        if (!int.TryParse(map, out int code) || !Enum.IsDefined((MapCode)code))
            return null;
        return new(name, civCount, (MapCode)code, status, port, settings);
    }

    /// <summary>
    /// The match's name in this machine's language: hosts send theirs with the English suffix that the match string has
    /// always carried, and every machine reads the host's name out of it.
    /// </summary>
    public string Title =>
        ((string[])[NetworkManager_Custom.MatchSuffix, NetLobbyManager.GameSuffix]).FirstOrDefault(suffix =>
            gameName.EndsWith(suffix, StringComparison.Ordinal) && gameName.Length > suffix.Length
        )
            is { } found
            ? LocalizableStrings.Get("MP_MATCH_OF").Replace("<name>", gameName[..^found.Length])
            : gameName;
}
