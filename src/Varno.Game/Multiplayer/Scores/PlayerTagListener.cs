namespace Varno.Game.Multiplayer.Scores;

/// <summary>A player's row on the scoreboard, or on the game-over screen, where the figures are those it is given.</summary>
public sealed class PlayerTagListener : Behaviour
{
    public TAPlayer thisPlayer = null!;
    public Label playerName = null!;
    public Label playerKills = null!;
    public Label? playerDeaths;

    int killsShown = -1;
    bool isFinal;

    public void ShowFinal(int kills, int deaths)
    {
        isFinal = true;
        (playerName.Text, playerKills.Text) = (thisPlayer.playerName, $"{kills}");
        ShowDeaths(deaths);
    }

    /// <summary>A death counted after the end; the kills stay as they were shown.</summary>
    public void ShowDeaths(int deaths)
    {
        if (playerDeaths != null)
            playerDeaths.Text = $"{deaths}";
    }

    protected override void OnFrame()
    {
        if (isFinal || killsShown == thisPlayer.playerKills)
            return;
        killsShown = thisPlayer.playerKills;
        (playerName.Text, playerKills.Text) = (thisPlayer.playerName, $"{killsShown}");
    }
}
