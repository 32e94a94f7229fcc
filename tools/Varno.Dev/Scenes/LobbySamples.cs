/*
 * Feeds made-up hosts, members and chat lines into the screens' own entry points, so the pictures
 * go through the same code as real messages. Each method needs its screen to exist already, since
 * it uses the shared instance unchecked.
 */
using Varno.Game.Multiplayer.Browser;
using Varno.Game.Multiplayer.Chat;
using Varno.Game.Multiplayer.Lobby;

namespace Varno.Dev.Scenes;

/// <summary>Fills the multiplayer screens with what other machines would send, for pictures of them.</summary>
public static class LobbySamples
{
    const string Loadout = "50,50,20,10,10,50,50,20,10,10|2,0#3,1#6,1|2,2#3,0#5,0#6,2|0|10|";

    /// <summary>LAN hosts as the browser hears them: open, full, playing, and the city's royale.</summary>
    public static void Matches()
    {
        var browser = MultiplayerGameList_PC.shared!;
        (string Name, int Map, int Status)[] hosts =
        [
            ("Marta's Match", 0, 0),
            ("Quayside Regulars's Match", 1, 1),
            ("Old Harbour Crew's Match", 2, 2),
            ("Basil's Match", 4, 0),
        ];
        // The message's parts must keep this order, and the address must be the same in both
        // arguments. The second host, index 1, gets an address ending in 21 and the number 50
        // after its name.
        foreach (var (index, (name, map, status)) in hosts.Index())
            browser.receivedLanBroadcast(
                $"192.168.1.{20 + index}",
                $"NetworkManager:192.168.1.{20 + index}:7777:{name}|{40 + 10 * index}|{map}|{Loadout}|{status}"
            );
    }

    public static void Members()
    {
        var room = MultiplayerLobby_PC.shared!;
        string[] names = ["Marta", "Basil the Fishmonger's Nephew", "Rosa"];
        // Ids start at 1, and the addresses start at 30, clear of those the hosts use.
        foreach (var (index, name) in names.Index())
            room.setNetPlayerEnteredRoom(new LobbyPlayer(name, $"192.168.1.{30 + index}", index + 1), host: false);
    }

    public static void Chat()
    {
        // The speakers are the same names that Members puts in the room.
        var chat = MultiplayerChatWindow_PC.shared!;
        chat.addChatItemForPlayerAndText("Marta", "Market again? I know every stall there.");
        chat.addChatItemForPlayerAndText("Basil the Fishmonger's Nephew", "Then I'll be behind the fountain.");
        chat.addChatItemForPlayerAndText("Rosa", "<b>ready</b> when you are");
    }
}
