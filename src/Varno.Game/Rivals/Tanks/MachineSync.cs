using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Rivals.Tanks;

/// <summary>
/// The relay of a walking machine, on its root: the deciding copy fires, and the others repeat its shots. A shot that a
/// copy asks the server to spawn is taken only in the machine's own name, with its own weapon, from near it.
/// </summary>
public sealed class MachineSync : NetBehaviour
{
    const float FirstRecheck = 1; // seconds
    const float RecheckInterval = 10;

    public bool isLocalBool;

    /// <summary>What its own networked shots pass through.</summary>
    public Collider[] colsToIgnore = [];

    /// <summary>Set by the machine's body as it is made.</summary>
    public IMachineGuns guns { get; set; } = null!;

    public bool isLocal() => isLocalBool;

    public void checkLocalStatus() => isLocalBool = IsLocalPlayer || IsServer || HasAuthority;

    protected override void OnCreate() => checkLocalStatus();

    protected override void OnFirstRun()
    {
        checkLocalStatus();
        Every(FirstRecheck, RecheckInterval, checkLocalStatus);
    }

    public void SetGunFired()
    {
        guns.Fire(isMainGun: false, NetId);
        Send(CmdGunFired, NetId);
    }

    [Command]
    void CmdGunFired(NetId ownerID)
    {
        if (SenderActsAs(ownerID))
            Broadcast(RpcGunFired, ownerID);
    }

    [RemoteCall]
    void RpcGunFired(NetId ownerID)
    {
        if (!isLocal())
            guns.Fire(isMainGun: false, ownerID);
    }

    public void SetCannonFired()
    {
        guns.Fire(isMainGun: true, NetId);
        Send(CmdCannonFired, NetId);
    }

    [Command]
    void CmdCannonFired(NetId ownerID)
    {
        if (SenderActsAs(ownerID))
            Broadcast(RpcCannonFired, ownerID);
    }

    [RemoteCall]
    void RpcCannonFired(NetId ownerID)
    {
        if (!isLocal())
            guns.Fire(isMainGun: true, ownerID);
    }

    public void SetNetworkWeaponFired(string weaponName, Vector3 position, Vector3 direction, bool isMainGun) =>
        Send(CmdNetworkWeaponFired, weaponName, position, direction, NetId, isMainGun);

    [Command]
    void CmdNetworkWeaponFired(string weaponName, Vector3 position, Vector3 direction, NetId ownerID, bool isMainGun)
    {
        if (TrySpawnShot(guns.WeaponOf(isMainGun), weaponName, position, direction, ownerID, out var shot))
            Broadcast(RpcNetworkWeaponFired, ownerID, shot, weaponName, direction.Normalized, isMainGun);
    }

    [RemoteCall]
    void RpcNetworkWeaponFired(NetId ownerID, NetId bulletId, string weaponName, Vector3 direction, bool isMainGun)
    {
        if (Launch(bulletId, weaponName, ownerID, direction, colsToIgnore) && isMainGun)
            guns.setMainGunAnimFired();
    }

    /// <summary>Inside a command: spawns the shot for every machine, if it is one that this machine could fire.</summary>
    bool TrySpawnShot(
        Weapon? own,
        string weaponName,
        Vector3 position,
        Vector3 direction,
        NetId ownerID,
        out NetId shot
    )
    {
        shot = NetId.None;
        if (!SenderActsAs(ownerID) || own == null || own.weaponName != weaponName)
            return false;
        bool isFromHere = Vector3.Distance(Position, position) <= guns.MuzzleReach && !direction.IsNearZero;
        if (!isFromHere || !position.IsAllFinite || !direction.IsAllFinite)
            return false;
        if (own.projectile.projectileTemplate is not { } template)
            return false;
        shot = NetServer.Spawn(template.Instantiate(position, Quaternion.Identity));
        return true;
    }

    /// <summary>On every copy: sends the spawned shot on its way, clear of the machine's own colliders.</summary>
    static bool Launch(NetId bulletId, string weaponName, NetId ownerID, Vector3 direction, Collider[] clear)
    {
        var details = NetIdentity.FindObject(bulletId).OrNull()?.Get<ProjectileDetails>();
        if (details == null || WeaponRegistry.registry.getWeaponWithName(weaponName) is not { } weapon)
            return false;
        details.LaunchNetworked(weapon, ownerID, direction);
        foreach (var part in clear)
            if (part != null && part.Enabled)
                details.bulletCollider.Ignore(part);
        return true;
    }
}
