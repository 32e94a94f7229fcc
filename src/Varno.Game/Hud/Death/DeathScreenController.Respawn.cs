using Varno.Game.Hud.Map;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons.Pools;
using Varno.Game.World.Music;

namespace Varno.Game.Hud.Death;

// What a choice does to the player, the mission and the city.
public sealed partial class DeathScreenController
{
    /// <summary>Puts the player back on their feet, and calls off whoever was after them.</summary>
    /// <param name="position">None leaves the place to the player's own rules.</param>
    public void updateSceneDuringFadeOut(Vector3? position = null)
    {
        display.SetActive(false);
        isRespawning = false;
        GamePauseController.controller.OrNull()?.resumeForObserver(this);
        MapCameraController.controller.OrNull()?.showMap(false);
        var player = PlayerMovement.current!;
        player.Require<PlayerReactions>().fullyRespawnPlayerFromRagdollState(position.HasValue, position ?? default);
        player.resetAnimatorValues();
        RespawnSteps.PlayerStands();
        // The tally was read when the screen came up; what fell after it, to a round or a grenade already under way,
        // is no part of the new life, which starts from none as the kill score beside the stars does.
        PlayerScore.shared.OrNull()?.clearScore();
        PlayerAggroManager.manager.OrNull()?.clearAllAggroFromPlayer();
        SoundLoopController.controller.OrNull()?.playerDidRespawn();
        RespawnSteps.HuntersCalledOff();
        if (!ApplicationModel.IsNetworked)
            ProjectilesInSceneController.controller.OrNull()?.clearOutAllProjectiles();
    }

    void Choose(RespawnType choice, Vector3? position = null)
    {
        if (!isVisible || isRespawning)
            return;
        isRespawning = true;
        choices.SetActive(false);
        Run(updateTimeBeforeRespawn(() => performSceneUpdates(choice, position)));
    }

    IEnumerator updateTimeBeforeRespawn(Action respawn)
    {
        for (var left = timeToRespawn; left > 0; left -= Clock.RealDelta)
        {
            timeToRespawnText.Text = LocalizableStrings.Get("HUD_RESPAWN_IN") + LocalizableStrings.Number(left, "F2");
            yield return null;
        }
        // A match that ended while the count ran has taken the player with it, and its scene is on the way out.
        if (ApplicationModel.IsNetworked && !NetClient.Active)
            yield break;
        timeToRespawnText.Text = LocalizableStrings.Get("HUD_RESPAWNING");
        respawn();
    }

    void performSceneUpdates(RespawnType choice, Vector3? position)
    {
        RespawnSteps.Leaving(choice);
        updateSceneDuringFadeOut(position);
        RespawnSteps.Back(choice);
    }
}
