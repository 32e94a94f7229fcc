using Varno.Game.Hud.Prompts;
using Varno.Game.World.Prompts;

namespace Varno.Game.Missions;

/// <summary>A spot in the street where the player can take a mission.</summary>
public sealed class MissionStartTrigger : UseZone
{
    public int missionIdToTrigger;
    bool shouldStartMission;

    public MissionDetails Mission => MissionManager.manager!.getMissionForMissionId(missionIdToTrigger)!;

    /// <summary>The mission's prerequisites, for as long as they are not met.</summary>
    public MissionPrerequisites? Unmet =>
        Mission.TryGet<MissionPrerequisites>(out var needs) && !needs.getPrerequisitesMet() ? needs : null;

    protected override bool IsAvailable => MissionManager.activeMissionDetails == null;

    // Beside a street agent, the press starts the story, which sends him away.
    protected override int Precedence => 1;

    protected override string UseText => "HUD_USE_JOB";

    protected override void Describe(InteractPromptController prompt)
    {
        shouldStartMission |= Unmet == null;
        if (Mission.OrNull() is { } mission)
            prompt.setMissionDetails(mission.getLocalisedMissionName(), mission.DescriptionInLines);
        if (Unmet.OrNull() is { } needs)
        {
            prompt.setLockedText(needs.getPrerequisitesFailedReason());
            prompt.setLocked();
        }
        if (shouldStartMission)
            prompt.setShowMission();
    }

    protected override void Use()
    {
        if (!shouldStartMission)
            return;
        MissionManager.manager!.setMissionWithIdAsActive(missionIdToTrigger);
        exitTrigger();
    }
}
