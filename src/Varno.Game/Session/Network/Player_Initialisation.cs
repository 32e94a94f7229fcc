namespace Varno.Game.Session.Network;

/// <summary>Sets a new player object up for this machine: as its own player, or as the copy of someone else's.</summary>
public sealed class Player_Initialisation : NetBehaviour
{
    protected override void OnFirstRun()
    {
        var armature = Object.Find("Armature");
        // TODO(PlayerMovement): stop when the armature has none; set its isNetworked to ApplicationModel.IsNetworked.
        if (armature == null)
            return;

        // TODO(RoyaleCanvas): on the host of a royale, tryToAddPlayer(movement) when the canvas exists.
        // TODO(SinglePlayerLevel): in single player, initPlayer(Object).
        // TODO(MultiplayerLevel): in a match, initPlayer(Object) for the local player.
        // TODO(PlayerClothing): after either initPlayer, randomiseAppearance(false).
        if (!IsLocalPlayer)
            GreetRemotePlayer(armature);
    }

    static void GreetRemotePlayer(SceneObject armature)
    {
        // TODO(PlayerSync): when PlayerBallistics.current exists, updateOtherPlayersWithDetails() on the local player's relay.
        armature.At("MapMarker").SetActive(false);
    }
}
