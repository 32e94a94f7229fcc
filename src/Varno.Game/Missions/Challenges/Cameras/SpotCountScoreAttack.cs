/*
 * Ties the camera bots below this object to a scored challenge. OnCreate makes it the
 * parentMission of those bots, so a sighting travels from the bot through playerSpotted to
 * scoreMission. startScoreAttack may start the bots and a countdown, and the countdown's end fails
 * the mission.
 */
using Varno.Game.Hud;
using Varno.Game.Missions.Challenges.Maze;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;

namespace Varno.Game.Missions.Challenges.Cameras;

/// <summary>A challenge past camera bots, scored by how often they saw the player; fewer is better.</summary>
public sealed class SpotCountScoreAttack : ScoreAttackActions
{
    public const string OutOfTimeReason = "V77_DLC1_FAIL_SPOTCOUNT_TIME";

    public bool shouldAutoStartAllCameraBots;
    public bool isTimed;
    public float timeUntilFail; // seconds

    [Transient]
    public CameraBot[] cameraBots = [];

    [Transient]
    public StealthMazeMission? stealthMission;

    protected override SceneObject? StartSpot => mission.defaultSpawnObject;

    public override void startScoreAttack()
    {
        base.startScoreAttack();
        if (shouldAutoStartAllCameraBots)
            foreach (var bot in cameraBots)
                bot.startBot();
        if (isTimed)
            CountDownTimer.shared.OrNull()?.showCountDownTimerWithTime(timeUntilFail, OutOfTime);
    }

    /// <summary>The way out of a maze counts only once its last room is behind the player.</summary>
    public override bool tryToCompleteObjective(int objId) =>
        (stealthMission == null || stealthMission.missionCompleteFlag) && base.tryToCompleteObjective(objId);

    public override void clearBeforeDeletion()
    {
        // The timer is shared, so a challenge that never started it leaves it alone.
        if (isTimed)
            CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        base.clearBeforeDeletion();
    }

    public void playerSpotted() => scoreMission.OrNull()?.playerSpotted();

    protected override void OnCreate()
    {
        cameraBots = Object.GetAllInChildren<CameraBot>().ToArray();
        // Null when the challenge has no maze; tryToCompleteObjective then leaves the decision to
        // the base class.
        stealthMission = Get<StealthMazeMission>();
        // Done before base.OnCreate, so the bots are already linked when the base class sets
        // itself up.
        foreach (var bot in cameraBots)
            bot.parentMission = this;
        base.OnCreate();
    }

    static void OutOfTime() => MissionUpdate.shared.OrNull()?.failMission(LocalizableStrings.Get(OutOfTimeReason));
}
