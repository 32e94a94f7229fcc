using Varno.Game.Player.Movement;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Challenges.Parkour;

/// <summary>
/// A parkour run as a challenge: it begins as every challenge does, at the start line after the countdown, and the
/// chain goes up as the run is released. The last checkpoint ends the run, and so scores it.
/// </summary>
public sealed class ParkourScoreAttack : ParkourRun
{
    public SceneObject? startPosition;

    bool HasBegun => scoreMission.OrNull()?.missionStartedFlag == true;

    public override void startMission()
    {
        shouldHoldStartingEvent = true;
        base.startMission();
        ScreenBlock
            .shared.OrNull()
            ?.fadeIn(() => ChallengeStart.PlaceAndCountDown(this, startPosition, startCountdown));
    }

    public void startCountdown() => ScoreMetricCanvas.shared.OrNull()?.startCountDown();

    public override void startScoreAttack()
    {
        PlayerMovement.current.OrNull()?.setFrozenInAnim(false, true);
        startRun();
    }

    public override bool tryToCompleteObjective(int objId) => HasBegun && base.tryToCompleteObjective(objId);
}
