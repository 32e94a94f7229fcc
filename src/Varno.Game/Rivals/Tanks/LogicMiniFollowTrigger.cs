namespace Varno.Game.Rivals.Tanks;

/// <summary>Sets a mini tank after the player the first time that he walks in.</summary>
public sealed class LogicMiniFollowTrigger : Behaviour
{
    public MiniTankBallistics logicMini = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.HasTag(Tag.Player) || logicMini == null || !logicMini.Object.IsActive)
            return;
        logicMini.setTarget(other.Object);
        logicMini.setTracking();
        Object.SetActive(false);
    }
}
