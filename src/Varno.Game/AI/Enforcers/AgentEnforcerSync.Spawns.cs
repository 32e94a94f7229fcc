using Varno.Game.AI.Police;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Game.AI.Enforcers;

// Rockets, grenades and drones, which the server spawns for every machine.
public sealed partial class AgentEnforcerSync
{
    const float FuseSeconds = 3;

    public void SetDroneDeployed(Vector3 position, Vector3 direction, NetId ownerID) =>
        Send(CmdDroneDeployed, position, direction, ownerID);

    [Command]
    void CmdDroneDeployed(Vector3 position, Vector3 direction, NetId ownerID)
    {
        if (TrySpawn(ballistics.droneTemplate, position, Quaternion.Identity, ownerID, out var drone))
            Broadcast(RpcDroneDeployed, ownerID, drone, direction);
    }

    [RemoteCall]
    void RpcDroneDeployed(NetId ownerID, NetId droneId, Vector3 direction)
    {
        if (Find<Body>(droneId).OrNull() is not { } drone)
            return;
        drone.Velocity = direction;
        var thrower = Shooters.FindArmature(ownerID);
        var leader = thrower.OrNull()?.Get<BodyGuardPathing>()?.targetsPathing;
        drone.Require<SearchDrone>().ownerLeader = leader != null ? leader.Object : thrower;
        leader.OrNull()?.droneArray.Add(drone.Object);
    }

    public void SetGrenadeThrown(
        Vector3 position,
        Vector3 direction,
        Quaternion facingDirection,
        NetId ownerID,
        int grenadeTypeId
    ) => Send(CmdGrenadeThrown, position, direction, facingDirection, ownerID, grenadeTypeId);

    [Command]
    void CmdGrenadeThrown(
        Vector3 position,
        Vector3 direction,
        Quaternion facingDirection,
        NetId ownerID,
        int grenadeTypeId
    )
    {
        if (!TrySpawn(ballistics.GrenadeTemplate, position, facingDirection.Normalized, ownerID, out var grenade))
            return;
        Find<GrenadeLife>(grenade).OrNull()?.startCountDown(FuseSeconds);
        Broadcast(RpcGrenadeThrown, ownerID, grenade, direction, grenadeTypeId);
    }

    [RemoteCall]
    void RpcGrenadeThrown(NetId ownerID, NetId grenadeId, Vector3 direction, int grenadeTypeId) =>
        Find<ProjectileDetails>(grenadeId).OrNull()?.ThrowNetworked(grenadeTypeId, ownerID, direction);

    public void SetNetworkWeaponFired(string weaponName, Vector3 position, Vector3 direction, NetId ownerID)
    {
        Send(CmdNetworkWeaponFired, weaponName, position, direction, ownerID);
        SetShowMuzzleFlash(position, direction);
    }

    [Command]
    void CmdNetworkWeaponFired(string weaponName, Vector3 position, Vector3 direction, NetId ownerID)
    {
        var fired = WeaponRegistry.registry.getWeaponWithName(weaponName)?.projectile;
        if (
            fired is { networkable: true }
            && TrySpawn(fired.projectileTemplate, position, Quaternion.Look(direction), ownerID, out var rocket)
        )
            Broadcast(RpcNetworkWeaponFired, ownerID, rocket, weaponName, direction.Normalized);
    }

    [RemoteCall]
    void RpcNetworkWeaponFired(NetId ownerID, NetId bulletId, string weaponName, Vector3 direction)
    {
        if (WeaponRegistry.registry.getWeaponWithName(weaponName) is not { } weapon)
            return;
        Find<ProjectileDetails>(bulletId).OrNull()?.LaunchNetworked(weapon, ownerID, direction);
        animController.setFireTrigger();
    }

    static T? Find<T>(NetId id)
        where T : Component => NetIdentity.FindObject(id).OrNull()?.Get<T>();

    bool TrySpawn(Template? template, Vector3 position, Quaternion rotation, NetId ownerID, out NetId spawned)
    {
        spawned = NetId.None;
        if (template == null || !MayActAs(ownerID))
            return false;
        var thrown = template.Instantiate(position, rotation);
        // The physics may take a step before the remote call tells it whose it is.
        thrown.Get<ProjectileDetails>()?.setSafeFromOwner(pathing.thisCollider);
        spawned = NetServer.Spawn(thrown);
        return true;
    }
}
