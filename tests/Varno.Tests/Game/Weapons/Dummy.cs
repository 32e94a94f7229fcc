/*
 * Gives weapon tests a body to hit and records the bullets, blasts and frights that reach it. At
 * builds the template from Character and returns the Dummy on its armature child, while the
 * network identity sits on the root. The lists only grow, so a test that fires repeatedly has to
 * clear them itself.
 */
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Tests.Game.Weapons;

/// <summary>The smallest character that weapons can tell from a wall. It notes what reaches it.</summary>
public sealed class Dummy : Behaviour, IBulletTarget, IBlastTarget, IBlastWitness
{
    public readonly List<BulletHit> Bullets = [];
    public readonly List<(Blast Blast, Vector3 Push)> Blasts = [];
    /// <summary>
    /// The answer to each bullet. A test sets it to FliesOn to let shots pass through, and the hit
    /// is recorded either way.
    /// </summary>
    public BulletOutcome Outcome = BulletOutcome.Stops;
    public int Frights;

    /// <summary>
    /// Looked up through the parents because the identity is on the root and this component on the
    /// child.
    /// </summary>
    public NetId NetId => GetInParents<NetIdentity>()!.NetId;
    public Collider Collider => Require<Collider>();

    public static Template Character(string name = "Dummy") =>
        new Template(name)
            .With<NetIdentity>()
            .Child(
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
            );

    public static Dummy At(float x, float z) =>
        Character().Instantiate(new(x, 0, z), Quaternion.Identity).GetInChildren<Dummy>()!;

    public BulletOutcome TakeBullet(in BulletHit hit)
    {
        Bullets.Add(hit);
        return Outcome;
    }

    public bool TakeBlast(in Blast blast, Vector3 push)
    {
        Blasts.Add((blast, push));
        return true;
    }

    public void NoticeBlast(in Blast blast) => Frights++;
}
