/*
 * Fills the controller's pools from a scene of ready-made objects or, with instantiateWeapons set,
 * through the coroutines that initPoolByInstantiating starts. For the scene, OnCreate requests the
 * load, and the PrePooledWeapons root then calls useLoadedSceneToPopulateDictionaries. Both ways
 * share the Add methods, which prepare an object for its weapon and put it, switched off, into
 * that weapon's pool.
 */
using Varno.Game.Platform.Boot;
using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Weapons.Pools;

public sealed partial class ProjectilesInSceneController
{
    /// <summary>The scene of pooled objects, and its root. Under each group but the ricochets' is a child per weapon.</summary>
    public const string PoolScene = "WeaponPooling";
    public const string BulletGroup = "BulletRecyclingParent";
    public const string PlayerBurstGroup = "PlayerBulletBurstRecyclingParent";
    public const string BurstGroup = "BulletBurstRecyclingParent";
    public const string RicochetGroup = "RicochetRecyclingParent";
    public const string WeaponObjectGroup = "WeaponObjectRecyclingParent";
    public const int BurstsPerWeapon = 20;
    const string ExtraGroup = "ExtraCreatedObjectRecyclingParent";
    const float ExtraHitBoxHeight = 0.31f;

    /// <summary>Makes the pooled objects a few a frame, which takes many seconds, instead of loading their scene.</summary>
    public bool instantiateWeapons;
    public Template? richochetTemplate;
    public int numberOfRicochetsToCache = 80;

    SceneObject extraWeaponObjectParent = null!;

    public void useLoadedSceneToPopulateDictionaries(SceneObject newPoolParent)
    {
        AddAll(newPoolParent.At(BulletGroup), AddBullet);
        AddAll(newPoolParent.At(PlayerBurstGroup), AddPlayerBurst);
        AddAll(newPoolParent.At(BurstGroup), AddAgentBurst);
        AddAll(newPoolParent.At(WeaponObjectGroup), AddWeaponObject);
        foreach (var ricochet in newPoolParent.At(RicochetGroup).Children)
            ricochetTracker.Put(ricochet.Require<RicochetTimedReset>());
        // Weapon models and sprays made later, when a pool runs dry, go under this parent, so from
        // here on they live and die with the pooled scene's root.
        extraWeaponObjectParent.SetParent(newPoolParent.At(WeaponObjectGroup));
    }

    protected override void OnCreate()
    {
        // Set before the load, because PrePooledWeapons looks the controller up as it is created
        // and fills nothing if there is none.
        controller = this;
        extraWeaponObjectParent = SceneObject.Create(ExtraGroup, Object);
        if (!instantiateWeapons)
            SceneHelper.LoadSceneAdditive(PoolScene);
    }

    protected override void OnFirstRun()
    {
        if (instantiateWeapons)
            initPoolByInstantiating();
    }

    static void AddAll(SceneObject group, Action<Weapon, SceneObject> add)
    {
        foreach (var folder in group.Children)
        {
            // Folders are matched to weapons by name alone; one that matches no weapon is passed
            // over and its objects join no pool.
            if (WeaponRegistry.registry.getWeaponWithName(folder.Name) is not { } weapon)
                continue;
            foreach (var item in folder.Children)
                add(weapon, item);
        }
    }

    void AddBullet(Weapon weapon, SceneObject item)
    {
        var bullet = item.Require<ProjectileDetails>();
        bullet.SetWeapon(weapon);
        // Zero keeps the hit box as the template has it; 0.5 gives a size of 0.5 by 0.31 by 0.5,
        // so the value serves as the full width.
        float width = weapon.projectile.extraHitRadius;
        if (width != 0 && bullet.extraRadius != null)
            bullet.extraRadius.thisCol.Size = new(width, ExtraHitBoxHeight, width);
        setBulletForWeaponAvailable(weapon, bullet);
    }

    void AddPlayerBurst(Weapon weapon, SceneObject item) => AddBurst(weapon, item, fromPlayer: true);

    void AddAgentBurst(Weapon weapon, SceneObject item) => AddBurst(weapon, item, fromPlayer: false);

    void AddBurst(Weapon weapon, SceneObject item, bool fromPlayer)
    {
        var burst = item.Require<BulletBurstTimedReset>();
        burst.weaponUsed = weapon;
        burst.isPlayerBurst = fromPlayer;
        // PoolOf creates the entry on first use, and burstForWeaponAtPosition takes an entry among
        // the player's bursts to mean that the weapon has its own.
        PoolOf(BurstTracker(fromPlayer), weapon).Put(burst);
    }

    void AddWeaponObject(Weapon weapon, SceneObject item)
    {
        var model = item.Require<WeaponObject>();
        model.weaponUsed = weapon;
        // Noted while the model still lies in its folder, since lending it moves it into a hand.
        model.originalParent = item.Parent;
        setWeaponObjectAvailableForWeapon(weapon, model);
    }
}
