using Varno.Game.Weapons.Pools;

namespace Varno.Game.Weapons.Bullets;

/// <summary>Hands a bullet's hits to what it meets, and decides whether it stops, flies on or is turned by a shield.</summary>
public sealed class BasicBulletTrigger : Behaviour
{
    public float impactForceModifier;

    /// <summary>A part of the bullet that a shield takes off it.</summary>
    public SceneObject? extraHitObj;

    ProjectileDetails thisProj = null!;

    public Body body => thisProj.bulletBody;

    /// <summary>The last step of a shot.</summary>
    public void bulletFired(bool enableExtraHitObj)
    {
        if (enableExtraHitObj && thisProj.extraRadius != null)
            thisProj.extraRadius.thisCol.Enabled = true;
        thisProj.ClearMuzzle();
    }

    /// <param name="collisionObject">The object of the collider that was met.</param>
    /// <param name="fromExtraTrigger">It was only a near miss.</param>
    /// <param name="relVelocity">Of a contact: the other's velocity less the bullet's, before the impact.</param>
    public void evalCollisionWithObject(SceneObject collisionObject, bool fromExtraTrigger, Vector3 relVelocity)
    {
        if (body.IsKinematic)
            return;
        var touch = fromExtraTrigger ? BulletTouch.NearMiss : BulletTouch.Contact;
        if (touch == BulletTouch.Contact && collisionObject.HasTag(Tag.Shield))
        {
            Reflect(collisionObject, -relVelocity);
            return;
        }

        var outcome = Strike(collisionObject, touch);
        if (outcome == BulletOutcome.FliesOn)
        {
            if (touch == BulletTouch.Contact)
                PassThrough(collisionObject);
            return;
        }
        if (outcome == BulletOutcome.Ricochets)
            ProjectilesInSceneController.controller.ricochetAtPosition(Position);
        if (!thisProj.isNetworked)
            thisProj.hitObject(collisionObject);
    }

    protected override void OnCreate() => thisProj = Require<ProjectileDetails>();

    protected override void OnContactEnter(Contact contact) =>
        evalCollisionWithObject(contact.Collider.Object, false, contact.RelativeVelocity);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name == Shooters.Armature && Object.IsActive)
            Strike(other.Object, BulletTouch.Trigger);
    }

    BulletOutcome Strike(SceneObject target, BulletTouch touch)
    {
        if (target.Get<IBulletTarget>() is not { } victim)
            return target.Name == Shooters.Armature ? BulletOutcome.FliesOn : BulletOutcome.Ricochets;
        return victim.TakeBullet(
            new(
                Position,
                thisProj.FlightVelocity,
                impactForceModifier,
                thisProj.ownerNetworkViewID,
                thisProj.weaponType,
                thisProj.weaponSubId,
                touch
            )
        );
    }

    /// <summary>Undoes what the impact did to the flight.</summary>
    void PassThrough(SceneObject target)
    {
        body.Velocity = thisProj.FlightVelocity;
        if (target.TryGet(out Collider? passed))
            thisProj.bulletCollider.Ignore(passed);
    }

    /// <summary>A shield faces along its up axis. From here on the bullet can hit its own shooter.</summary>
    void Reflect(SceneObject shield, Vector3 arrival)
    {
        extraHitObj.OrNull()?.SetActive(false);
        thisProj.EndangerOwner();
        body.Velocity = Vector3.Reflect(arrival, shield.Up);
        Rotation = Quaternion.Look(body.Velocity);
        ProjectilesInSceneController.controller.ricochetAtPosition(Position);
    }
}
