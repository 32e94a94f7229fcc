using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Weapons.Pools;

/// <summary>Lends out bullets, muzzle bursts, ricochets, sprays of blood and held weapons, so that a fight creates nothing.</summary>
public sealed partial class ProjectilesInSceneController : Behaviour
{
    readonly Dictionary<Weapon, Pool<ProjectileDetails>> bulletTracker = [];
    readonly Dictionary<Weapon, Pool<BulletBurstTimedReset>> playerBulletBurstTracker = [];
    readonly Dictionary<Weapon, Pool<BulletBurstTimedReset>> aiBulletBurstTracker = [];
    readonly Dictionary<Weapon, Pool<WeaponObject>> weaponObjectTracker = [];
    readonly Pool<RicochetTimedReset> ricochetTracker = new();
    readonly Dictionary<Template, Pool<SprayTimedReset>> sprayTracker = [];

    /// <summary>There is one in every level.</summary>
    public static ProjectilesInSceneController controller
    {
        get => LocalWeapons.Current.projectiles!;
        private set => LocalWeapons.Current.projectiles = value;
    }

    public Pool<ProjectileDetails> BulletsOf(Weapon weapon) => PoolOf(bulletTracker, weapon);

    /// <summary>One whole pooled shot but for its muzzle burst. Gives none, and skips the shot, without a bullet.</summary>
    /// <param name="weapon">Whose bullet it is.</param>
    /// <param name="position">The muzzle.</param>
    /// <param name="force">The direction times the weapon's power.</param>
    /// <param name="owner">The shooter, who is credited with the hit.</param>
    /// <param name="ownerCollider">The shooter's body, which the bullet passes through.</param>
    /// <param name="countNearMisses">For the player's shots.</param>
    public ProjectileDetails? FireBullet(
        Weapon weapon,
        Vector3 position,
        Vector3 force,
        NetId owner,
        Collider? ownerCollider,
        bool countNearMisses = false
    )
    {
        var bullet = bulletForWeaponAtPosition(weapon, position);
        if (bullet == null)
            return null;
        bullet.Launch(force, owner, ownerCollider);
        bullet.startCountDownToKill();
        bullet.bulletTrigger.impactForceModifier = weapon.projectile.impactForce;
        bullet.bulletTrigger.bulletFired(countNearMisses);
        return bullet;
    }

    /// <summary>A bullet at rest, taken over in flight if none is free; none from an empty or unfilled pool.</summary>
    public ProjectileDetails? bulletForWeaponAtPosition(Weapon weaponUsed, Vector3 worldPosition)
    {
        var pool = BulletsOf(weaponUsed);
        if (pool.Free.Count == 0 && pool.InUse.Count > 0)
            LeastMissed(pool.InUse).killBullet();
        var bullet = pool.Take();
        if (bullet == null)
            return null;
        Show(bullet, worldPosition, Quaternion.Identity);
        bullet.resetProjectile();
        return bullet;
    }

    public void setBulletForWeaponAvailable(Weapon weaponUsed, ProjectileDetails bulletToAdd) =>
        BulletsOf(weaponUsed).Put(bulletToAdd);

    /// <summary>Shows a muzzle burst if one is free. A weapon without a burst for the player lends him the agents'.</summary>
    public void burstForWeaponAtPosition(
        Weapon weaponUsed,
        Vector3 worldPosition,
        bool fromPlayer,
        Quaternion atRotation
    )
    {
        bool playersOwn = fromPlayer && playerBulletBurstTracker.ContainsKey(weaponUsed);
        Show(PoolOf(BurstTracker(playersOwn), weaponUsed).Take(), worldPosition, atRotation);
    }

    public void setBurstForWeaponAvailable(Weapon? weaponUsed, bool fromPlayer, BulletBurstTimedReset burstToAdd)
    {
        if (weaponUsed != null && BurstTracker(fromPlayer).TryGetValue(weaponUsed, out var pool))
            pool.Put(burstToAdd);
        else
            burstToAdd.Object.Destroy();
    }

    public void ricochetAtPosition(Vector3 worldPosition) =>
        Show(ricochetTracker.Take(), worldPosition, Quaternion.Identity);

    public void setRicochetAvailable(RicochetTimedReset ricochetToAdd) => ricochetTracker.Put(ricochetToAdd);

    /// <summary>Shows a spray of blood, making another copy of it if all are out.</summary>
    public void sprayAtPosition(Template spray, Vector3 worldPosition, Quaternion atRotation)
    {
        var pool = PoolOf(sprayTracker, spray);
        var again = pool.Take();
        if (again != null)
        {
            Show(again, worldPosition, atRotation);
            return;
        }
        var made = spray.Instantiate(worldPosition, atRotation, extraWeaponObjectParent).Require<SprayTimedReset>();
        made.sprayUsed = spray;
        pool.Lend(made);
    }

    public void setSprayAvailable(SprayTimedReset sprayToAdd)
    {
        if (sprayTracker.TryGetValue(sprayToAdd.sprayUsed!, out var pool))
            pool.Put(sprayToAdd);
        else
            sprayToAdd.Object.Destroy();
    }

    /// <summary>Puts the model of a weapon that has one into a hand, making another if all are out.</summary>
    public WeaponObject weaponObjectForWeaponInHandTransform(Weapon weaponUsed, SceneObject handToPlaceIn)
    {
        var pool = PoolOf(weaponObjectTracker, weaponUsed);
        var model = pool.Take();
        if (model == null)
        {
            AddWeaponObject(weaponUsed, weaponUsed.weaponTemplate!.Instantiate(extraWeaponObjectParent));
            model = pool.Take()!;
        }
        model.Object.SetParent(handToPlaceIn, keepWorldPose: false);
        model.Object.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        model.Object.SetActive(true);
        return model;
    }

    public void setWeaponObjectAvailableForWeapon(Weapon weaponUsed, WeaponObject weaponObj) =>
        PoolOf(weaponObjectTracker, weaponUsed).Put(weaponObj);

    /// <summary>Takes every bullet back, and destroys the rockets and grenades that lie about.</summary>
    public void clearOutAllProjectiles()
    {
        foreach (var bullet in bulletTracker.Values.SelectMany(pool => pool.InUse).ToList())
            bullet.killBullet();
        foreach (var root in Stage.Active.Roots)
            if (root.HasTag(Tag.Projectile) || (root.HasTag(Tag.NetProjectile) && NetServer.Active))
                root.Destroy();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(controller, this))
            controller = null!;
    }

    /// <summary>The oldest bullet that nobody sees, or else the newest, which has the least way to jump.</summary>
    static ProjectileDetails LeastMissed(ListView<ProjectileDetails> flying)
    {
        foreach (var bullet in flying)
            if (bullet.bulletRenderer == null || !bullet.bulletRenderer.IsVisible)
                return bullet;
        return flying[^1];
    }

    static void Show(Component? item, Vector3 position, Quaternion rotation)
    {
        if (item == null)
            return;
        item.Object.SetPose(position, rotation);
        item.Object.SetActive(true);
    }

    static Pool<T> PoolOf<TKey, T>(Dictionary<TKey, Pool<T>> tracker, TKey key)
        where TKey : notnull
        where T : Component => tracker.TryGetValue(key, out var pool) ? pool : tracker[key] = new();

    Dictionary<Weapon, Pool<BulletBurstTimedReset>> BurstTracker(bool fromPlayer) =>
        fromPlayer ? playerBulletBurstTracker : aiBulletBurstTracker;
}
