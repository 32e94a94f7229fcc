using Varno.Game.Hud;
using Varno.Game.Missions.Challenges;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Service;
using Varno.Game.Session;
using Varno.Game.Session.Pause;

namespace Varno.Game.Missions.Screens;

// The success screen, and what comes after a mission.
public sealed partial class MissionUpdate
{
    [WorldSetup]
    static void TellTheScreens() => ScreensShown.Tell(Shown.MissionResult, () => completeShowing);

    /// <summary>A result screen has stopped the game.</summary>
    public static bool completeShowing;

    public MissionSuccessView success = null!;

    /// <summary>Run once, when the player leaves the success screen.</summary>
    public Action? postCompletionAction;

    public bool shouldAutoStartNextMission;
    public int idOfJustFinishedMission;
    public int idOfNextMissionToStart;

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
        readyToContinue = false;
        cancelCurrentObjective();
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        hideFailedMissionScreen();
        if (mission.shouldSkipCompletedScreen)
            return;
        success.Show(mission, mission.isScoreMission ? medals : null);
        medals = null;
        readyToContinue = !ApplicationModel.IsNetworked;
        StopTheGame();
    }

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
            MissionManager.manager!.setMissionWithIdAsActive(idOfNextMissionToStart);
        // TODO(ScoreAttackRecords): otherwise evaluateBrovantiCentralDoorStatus, and after a challenge put the player at its returnLocation, behind a ScreenBlock fade unless that returned true.
        RunPostCompletionAction();
        processMapMarkers();
    }

    public void startSameMissionAndReset()
    {
        ResumeTheGame();
        RunPostCompletionAction();
        MissionManager.manager!.setMissionWithIdAsActive(idOfJustFinishedMission);
        processMapMarkers();
    }

    void LeaveSuccess(string advert, Action then)
    {
        if (!readyToContinue)
            return;
        readyToContinue = false;
        success.Object.SetActive(false);
        Nimbrook.ShowAd(advert, then);
    }

    void RunPostCompletionAction()
    {
        (var action, postCompletionAction) = (postCompletionAction, null);
        action?.Invoke();
    }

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
