/*
 * Fires a weapon or throws a grenade on a repeating timer started at the first run. A shot goes
 * one of two ways: a networkable projectile is spawned on the server and launched, while the rest
 * go through the scene's projectile pools. Grenades take the spawning path too.
 */
using Varno.Game.Platform.Helpers;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;
using Varno.Game.Weapons.Pools;

namespace Varno.Dev.Scenes.Weapons;

/// <summary>Fires a weapon, or throws a grenade, straight ahead for ever.</summary>
sealed class Marksman : Behaviour
{
    const float FirstShot = 0.3f; // seconds

    public Weapon? weapon;
    public Grenade? grenade;

    protected override void OnFirstRun()
    {
        // The null test and the interval are settled once here, so the field must be set before
        // the first run; the interval is the reciprocal of the rate of fire.
        if (weapon != null)
            Every(FirstShot, 1 / weapon.rateOfFire, () => Fire(weapon));
        if (grenade != null)
            Every(FirstShot, 6, () => Throw(grenade));
    }

    static ProjectileDetails Spawn(Template? template, Vector3 position)
    {
        var projectile = template!.Instantiate(position, Quaternion.Identity);
        // The object has to exist before the server can spawn it, and callers launch it only after
        // both steps.
        NetServer.Spawn(projectile);
        return projectile.Require<ProjectileDetails>();
    }

    void Fire(Weapon gun)
    {
        var pools = ProjectilesInSceneController.controller;
        var muzzle = GetInChildren<WeaponObject>()!.firingNub.Position;
        pools.burstForWeaponAtPosition(gun, muzzle, fromPlayer: true, Rotation);
        if (gun.projectile.networkable)
        {
            Spawn(gun.projectile.projectileTemplate, muzzle).LaunchNetworked(gun, NetId.None, Object.Forward);
            return;
        }
        // A count of zero still fires one bullet; with 5, the loop asks for spreads 0 to 4 of 5.
        int shots = Math.Max(1, gun.numberOfMultiShots);
        for (int i = 0; i < shots; i++)
        {
            var spread = StaticMethods.getEvenSpreadForBoundsAndNumberOfShots(gun.playerAccuracyOffset, shots, i);
            pools.FireBullet(gun, muzzle, spread * Object.Forward * gun.weaponPower, NetId.None, null);
        }
    }

    void Throw(Grenade kind)
    {
        // Seven forward and seven up make a 45 degree throw at a speed of about 9.9.
        var velocity = (Object.Forward + Vector3.Up) * 7;
        var thrown = Spawn(kind.grenadeTemplate, Position + Vector3.Up * 2);
        thrown.ThrowNetworked(kind.id, NetId.None, velocity);
        thrown.Require<GrenadeLife>().setVelocityOfComponents(velocity);
    }
}
