using Varno.Game.Input.Controls;
using Varno.Game.Session.Pause;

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
        // TODO(InteractPromptController): setMissionDetails(Mission); while Unmet, setLockedText with its reason and setLocked; with shouldStartMission, setShowMission.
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

    void SetPlayerInZone(bool inside)
    {
        playerInZone = inside;
        // TODO(InteractPromptController): setInteractPromptVisible(inside).
    }
}
