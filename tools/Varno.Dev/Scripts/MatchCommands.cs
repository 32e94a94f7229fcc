/*
 * Script commands for matches over the network, each a single call to the game or its bot. One
 * program runs Host and the others Join, after which Deathmatch lets the bot play.
 */
using Varno.Dev.Playing;

namespace Varno.Dev.Scripts;

/// <summary>The commands that play a match between programs on this machine or the local network.</summary>
static class MatchCommands
{
    /// <summary>
    /// The default for Host and Join alike, so that programs started without a port meet on the
    /// same one.
    /// </summary>
    const int Port = 7777;
    /// <summary>
    /// Host and Join each pass on a limit of their own, and nothing here carries the host's to a
    /// joiner, so a script that gives one should give it to both.
    /// </summary>
    const int KillLimit = 10;

    [ScriptCommand(
        "hosts a match on a map and begins it once so many players, the host's own included, are in; a royale when asked"
    )]
    static void Host(
        ScriptRunner script,
        string scene,
        int players = 2,
        int killLimit = KillLimit,
        int port = Port,
        bool royale = false
    ) => script.Game.HostMatch(scene, players, killLimit, port, royale);

    [ScriptCommand("joins the match that another program hosts, and waits until it begins; a royale's when asked")]
    static void Join(
        ScriptRunner script,
        string address = "127.0.0.1",
        int port = Port,
        int killLimit = KillLimit,
        bool royale = false
    ) => script.Game.JoinMatch(address, port, killLimit, royale);

    [ScriptCommand("has the bot play the match until it is over, keeping to the clock when asked, as a person does")]
    static void Deathmatch(ScriptRunner script, float seconds = 600, bool inRealTime = false) =>
        script.Game.Bot.PlayMatch(seconds, inRealTime);
}
