using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Rivals.Tanks;

/// <summary>
/// The glowing plate on the spider tank's back, the one place where a shot hurts it: a bullet that strikes it, or a
/// shell or grenade that touches it, costs a life.
/// </summary>
public sealed class TankPoopPlate : Behaviour, IBulletTarget
{
    public TankDamage dmg { get; private set; } = null!;

    protected override void OnCreate() => dmg = Object.Parent!.Parent!.Require<TankDamage>();

    public BulletOutcome TakeBullet(in BulletHit hit)
    {
        if (hit.Touch == BulletTouch.Trigger)
            return BulletOutcome.FliesOn;
        dmg.rearHit(hit.Owner);
        return BulletOutcome.Ricochets;
    }

    // Bullets are counted once, by their own report of the hit above.
    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Object.Layer == Layer.Projectiles && !contact.Object.Has<BasicBulletTrigger>())
            dmg.rearHit(contact.Object.Get<ProjectileDetails>()?.ownerNetworkViewID ?? default);
    }
}
