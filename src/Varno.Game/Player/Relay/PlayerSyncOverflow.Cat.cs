/*
 * Spawns a player's cat through the server and keeps the cat's skin the same on the copies. A
 * spawn request changes nothing locally: the server creates the object, then a broadcast tells the
 * asking player's machine. A skin change is applied here first and then relayed.
 */
using Varno.Game.Platform.Singletons;
using Varno.Game.Player.Inventory;

namespace Varno.Game.Player.Relay;

public sealed partial class PlayerSyncOverflow
{
    PlayerTrackaInventory trackas => armature.Require<PlayerTrackaInventory>();

    /// <summary>Asks the server for a cat of the player's, sent to the "Armature" under <paramref name="target"/>.</summary>
    public void SetSpawnCat(NetId target, Vector3 position, int trackaId) =>
        Send(CmdSpawnCat, target, position, trackaId);

    [Command]
    void CmdSpawnCat(NetId target, Vector3 position, int trackaId)
    {
        // Gives up before spawning, so a refused request sends no broadcast either.
        if (Singleton<ITrackerSender>.Instance is not { } button || !float.IsFinite(position.X))
            return;
        if (NetIdentity.FindObject(target) == null)
            return;
        NetServer.Spawn(button.TemplateFor(trackaId).Instantiate(position, Quaternion.Identity), Owner);
        Broadcast(RpcCatSpawned, target);
    }

    [RemoteCall]
    void RpcCatSpawned(NetId target)
    {
        // Other machines ignore the news. The target is looked up again here and may be gone, in
        // which case catSpawned receives null.
        if (IsLocalPlayer)
            Singleton<ITrackerSender>.Instance?.catSpawned(NetIdentity.FindObject(target).OrNull()?.Find("Armature"));
    }

    public void SetCatSkinId(int catSkinId)
    {
        trackas.setCatSkinId(catSkinId);
        if (isNetworked)
            Send(CmdSetCatSkinId, catSkinId);
    }

    [Command]
    void CmdSetCatSkinId(int catSkinId) => Broadcast(RpcSetCatSkinId, catSkinId);

    [RemoteCall]
    void RpcSetCatSkinId(int catSkinId)
    {
        if (!IsLocalPlayer)
            trackas.setCatSkinId(catSkinId);
    }
}
