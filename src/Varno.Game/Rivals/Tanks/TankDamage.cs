using Varno.Game.Events;
using Varno.Game.Player.Aiming;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Explosives;

namespace Varno.Game.Rivals.Tanks;

/// <summary>
/// Counts the spider tank's lives. Blasts and shots on its rear plate cost one each; its smoke thickens as they go, and
/// the last one blows it up.
/// </summary>
public sealed class TankDamage : Behaviour, IBlastTarget, IAimedAtByItsPin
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
            hitFromAngle(HitAngle.On(Object, blast.Centre), blast.Owner);
        return false;
    }

    /// <param name="by">Whose round or blast it was; nobody's for a level's own explosion.</param>
    public void hitFromAngle(float hitAngle, NetId by = default)
    {
        if (isExploding)
            return;
        anim.setHitAtAngle(hitAngle);
        loseLife(by);
    }

    public void rearHit(NetId by = default) => hitFromAngle(0, by);

    public void loseLife(NetId by = default)
    {
        if (isExploding)
            return;
        lives--;
        if (lives <= 0)
            Explode(by);
        else if (dmgAnimLvl < maxLives / lives)
        {
            dmgAnimLvl++;
            dmgAnimator.OrNull()?.SetTrigger("level");
        }
        ballistics.emotions.OrNull()?.healthBarAnim.OrNull()?.SetFloat("maxLogicLives", lives);
    }

    void Explode(NetId by)
    {
        anim.setExplode();
        isExploding = true;
        ballistics.setDead();
        dmgAnimator.OrNull()?.SetTrigger("reset");
        // Its own round, bursting at the player it had walked up to, wears it down too: that wreck is nobody's.
        if (Shooters.IsOnPlayersSide(NetIdentity.FindObject(by)))
            KillCredited.Raise(KillKind.Tank, Object.Parent!, by);
    }
}
