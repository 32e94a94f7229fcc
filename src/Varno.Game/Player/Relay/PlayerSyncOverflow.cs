using Varno.Game.Player.Movement;
using Varno.Game.Session;

namespace Varno.Game.Player.Relay;

/// <summary>The player's second relay: placement, and in partial files the kill feed, the cat and the disguise.</summary>
public sealed partial class PlayerSyncOverflow : NetBehaviour
{
    const float PlacementHold = 1; // seconds

    public bool isNetworked;

    public SceneObject armature { get; private set; } = null!;
    public PlayerMovement movement { get; private set; } = null!;

    /// <summary>Moves the player on every machine, and holds it still there for a moment.</summary>
    public void SetSendPlayerToPosition(Vector3 pos) => Send(CmdSendPlayerToPosition, pos);

    [Command]
    void CmdSendPlayerToPosition(Vector3 pos) => Broadcast(RpcSendPlayerToPosition, pos);

    [RemoteCall]
    void RpcSendPlayerToPosition(Vector3 pos) => movement.TeleportTo(pos, PlacementHold);

    protected override void OnCreate()
    {
        isNetworked = ApplicationModel.IsNetworked;
        armature = Object.At("Armature");
        movement = armature.Require<PlayerMovement>();
    }
}
