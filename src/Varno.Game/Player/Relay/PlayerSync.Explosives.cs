using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Belt;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Game.Player.Relay;

// Rockets, grenades and beam blasts, which the server spawns for every machine with their owner's authority.
public sealed partial class PlayerSync
{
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
        if (
            FindProjectile(bulletId).OrNull() is not { } rocket
            || WeaponRegistry.registry.getWeaponWithName(weaponName) is not { } weapon
        )
            return;
        rocket.LaunchNetworked(weapon, ownerID, direction);
        body.AddForce(-direction * StaticMethods.getFixedRateModifier() * weapon.weaponBackForce);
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
        BeltEvents.Used(WeaponType.grenade);
        var template = GrenadeRegistry.registry.getGrenadeWithId(grenadeTypeId)?.grenadeTemplate;
        if (TrySpawn(template, position, facingDirection.Normalized, ownerID, out var grenade))
            Broadcast(RpcGrenadeThrown, ownerID, grenade, direction, grenadeTypeId);
    }

    [RemoteCall]
    void RpcGrenadeThrown(NetId ownerID, NetId grenadeId, Vector3 direction, int grenadeTypeId)
    {
        if (FindProjectile(grenadeId).OrNull() is not { } grenade)
            return;
        grenade.ThrowNetworked(grenadeTypeId, ownerID, direction);
        grenade.Get<GrenadeLife>()?.setVelocityOfComponents(direction);
        Ballistics.GrenadeLeftHand(grenade.Object, direction);
    }

    public void SetBeamExplosion(Vector3 position, NetId ownerID) => Send(CmdBeamExplosion, position, ownerID);

    [Command]
    void CmdBeamExplosion(Vector3 position, NetId ownerID)
    {
        if (TrySpawn(Ballistics.InstaFragTemplate, position, Quaternion.Identity, ownerID, out var blast))
            Broadcast(RpcBeamExplosion, ownerID, blast);
    }

    [RemoteCall]
    void RpcBeamExplosion(NetId ownerID, NetId grenadeId) =>
        FindProjectile(grenadeId).OrNull()?.ThrowNetworked(grenade: 0, ownerID, Vector3.Zero);

    static ProjectileDetails? FindProjectile(NetId id) => NetIdentity.FindObject(id).OrNull()?.Get<ProjectileDetails>();

    /// <summary>Inside a command. Nothing is spawned in another player's name.</summary>
    bool TrySpawn(Template? template, Vector3 position, Quaternion rotation, NetId ownerID, out NetId spawned)
    {
        spawned = NetId.None;
        if (template == null || !SenderSpeaksFor(ownerID))
            return false;
        var projectile = template.Instantiate(position, rotation);
        // The physics may take a step before the remote call tells it whose it is.
        projectile.Require<ProjectileDetails>().setSafeFromOwner(playerCapsule);
        spawned = NetServer.Spawn(projectile, Owner);
        return true;
    }
}
