using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.World.Levels;

namespace Varno.Game.Player.Relay;

/// <summary>Sets a new player object up for this machine: as its own player, or as the copy of someone else's.</summary>
[ExecutionOrder(-10)] // the player's other behaviours first run knowing where they are and whose they are
public sealed class Player_Initialisation : NetBehaviour
{
    protected override void OnFirstRun()
    {
        var movement = Object.Find("Armature")?.Get<PlayerMovement>();
        if (movement == null)
            return;
        movement.isNetworked = ApplicationModel.IsNetworked;

        if (!ApplicationModel.IsNetworked)
            SinglePlayerLevel.level.OrNull()?.initPlayer(Object);
        else if (IsLocalPlayer)
            Level.Running.OrNull()?.initPlayer(Object);

        if (IsLocalPlayer)
            movement.sync.clothing.randomiseAppearance(animated: false);
        else
            GreetRemotePlayer(movement.Object);
    }

    static void GreetRemotePlayer(SceneObject armature)
    {
        PlayerMovement.current.OrNull()?.sync.updateOtherPlayersWithDetails();
        armature.At("MapMarker").SetActive(false);
    }
}
