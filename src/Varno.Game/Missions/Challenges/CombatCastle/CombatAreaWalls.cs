namespace Varno.Game.Missions.Challenges.CombatCastle;

/// <summary>One area and the walls that shut it; the walls may be missing.</summary>
public sealed class CombatAreaWalls
{
    public CombatArea area;
    public CombatCastleAreaWalls? walls;

    public void setWallsEnabled(bool enable, bool ignoreIsActive)
    {
        if (walls == null)
            return;
        if (ignoreIsActive || enable != walls.isEnabled)
            walls.setEnabled(enable);
    }
}
