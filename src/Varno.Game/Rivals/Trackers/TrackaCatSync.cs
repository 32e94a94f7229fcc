/*
 * Gaining authority starts a broadcast of the owner's id, directly on the server or by a command
 * from a client. Each receiving machine then sets the cat up as its own or as another player's,
 * depending on its authority.
 */
using Varno.Game.Session;

namespace Varno.Game.Rivals.Trackers;

/// <summary>The cat's relay, on its root: it tells every machine whose cat has come, and takes the cat away again.</summary>
public sealed class TrackaCatSync : NetBehaviour
{
    TrackaCat Cat => Object.At(TrackaCat.ArmatureName).Require<TrackaCat>();

    public bool isLocal() => IsLocalPlayer || IsServer || HasAuthority;

    public void SetDestroyCat() => Send(CmdDestroyCat);

    protected override void OnGainAuthority()
    {
        if (ApplicationModel.IsNetworked)
            TrackaCatCanvasController.Announce("TrackacatDeployed");
        if (IsServer)
            Broadcast(RpcAlertOtherPlayers, OwnerId);
        else
            Send(CmdAlertOtherPlayers);
    }

    [Command]
    void CmdAlertOtherPlayers() => Broadcast(RpcAlertOtherPlayers, OwnerId);

    [RemoteCall]
    void RpcAlertOtherPlayers(NetId owner)
    {
        if (HasAuthority)
            Cat.setupMPCatAsLocal();
        else
            Cat.setUpAsNonAuthority(owner);
    }

    [Command]
    void CmdDestroyCat() => Object.Destroy();

    /// <summary>
    /// Falls back to this machine's own player when the cat has no owner with a player, and to None
    /// without either.
    /// </summary>
    NetId OwnerId => Owner?.Player.OrNull()?.NetId ?? NetClient.Player.OrNull()?.NetId ?? NetId.None;
}
