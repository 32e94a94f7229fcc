namespace Varno.Game.Missions.Challenges.CombatCastle;

/// <summary>Raises the walls of the area whose fight runs, lowers all others, and takes the castle's cover away meanwhile.</summary>
public sealed class CombatCastleWallController : Behaviour
{
    public static CombatCastleWallController? shared
    {
        get => LocalMissions.Current.combatCastleWalls;
        private set => LocalMissions.Current.combatCastleWalls = value;
    }

    public SceneObject coverParent = null!;
    public CombatAreaWalls[] areaWalls = [];

    [Transient]
    public CombatCastleMission? currentlyActiveMission;

    public void setCombatMissionActive(CombatCastleMission mission)
    {
        currentlyActiveMission = mission;
        setWallsForAreaActive(mission.area, true);
    }

    public void setWallsForAreaActive(CombatArea area, bool disableOthers)
    {
        if (coverParent.IsActiveSelf)
            coverParent.SetActive(false);
        foreach (var entry in areaWalls)
        {
            if (entry.area == area)
                entry.setWallsEnabled(true, false);
            else if (disableOthers)
                entry.setWallsEnabled(false, false);
        }
    }

    /// <summary>Ignored from any but the running mission, so that a restart's old object cannot lower the new one's walls.</summary>
    public void setCombatMissionInactive(CombatCastleMission mission)
    {
        if (mission != currentlyActiveMission)
            return;
        if (!coverParent.IsActiveSelf)
            coverParent.SetActive(true);
        currentlyActiveMission = null;
        foreach (var entry in areaWalls)
            entry.setWallsEnabled(false, false);
    }

    protected override void OnCreate()
    {
        shared = this;
        foreach (var entry in areaWalls)
            entry.setWallsEnabled(false, true);
    }

    protected override void OnDestroy()
    {
        if (shared == this)
            shared = null;
    }
}
