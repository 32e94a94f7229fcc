using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Session.Pause;
using Varno.Game.World.Prompts;

namespace Varno.Game.Missions;

/// <summary>A spot in the street where the player can take a mission.</summary>
public sealed class MissionStartTrigger : Behaviour
{
    public int missionIdToTrigger;
    bool playerInZone;
    bool shouldStartMission;

    public MissionDetails Mission => MissionManager.manager!.getMissionForMissionId(missionIdToTrigger)!;

    /// <summary>The mission's prerequisites, for as long as they are not met.</summary>
    public MissionPrerequisites? Unmet =>
        Mission.TryGet<MissionPrerequisites>(out var needs) && !needs.getPrerequisitesMet() ? needs : null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag(Tag.Player) || MissionManager.activeMissionDetails != null)
            return;
        shouldStartMission |= Unmet == null;
        Describe();
        SetPlayerInZone(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.HasTag(Tag.Player))
            SetPlayerInZone(false);
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused || !playerInZone)
            return;
        if (MissionPlayer.IsDown)
        {
            SetPlayerInZone(false);
        }
        else if (shouldStartMission && GameControls.controls.interactKeyPressed(gameplay: true))
        {
            KeyLocking.shared.interactLocked = true;
            MissionManager.manager!.setMissionWithIdAsActive(missionIdToTrigger);
            SetPlayerInZone(false);
        }
    }

    void Describe()
    {
        if (InteractPromptController.controller.OrNull() is not { } prompt)
            return;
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

    void SetPlayerInZone(bool inside)
    {
        playerInZone = inside;
        InteractPromptController.controller.OrNull()?.setInteractPromptVisible(inside);
    }
}
