using Varno.Game.Hud;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Markers;
using Varno.Game.Player.Movement;

namespace Varno.Game.Missions.Challenges.Cameras;

/// <summary>A challenge past camera bots, scored by how often they saw the player; fewer is better.</summary>
public sealed class SpotCountScoreAttack : MissionActions
{
    public const string OutOfTimeReason = "V77_DLC1_FAIL_SPOTCOUNT_TIME";

    public bool shouldAutoStartAllCameraBots;
    public bool isTimed;
    public float timeUntilFail; // seconds

    /// <summary>Content that starts the run itself calls <see cref="startCountdown"/>.</summary>
    public bool shouldHoldStartingEvent;

    [Transient]
    public CameraBot[] cameraBots = [];

    public override void startMission()
    {
        if (!shouldHoldStartingEvent)
        {
            if (isRestarting)
                startScoreAttack();
            else if (ScreenBlock.shared.OrNull() is { } screen)
                screen.fadeIn(() => PlaceThePlayer(screen));
            else
                startCountdown();
        }
        base.startMission();
    }

    public override void startScoreAttack()
    {
        PlayerMovement.current.OrNull()?.setFrozenInAnim(false, true);
        if (shouldAutoStartAllCameraBots)
            foreach (var bot in cameraBots)
                bot.startBot();
        if (isTimed)
            CountDownTimer.shared.OrNull()?.showCountDownTimerWithTime(timeUntilFail, OutOfTime);
    }

    public override bool tryToCompleteObjective(int objId)
    {
        // TODO(StealthMazeMission): false while the maze on this object has not set its missionCompleteFlag.
        if (scoreMission.OrNull() is { missionStartedFlag: false })
            return false;
        return base.tryToCompleteObjective(objId);
    }

    public override void clearBeforeDeletion()
    {
        if (isTimed)
            CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        base.clearBeforeDeletion();
    }

    public void playerSpotted() => scoreMission.OrNull()?.playerSpotted();

    public void startCountdown() => ScoreMetricCanvas.shared.OrNull()?.startCountDown();

    protected override void OnCreate()
    {
        cameraBots = Object.GetAllInChildren<CameraBot>().ToArray();
        foreach (var bot in cameraBots)
            bot.parentMission = this;
        base.OnCreate();
    }

    void PlaceThePlayer(ScreenBlock screen)
    {
        if (PlayerMovement.current.OrNull() is { } player)
        {
            player.setFrozenInAnim(true, true);
            player.resetAnimatorValues();
            if (mission.defaultSpawnObject != null)
                player.TeleportTo(mission.defaultSpawnObject.Position, 0);
        }
        screen.fadeOut(startCountdown);
    }

    static void OutOfTime() => MissionUpdate.shared.OrNull()?.failMission(LocalizableStrings.Get(OutOfTimeReason));
}
