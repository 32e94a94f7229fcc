using Varno.Game.World;

namespace Varno.Game.Missions.Scripts.M_35;

/// <summary>Where Sasha calls the player, once, on the way up to the tower.</summary>
public sealed class M_35_SashaHailTrigger : PlayerTrigger
{
    public M_35_MissionActions parentMission = null!;

    protected override void OnPlayerEnter() => parentMission.hailFromSasha();
}
