/*
 * Relays a player's clothing-change and condition effects so that its copies on other machines
 * show them too. A Set method plays the effect here at once, then sends a command if
 * SpeaksToOthers holds. The command broadcasts a remote call, which plays the effect on the copies
 * and skips the player's own machine.
 */
using Varno.Game.Player.Juice;
using Varno.Game.Player.Wardrobe;

namespace Varno.Game.Player.Relay;

public sealed partial class PlayerSync
{
    /// <summary>
    /// Looked up on each use, so OnCreate must have set armature first.
    /// </summary>
    public PlayerJuice juice => armature.Require<PlayerJuice>();
    public PlayerClothing clothing => armature.Require<PlayerClothing>();

    public void SetShowClothingChanging(string yesOrNo)
    {
        juice.setClothingChanging(yesOrNo);
        if (SpeaksToOthers)
            Send(CmdShowClothingChanging, yesOrNo);
    }

    [Command]
    void CmdShowClothingChanging(string yesOrNo) => Broadcast(RpcShowClothingChanging, yesOrNo);

    [RemoteCall]
    void RpcShowClothingChanging(string yesOrNo)
    {
        // Without this test the sender would play the effect twice.
        if (!isLocal())
            juice.setClothingChanging(yesOrNo);
    }

    public void SetShowIsFlatCondition()
    {
        juice.showIsFlatCondition();
        if (SpeaksToOthers)
            Send(CmdShowIsFlatCondition);
    }

    [Command]
    void CmdShowIsFlatCondition() => Broadcast(RpcShowIsFlatCondition);

    [RemoteCall]
    void RpcShowIsFlatCondition()
    {
        if (!isLocal())
            juice.showIsFlatCondition();
    }

    public void SetShowIsNormalCondition()
    {
        juice.showIsNormalCondition();
        if (SpeaksToOthers)
            Send(CmdShowIsNormalCondition);
    }

    [Command]
    void CmdShowIsNormalCondition() => Broadcast(RpcShowIsNormalCondition);

    [RemoteCall]
    void RpcShowIsNormalCondition()
    {
        if (!isLocal())
            juice.showIsNormalCondition();
    }
}
