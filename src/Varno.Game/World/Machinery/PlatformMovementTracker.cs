namespace Varno.Game.World.Machinery;

/// <summary>Sits on a floor tagged Platform. It measures the floor's velocity, and follows the spot that the player stands on.</summary>
public sealed class PlatformMovementTracker : NetBehaviour
{
    /// <summary>Runs on the server alone, so in a match the platform needs its pose replicated. By default its own.</summary>
    public Animator? animatorDrivingMovement;

    Vector3 previousPos;
    Vector3 markedSpot;

    public Vector3 velocity { get; private set; } // metres a second

    /// <summary>Where the spot last given to <see cref="setLocalPosition"/> has got to.</summary>
    public Vector3 localPlayerPosition => Object.PointToWorld(markedSpot);

    public void setLocalPosition(Vector3 pos) => markedSpot = Object.PointToLocal(pos);

    protected override void OnFirstRun()
    {
        previousPos = Position;
        var driver = animatorDrivingMovement.OrNull() ?? Get<Animator>();
        if (driver != null && NetClient.Active && !NetServer.Active)
            driver.Enabled = false;
    }

    protected override void OnFrame()
    {
        if (Clock.Delta > 0)
            (velocity, previousPos) = ((Position - previousPos) / Clock.Delta, Position);
    }
}
