namespace Varno.Game.World.Culling;

/// <summary>A trigger that fills a building, and has its roof lifted off while the player is inside or aims in.</summary>
public sealed class RoofLiftCollider : PlayerTrigger
{
    const float AimHoldsRoofFor = 1; // seconds after the last look in

    public Animator roofAnimatorToLift = null!;
    public bool shouldIgnoreAimFromOutside;

    bool inCountdownToDropRoof;
    float timeBeforeSinkDownOfOwnAcc;

    public bool isLifted { get; private set; }
    public bool playerInZone { get; private set; }

    /// <summary>Lifts the roof of every building among the hits of a cast along the aim.</summary>
    public static void LiftAllFromAim(List<Hit> hits)
    {
        foreach (var hit in hits)
            hit.Collider.Get<RoofLiftCollider>()?.liftRoofFromAim();
    }

    public void liftRoof() => SetLifted(true);

    public void dropRoof()
    {
        if (timeBeforeSinkDownOfOwnAcc <= 0)
            SetLifted(false);
    }

    /// <summary>Keeps the roof up while the player aims into the building from outside, and a moment after.</summary>
    public void liftRoofFromAim()
    {
        if (shouldIgnoreAimFromOutside)
            return;
        liftRoof();
        timeBeforeSinkDownOfOwnAcc = AimHoldsRoofFor;
        if (inCountdownToDropRoof)
            return;
        inCountdownToDropRoof = true;
        Run(waitBeforeDroppingRoof());
    }

    protected override void OnFirstRun() => Every(1, 1, slowUpdate);

    protected override void OnPlayerEnter()
    {
        playerInZone = true;
        liftRoof();
    }

    protected override void OnPlayerExit()
    {
        playerInZone = false;
        dropRoof();
    }

    // A player who died inside has left without an exit. One in the doorway, his middle outside, has not left: he
    // sets off no new enter when he steps in.
    void slowUpdate()
    {
        if (!playerInZone || !HasPlayer || HoldsPlayer || TouchesPlayer)
            return;
        dropRoof();
        playerInZone = false;
    }

    IEnumerator waitBeforeDroppingRoof()
    {
        while (timeBeforeSinkDownOfOwnAcc > 0)
        {
            timeBeforeSinkDownOfOwnAcc -= Clock.Delta;
            yield return null;
        }
        inCountdownToDropRoof = false;
        if (!playerInZone)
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
