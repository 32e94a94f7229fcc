using Varno.Game.Multiplayer.Lobby;

namespace Varno.Game.Multiplayer;

/// <summary>
/// Players of one name are told apart by their numbers, counted from 1 with the host first, in a party, its lobby and
/// the match alike. Two windows on one computer are both named after its user.
/// </summary>
public static class PlayerNames
{
    public static string Numbered(string name, int number) => $"{name} {number}";

    /// <summary>A lobby's member by the id the host gave him (the host's own is 0).</summary>
    public static int NumberOf(LobbyPlayer member) => member.givenID + 1;

    /// <summary>A lobby's member as the room shows him: numbered where another member has his name.</summary>
    public static string InRoom(LobbyPlayer member, IEnumerable<LobbyPlayer> room) =>
        room.Count(other => other.playerName == member.playerName) > 1
            ? Numbered(member.playerName, NumberOf(member))
            : member.playerName;

    /// <summary>
    /// The name the host lists a joining player under: numbered when a listed player already has it or the room says
    /// so, and never one that is listed.
    /// </summary>
    public static string Listed(string name, int number, bool sharedInRoom, IReadOnlyCollection<string> listed)
    {
        if (!sharedInRoom && !listed.Contains(name))
            return name;
        var shown = Numbered(name, number);
        while (listed.Contains(shown))
            shown = Numbered(name, ++number);
        return shown;
    }
}
