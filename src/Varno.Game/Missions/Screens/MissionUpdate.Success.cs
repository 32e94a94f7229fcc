/*
 * Carries a finished mission through its result screen and back into play. Medals are handed in
 * with setMedalResults before finishMission, which shows the screen and stops the game;
 * PlanWhatFollows has to store the ids before the player leaves. Leaving by either way goes
 * through LeaveSuccess, which passes the advert the step to run next: going on, or the same
 * mission again. Both steps resume the game, run the pending action and rebuild the markers.
 */
using Varno.Game.Hud;
using Varno.Game.Missions.Challenges;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Service;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Screens;

// The success screen, and what comes after a mission.
public sealed partial class MissionUpdate
{
    [WorldSetup]
    static void TellTheScreens() => ScreensShown.Tell(Shown.MissionResult, () => completeShowing);

    /// <summary>A result screen has stopped the game.</summary>
    public static bool completeShowing
    {
        get => LocalMissions.Current.completeShowing;
        private set => LocalMissions.Current.completeShowing = value;
    }

    public MissionSuccessView success = null!;

    /// <summary>Run once, when the player leaves the success screen.</summary>
    public Action? postCompletionAction;

    public bool shouldAutoStartNextMission;
    public int idOfJustFinishedMission;
    public int idOfNextMissionToStart;

    /// <summary>
    /// Held from setMedalResults until finishMission has shown them.
    /// </summary>
    MedalResult? medals;
    bool readyToContinue;

    public void setMedalResults(
        ScoreMedal previouslyAchievedMedal,
        ScoreMedal newlyAchievedMedal,
        Dictionary<ScoreMetricType, float> scoresForMetrics
    ) => medals = new(previouslyAchievedMedal, newlyAchievedMedal, scoresForMetrics);

    /// <summary>Call it before the completion is recorded, which lowers the rewards.</summary>
    public void finishMission()
    {
        var mission = MissionManager.activeMissionDetails!;
        // Stays false when the screen is skipped or the game is networked, and LeaveSuccess then
        // does nothing.
        readyToContinue = false;
        cancelCurrentObjective();
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        // Resumes the game if the failure screen was up, so it has to come before StopTheGame
        // below.
        hideFailedMissionScreen();
        if (mission.shouldSkipCompletedScreen)
            return;
        success.Show(mission, mission.isScoreMission ? medals : null);
        // Emptied so that a later score mission cannot show this run's medals.
        medals = null;
        readyToContinue = !ApplicationModel.IsNetworked;
        StopTheGame();
    }

    /// <summary>
    /// Copies what the steps after the screen need, since they run when the finished mission need
    /// no longer be the active one.
    /// </summary>
    public void PlanWhatFollows(MissionDetails finished)
    {
        idOfJustFinishedMission = finished.missionId;
        (shouldAutoStartNextMission, idOfNextMissionToStart) = (
            finished.shouldAutoStartNextMission,
            finished.idOfNextMissionToStart
        );
    }

    public void missionCompleteScreenPassed()
    {
        ScoreMetricCanvas.shared.OrNull()?.hideCanvas();
        LeaveSuccess("{nimbrook:ad.nextmission}", startNextMissionAndReset);
    }

    public void restartCompletedMissionPressed() => LeaveSuccess("{nimbrook:ad.restart}", startSameMissionAndReset);

    public void startNextMissionAndReset()
    {
        ResumeTheGame();
        if (shouldAutoStartNextMission)
        {
            MissionManager.manager!.setMissionWithIdAsActive(idOfNextMissionToStart);
            RunPostCompletionAction();
            processMapMarkers();
            return;
        }
        // A door or the ending covers the screen itself.
        var coveredByCinematic = ScoreAttackRecords.shared.OrNull()?.evaluateBrovantiCentralDoorStatus() == true;
        // Runs before the markers are rebuilt, so that they show the state the action leaves.
        RunPostCompletionAction();
        processMapMarkers();
        ReturnFromChallenge(withFade: !coveredByCinematic);
    }

    /// <summary>
    /// Moves the player only after a score mission that has a return location; in other cases he
    /// stays where he is.
    /// </summary>
    void ReturnFromChallenge(bool withFade)
    {
        var finished = MissionManager.manager!.getMissionForMissionId(idOfJustFinishedMission);
        if (finished.OrNull() is not { isScoreMission: true } challenge)
            return;
        if (challenge.Get<ScoreAttackMission>().OrNull()?.returnLocation.OrNull() is not { } returnLocation)
            return;
        if (!withFade)
        {
            MissionPlayer.MoveTo(returnLocation.Position);
            return;
        }
        // He is held still until the fade's callback has moved him, and let go before the screen
        // clears.
        PlayerMovement.current!.setFrozenInAnim(true, false);
        ScreenBlock.shared!.fadeIn(() =>
        {
            MissionPlayer.MoveTo(returnLocation.Position);
            PlayerMovement.current.setFrozenInAnim(false, false);
            ScreenBlock.shared.fadeOut(null);
        });
    }

    public void startSameMissionAndReset()
    {
        ResumeTheGame();
        RunPostCompletionAction();
        MissionManager.manager!.ReplayMission(idOfJustFinishedMission);
        processMapMarkers();
    }

    void LeaveSuccess(string advert, Action then)
    {
        if (!readyToContinue)
            return;
        // Cleared before the advert starts, so that a second press cannot start another advert and
        // run the next step twice.
        readyToContinue = false;
        success.Object.SetActive(false);
        Nimbrook.ShowAd(advert, then);
    }

    /// <summary>
    /// The field is emptied before the call, so an action that sets a new one does not have it
    /// wiped, and none runs twice.
    /// </summary>
    void RunPostCompletionAction()
    {
        (var action, postCompletionAction) = (postCompletionAction, null);
        action?.Invoke();
    }

    /// <summary>
    /// The failure screen uses this too, so completeShowing is true for either result. A networked
    /// game is not paused, and the flag stays as it was.
    /// </summary>
    void StopTheGame()
    {
        if (ApplicationModel.IsNetworked)
            return;
        GamePauseController.controller.OrNull()?.pauseForObserver(this);
        completeShowing = true;
        processMapMarkers();
    }

    void ResumeTheGame()
    {
        completeShowing = false;
        GamePauseController.controller.OrNull()?.resumeForObserver(this);
    }
}
