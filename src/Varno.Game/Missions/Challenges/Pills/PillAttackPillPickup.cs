using Varno.Game.Missions.Challenges.Parkour;

namespace Varno.Game.Missions.Challenges.Pills;

/// <summary>A pill lying about for the picking: a checkpoint that may be taken in any order.</summary>
public sealed class PillAttackPillPickup : ParkourCheckpoint
{
    [Transient]
    public PillAttackScoreAttack? parentMission;

    // Whatever can reach the volume counts; the scene's layers decide what can.
    protected override void Entered(Collider other)
    {
        if (triggered || parentMission.OrNull() is not { } run)
            return;
        run.pillCollected(this);
    }
}
