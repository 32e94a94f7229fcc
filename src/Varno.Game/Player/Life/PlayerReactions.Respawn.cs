/*
 * Brings the player back after a death. fullyRespawnPlayerFromRagdollState first tidies up the
 * local player, then sends the call to get up, and last chooses the place. A match takes a random
 * spawn point. Elsewhere a forced position wins, then the present one during a mission, then the
 * last save, then the closest spawn point.
 */
using Varno.Game.Events;
using Varno.Game.Hud.Prompts;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World.Coffee;
using Varno.Game.World.Prompts;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Player.Life;

public sealed partial class PlayerReactions
{
    public void fullyRespawnPlayerFromRagdollState(bool shouldForceSpawnPos, Vector3 spawnPosToForce)
    {
        if (sync.isLocal())
            StartAfresh();
        sync.SetGetUp();
        if (ApplicationModel.IsNetworked)
            PlaceInMatch();
        else
        {
            PlayerShield.InForce.OrNull()?.resetShield();
            // A forced position skips ChooseRespawnPosition, and with it the turning of the
            // camera.
            Position = shouldForceSpawnPos ? spawnPosToForce : ChooseRespawnPosition();
        }
        // Read before it is cleared below, so the cue goes out only if the player was in such an
        // area.
        if (isInRestrictedArea)
            GameEvents<BannerCue>.Raise(new("exitRestrictedArea"));
        isInRestrictedArea = false;
    }

    internal void GetUp()
    {
        ragdollSet = false;
        // After a fall out of the world this component is missing, and only the flag is reset.
        rootJoint.Get<PlayerRagdollReactions>()?.getUp();
    }

    void StartAfresh()
    {
        // A fall out of the world is a death without a ragdoll, which would have done this.
        if (ClothingButton.shared.OrNull() is { clothingSet: true } disguise)
            disguise.manuallySetToggle(false);
        if (sync.clothing.randomiseAppreanceOnDeath && !sync.clothing.preventChanges)
            sync.clothing.ChangeToFreshLook(animated: false);
        movement.anim.setFiring(false);
        Require<PlayerWeaponSwitch>().makeSureWeaponIsPutAway();
        InteractPromptController.controller.OrNull()?.setInteractPromptVisible(false);
        movement.ForgetSlope();
    }

    void PlaceInMatch()
    {
        var spawn = SpawnPointController.controller.OrNull()?.getRandomSpawnPoint() ?? SpawnPoint.AtLevelStart();
        spawn.TurnCamera();
        // Set before the move, so that arriving in a teleporter's trigger doesn't make Enter
        // request another trip.
        movement.isTeleporting = true;
        // At once, or a client would get up where it fell and only move when the server answers.
        Position = spawn.worldPosition;
        sync.SetSendPlayerToPosition(spawn.worldPosition);
    }

    Vector3 ChooseRespawnPosition()
    {
        // A mission's restart places the player itself.
        if (MissionUnderWay.IsUnderWay())
            return Position;

        // Without a saved place the search goes on to the spawn points.
        if (CoffeeMachineController.SpawnAtLastSave() is { } saved)
            return saved;
        var spawn =
            SpawnPointController.controller.OrNull()?.getSpawnPointClosestToPosition(Position)
            ?? SpawnPoint.AtLevelStart();
        spawn.TurnCamera();
        return spawn.worldPosition;
    }
}
