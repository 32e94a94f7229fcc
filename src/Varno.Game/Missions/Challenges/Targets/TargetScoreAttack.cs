using Varno.Game.Hud;
using Varno.Game.Platform.Helpers;

namespace Varno.Game.Missions.Challenges.Targets;

/// <summary>When one target rises and how long it stays up, in seconds from the start of the run.</summary>
public sealed class TargetTimeProfile(TargetAttackTarget target)
{
    public TargetAttackTarget target = target;
    public float timeToShowAt;
    public float timeToStayUp;
}

/// <summary>
/// A challenge of pop-up targets: in a time trial all stand up at once and the last hit ends the run; otherwise each
/// rises on its own schedule within a countdown, and the run is judged by the hits.
/// </summary>
public sealed class TargetScoreAttack : ScoreAttackActions
{
    const float CountdownSpare = 5; // seconds after the last target sinks
    const float LastHitToEnd = 1; // seconds

    public SceneObject? TargetsParent;
    public bool isTimeTrial;
    public TargetTimeProfile[] targetProfiles = [];
    public int numberOfTargetsHit;

    protected override SceneObject? StartSpot => mission.defaultSpawnObject;

    public override void startScoreAttack()
    {
        base.startScoreAttack();
        var last = 0f;
        foreach (var profile in targetProfiles)
        {
            profile.target.startSequence(profile.timeToShowAt, profile.timeToStayUp, isTimeTrial);
            profile.target.parentMission = this;
            last = MathF.Max(last, profile.timeToShowAt + profile.timeToStayUp);
        }
        if (!isTimeTrial)
            CountDownTimer.shared.OrNull()?.showCountDownTimerWithTime(last + CountdownSpare, completeMission);
    }

    public void targetWasHit(TargetAttackTarget target)
    {
        scoreMission.OrNull()?.targetHit();
        numberOfTargetsHit++;
        if (numberOfTargetsHit < targetProfiles.Length)
            return;
        if (isTimeTrial)
            CompleteUnlessScored();
        else
            Run(StaticMethods.delayBeforeAction(LastHitToEnd, CompleteUnlessScored));
    }

    /// <summary>Fills the list with one profile for each target under the parent, both times 0, to be tuned.</summary>
    public void populateTargetProfileList()
    {
        if (TargetsParent == null)
            return;
        targetProfiles =
        [
            .. TargetsParent.GetAllInChildren<TargetAttackTarget>().Select(target => new TargetTimeProfile(target)),
        ];
    }

    public override void clearBeforeDeletion()
    {
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        base.clearBeforeDeletion();
    }

    void CompleteUnlessScored()
    {
        if (scoreMission.OrNull() is { missionCompletedFlag: true })
            return;
        completeMission();
    }
}
