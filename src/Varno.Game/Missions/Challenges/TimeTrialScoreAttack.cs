using Varno.Game.Hud;

namespace Varno.Game.Missions.Challenges;

/// <summary>A challenge run through the mission's own objectives, against the clock.</summary>
public sealed class TimeTrialScoreAttack : ScoreAttackActions
{
    protected override SceneObject? StartSpot => mission.defaultSpawnObject;

    public override void clearBeforeDeletion()
    {
        CountDownTimer.shared.OrNull()?.finishCountUpTimer();
        base.clearBeforeDeletion();
    }
}
