/*
 * Builds the pools in code, for a controller with instantiateWeapons set. initPoolByInstantiating
 * starts four coroutines that run side by side, each making objects one at a time with a frame
 * between them. An object is created under the nursery, moved to its folder and registered through
 * the same Add methods as the loaded scene. Progress goes to ScenePostLoadInitManager through
 * Tick, and the ticks sent must add up to the number announced at the start.
 */
using Varno.Game.Platform.Loading;

namespace Varno.Game.Weapons.Pools;

public sealed partial class ProjectilesInSceneController
{
    /// <summary>A switched-off parent for new objects, so that no burst flashes or sounds as it is made.</summary>
    SceneObject nursery = null!;

    static Weapon[] Table => WeaponRegistry.getWeaponArrayStaticly();

    void initPoolByInstantiating()
    {
        // One tick per ricochet, and one per weapon from each of the bullet, burst and weapon
        // object coroutines: 80 ricochets and 30 weapons make 80 + 3 * 30 = 170.
        int ticks = numberOfRicochetsToCache + 3 * Table.Length;
        ScenePostLoadInitManager.Instance.OrNull()?.addBehaviourToWaitFor(this, ticks);
        nursery = SceneObject.Create("Nursery", Object);
        nursery.SetActive(false);
        var root = SceneObject.Create(PoolScene);
        Run(initBulletsAsync(SceneObject.Create(BulletGroup, root)));
        Run(initBulletBurstsAsync(SceneObject.Create(PlayerBurstGroup, root), SceneObject.Create(BurstGroup, root)));
        Run(initRicochetsAsync(SceneObject.Create(RicochetGroup, root)));
        Run(initWeaponsAsync(SceneObject.Create(WeaponObjectGroup, root)));
    }

    IEnumerator initBulletsAsync(SceneObject group)
    {
        foreach (var weapon in Table)
        {
            var shot = weapon.projectile;
            if (shot.IsPooled)
                yield return Fill(
                    group,
                    weapon,
                    shot.projectileTemplate,
                    shot.expectedMaxNumberOfBulletsInScene,
                    AddBullet
                );
            // Stands outside the condition, so that a weapon without pooled bullets still counts
            // towards the announced total.
            Tick();
        }
    }

    IEnumerator initBulletBurstsAsync(SceneObject players, SceneObject agents)
    {
        foreach (var weapon in Table)
        {
            var shot = weapon.projectile;
            yield return Fill(players, weapon, shot.playerMuzzleAnimation, BurstsPerWeapon, AddPlayerBurst);
            yield return Fill(agents, weapon, shot.muzzleAnimation, BurstsPerWeapon, AddAgentBurst);
            Tick();
        }
    }

    IEnumerator initRicochetsAsync(SceneObject group)
    {
        for (int i = 0; i < numberOfRicochetsToCache; i++)
        {
            if (richochetTemplate != null)
                ricochetTracker.Put(MakeInactive(richochetTemplate, group).Require<RicochetTimedReset>());
            // Sent even when there is no template, for the total already includes every ricochet.
            Tick();
            yield return null;
        }
    }

    IEnumerator initWeaponsAsync(SceneObject group)
    {
        foreach (var weapon in Table)
        {
            yield return Fill(group, weapon, weapon.weaponTemplate, weapon.expectedMaxNumberInScene, AddWeaponObject);
            Tick();
        }
    }

    IEnumerator Fill(SceneObject group, Weapon weapon, Template? template, int count, Action<Weapon, SceneObject> add)
    {
        // Leaves before anything is added, so a weapon without a burst for the player gets no
        // entry there and burstForWeaponAtPosition falls back on the agents'.
        if (template == null)
            yield break;
        var folder = SceneObject.Create(weapon.weaponName, group);
        for (int i = 0; i < count; i++)
        {
            add(weapon, MakeInactive(template, folder));
            yield return null;
        }
    }

    SceneObject MakeInactive(Template template, SceneObject folder)
    {
        var item = template.Instantiate(nursery);
        // Must come before the move: an item still switched on would become active under the live
        // folder and run its OnEnable.
        item.SetActive(false);
        item.SetParent(folder);
        return item;
    }

    void Tick() => ScenePostLoadInitManager.Instance.OrNull()?.setTickForBehaviour(this);
}
