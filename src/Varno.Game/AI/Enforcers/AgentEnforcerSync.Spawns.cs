/*
 * Carries an enforcer's drone throw to the other machines, and supplies what the base relay asks
 * for when it fires or throws a grenade. A throw goes from SetDroneDeployed to CmdDroneDeployed,
 * which spawns the drone and broadcasts its id. RpcDroneDeployed then looks the drone up by that
 * id and sets it flying.
 */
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
        // The broadcast hangs on the spawn, since a failed one yields no id to send.
        if (TrySpawn(ballistics.droneTemplate, position, Quaternion.Identity, ownerID, out var drone))
            Broadcast(RpcDroneDeployed, ownerID, drone, direction);
    }

    [RemoteCall]
    void RpcDroneDeployed(NetId ownerID, NetId droneId, Vector3 direction)
    {
        // Where the id finds no drone, the launch is skipped.
        if (Find<Body>(droneId).OrNull() is not { } drone)
            return;
        drone.Velocity = direction;
        drone.Require<IThrownDrone>().ThrownBy(Shooters.FindArmature(ownerID));
    }

    protected override Collider OwnCollider => pathing.thisCollider;

    protected override Template? GrenadeToThrow(int grenadeTypeId) => ballistics.GrenadeTemplate;

    protected override void OnGrenadeSpawned(NetId grenade) =>
        Find<GrenadeLife>(grenade).OrNull()?.startCountDown(FuseSeconds);

    protected override void OnNetworkWeaponFired(Weapon weapon, Vector3 direction, bool launched) =>
        animController.setFireTrigger();

    static T? Find<T>(NetId id)
        where T : Component => NetIdentity.FindObject(id).OrNull()?.Get<T>();
}
