namespace Varno.Game.Rivals.Tanks;

/// <summary>Sets a spider tank after the player the first time that he walks in.</summary>
public sealed class MaxLogicFollowTrigger : Behaviour
{
    public TankBallistics maxLogic = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag(Tag.Player) || maxLogic == null || !maxLogic.Object.IsActive)
            return;
        maxLogic.setTarget(other.Object);
        maxLogic.setTracking();
        Object.SetActive(false);
    }
}
