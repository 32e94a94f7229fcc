namespace Varno.Game.World.Culling;

/// <summary>A trigger that fills a building, and has its roof lifted off while the player is inside.</summary>
public sealed class RoofLiftCollider : PlayerTrigger
{
    public Animator roofAnimatorToLift = null!;

    public bool isLifted { get; private set; }

    public void liftRoof() => SetLifted(true);

    public void dropRoof() => SetLifted(false);

    protected override void OnFirstRun() => Every(1, 1, slowUpdate);

    protected override void OnPlayerEnter() => liftRoof();

    protected override void OnPlayerExit() => dropRoof();

    // A player who died inside has left without an exit.
    void slowUpdate()
    {
        if (isLifted && !HoldsPlayer)
            dropRoof();
    }

    void SetLifted(bool lifted)
    {
        if (isLifted == lifted)
            return;
        isLifted = lifted;
        roofAnimatorToLift.SetTrigger(lifted ? "roofOff" : "roofOn");
    }
}
