using Varno.Game.Player.Movement;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Challenges;

/// <summary>
/// How every challenge begins: a fade to black, the player frozen at the start, a fade back in and the overlay's
/// countdown, at whose end the run is released. Objectives count only once the run has begun.
/// </summary>
public abstract class ScoreAttackActions : MissionActions
{
    /// <summary>Content starts the countdown itself, through <see cref="startCountdown"/>.</summary>
    public bool shouldHoldStartingEvent;

    /// <summary>Where the player waits for the countdown.</summary>
    protected abstract SceneObject? StartSpot { get; }

    /// <summary>A restarted copy goes on at once, without the fade and the countdown.</summary>
    protected virtual bool ResumesOnRestart => false;

    protected bool HasBegun => scoreMission.OrNull()?.missionStartedFlag == true;

    public override void startMission()
    {
        if (!shouldHoldStartingEvent)
        {
            if (ResumesOnRestart && isRestarting)
                startScoreAttack();
            else
                ScreenBlock.shared.OrNull()?.fadeIn(PlaceThePlayer);
        }
        base.startMission();
    }

    public override bool tryToCompleteObjective(int objId) => HasBegun && base.tryToCompleteObjective(objId);

    public override void startScoreAttack() => PlayerMovement.current.OrNull()?.setFrozenInAnim(false, true);

    public virtual void startCountdown() => ScoreMetricCanvas.shared.OrNull()?.startCountDown();

    /// <summary>Runs once the screen is black.</summary>
    protected virtual void PlaceThePlayer() => ChallengeStart.PlaceAndCountDown(this, StartSpot, startCountdown);
}
