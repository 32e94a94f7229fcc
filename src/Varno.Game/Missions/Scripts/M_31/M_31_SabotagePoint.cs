using Varno.Game.Hud.Prompts;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;

namespace Varno.Game.Missions.Scripts.M_31;

/// <summary>Where a charge goes: the player stands in its zone and presses use, and the charge is left there, ticking.</summary>
public sealed class M_31_SabotagePoint : UseZone
{
    public M_31_MissionActions mission = null!;
    public bool bombPlanted;

    /// <summary>Written into the save string, and shown as its marker's objective id.</summary>
    public int number;

    /// <summary>The charge, hidden until it is planted.</summary>
    public SceneObject bombObj = null!;

    public void plantBomb(bool updateMission)
    {
        if (bombPlanted)
            return;
        if (updateMission)
            mission.setBombPlanted(number);
        bombObj.SetActive(true);
        Require<Collider>().Enabled = false;
        if (GetInChildren<MissionMarker>() is { } marker)
            marker.Object.Destroy();
        bombPlanted = true;
    }

    protected override void OnCreate()
    {
        GetInChildren<MissionMarker>()?.setMarkerDetails(ObjectiveMarkerType.standard, false, false, number, 0);
        mission.bombSpots.Add(this);
    }

    protected override bool IsAvailable => !bombPlanted;

    protected override string UseText => "HUD_USE_CHARGE";

    protected override void Use()
    {
        plantBomb(updateMission: true);
        exitTrigger();
    }
}
