using Varno.Game.Platform.Online;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Session;

/// <summary>
/// What this run is played with, which outlives every scene: single player or a match, the match's rules and the
/// crowd's sizes. The world holds it, so each machine of a match has its own.
/// </summary>
public sealed class ApplicationModel : WorldSystem<ApplicationModel>
{
    public const string gameVersion = "1.1.2";

    /// <summary>Set when a game starts, and left as it is when the game ends.</summary>
    public GameType gameType = GameType.singlePlayer;

    public string multiplayerPlayerName = "";
    public string? playerCustomData;
    public int multiplayerPlayerMax = 8;
    public int multiplayerGameLength = 20;
    public int multiplayerKillLimit = 10;
    public int multiplayerCivilianCount = 80;

    /// <summary>The loadout of the running match.</summary>
    public MultiplayerMapDetails? currentLoadoutProfile;

    public int maximumOnScreenCivilians = 80;
    public int singlePlayerCivilianTotal = 800;
    public int singlePlayerBrovantisCastlesCivilianTotal = 400;

    /// <summary>Whether the game is a match between machines.</summary>
    public static bool IsNetworked => Current.gameType != GameType.singlePlayer;

    /// <summary>
    /// The most players the running match may hold, for the counts that players see. A party plays with no more than
    /// the party holds, whatever the lobby rooms' own match would take.
    /// </summary>
    public static int MatchPlayerMax =>
        PLO_MultiPlayerService.Instance.OrNull() is { IsInAGameSession: true, PlayerLimit: > 0 } party
            ? party.PlayerLimit
            : Current.multiplayerPlayerMax;

    /// <summary>Whether the game is a match played to the last one standing.</summary>
    public static bool IsRoyale => IsNetworked && Current.currentLoadoutProfile?.gameType == MultiplayerGameType.royale;
}
