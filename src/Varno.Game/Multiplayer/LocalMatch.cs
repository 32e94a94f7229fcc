using Varno.Game.Multiplayer.Scores;

namespace Varno.Game.Multiplayer;

/// <summary>This machine's screens of a match. The world holds them, so none outlives it.</summary>
public sealed class LocalMatch : WorldSystem<LocalMatch>
{
    public ScoreBoard? scoreBoard;
}
