namespace Varno.Game.Multiplayer.Scores;

/// <summary>One player's score in a match.</summary>
public sealed class TAPlayer(string name, NetId id, string customData)
{
    public readonly string playerName = name;
    public readonly NetId playerId = id;
    public readonly string playerCustomData = customData;
    public int playerDeaths;
    public int playerKills;

    // TODO(MultiplayerGameOverCanvas): from ApplicationModel.Current.multiplayerKillLimit on, showGameOverScreenForPlayers with this winner.
    public void addKill() => playerKills++;

    // TODO(MultiplayerGameOverCanvas): while it is showing, give it the new figures.
    public void addDeath() => playerDeaths++;
}
