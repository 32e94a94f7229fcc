/*
 * Runs a challenge that is won by taking every pill, in any order. startScoreAttack starts the
 * optional countdown, gathers the pills below pillParent and gives each its index and this
 * mission. A pill that is entered reports to pillCollected, which passes the count to the scoring
 * mission and completes the challenge on the last one.
 */
using Varno.Game.Hud;

namespace Varno.Game.Missions.Challenges.Pills;

/// <summary>A challenge to pick up every pill lying about, maybe before a limit runs out.</summary>
public sealed class PillAttackScoreAttack : ScoreAttackActions
{
    const int LimitObjective = 0;

    public SceneObject? pillParent;
    public float timeLimit; // seconds; 0 or less means none

    [Transient]
    public PillAttackPillPickup[] pillsToCollect = [];

    public int pillsCollected;

    protected override SceneObject? StartSpot => mission.defaultSpawnObject;

    public override void startScoreAttack()
    {
        base.startScoreAttack();
        // When time runs out the callback tries to complete objective 0, where ParkourRun would
        // fail the mission.
        if (timeLimit > 0)
            CountDownTimer
                .shared.OrNull()
                ?.showCountDownTimerWithTime(timeLimit, () => tryToCompleteObjective(LimitObjective));
        pillsToCollect =
            pillParent == null ? [] : [.. pillParent.GetAllInChildren<PillAttackPillPickup>(includeInactive: true)];
        for (var i = 0; i < pillsToCollect.Length; i++)
        {
            var pill = pillsToCollect[i];
            (pill.index, pill.parentMission) = (i, this);
            pill.setTransparentVisible();
            // Hides the preview that the line above switched on, leaving the solid marker.
            pill.revealMarker();
        }
    }

    public void pillCollected(PillAttackPillPickup pill)
    {
        if (scoreMission.OrNull() is not { missionCompletedFlag: false } score)
            return;
        pill.setTriggered();
        // Counted before completion, since the score ignores pills once the run is scored.
        score.pillCollected();
        pillsCollected++;
        if (pillsCollected >= pillsToCollect.Length)
            completeMission();
    }

    public override void completeMission()
    {
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        base.completeMission();
    }

    public override void clearBeforeDeletion()
    {
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        base.clearBeforeDeletion();
    }
}
