/*
 * Relays changes of outfit and coat to the player's copies. Each Set method changes the clothing
 * here, then sends a command if isNetworked is set. The command broadcasts a remote call that
 * repeats the change wherever this player is not local.
 */
using Varno.Game.Player.Wardrobe;

namespace Varno.Game.Player.Relay;

public sealed partial class PlayerSyncOverflow
{
    PlayerClothing clothing => armature.Require<PlayerClothing>();

    /// <summary>
    /// Both indices are sent as given, so they must mean the same on every machine.
    /// </summary>
    public void SetAppearance(int matInd, int skinInd, bool animated)
    {
        clothing.setAppearance(matInd, skinInd, animated);
        if (isNetworked)
            Send(CmdAppearance, matInd, skinInd, animated);
    }

    [Command]
    void CmdAppearance(int matInd, int skinInd, bool animated) => Broadcast(RpcAppearance, matInd, skinInd, animated);

    [RemoteCall]
    void RpcAppearance(int matInd, int skinInd, bool animated)
    {
        if (!IsLocalPlayer)
            clothing.setAppearance(matInd, skinInd, animated);
    }

    /// <summary>
    /// No resulting state is sent. Each copy toggles from its own, so one that differed before
    /// still differs after. SetCoatOn names the outcome instead.
    /// </summary>
    public void SetToggleCoat()
    {
        clothing.toggleCoat();
        if (isNetworked)
            Send(CmdToggleCoat);
    }

    [Command]
    void CmdToggleCoat() => Broadcast(RpcToggleCoat);

    [RemoteCall]
    void RpcToggleCoat()
    {
        // Without this test the sender would toggle twice for one request.
        if (!IsLocalPlayer)
            clothing.toggleCoat();
    }

    public void SetCoatOn()
    {
        clothing.turnCoatOn();
        if (isNetworked)
            Send(CmdSetCoatOn);
    }

    [Command]
    void CmdSetCoatOn() => Broadcast(RpcSetCoatOn);

    [RemoteCall]
    void RpcSetCoatOn()
    {
        if (!IsLocalPlayer)
            clothing.turnCoatOn();
    }

    public void SetCoatSkinId(int coatSkinId)
    {
        clothing.setSelectedCoatSkinId(coatSkinId);
        if (isNetworked)
            Send(CmdSetCoatSkinId, coatSkinId);
    }

    [Command]
    void CmdSetCoatSkinId(int coatSkinId) => Broadcast(RpcSetCoatSkinId, coatSkinId);

    [RemoteCall]
    void RpcSetCoatSkinId(int coatSkinId)
    {
        if (!IsLocalPlayer)
            clothing.setSelectedCoatSkinId(coatSkinId);
    }
}
