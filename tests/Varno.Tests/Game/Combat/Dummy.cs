/*
 * Serves combat tests as target and witness at once: bullets, blasts and melee strikes all add to
 * one hit counter, while gunfire heard and grenades seen have counters of their own. A test places
 * one with At, lets the game run and then reads the fields.
 */
using Varno.Game.Player.Attack;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Tests.Game.Combat;

/// <summary>Stands still and counts what is done to it.</summary>
sealed class Dummy : Behaviour, IBulletTarget, IBlastTarget, IMeleeTarget, IGunfireWitness, IGrenadeWitness
{
    public int Hits;
    public int ShotsHeard;
    public int GrenadesSeen;

    public static Dummy At(Vector3 position) =>
        new Template(Shooters.Armature)
            .With(
                new CapsuleCollider
                {
                    Radius = 0.7f,
                    Height = 2.3f,
                    Center = new(0, 1.15f, 0),
                },
                Layer.Agents
            )
            .With<Dummy>()
            .Instantiate(position, Quaternion.Identity)
            .Require<Dummy>();

    public BulletOutcome TakeBullet(in BulletHit hit)
    {
        Hits++;
        return BulletOutcome.Stops;
    }

    /// <summary>
    /// The increment comes before the comparison, so the first blast already gives 1 &gt; 0 and the
    /// answer is true.
    /// </summary>
    public bool TakeBlast(in Blast blast, Vector3 push) => ++Hits > 0;

    public void TakeStrike(in MeleeHit hit) => Hits++;

    public void HearGunfire(Gunfire gunfire) => ShotsHeard++;

    public void SeeGrenade(SceneObject grenade, Vector3 landingPosition) => GrenadesSeen++;
}
