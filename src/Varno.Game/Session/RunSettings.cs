using Varno.Game.Weapons;

namespace Varno.Game.Session;

/// <summary>
/// What this run is played with: single player or a match, the match's rules and the crowd's sizes. The world holds
/// them, so each machine of a match has its own; <see cref="ApplicationModel"/> gives them their given names.
/// </summary>
public sealed class RunSettings : WorldSystem<RunSettings>
{
    public GameType gameType = GameType.singlePlayer;

    public string multiplayerPlayerName = "";
    public string? playerCustomData;
    public int multiplayerPlayerMax = 8;
    public int multiplayerGameLength = 20;
    public int multiplayerKillLimit = 10;
    public int multiplayerCivilianCount = 80;
    public MultiplayerMapDetails? currentLoadoutProfile;

    public int maximumOnScreenCivilians = 80;
    public int singlePlayerCivilianTotal = 800;
    public int singlePlayerBrovantisCastlesCivilianTotal = 400;
}
