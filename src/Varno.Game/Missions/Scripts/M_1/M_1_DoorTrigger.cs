/*
 * Shows a tip while the player stands at the apartment's door and, on an interact press there,
 * hands over to M_1_MissionActions.playerExitsRoom, which freezes the player and fades to the
 * street.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Session.Pause;
using Varno.Game.World;

namespace Varno.Game.Missions.Scripts.M_1;

/// <summary>The apartment's door, which lets the player out once.</summary>
public sealed class M_1_DoorTrigger : PlayerTrigger
{
    public M_1_MissionActions mission = null!;
    public SceneObject useTip = null!;

    bool playerInZone;
    bool pressed;

    protected override void OnPlayerEnter() => useTip.SetActive(playerInZone = true);

    protected override void OnPlayerExit() => useTip.SetActive(playerInZone = false);

    protected override void OnFrame()
    {
        if (
            pressed
            || !playerInZone
            || GamePauseController.paused
            || KeyLocking.shared.interactLocked
            || !GameControls.controls.interactKeyPressed(true)
        )
            return;
        // Set before the call and never cleared, so a second press during the fade cannot start
        // the exit again.
        pressed = true;
        mission.playerExitsRoom();
    }
}
