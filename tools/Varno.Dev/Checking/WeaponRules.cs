/*
 * Checks that weapons above melee are set up to fire, and that blast targets have the one collider
 * and the layer they need.
 */
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;

namespace Varno.Dev.Checking;

static class WeaponRules
{
    [CheckRule]
    static void WeaponsCanBeFired(Inspection inspection)
    {
        // This leans on the numeric order of WeaponType: a class moved to or below melee would go
        // unchecked.
        foreach (var weapon in inspection.All<Weapon>().Where(weapon => weapon.weaponClass > WeaponType.melee))
        {
            // A beam weapon passes without a projectile template, but still needs a rate of fire
            // above zero.
            bool hasShot = weapon.isBeamWeapon || weapon.projectile.projectileTemplate != null;
            inspection.Require(hasShot && weapon.rateOfFire > 0, weapon.weaponName, "fires nothing");
            inspection.Require(weapon.projectile.muzzleAnimation != null, weapon.weaponName, "has no muzzle burst");
            inspection.Require(
                !weapon.isMultiShotWeapon || weapon.numberOfMultiShots > 1,
                weapon.weaponName,
                "has a volley of one"
            );
        }
    }

    [CheckRule]
    static void BlastsHitACharacterOnce(Inspection inspection)
    {
        // No enabled collider fails just as two do; disabled ones are not counted.
        foreach (var target in inspection.All<Component>().Where(component => component is IBlastTarget))
            inspection.Require(
                target.Object.GetAll<Collider>().Count(collider => collider.Enabled) == 1
                    && WeaponLayers.Victims.Contains(target.Object.Layer),
                target,
                "needs exactly one collider, on a layer that blasts reach"
            );
    }
}
