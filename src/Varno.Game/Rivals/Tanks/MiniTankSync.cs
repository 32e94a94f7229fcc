/*
 * Carries a mini tank's shots between the copies of the game, by two routes. SetGunFired fires at
 * once on the calling copy, then has the server tell the others to repeat the shot.
 * SetNetworkWeaponFired fires nothing locally: the server spawns the projectile, and the broadcast
 * launches it on the copies.
 */
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Tanks;

/// <summary>A mini tank's relay, on its root: the deciding copy fires, and the others repeat its shots.</summary>
public sealed class MiniTankSync : MachineSync
{
    /// <summary>Metres from the root within which its muzzle may be.</summary>
    const float Reach = 3;

    public SceneObject armature { get; private set; } = null!;

    MiniTankBallistics ballistics = null!;

    protected override void OnCreate()
    {
        // The ballistics sit on the armature below this root, so both are found before the base
        // class sets itself up.
        armature = Object.At(Shooters.Armature);
        ballistics = armature.Require<MiniTankBallistics>();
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
        if (MayActAs(ownerID))
            Broadcast(RpcGunFired, ownerID);
    }

    [RemoteCall]
    void RpcGunFired(NetId ownerID)
    {
        // A deciding copy has already fired in SetGunFired and would otherwise fire the same round
        // twice.
        if (!isLocalBool)
            ballistics.fireGun(ownerID);
    }

    public void SetNetworkWeaponFired(string weaponName, Vector3 position, Vector3 direction) =>
        Send(CmdNetworkWeaponFired, weaponName, position, direction, NetId);

    [Command]
    void CmdNetworkWeaponFired(string weaponName, Vector3 position, Vector3 direction, NetId ownerID)
    {
        var own = ballistics.machineGunWeapon;
        if (TrySpawnShot(own, weaponName, position, direction, ownerID, Reach, out var shot))
            Broadcast(RpcNetworkWeaponFired, ownerID, shot, weaponName, direction.Normalized);
    }

    [RemoteCall]
    void RpcNetworkWeaponFired(NetId ownerID, NetId bulletId, string weaponName, Vector3 direction)
    {
        // The gun animates only if the launch succeeded, so it does not kick for a shot that this
        // copy could not find.
        if (Launch(bulletId, weaponName, ownerID, direction, colsToIgnore))
            ballistics.setMainGunAnimFired();
    }
}
