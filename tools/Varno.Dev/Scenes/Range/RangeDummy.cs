using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Bike;
using Varno.Game.Ragdoll;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Dev.Scenes.Range;

/// <summary>
/// A straw figure of the range, which any bullet, blow, blast or bike knocks over: it goes limp with the push it was
/// given, and tells its post. It sits on "Armature", beside the collider that it stands in while upright.
/// </summary>
public sealed class RangeDummy : Behaviour, IBulletTarget, IBlastTarget, IMeleeTarget, IBikeTarget
{
    // A bullet pushes by its velocity times its force, over the force of an ordinary round; as a civilian is pushed.
    const float UsualBulletForce = 16;

    public bool IsDown { get; private set; }

    /// <summary>The bodies of the fallen figure, the pelvis first; empty while it stands.</summary>
    public IReadOnlyList<Body> Bones { get; private set; } = [];

    public BulletOutcome TakeBullet(in BulletHit hit)
    {
        KnockDown(hit.Velocity * hit.Force / UsualBulletForce);
        return BulletOutcome.Stops;
    }

    public bool TakeBlast(in Blast blast, Vector3 push)
    {
        KnockDown(push);
        return false;
    }

    public void TakeStrike(in MeleeHit hit) => KnockDown(hit.Force);

    public void hitByBike(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId) => KnockDown(forceVec);

    void KnockDown(Vector3 push)
    {
        if (IsDown)
            return;
        IsDown = true;
        Require<Collider>().Enabled = false;
        Require<ClipPlayer>().Enabled = false;
        var ragdoll = new RagdollFactoryGenerated();
        ragdoll.CreateRagdollComponents(Object.Parent!);
        Bones = ragdoll.allRigidbodies;
        Bones[0].AddForce(push * StaticMethods.getFixedRateModifier(), Push.Impulse);
        GetInParents<DummyPost>()?.Fell();
    }
}
