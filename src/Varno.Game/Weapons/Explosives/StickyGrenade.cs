/*
 * Holds a grenade to what it first touches while the inherited fuse runs on. Contact with the
 * Player layer, or a trigger touch with an armature, makes it follow by position; any other
 * contact fixes it with a joint. Both ways go through Stick, whose flag blocks a second
 * attachment.
 */
using Varno.Game.Characters;

namespace Varno.Game.Weapons.Explosives;

/// <summary>A grenade that clings to the first thing it touches, except its thrower.</summary>
public sealed class StickyGrenade : GrenadeLife
{
    SceneObject? transformStuckTo;
    Vector3 stuckOffset;

    public bool stuck { get; private set; }

    protected override void OnContactEnter(Contact contact)
    {
        // Runs before the checks, so even a touch of the thrower counts as a landing for a fuse
        // that waits for one.
        base.OnContactEnter(contact);
        if (stuck || IsThrower(contact.Object))
            return;
        if (contact.Object.Layer == Layer.Player)
        {
            Follow(contact.Object);
            return;
        }
        Stick();
        Object.Add(new FixedJoint { Connected = contact.Collider.Body });
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // An armature without an IEnemy passes the last test, because null differs from civilian.
        if (
            !stuck
            && other.Object.Name == Shooters.Armature
            && !IsThrower(other.Object)
            && other.Object.Get<IEnemy>()?.EnemyType != EnemyType.civilian
        )
            Follow(other.Object);
    }

    protected override void OnFixedStep()
    {
        // Stays null for a grenade held by a joint, which needs no moving here.
        if (transformStuckTo == null)
            return;
        Position = transformStuckTo.Position + stuckOffset;
        details.bulletBody.Velocity = Vector3.Zero;
    }

    bool IsThrower(SceneObject other) => other == Shooters.FindArmature(details.ownerNetworkViewID);

    /// <summary>Rides along without a joint, whose weight would drag a character about.</summary>
    void Follow(SceneObject carrier)
    {
        Stick();
        transformStuckTo = carrier;
        // Kept in world axes, so the grenade does not swing round when the carrier turns.
        stuckOffset = Position - carrier.Position;
        if (carrier.TryGet(out Collider? body))
            details.bulletCollider.Ignore(body);
    }

    void Stick()
    {
        stuck = true;
        details.bulletBody.Velocity = Vector3.Zero;
        Get<Speaker>()?.Play();
    }
}
