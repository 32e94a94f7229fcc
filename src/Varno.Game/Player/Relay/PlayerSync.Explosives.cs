/*
 * Fills in the player's part of firing and throwing for the base class: his collider, the owner of
 * his projectiles, the grenade's template, and what follows a throw or shot. Beam blasts take
 * their own path, from a command that spawns the blast to a broadcast that starts it on each
 * machine.
 */
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Belt;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Game.Player.Relay;

// Rockets, grenades and beam blasts, which the server spawns for every machine with their owner's authority.
public sealed partial class PlayerSync
{
    protected override Collider OwnCollider => playerCapsule;

    protected override NetConnection? ProjectileOwner => Owner;

    protected override Template? GrenadeToThrow(int grenadeTypeId)
    {
        BeltEvents.Used(WeaponType.grenade);
        return GrenadeRegistry.registry.getGrenadeWithId(grenadeTypeId)?.grenadeTemplate;
    }

    protected override void OnGrenadeThrown(ProjectileDetails grenade, Vector3 direction)
    {
        grenade.Get<GrenadeLife>()?.setVelocityOfComponents(direction);
        Ballistics.GrenadeLeftHand(grenade.Object, direction);
    }

    protected override void OnNetworkWeaponFired(Weapon weapon, Vector3 direction, bool launched)
    {
        // Recoil pushes against the shot, and only when one was really launched.
        if (launched)
            body.AddForce(-direction * StaticMethods.getFixedRateModifier() * weapon.weaponBackForce);
    }

    public void SetBeamExplosion(Vector3 position, NetId ownerID) => Send(CmdBeamExplosion, position, ownerID);

    [Command]
    void CmdBeamExplosion(Vector3 position, NetId ownerID)
    {
        // The broadcast needs the id of the spawned blast, so a failed spawn sends nothing.
        if (TrySpawn(Ballistics.InstaFragTemplate, position, Quaternion.Identity, ownerID, out var blast))
            Broadcast(RpcBeamExplosion, ownerID, blast);
    }

    [RemoteCall]
    void RpcBeamExplosion(NetId ownerID, NetId grenadeId) =>
        FindProjectile(grenadeId).OrNull()?.ThrowNetworked(grenade: 0, ownerID, Vector3.Zero);
}
