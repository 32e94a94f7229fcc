namespace Varno.Game.Multiplayer.Scores;

/// <summary>A player's row on the scoreboard.</summary>
public sealed class PlayerTagListener : Behaviour
{
    public TAPlayer thisPlayer = null!;
    public Label playerName = null!;
    public Label playerKills = null!;

    int killsShown = -1;

    protected override void OnFrame()
    {
        if (killsShown == thisPlayer.playerKills)
            return;
        killsShown = thisPlayer.playerKills;
        (playerName.Text, playerKills.Text) = (thisPlayer.playerName, $"{killsShown}");
    }
}
