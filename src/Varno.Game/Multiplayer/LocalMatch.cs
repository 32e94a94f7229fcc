using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Multiplayer.Lobby;
using Varno.Game.Multiplayer.Royale;
using Varno.Game.Multiplayer.Scores;
using Varno.Game.Multiplayer.Settings;
using Varno.Game.Multiplayer.Setup;
using Varno.Game.Session;
using Varno.Game.Weapons;

namespace Varno.Game.Multiplayer;

/// <summary>This machine's screens of a match, its lobby and its match settings. The world holds them, so none outlives it.</summary>
public sealed class LocalMatch : WorldSystem<LocalMatch>
{
    public ScoreBoard? scoreBoard;
    public MultiplayerLevel? level;
    public MultiplayerObjectController? objects;
    public MultiplayerGameOverCanvas? gameOver;
    public RoyaleCanvas? royaleCanvas;
    public DeathCircleAnimator? deathCircle;

    public NetLobbyManager? lobby;
    public MultiplayerGameSettings? gameSettings;
    public MultiplayerGameData currentGameData = new();
    public Action<MultiplayerGameData>? gameDataChanged;
}
