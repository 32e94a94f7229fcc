using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Bike;

/// <summary>Somebody whom the motorbike knocks down. It sits on the object of their collider.</summary>
public interface IBikeTarget
{
    void hitByBike(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId);
}

/// <summary>On the bike's body: knocks down whoever it meets at speed, and sounds its crashes.</summary>
public sealed class BikeCollisionPart : Behaviour
{
    // Metres a second.
    const float DangerousSpeed = 8;
    const float AudibleImpact = 15;

    /// <summary>The bike's velocity over the force that its victim gets.</summary>
    const float ForceDivisor = 7;

    public BikeMovement thisBike = null!;

    protected override void OnTriggerEnter(Collider other) => Strike(other, other.Bounds.ClosestPoint(Position));

    protected override void OnContactEnter(Contact contact)
    {
        if (!IsScenery(contact))
        {
            Strike(contact.Collider, contact.Point);
        }
        else if (
            thisBike.bikeActive
            && contact.RelativeVelocity.Length() > AudibleImpact
            && MathF.Abs(contact.Normal.Y) < 0.5f
        )
        {
            thisBike.bikeAudio.playRandomWallImpact(contact.RelativeVelocity.Length());
            thisBike.bikeAudio.setScraping(true);
        }
    }

    protected override void OnContactExit(Contact contact)
    {
        if (IsScenery(contact))
            thisBike.bikeAudio.setScraping(false);
    }

    static bool IsScenery(Contact contact) =>
        PlayerMovement.worldColliderAndLowWallLayerMask.Contains(contact.Collider.Object.Layer);

    void Strike(Collider other, Vector3 point)
    {
        var velocity = thisBike.bikeBody.Velocity;
        if (!thisBike.bikeActive || velocity.Length() <= DangerousSpeed || PlayerMovement.IsLocalBody(other))
            return;
        if (other.TryGet<PlayerReactions>(out var player))
            player.hitByBike(point, velocity / ForceDivisor, thisBike.ridersNetId);
        else
            other.Get<IBikeTarget>()?.hitByBike(point, velocity / ForceDivisor, thisBike.ridersNetId);
    }
}
