using Varno.Game.Platform.Helpers;

namespace Varno.Game.Weapons.Bullets;

/// <summary>Who fired a projectile and with what, which is how credit travels from a shot to its victim.</summary>
public sealed partial class ProjectileDetails : NetBehaviour
{
    const float MuzzleRadius = 0.2f;
    static readonly Wait MuzzleClearance = Wait.Seconds(0.2f);

    public NetId ownerNetworkViewID;
    public WeaponType weaponType;
    public float weaponSubId;
    public int grenadeId;

    /// <summary>The server made it for every machine, so it belongs to no pool.</summary>
    public bool isNetworked;
    public ExtraRadiusTrigger? extraRadius;

    Collider? storedOwnerCollider;

    public Weapon weaponUsed { get; private set; } = null!;
    public Body bulletBody { get; private set; } = null!;
    public Collider bulletCollider { get; private set; } = null!;
    public MeshRenderer? bulletRenderer { get; private set; }

    /// <summary>Every pooled bullet has one.</summary>
    public BasicBulletTrigger bulletTrigger { get; private set; } = null!;

    public void SetWeapon(Weapon weapon)
    {
        weaponUsed = weapon;
        weaponType = weapon.weaponClass;
        weaponSubId = weapon.weaponSubId;
    }

    /// <summary>Sends a spawned rocket on its way. The shooter's relay calls it on every machine.</summary>
    public void LaunchNetworked(Weapon weapon, NetId owner, Vector3 direction)
    {
        SetWeapon(weapon);
        isNetworked = true;
        Launch(direction * weapon.weaponPower, owner, Shooters.FindCollider(owner));
        setOwnerNetworkViewIdForNetwork(owner);
    }

    /// <summary>Sends a spawned grenade on its way. The thrower's relay calls it on every machine.</summary>
    public void ThrowNetworked(int grenade, NetId owner, Vector3 velocity)
    {
        grenadeId = grenade;
        isNetworked = true;
        bulletBody.Velocity = velocity;
        setSafeFromOwner(Shooters.FindCollider(owner));
        setOwnerNetworkViewIdForNetwork(owner);
    }

    /// <summary>Lets it pass through its shooter.</summary>
    public void setSafeFromOwner(Collider? ownerCollider)
    {
        EndangerOwner();
        storedOwnerCollider = ownerCollider;
        IgnoreOwner(true);
    }

    /// <summary>Lets it hit its shooter again.</summary>
    public void EndangerOwner()
    {
        IgnoreOwner(false);
        storedOwnerCollider = null;
    }

    /// <summary>Lets a shot from right beside a wall pass out of it.</summary>
    public void ClearMuzzle()
    {
        using var walls = Scratch<Collider>.Rent();
        foreach (var wall in Overlap.Sphere(Position, MuzzleRadius, WeaponLayers.Walls, into: walls.List))
            Run(PassBriefly(wall));
    }

    public void setOwnerNetworkViewId(NetId id) => ownerNetworkViewID = id;

    public void setOwnerNetworkViewIdForNetwork(NetId id)
    {
        ownerNetworkViewID = id;
        if (HasAuthority)
            Send(CmdOwnerNetworkViewIdOverNetwork, id);
    }

    internal void Launch(Vector3 force, NetId owner, Collider? ownerCollider)
    {
        ownerNetworkViewID = owner;
        Rotation = Quaternion.Look(force);
        force *= StaticMethods.getFixedRateModifier();
        bulletBody.AddForce(force);
        launchVelocity = force * Clock.FixedDelta / bulletBody.Mass;
        setSafeFromOwner(ownerCollider);
    }

    protected override void OnCreate()
    {
        bulletBody = Require<Body>();
        bulletCollider = Require<Collider>();
        bulletTrigger = Get<BasicBulletTrigger>()!;
        bulletRenderer = Get<MeshRenderer>();
        thisTrail = Get<TrailRenderer>();
    }

    [Command]
    void CmdOwnerNetworkViewIdOverNetwork(NetId ownerNetworkViewIdFromNetwork)
    {
        if (SenderSpeaksFor(ownerNetworkViewIdFromNetwork))
            Broadcast(RpcOwnerNetworkViewIdOverNetwork, ownerNetworkViewIdFromNetwork);
    }

    [RemoteCall]
    void RpcOwnerNetworkViewIdOverNetwork(NetId ownerNetworkViewIdFromNetwork)
    {
        ownerNetworkViewID = ownerNetworkViewIdFromNetwork;
        isNetworked = true;
    }

    void IgnoreOwner(bool ignore)
    {
        if (storedOwnerCollider == null)
            return;
        bulletCollider.Ignore(storedOwnerCollider, ignore);
        extraRadius.OrNull()?.thisCol.Ignore(storedOwnerCollider, ignore);
    }

    IEnumerator PassBriefly(Collider wall)
    {
        bulletCollider.Ignore(wall);
        yield return MuzzleClearance;
        if (wall != null)
            bulletCollider.Ignore(wall, false);
    }
}
