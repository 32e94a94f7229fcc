using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Bike;

/// <summary>Somebody whom the motorbike knocks down. It sits on the object of their collider.</summary>
public interface IBikeTarget
{
    void hitByBike(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId);
}

/// <summary>On each part of the bike that has a collider: knocks down whoever it meets at speed; the body sounds its crashes.</summary>
public sealed class BikeCollisionPart : Behaviour
{
    /// <summary>Metres a second, above which it knocks down whoever it meets.</summary>
    public const float DangerousSpeed = 8;
    const float AudibleImpact = 15;

    /// <summary>The part's velocity over the force that its victim gets.</summary>
    const float ForceDivisor = 7;

    public BikeMovement thisBike = null!;
    public bool isMainBody;

    public bool isScraping { get; private set; }

    Body body = null!;

    static readonly LayerMask impactSoundDetectionLayer =
        PlayerMovement.worldColliderAndLowWallLayerMask | Layer.BikeParts;

    bool IsDangerous => thisBike.bikeActive && thisBike.bikeBody.Velocity.Length() > DangerousSpeed;

    protected override void OnCreate() => body = Require<Body>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsDangerous)
            Strike(other, other.Bounds.ClosestPoint(Position));
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!IsDangerous)
            return;
        if (isMainBody && impactSoundDetectionLayer.Contains(contact.Collider.Object.Layer))
        {
            Crash(contact.RelativeVelocity.Length());
            return;
        }
        Strike(contact.Collider, contact.Point);
    }

    protected override void OnContactExit(Contact contact)
    {
        if (!isMainBody || !isScraping || !impactSoundDetectionLayer.Contains(contact.Collider.Object.Layer))
            return;
        thisBike.bikeAudio.setScraping(false);
        isScraping = false;
    }

    void Crash(float relativeSpeed)
    {
        if (relativeSpeed <= AudibleImpact)
            return;
        thisBike.bikeAudio.playRandomWallImpact(relativeSpeed);
        if (isScraping)
            return;
        isScraping = true;
        thisBike.bikeAudio.setScraping(true);
    }

    void Strike(Collider other, Vector3 point)
    {
        if (PlayerMovement.IsLocalBody(other))
            return;
        var force = body.Velocity / ForceDivisor;
        if (other.TryGet<PlayerReactions>(out var player))
            player.hitByBike(point, force, thisBike.ridersNetId);
        else
            other.Get<IBikeTarget>()?.hitByBike(point, force, thisBike.ridersNetId);
    }
}
