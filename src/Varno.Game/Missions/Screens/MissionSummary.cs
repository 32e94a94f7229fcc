using Varno.Game.Platform.Localisation;

namespace Varno.Game.Missions.Screens;

/// <summary>The name of a mission and what finishing it now pays, on a screen.</summary>
public sealed class MissionSummary : Component
{
    public Label missionName = null!;
    public Label yen = null!;
    public Label reputation = null!;

    public void Show(MissionDetails mission)
    {
        missionName.Text = mission.getLocalisedMissionName();
        yen.Text = LocalizableStrings.Grouped(MissionManager.manager!.getCashRewardForMission(mission));
        reputation.Text = LocalizableStrings.Grouped(MissionManager.manager.getReputationRewardForMission(mission));
    }
}
