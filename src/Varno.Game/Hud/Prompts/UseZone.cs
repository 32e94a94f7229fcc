using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World;
using Varno.Game.World.Prompts;

namespace Varno.Game.Hud.Prompts;

/// <summary>Where the player stands to use a terminal or a shop: it shows the prompt and waits for the use key.</summary>
public abstract class UseZone : PlayerTrigger
{
    public bool playerInZone;

    protected virtual bool IsAvailable => !UseZonesResting.Now;

    public void exitTrigger() => SetPlayerInZone(false);

    protected abstract void Use();

    protected override void OnPlayerEnter()
    {
        if (IsAvailable)
            SetPlayerInZone(true);
    }

    protected override void OnPlayerExit() => exitTrigger();

    protected override void OnFrame()
    {
        if (GamePauseController.paused || !playerInZone)
            return;
        if (PlayerMovement.current == null || PlayerMovement.current.isRagdolling)
        {
            exitTrigger();
        }
        else if (IsAvailable && PlayState.PlayerMayAct && GameControls.controls.interactKeyPressed(gameplay: true))
        {
            KeyLocking.shared.interactLocked = true;
            Use();
        }
    }

    void SetPlayerInZone(bool inside)
    {
        if (playerInZone != inside)
            InteractPromptController.controller.OrNull()?.setInteractPromptVisible(inside);
        playerInZone = inside;
    }
}
