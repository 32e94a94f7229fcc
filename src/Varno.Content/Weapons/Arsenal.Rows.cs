using Varno.Content.Weapons.Models;
using Varno.Game.Weapons;

namespace Varno.Content.Weapons;

public static partial class Arsenal
{
    /// <summary>Below this rate of fire the cursor shows the wait for the next shot.</summary>
    const float SlowRate = 2;

    /// <summary>What agents carry, and so needs pools for a whole squad.</summary>
    static readonly string[] StandardIssue = ["sword", "shieldFlat", "enforcerPistol", "rifle", "crapRifle", "sniper"];

    static Weapon Row(WeaponType type, int subId, string name, WeaponModel model) =>
        new()
        {
            weaponClass = type,
            weaponSubId = subId,
            weaponName = name,
            unlockEventTag = UnlockEventTags.GetValueOrDefault(name),
            weaponTemplate = HeldWeapons.Of(name, model),
            weaponDisplayImage = model.Icon,
            weaponWheelImage = model.Icon,
            weaponShopImage = model.Icon,
            pickupMaterial = model.Pickup,
            weaponDrawSound = type == WeaponType.special ? WeaponSounds.DrawHeavy : WeaponSounds.DrawGun,
            expectedMaxNumberInScene = StandardIssue.Contains(name) ? 8 : 1,
            passivePanicRadius = type <= WeaponType.pistol ? 6 : 9,
            ammoType = AmmoType.infinite,
            rateOfFire = 1,
            useTextDescription = true,
        };

    /// <summary>The force that gives a projectile this speed in one step.</summary>
    static float Power(float speed) => speed / Clock.FixedDelta;

    extension(Weapon weapon)
    {
        /// <summary>How many are likely to be shooting it at once.</summary>
        internal int Shooters => StandardIssue.Contains(weapon.weaponName) ? 6 : 2;

        Weapon Set(Action<Weapon> change)
        {
            change(weapon);
            return weapon;
        }

        Weapon Held(Action<Template> add) => weapon.Set(w => add(w.weaponTemplate!));

        Weapon Swung()
        {
            weapon.rateOfFire = 2.5f;
            weapon.weaponDrawSound = WeaponSounds.DrawBlade;
            weapon.projectile.muzzleAnimation = WeaponEffects.Parry();
            return weapon.Held(HeldWeapons.AddTrail);
        }

        /// <summary>Shots a second, degrees of spread, metres within which they frighten, and the flash's length.</summary>
        Weapon Fires(float rate, float spread, float noise, Sound[] takes, Color color, float flash = 1.2f)
        {
            weapon.ammoType = AmmoType.ammo;
            weapon.useTextDescription = false;
            weapon.rateOfFire = rate;
            weapon.isAutofire = weapon.weaponClass == WeaponType.rifle;
            weapon.shouldUseReloadAnim = rate < SlowRate;
            weapon.playerAccuracyOffset = spread;
            weapon.panicRadius = noise;
            weapon.multiplayerPanicRadius = noise / 2;
            weapon.projectile.muzzleAnimation = WeaponEffects.MuzzleBurst(takes, color, flash);
            return weapon;
        }

        Weapon Volley(int shots, bool even) =>
            weapon.Set(w => (w.isMultiShotWeapon, w.numberOfMultiShots, w.isEvenSpreadMultiShot) = (true, shots, even));

        /// <summary>
        /// Comes after the rate and the volley, which size the pool. The range is the player's, in metres; forgiveness
        /// is the width of the box in which his near misses count; punch is how hard a body is thrown.
        /// </summary>
        Weapon Bullets(
            float speed,
            float playerSpeed,
            Color color,
            float calibre = 0.17f,
            float range = 70,
            float forgiveness = 1.1f,
            float punch = 3
        )
        {
            weapon.weaponPower = Power(speed);
            weapon.playerWeaponPower = Power(playerSpeed);
            float lifetime = range / playerSpeed;
            float inFlight = weapon.rateOfFire * Math.Max(1, weapon.numberOfMultiShots) * lifetime;
            int count = Scalar.CeilToInt(inFlight + 1) * weapon.Shooters;
            return weapon.Pooling(
                Rounds.Bullet($"{weapon.weaponName}Bullet", color, calibre, lifetime),
                count,
                forgiveness,
                punch
            );
        }

        Weapon Pooling(Template round, int count, float forgiveness, float punch)
        {
            weapon.projectile.projectileTemplate = round;
            weapon.projectile.expectedMaxNumberOfBulletsInScene = count;
            weapon.projectile.extraHitRadius = forgiveness;
            weapon.projectile.impactForce = punch;
            return weapon;
        }
    }
}
