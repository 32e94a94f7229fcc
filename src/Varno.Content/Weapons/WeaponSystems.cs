using Varno.Game.Weapons;
using Varno.Game.Weapons.Pools;
using static Varno.Game.Weapons.Pools.ProjectilesInSceneController;

namespace Varno.Content.Weapons;

/// <summary>What a level needs for anybody to be armed: the registries, and the pools with their scene.</summary>
public static class WeaponSystems
{
    const int Ricochets = 48;

    /// <summary>For the object named <see cref="WeaponRegistry.ObjectName"/>.</summary>
    public static Template WithWeapons(this Template registries)
    {
        // Clients can only be sent a template that they have built themselves.
        _ = Ordnance.InstaFrag;
        return registries.With(
            new WeaponRegistry { weaponArray = [.. Arsenal.Weapons] },
            new GrenadeRegistry { grenadeArray = Ordnance.Grenades },
            new SampleRegistry
            {
                metalImpactSamples = [.. WeaponSounds.Impacts],
                ricochetSamples = [.. WeaponSounds.Whines],
            },
            new ProjectilesInSceneController { richochetTemplate = WeaponEffects.Ricochet() }
        );
    }

    [Scene(PoolScene)]
    static IEnumerable<Template> Pools()
    {
        yield return new Template(PoolScene)
            .With(new PrePooledWeapons())
            .Child(
                Group(
                    BulletGroup,
                    w => w.projectile.IsPooled ? w.projectile.projectileTemplate : null,
                    w => w.projectile.expectedMaxNumberOfBulletsInScene
                ),
                Group(PlayerBurstGroup, w => w.projectile.playerMuzzleAnimation, BurstsFor),
                Group(BurstGroup, w => w.projectile.muzzleAnimation, BurstsFor),
                Group(WeaponObjectGroup, w => w.weaponTemplate, w => w.expectedMaxNumberInScene),
                Folder(RicochetGroup, WeaponEffects.Ricochet(), Ricochets)
            );
    }

    static int BurstsFor(Weapon weapon) =>
        weapon.weaponClass == WeaponType.melee
            ? 1
            : Scalar.CeilToInt(weapon.rateOfFire * BulletBurstTimedReset.Seconds + 1) * weapon.Shooters;

    static Template Group(string name, Func<Weapon, Template?> template, Func<Weapon, int> count) =>
        new Template(name).Child(
            from weapon in Arsenal.Weapons
            let item = template(weapon)
            where item != null
            select Folder(weapon.weaponName, item, count(weapon))
        );

    /// <summary>The copies are named like instances, which is how a hand finds the weapon in it.</summary>
    static Template Folder(string name, Template item, int count) =>
        new Template(name).Child(
            Enumerable.Range(0, count).Select(_ => item.Copy().Named($"{item.Name}(Clone)").Inactive())
        );
}
