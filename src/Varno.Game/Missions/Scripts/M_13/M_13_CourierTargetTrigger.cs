using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;

namespace Varno.Game.Missions.Scripts.M_13;

/// <summary>A courier's drop. Its own courier arriving there fails the mission.</summary>
public sealed class M_13_CourierTargetTrigger : Behaviour
{
    public const string FailureReason = "V77_MISSIONFAILED_RUNNER_0";

    public SceneObject armatureToCompare = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object == armatureToCompare)
            MissionUpdate.shared.OrNull()?.failMission(LocalizableStrings.Get(FailureReason));
    }
}
