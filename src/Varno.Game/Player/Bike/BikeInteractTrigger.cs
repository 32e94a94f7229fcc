using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Player.Movement;
using Varno.Game.Session.Pause;
using Varno.Game.World;
using Varno.Game.World.Prompts;

namespace Varno.Game.Player.Bike;

/// <summary>The zone round the bike in which the use button gets the player on, and then off again.</summary>
public sealed class BikeInteractTrigger : PlayerTrigger
{
    public bool playerInZone;

    /// <summary>The use button went down here on foot, so letting go of it means getting on.</summary>
    bool isBoarding;

    static BikeMovement Bike => BikeMovement.playerBike!;

    protected override void OnPlayerEnter() => SetPlayerInZone(true);

    protected override void OnPlayerExit() => SetPlayerInZone(false);

    protected override void OnFrame()
    {
        if (!(playerInZone || Bike.bikeActive) || GamePauseController.paused)
            return;
        var controls = GameControls.controls;
        KeyLocking.shared.interactLocked = true;
        if (Bike.bikeActive)
        {
            if (controls.leaveBike())
                Bike.useBike(false);
        }
        else if (controls.interactKeyPressed(gameplay: true))
        {
            isBoarding = true;
        }
        else if (isBoarding && controls.interactKeyUp(gameplay: true))
        {
            isBoarding = false;
            Bike.useBike(PlayerMovement.current!.IsOnOwnFeet);
        }
    }

    void SetPlayerInZone(bool inside)
    {
        if (Bike.bikeActive || playerInZone == inside)
            return;
        (playerInZone, isBoarding) = (inside, false);
        InteractPromptController.controller.OrNull()?.setInteractPromptVisible(inside);
    }
}
