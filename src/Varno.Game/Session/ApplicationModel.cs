using Varno.Game.Weapons;

namespace Varno.Game.Session;

/// <summary>The settings of this run, which outlive every scene.</summary>
public static class ApplicationModel
{
    public static string gameVersion = "1.1.2";

    /// <summary>Set when a game starts, and left as it is when the game ends.</summary>
    public static GameType gameType = GameType.singlePlayer;

    public static string multiplayerPlayerName = "";
    public static string? playerCustomData;
    public static int multiplayerPlayerMax = 8;
    public static int multiplayerGameLength = 20;
    public static int multiplayerKillLimit = 10;
    public static int multiplayerCivilianCount = 80;

    /// <summary>The loadout of the running match.</summary>
    public static MultiplayerMapDetails? currentLoadoutProfile;

    public static int maximumOnScreenCivilians = 80;
    public static int singlePlayerCivilianTotal = 800;
    public static int singlePlayerBrovantisCastlesCivilianTotal = 400;

    /// <summary>Whether the game is a match between machines.</summary>
    public static bool IsNetworked => gameType != GameType.singlePlayer;
}
