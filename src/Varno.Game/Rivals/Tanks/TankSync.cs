/*
 * Carries shots between the copies in two ways. A plain shot is fired at once by the copy that
 * decides, sent as a command and broadcast, and the other copies fire their own. A networkable
 * round is not fired locally: the command spawns it, and the broadcast has the copies launch that
 * same object.
 */
namespace Varno.Game.Rivals.Tanks;

/// <summary>The spider tank's relay, on its root: the deciding copy fires, and the others repeat its shots.</summary>
public sealed class TankSync : MachineSync
{
    /// <summary>Metres from the root within which its muzzles may be.</summary>
    const float Reach = 9;

    public SceneObject armature { get; private set; } = null!;

    TankBallistics ballistics = null!;

    protected override void OnCreate()
    {
        armature = Object.At(TankBallistics.BodyName);
        ballistics = armature.Require<TankBallistics>();
        base.OnCreate();
    }

    public void SetGunFired()
    {
        ballistics.fireGun(NetId);
        Send(CmdGunFired, NetId);
    }

    [Command]
    void CmdGunFired(NetId ownerID)
    {
        // An owner that MayActAs refuses gets no broadcast, so the shot is seen only where it was
        // fired.
        if (MayActAs(ownerID))
            Broadcast(RpcGunFired, ownerID);
    }

    [RemoteCall]
    void RpcGunFired(NetId ownerID)
    {
        // The deciding copy has already fired in SetGunFired; without this test it would fire
        // twice.
        if (!isLocalBool)
            ballistics.fireGun(ownerID);
    }

    public void SetCannonFired()
    {
        ballistics.fireCannon(NetId);
        Send(CmdCannonFired, NetId);
    }

    [Command]
    void CmdCannonFired(NetId ownerID)
    {
        if (MayActAs(ownerID))
            Broadcast(RpcCannonFired, ownerID);
    }

    [RemoteCall]
    void RpcCannonFired(NetId ownerID)
    {
        if (!isLocalBool)
            ballistics.fireCannon(ownerID);
    }

    public void SetNetworkWeaponFired(string weaponName, Vector3 position, Vector3 direction, bool isMainGun) =>
        Send(CmdNetworkWeaponFired, weaponName, position, direction, NetId, isMainGun);

    [Command]
    void CmdNetworkWeaponFired(string weaponName, Vector3 position, Vector3 direction, NetId ownerID, bool isMainGun)
    {
        // The gun's weapon is taken from this copy's ballistics, and TrySpawnShot receives it
        // together with the name that was sent.
        var own = isMainGun ? ballistics.cannonWeapon : ballistics.machineGunWeapon;
        if (TrySpawnShot(own, weaponName, position, direction, ownerID, Reach, out var shot))
            Broadcast(RpcNetworkWeaponFired, ownerID, shot, weaponName, direction.Normalized, isMainGun);
    }

    [RemoteCall]
    void RpcNetworkWeaponFired(NetId ownerID, NetId bulletId, string weaponName, Vector3 direction, bool isMainGun)
    {
        // The barrel animation plays only if the launch succeeded, and only for the cannon.
        if (Launch(bulletId, weaponName, ownerID, direction, colsToIgnore) && isMainGun)
            ballistics.setMainGunAnimFired();
    }
}
