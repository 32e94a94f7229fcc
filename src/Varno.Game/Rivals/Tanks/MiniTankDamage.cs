/*
 * Turns bullet and blast hits into lost lives and, at the last, the mini tank's death. TakeBullet,
 * TakeBlast and rearHit all go through hitFromAngle, which plays the flinch and decides whether
 * the hit costs a life; loseLife then counts down and calls setDead on the ballistics. That sets
 * the shared behaviour to dead, after which further hits are ignored.
 */
using Varno.Game.Player.Aiming;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Game.Rivals.Tanks;

/// <summary>Counts a mini tank's lives: a few bullets or any one blast cost one, and the last blows it up.</summary>
public sealed class MiniTankDamage : Behaviour, IBulletTarget, IBlastTarget, IAimedAtByItsPin
{
    public TankAnimationController anim { get; private set; } = null!;
    public MiniTankBehaviour behaviour { get; private set; } = null!;
    public MiniTankBallistics ballistics { get; private set; } = null!;
    public Animator? dmgAnimator;
    public int numberOfBulletsPerLife = 3;
    public int currentLifeBulletStatus;
    public int lives = 4;

    protected override void OnCreate()
    {
        anim = Require<TankAnimationController>();
        behaviour = Require<MiniTankBehaviour>();
        ballistics = Require<MiniTankBallistics>();
        dmgAnimator = Object.Find(TankDamage.SmokePath)?.Get<Animator>();
        currentLifeBulletStatus = numberOfBulletsPerLife;
    }

    public BulletOutcome TakeBullet(in BulletHit hit)
    {
        // A trigger touch costs nothing, though the bullet is still answered with a ricochet.
        if (hit.Touch != BulletTouch.Trigger)
            hitFromAngle(HitAngle.On(Object, hit.Point), isExplosion: false);
        return BulletOutcome.Ricochets;
    }

    public bool TakeBlast(in Blast blast, Vector3 push)
    {
        hitFromAngle(HitAngle.On(Object, blast.Centre), isExplosion: true);
        return false;
    }

    public void hitFromAngle(float hitAngle, bool isExplosion)
    {
        if (behaviour.IsDead)
            return;
        anim.setHitAtAngle(hitAngle);
        // Counts 3, 2, 1, 0 by default, so the third bullet costs the life; with 4 lives that
        // makes 12 bullets or 4 blasts. A blast skips the count.
        if (!isExplosion && --currentLifeBulletStatus > 0)
            return;
        // A blast also refills a half-spent count, so the next life starts with its full number of
        // bullets.
        currentLifeBulletStatus = numberOfBulletsPerLife;
        loseLife();
    }

    public void rearHit() => hitFromAngle(0, isExplosion: true);

    public void loseLife()
    {
        if (behaviour.IsDead)
            return;
        if (--lives <= 0)
        {
            anim.setExplode();
            dmgAnimator.OrNull()?.SetTrigger("reset");
            ballistics.setDead();
        }
        dmgAnimator.OrNull()?.SetTrigger("level");
    }
}
