using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;

namespace Varno.Game.Rivals.Tanks;

/// <summary>
/// Counts the spider tank's lives. Blasts and shots on its rear plate cost one each; its smoke thickens as they go, and
/// the last one blows it up.
/// </summary>
public sealed class TankDamage : Behaviour, IBlastTarget
{
    public const string SmokePath = "SmokeWrapper/Smoke";

    public TankAnimationController anim { get; private set; } = null!;
    public TankBehaviour behaviour { get; private set; } = null!;
    public TankBallistics ballistics { get; private set; } = null!;
    public Animator? dmgAnimator;
    public bool isExploding;
    public int lives = 9;
    public int maxLives { get; private set; }
    public int dmgAnimLvl;

    protected override void OnCreate()
    {
        anim = Require<TankAnimationController>();
        behaviour = Require<TankBehaviour>();
        ballistics = Require<TankBallistics>();
        dmgAnimator = Object.Find(SmokePath)?.Get<Animator>();
        maxLives = lives;
    }

    // Every copy sees the blast, but the server's alone decides.
    public bool TakeBlast(in Blast blast, Vector3 push)
    {
        if (NetServer.Active)
            hitFromAngle(HitAngle.On(Object, blast.Centre));
        return false;
    }

    public void hitFromAngle(float hitAngle)
    {
        if (isExploding)
            return;
        anim.setHitAtAngle(hitAngle);
        loseLife();
    }

    public void rearHit() => hitFromAngle(0);

    public void loseLife()
    {
        if (isExploding)
            return;
        lives--;
        if (lives <= 0)
            Explode();
        else if (dmgAnimLvl < maxLives / lives)
        {
            dmgAnimLvl++;
            dmgAnimator.OrNull()?.SetTrigger("level");
        }
        ballistics.emotions.OrNull()?.healthBarAnim.OrNull()?.SetFloat("maxLogicLives", lives);
    }

    void Explode()
    {
        anim.setExplode();
        isExploding = true;
        ballistics.setDead();
        dmgAnimator.OrNull()?.SetTrigger("reset");
    }
}
