/*
 * Builds the weapon table as one array of Weapon objects, grouped by type. A row starts at Row
 * with a type, a number, a name and a model, and chained calls then fill it in: Fires, Volley,
 * Bullets or Pooling, Held and Set. Each call hands the same row on, so Set has to come after the
 * step whose value it replaces or builds on. Readers come in through Weapons or Named, and both go
 * by way of Assets.Shared.
 */
using Varno.Content.Weapons.Models;
using Varno.Game.Weapons;
using Varno.Game.World;
using static Varno.Content.Weapons.WeaponSounds;
using static Varno.Game.WeaponType;

namespace Varno.Content.Weapons;

/// <summary>
/// The weapon table. Any hit kills, so weapons differ in how surely, how often, how far and how quietly they hit.
/// Speeds are metres a second; a runner does 7.5, and steps out of the way of the agents' 20 to 26.
/// </summary>
public static partial class Arsenal
{
    /// <summary>
    /// A row that calls both Fires and Bullets gives the two the same colour, so change both
    /// arguments together to keep a gun's fire in one tint.
    /// </summary>
    static readonly Color Amber = Color.Hex(0xFF9400);
    static readonly Color Rose = Color.Hex(0xFF1458);
    static readonly Color Ember = Color.Hex(0xFF4A10);
    static readonly Color Teal = Color.Hex(0x00C8A0);
    static readonly Color Violet = Color.Hex(0xA830FF);
    static readonly Color Lime = Color.Hex(0x48C810);
    static readonly Color Azure = Color.Hex(0x1488FF);

    /// <summary>
    /// NewWeapons is passed as a method and not called here, so Assets.Shared decides when the rows
    /// are built. A Weapon can be altered after it is built, and a change shows to everyone who
    /// holds that same object.
    /// </summary>
    public static Weapon[] Weapons => Assets.Shared(NewWeapons);

    /// <summary>
    /// Compares names exactly, so the wrong case finds nothing. Single throws when no row matches
    /// and also when two do, which means a weaponName must stay unique across all types.
    /// </summary>
    public static Weapon Named(string weaponName) => Weapons.Single(weapon => weapon.weaponName == weaponName);

    /// <summary>
    /// The order written here is the order of the array: unarmed is at index 0, melee starts at 1,
    /// the pistols at 4, the rifles at 10, the snipers at 15 and the specials at 18. A row put in
    /// the middle shifts the index of every row after it.
    /// </summary>
    static Weapon[] NewWeapons() => [Unarmed(), .. Melee(), .. Pistols(), .. Rifles(), .. Snipers(), .. Specials()];

    /// <summary>
    /// Set runs after Row and leaves weaponTemplate null, so the fist is not held as a template.
    /// The panic radius of 0 and the exclusion from multiplayer are set in the same tuple, matched
    /// by position.
    /// </summary>
    static Weapon Unarmed() =>
        Row(unarmed, 0, "unarmed", HandModels.Fist)
            .Set(w => (w.weaponTemplate, w.passivePanicRadius, w.excludedFromMultiplayer) = (null, 0, true));

    /// <summary>
    /// The number after the type counts from 0 within that type, and no two rows of one type share
    /// it. A new weapon takes the next free number, here 3.
    /// </summary>
    static Weapon[] Melee() =>
        [
            Row(melee, 0, "sword", HandModels.Sword).Swung(),
            Row(melee, 1, "shieldFlat", HandModels.Shield)
                .Swung()
                .Held(HeldWeapons.AddShield)
                .Set(w => (w.shouldAlwaysPointWhereAiming, w.weaponDrawSound) = (true, DrawHeavy)),
            Row(melee, 2, "golfClub", HandModels.GolfClub).Swung().Set(w => w.passivePanicRadius = 0),
        ];

    /// <summary>
    /// Two speeds are given because the player's bullets fly faster: 40 against 26 for the first
    /// pistol. Volley sits between Fires and Bullets where one shot sends out several, 3 or 7 here.
    /// The loudest, the fat shot pistol at noise 38, also has the shortest range, 18, and the
    /// slowest rate.
    /// </summary>
    static Weapon[] Pistols() =>
        [
            Row(pistol, 0, "pistol", GunModels.Pistol)
                .Fires(rate: 4, spread: 0.5f, noise: 24, Report("Pistol", 120, 1500, 0.13f), Amber)
                .Bullets(speed: 26, playerSpeed: 40, Amber),
            Row(pistol, 1, "enforcerPistol", GunModels.EnforcerPistol)
                .Fires(rate: 2.2f, spread: 1.5f, noise: 24, Report("EnforcerPistol", 95, 1050, 0.16f), Rose)
                .Bullets(speed: 20, playerSpeed: 34, Rose, calibre: 0.24f, forgiveness: 2, punch: 4),
            Row(pistol, 2, "pistolShotPistol", GunModels.ShotPistol)
                .Fires(rate: 1.8f, spread: 6, noise: 30, Report("ShotPistol", 85, 1250, 0.2f, 0.8f), Ember, flash: 1.6f)
                .Volley(3, even: true)
                .Bullets(speed: 24, playerSpeed: 36, Ember, range: 32),
            Row(pistol, 3, "pistol77", GunModels.Pistol77)
                .Fires(rate: 2.5f, spread: 0, noise: 28, Pulse("Pistol77", 290, 0.18f, 0.75f), Teal, flash: 1.5f)
                .Bullets(speed: 36, playerSpeed: 54, Teal, calibre: 0.2f, punch: 3.5f)
                .Set(w => w.ammoType = AmmoType.infinite),
            Row(pistol, 4, "pistolSilenced", GunModels.SilencedPistol)
                .Fires(rate: 2.5f, spread: 0, noise: 3, Hush("SilencedPistol", 1100), Azure, flash: 0)
                .Bullets(speed: 26, playerSpeed: 38, Azure, calibre: 0.14f, range: 40, punch: 1.5f),
            Row(pistol, 5, "pistolFatShotPistol", GunModels.FatShotPistol)
                .Fires(
                    rate: 1.1f,
                    spread: 15,
                    noise: 38,
                    Report("FatShotPistol", 58, 700, 0.32f, 0.9f),
                    Ember,
                    flash: 2.2f
                )
                .Volley(7, even: false)
                .Bullets(speed: 22, playerSpeed: 32, Ember, calibre: 0.22f, range: 18, punch: 1.2f),
        ];

    /// <summary>
    /// The minigun needs AddSpin and shouldUseAnimator together: the first gives it an Animator
    /// with "activate" and "deactivate" triggers, and its model has the moving barrels that the
    /// clip turns.
    /// </summary>
    static Weapon[] Rifles() =>
        [
            Row(rifle, 0, "rifle", GunModels.Rifle)
                .Fires(rate: 7, spread: 1.5f, noise: 34, Report("Rifle", 100, 1900, 0.1f, 0.65f), Amber, flash: 1.4f)
                .Bullets(speed: 26, playerSpeed: 46, Amber),
            Row(rifle, 1, "crapRifle", GunModels.ScrapRifle)
                .Fires(
                    rate: 5,
                    spread: 4.5f,
                    noise: 34,
                    Report("ScrapRifle", 140, 850, 0.12f, 0.65f),
                    Rose,
                    flash: 1.4f
                )
                .Bullets(speed: 21, playerSpeed: 32, Rose, calibre: 0.2f, forgiveness: 1.8f),
            Row(rifle, 2, "riflePhimmiGun", GunModels.PhimmiGun)
                .Fires(rate: 12, spread: 4, noise: 16, Report("PhimmiGun", 170, 2500, 0.06f, 0.5f), Violet, flash: 0.9f)
                .Bullets(speed: 26, playerSpeed: 38, Violet, calibre: 0.14f, range: 28, punch: 2),
            Row(rifle, 3, "rifleSPRAPRA", GunModels.Sprapra)
                .Fires(rate: 4, spread: 10, noise: 36, Pulse("Sprapra", 180, 0.12f), Lime, flash: 1.6f)
                .Volley(3, even: true)
                .Bullets(speed: 22, playerSpeed: 34, Lime, calibre: 0.19f, range: 40),
            Row(rifle, 4, "rifleMiniGun", GunModels.MiniGun)
                .Fires(rate: 20, spread: 4.5f, noise: 48, Report("MiniGun", 75, 1400, 0.06f, 0.55f), Ember, flash: 1.8f)
                .Bullets(speed: 28, playerSpeed: 48, Ember, calibre: 0.15f, punch: 4)
                .Held(HeldWeapons.AddSpin)
                .Set(w => (w.shouldUseAnimator, w.weaponDrawSound) = (true, DrawHeavy)),
        ];

    /// <summary>
    /// These outrun a dodge that works against slower guns. At 44 metres a second a bullet crosses
    /// 22 metres in half a second, while a runner covers 3.75; at 22 metres a second the runner
    /// would have 7.5.
    /// </summary>
    static Weapon[] Snipers() =>
        [
            Row(sniper, 0, "sniper", GunModels.Sniper)
                .Fires(rate: 0.9f, spread: 0, noise: 44, Report("Sniper", 62, 2100, 0.34f, 0.9f), Violet, flash: 2.2f)
                .Bullets(speed: 44, playerSpeed: 80, Violet, calibre: 0.22f, range: 140, forgiveness: 2.2f, punch: 3),
            Row(sniper, 1, "autoSniper", GunModels.AutoSniper)
                .Fires(
                    rate: 2.6f,
                    spread: 0.6f,
                    noise: 50,
                    Report("AutoSniper", 76, 1700, 0.22f, 0.8f),
                    Ember,
                    flash: 2
                )
                .Bullets(speed: 40, playerSpeed: 68, Ember, calibre: 0.2f, range: 120, punch: 2.5f)
                .Set(w => w.isAutofire = true),
            Row(sniper, 2, "silencedSniper", GunModels.SilencedSniper)
                .Fires(rate: 0.7f, spread: 0, noise: 4, Hush("SilencedSniper", 650), Azure, flash: 0)
                .Bullets(speed: 42, playerSpeed: 72, Azure, range: 120, forgiveness: 1.6f, punch: 2),
        ];

    /// <summary>
    /// None of these calls Bullets. The rocket is put straight into w.projectile, which must exist
    /// by then; the bow pools 24 arrows; the laser has a beam. The laser passes no sounds to Fires
    /// because AddBeam brings its own whine and hum, and its beamPowerUpTime of 1 matches the
    /// one-second Charging clip there, so change the two together.
    /// </summary>
    static Weapon[] Specials() =>
        [
            Row(special, 0, "rpg", GunModels.Launcher)
                .Fires(rate: 0.6f, spread: 0, noise: 40, Launches, Amber, flash: 2.2f)
                .Set(w => (w.projectile.projectileTemplate, w.projectile.networkable) = (Ordnance.Rocket(), true))
                .Set(w => (w.weaponPower, w.weaponBackForce) = (Power(24), 3))
                .Set(w => (w.shouldAimAtGround, w.distanceOffGroundToAim) = (true, 0.35f)),
            Row(special, 1, "rpgHLR77HeavyLaser", GunModels.HeavyLaser)
                .Fires(rate: 2.5f, spread: 0, noise: 40, [], Azure)
                .Held(HeldWeapons.AddBeam)
                .Set(w => (w.isBeamWeapon, w.beamPowerUpTime, w.weaponPower) = (true, 1, Power(80)))
                .Set(w => (w.isAutofire, w.shouldUseAnimator, w.useTextDescription) = (true, true, true)),
            Row(special, 2, "bow", HandModels.Bow)
                .Fires(rate: 1.6f, spread: 0, noise: 0, Twangs, Rose, flash: 0)
                .Held(HeldWeapons.AddBowString)
                .Pooling(Rounds.Arrow(), count: 24, forgiveness: 1.2f, punch: 3)
                .Set(w => (w.isStrengthPowerUpWeapon, w.isAutofire, w.weaponPower) = (true, true, Power(50)))
                .Set(w => (w.shouldIgnoreCollisionLines, w.useTextDescription) = (true, true))
                .Set(w => (w.startingDLC, w.weaponDrawSound) = (DLCCode.BrovantisCastles, DrawGun)),
        ];
}
