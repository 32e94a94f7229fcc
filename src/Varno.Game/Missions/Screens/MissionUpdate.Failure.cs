using Varno.Game.Rivals.Trackers;
using Varno.Game.Session;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Screens;

// The failure screen.
public sealed partial class MissionUpdate
{
    public SceneObject failedScreen = null!;
    public SceneObject giveUpButton = null!;
    public Label failedName = null!;
    public Label failedReason = null!;

    public bool missionFailed => failedScreen.IsActiveSelf;

    /// <summary>
    /// Only the first failure of a run shows, and none over the death screen, nor once every objective is done and
    /// the closing call plays: the job counts as done, as it does for a player killed then.
    /// </summary>
    public void failMission(string failReason)
    {
        var mission = MissionManager.activeMissionDetails;
        if (
            mission == null
            || missionFailed
            || GameShortcuts.DeathScreenShows
            || MissionManager.ActiveMission.OrNull()?.AwaitsClosingCall == true
        )
            return;
        (failedName.Text, failedReason.Text) = (mission.getLocalisedMissionName(), failReason);
        giveUpButton.SetActive(!mission.shouldPreventCancelAndRestart);
        cancelCurrentObjective();
        failedScreen.SetActive(true);
        StopTheGame();
        ScreenBlock.shared.OrNull()?.fadeOut(null);
    }

    public void missionFailedScreenPassedRetry()
    {
        LeaveFailure();
        MissionManager.manager!.RetryCurrentMission();
    }

    public void missionFailedScreenPassedCancel()
    {
        LeaveFailure();
        MissionManager.manager!.cancelCurrentMission();
    }

    public void hideFailedMissionScreen()
    {
        if (!missionFailed)
            return;
        failedScreen.SetActive(false);
        ResumeTheGame();
    }

    void LeaveFailure()
    {
        TrackaCat.currentCat.OrNull()?.destroyCat();
        hideFailedMissionScreen();
    }
}
