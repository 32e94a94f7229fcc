using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Rivals.Tanks;

/// <summary>The glowing plate on the spider tank's back, the one place where bullets hurt it.</summary>
public sealed class TankPoopPlate : Behaviour, IBulletTarget
{
    public TankDamage dmg { get; private set; } = null!;

    protected override void OnCreate() => dmg = Object.Parent!.Parent!.Require<TankDamage>();

    public BulletOutcome TakeBullet(in BulletHit hit)
    {
        if (hit.Touch == BulletTouch.Trigger)
            return BulletOutcome.FliesOn;
        dmg.rearHit();
        return BulletOutcome.Ricochets;
    }
}
