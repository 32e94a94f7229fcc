/*
 * Holds one player's identity and running counts, and passes changes on to the game-over screen. A
 * kill can open that screen, while a death only refreshes one already showing; both hand it the
 * whole board's players.
 */
using Varno.Game.Multiplayer.GameOver;
using Varno.Game.Session;

namespace Varno.Game.Multiplayer.Scores;

/// <summary>One player's score in a match.</summary>
public sealed class TAPlayer(string name, NetId id, string customData)
{
    public readonly string playerName = name;
    public readonly NetId playerId = id;
    public readonly string playerCustomData = customData;
    public int playerDeaths;
    public int playerKills;

    /// <summary>Each machine ends the match at its own kill limit.</summary>
    public void addKill()
    {
        // Counted before the test, so with a limit of 10 the kill that turns 9 into 10 opens the
        // screen.
        playerKills++;
        if (playerKills >= ApplicationModel.Current.multiplayerKillLimit && ScoreBoard.shared.OrNull() is { } board)
            MultiplayerGameOverCanvas.shared.OrNull()?.showGameOverScreenForPlayers(this, board.Players);
    }

    public void addDeath()
    {
        playerDeaths++;
        if (
            MultiplayerGameOverCanvas.shared.OrNull() is { showing: true } screen
            && ScoreBoard.shared.OrNull() is { } board
        )
            screen.updateGameOverScreenWithNewData(board.Players);
    }
}
