using Varno.Game.Weapons;

namespace Varno.Game.Session;

/// <summary>The settings of this run, which outlive every scene. The world holds them (<see cref="RunSettings"/>).</summary>
public static class ApplicationModel
{
    public const string gameVersion = "1.1.2";

    static RunSettings Run => RunSettings.Current;

    /// <summary>Set when a game starts, and left as it is when the game ends.</summary>
    public static GameType gameType
    {
        get => Run.gameType;
        set => Run.gameType = value;
    }

    public static string multiplayerPlayerName
    {
        get => Run.multiplayerPlayerName;
        set => Run.multiplayerPlayerName = value;
    }

    public static string? playerCustomData
    {
        get => Run.playerCustomData;
        set => Run.playerCustomData = value;
    }

    public static int multiplayerPlayerMax
    {
        get => Run.multiplayerPlayerMax;
        set => Run.multiplayerPlayerMax = value;
    }

    public static int multiplayerGameLength
    {
        get => Run.multiplayerGameLength;
        set => Run.multiplayerGameLength = value;
    }

    public static int multiplayerKillLimit
    {
        get => Run.multiplayerKillLimit;
        set => Run.multiplayerKillLimit = value;
    }

    public static int multiplayerCivilianCount
    {
        get => Run.multiplayerCivilianCount;
        set => Run.multiplayerCivilianCount = value;
    }

    /// <summary>The loadout of the running match.</summary>
    public static MultiplayerMapDetails? currentLoadoutProfile
    {
        get => Run.currentLoadoutProfile;
        set => Run.currentLoadoutProfile = value;
    }

    public static int maximumOnScreenCivilians
    {
        get => Run.maximumOnScreenCivilians;
        set => Run.maximumOnScreenCivilians = value;
    }

    public static int singlePlayerCivilianTotal
    {
        get => Run.singlePlayerCivilianTotal;
        set => Run.singlePlayerCivilianTotal = value;
    }

    public static int singlePlayerBrovantisCastlesCivilianTotal
    {
        get => Run.singlePlayerBrovantisCastlesCivilianTotal;
        set => Run.singlePlayerBrovantisCastlesCivilianTotal = value;
    }

    /// <summary>Whether the game is a match between machines.</summary>
    public static bool IsNetworked => Run.gameType != GameType.singlePlayer;
}
