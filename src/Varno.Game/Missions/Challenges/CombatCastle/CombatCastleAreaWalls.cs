namespace Varno.Game.Missions.Challenges.CombatCastle;

/// <summary>The walls that shut one combat area while its fight runs.</summary>
public sealed class CombatCastleAreaWalls : Behaviour
{
    public bool isEnabled;

    public void setEnabled(bool enable)
    {
        Object.SetActive(enable);
        isEnabled = enable;
    }
}
