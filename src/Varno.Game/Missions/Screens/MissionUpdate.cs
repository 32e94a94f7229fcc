using Varno.Game.Hud;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions.Objectives;
using Varno.Game.Platform.Localisation;
using Varno.Game.World.Prompts;

namespace Varno.Game.Missions.Screens;

/// <summary>The missions' share of the HUD: the objective line, its pop-up, the markers, and the two result screens.</summary>
public sealed partial class MissionUpdate : Behaviour
{
    const float FirstMarkersDelay = 0.5f; // seconds, by which the save is loaded

    public static MissionUpdate? shared
    {
        get => LocalMissions.Current.update;
        private set => LocalMissions.Current.update = value;
    }

    public SceneObject objectiveLine = null!;
    public Label currentObjectiveText = null!;
    public ObjectiveIcon objectiveIcon = null!;

    public HudNotice objectivePopup = null!;
    public Label objectivePopupCaption = null!;
    public Label objectivePopupText = null!;
    public SceneObject objectiveTick = null!;
    public Speaker objectiveCompleteSource = null!;

    MissionObjective? lineShows;

    public void completeObjective(MissionObjective obj, bool optionalObjective)
    {
        if (completeShowing || missionFailed)
            return;
        PopUp(obj, optionalObjective ? "HUD_OPTIONAL_COMPLETE" : "HUD_OBJECTIVE_COMPLETE", isDone: true);
        // Done is done: the line would go on asking for it under the pop-up until the next objective comes, or for
        // one done on the way to this, as the cat's hunt once Siva was shot before she found him.
        if (obj == lineShows || lineShows is { objectiveState: not ObjectiveState.inProgress })
            objectiveLine.SetActive(false);
        processMapMarkers();
    }

    public void setNewObjective(MissionObjective? obj, bool optionalObjective)
    {
        if (obj != null)
            PopUp(obj, optionalObjective ? "HUD_OPTIONAL_NEW" : "HUD_OBJECTIVE_NEW", isDone: false);
    }

    public void setActiveObjective(MissionObjective? obj, bool isStory)
    {
        objectiveLine.SetActive(false);
        lineShows = null;
        if (obj is not { objectiveState: ObjectiveState.inProgress })
            return;
        objectiveLine.SetActive(true);
        lineShows = obj;
        currentObjectiveText.Text = obj.getLocalisedObjectiveName();
        objectiveIcon.Show(obj.markerType, obj.speakerId, isSideMission: !isStory);
        if (obj.markerType == ObjectiveMarkerType.cashIn)
        {
            MissionManager.manager!.terminalsDisabled = true;
            InteractPromptController.controller.OrNull()?.setInteractPromptVisible(false);
        }
        processMapMarkers();
    }

    public void playObjectiveCompleteSound()
    {
        objectiveCompleteSource.Stop();
        objectiveCompleteSource.Play();
    }

    public void cancelCurrentObjective()
    {
        objectiveLine.SetActive(false);
        objectivePopup.Hide();
    }

    protected override void OnCreate() => shared = this;

    protected override void OnFirstRun() => After(FirstMarkersDelay, processMapMarkers);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            (shared, completeShowing) = (null, false);
    }

    void PopUp(MissionObjective objective, string captionId, bool isDone)
    {
        objectivePopupCaption.Text = LocalizableStrings.Get(captionId);
        objectivePopupText.Text = objective.getLocalisedObjectiveName();
        objectiveTick.SetActive(isDone);
        objectivePopup.Show();
    }
}
