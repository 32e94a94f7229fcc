namespace Varno.Game.World.Teleporters;

/// <summary>One end of a teleport: where it leads, and how a player arrives at it.</summary>
public class TeleporterDetails : NetBehaviour
{
    const float RestSeconds = 1;

    public SceneObject destinationObject = null!;
    public Template teleportEffect = null!;

    /// <summary>Arrivals are thrown toward <see cref="objectToSpawnTowards"/>, whose distance is their speed.</summary>
    public bool isDirectional;
    public SceneObject? objectToSpawnTowards;

    /// <summary>Arrivals are put where a player last stepped in.</summary>
    public bool isBounceTeleporter;

    Vector3 bouncePosition; // zero means none

    /// <summary>False for a moment after each use, so that an arrival is not sent straight back.</summary>
    public bool canTeleport { get; private set; } = true;

    public Vector3 directionToSpawnTowards =>
        isDirectional && objectToSpawnTowards != null ? objectToSpawnTowards.Position - Position : Vector3.Zero;

    public void setBouncePoint(Vector3 newBouncePosition) => bouncePosition = newBouncePosition;

    /// <summary>Where an arrival is put. It uses up the bounce point.</summary>
    public Vector3 TakeArrivalPoint()
    {
        (var bounce, bouncePosition) = (bouncePosition, Vector3.Zero);
        return isBounceTeleporter && !bounce.IsNearZero ? bounce : Position;
    }

    /// <summary>Called on the server, for both ends.</summary>
    public virtual void SetPerformTeleport() => Broadcast(RpcPerformTeleport);

    [RemoteCall]
    void RpcPerformTeleport()
    {
        canTeleport = false;
        teleportEffect.Instantiate(Position, Quaternion.Identity, Object);
        CancelTimers();
        After(RestSeconds, () => canTeleport = true);
    }
}
