using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Weapons.Relay;

// Rockets and grenades, which the server spawns for every machine in their thrower's name.
public abstract partial class ShooterRelay
{
    /// <summary>Inside a command: the grenade of that id that this character throws, if it has one.</summary>
    protected abstract Template? GrenadeToThrow(int grenadeTypeId);

    /// <summary>Inside a command, on the server: the grenade has just been spawned.</summary>
    protected virtual void OnGrenadeSpawned(NetId grenade) { }

    /// <summary>On every copy: the grenade is on its way.</summary>
    protected virtual void OnGrenadeThrown(ProjectileDetails grenade, Vector3 direction) { }

    /// <summary>On every copy: the rocket of that weapon was launched, or could not be found here.</summary>
    protected virtual void OnNetworkWeaponFired(Weapon weapon, Vector3 direction, bool launched) { }

    public void SetNetworkWeaponFired(string weaponName, Vector3 position, Vector3 direction, NetId ownerID)
    {
        Send(CmdNetworkWeaponFired, weaponName, position, direction, ownerID);
        SetShowMuzzleFlash(position, direction);
    }

    [Command]
    void CmdNetworkWeaponFired(string weaponName, Vector3 position, Vector3 direction, NetId ownerID)
    {
        if (WeaponRegistry.registry.getWeaponWithName(weaponName)?.projectile is not { networkable: true } projectile)
            return;
        if (TrySpawn(projectile.projectileTemplate, position, Quaternion.Look(direction), ownerID, out var rocket))
            Broadcast(RpcNetworkWeaponFired, ownerID, rocket, weaponName, direction.Normalized);
    }

    [RemoteCall]
    void RpcNetworkWeaponFired(NetId ownerID, NetId bulletId, string weaponName, Vector3 direction)
    {
        if (WeaponRegistry.registry.getWeaponWithName(weaponName) is not { } weapon)
            return;
        var rocket = FindProjectile(bulletId);
        if (rocket != null)
            rocket.LaunchNetworked(weapon, ownerID, direction);
        OnNetworkWeaponFired(weapon, direction, launched: rocket != null);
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
        if (!TrySpawn(GrenadeToThrow(grenadeTypeId), position, facingDirection.Normalized, ownerID, out var grenade))
            return;
        OnGrenadeSpawned(grenade);
        Broadcast(RpcGrenadeThrown, ownerID, grenade, direction, grenadeTypeId);
    }

    [RemoteCall]
    void RpcGrenadeThrown(NetId ownerID, NetId grenadeId, Vector3 direction, int grenadeTypeId)
    {
        if (FindProjectile(grenadeId).OrNull() is not { } grenade)
            return;
        grenade.ThrowNetworked(grenadeTypeId, ownerID, direction);
        OnGrenadeThrown(grenade, direction);
    }

    protected static ProjectileDetails? FindProjectile(NetId id) =>
        NetIdentity.FindObject(id).OrNull()?.Get<ProjectileDetails>();

    /// <summary>Inside a command. Nothing is spawned in the name of a character that the sender does not run.</summary>
    protected bool TrySpawn(Template? template, Vector3 position, Quaternion rotation, NetId ownerID, out NetId spawned)
    {
        spawned = NetId.None;
        if (template == null || !SenderActsAs(ownerID))
            return false;
        var projectile = template.Instantiate(position, rotation);
        // The physics may take a step before the remote call tells it whose it is.
        projectile.Get<ProjectileDetails>()?.setSafeFromOwner(OwnCollider);
        spawned = NetServer.Spawn(projectile, ProjectileOwner);
        return true;
    }
}
