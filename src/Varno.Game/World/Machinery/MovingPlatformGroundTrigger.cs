namespace Varno.Game.World.Machinery;

/// <summary>Rides on a moving platform, and moves the player as the platform moves the spot underfoot.</summary>
public sealed class MovingPlatformGroundTrigger : CarryingZone
{
    /// <summary>The one that the player entered last. Only it carries.</summary>
    static MovingPlatformGroundTrigger? relevantTrigger
    {
        get => LocalWorld.Current.movingPlatformTrigger;
        set => LocalWorld.Current.movingPlatformTrigger = value;
    }

    public bool shouldIgnoreVerticalMovement;

    Vector3 localPlayerPosition;
    Vector3 lastPosition;

    public void setLocalPosition(Vector3 pos) => (localPlayerPosition, lastPosition) = (Object.PointToLocal(pos), pos);

    protected override void OnBoarded()
    {
        relevantTrigger = this;
        setLocalPosition(playerMovement!.Position);
    }

    protected override void OnFixedStep()
    {
        if (playerMovement == null || relevantTrigger != this)
            return;
        var moved = Object.PointToWorld(localPlayerPosition) - lastPosition;
        if (shouldIgnoreVerticalMovement)
            moved = moved.Flat;
        if (!moved.IsNearZero)
            playerMovement.Position += moved;
        setLocalPosition(playerMovement.Position);
    }
}
