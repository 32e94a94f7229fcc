/*
 * Shows which grades a mission offers and which of them the player has earned, asking
 * MissionManager for each.
 */
namespace Varno.Game.Missions.Terminals;

/// <summary>The grades that a mission offers, dim until they are earned.</summary>
public sealed class MissionAwards : Component
{
    const float Dim = 0.4f;

    public CanvasGroup ninjaItem = null!;
    public CanvasGroup roninItem = null!;
    public CanvasGroup roninjaItem = null!;

    public void Show(MissionDetails mission)
    {
        var (manager, id) = (MissionManager.manager!, mission.missionId);
        Show(ninjaItem, mission.canGetNinja, manager.checkIfMissionWithIdIsNinjad(id));
        Show(roninItem, mission.canGetRonin, manager.checkIfMissionWithIdIsRonined(id));
        Show(roninjaItem, MissionManager.CanGetRoninja(mission), manager.checkIfMissionWithIdIsRoninjad(id));
    }

    /// <summary>
    /// A grade not on offer is hidden altogether; one on offer has an alpha of 1 when earned and
    /// 0.4 when not.
    /// </summary>
    static void Show(CanvasGroup item, bool offered, bool earned)
    {
        item.Object.SetActive(offered);
        item.Alpha = earned ? 1 : Dim;
    }
}
