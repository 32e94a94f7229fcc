using Varno.Game.Hud.Map;
using Varno.Game.Missions.Objectives;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Movement;
using Varno.Game.Session.Pause;

namespace Varno.Game.Missions.Screens;

/// <summary>The map's side bar: the running mission and its objectives, or else what the story has in store.</summary>
public sealed class DetailsSideBar : Behaviour
{
    public Label captionText = null!;
    public Label titleText = null!;
    public Label descriptionText = null!;
    public Label lockedText = null!;
    public Label rewardText = null!;
    public Label offersText = null!;
    public SceneObject missionGroup = null!;

    /// <summary>The side bar's title: the first of <see cref="places"/> that the player stands on, or else the level's own name.</summary>
    public Label placeText = null!;
    public MapPlace[] places = [];
    public string levelNameId = "MAP_TITLE";

    /// <summary>Each objective has one mark, earned when it is done; the grades have one each too.</summary>
    public ChecklistView checklist = null!;

    protected override void OnEnable()
    {
        descriptionText.Object.SetActive(true);
        offersText.Object.SetActive(true);
        placeText.Text = LocalizableStrings.Get(PlaceNameId());
        var missions = MissionManager.manager!;
        var running = MissionManager.activeMissionDetails.OrNull();
        var next = missions.currentStoryMission;
        var shown =
            running != null ? running
            : next != null && !missions.checkIfMissionIsCompleted(next.missionId) ? next
            : null;
        missionGroup.SetActive(shown != null);
        if (shown != null)
            setDetailsFromMission(shown, isRunning: running != null);

        offersText.Text = LocalizableStrings
            .Get("MAP_OFFERS")
            .Replace("<side>", $"{missions.getNumberOfAvailableSideQuestMissions()}")
            .Replace("<terminal>", $"{missions.getNumberOfAvailableTerminalMissions()}");
    }

    // Getting Settled's four objectives and three grades under its description ran the bar off the foot of the screen,
    // which cut its last buttons. The job's card gave the description already, and the terminals tell their own jobs, so
    // those go first, a frame at a time as the bar is laid out again.
    protected override void OnLateFrame()
    {
        if (!RunsOffTheScreen())
            return;
        if (descriptionText.Object.IsActiveSelf)
            descriptionText.Object.SetActive(false);
        else if (offersText.Object.IsActiveSelf)
            offersText.Object.SetActive(false);
    }

    // It stands as far from the foot of the screen as from its top.
    bool RunsOffTheScreen()
    {
        var rect = Require<UiRect>();
        var (low, high) = (rect.LocalToScreen(rect.Rect.Min).Y, rect.LocalToScreen(rect.Rect.Max).Y);
        var (foot, top) = (Math.Min(low, high), Math.Max(low, high));
        return top > foot && foot < Screen.Height - top;
    }

    string PlaceNameId()
    {
        var player = PlayerMovement.current.OrNull();
        if (player == null)
            return levelNameId;
        foreach (var place in places)
            if (place.Holds(player.Object.Position))
                return place.nameId;
        return levelNameId;
    }

    void setDetailsFromMission(MissionDetails mission, bool isRunning)
    {
        var missions = MissionManager.manager!;
        captionText.Text = LocalizableStrings.Get(isRunning ? "MAP_RUNNING" : "MAP_NEXT");
        titleText.Text = mission.getLocalisedMissionName();
        descriptionText.Text = mission.getLocalisedMissionDesc().Replace("\\n", "\n");
        rewardText.Text = LocalizableStrings
            .Get("MAP_REWARD")
            .Replace("<cash>", LocalizableStrings.Grouped(missions.getCashRewardForMission(mission)))
            .Replace("<reputation>", LocalizableStrings.Grouped(missions.getReputationRewardForMission(mission)));
        var unmet =
            !isRunning && mission.TryGet<MissionPrerequisites>(out var needs) && !needs.getPrerequisitesMet()
                ? needs
                : null;
        lockedText.Object.SetActive(unmet != null);
        lockedText.Text = unmet.OrNull()?.getPrerequisitesFailedReason() ?? "";

        checklist.Clear();
        checklist.Object.SetActive(isRunning);
        if (!isRunning)
            return;
        foreach (
            var objective in mission.Objectives.Where(objective =>
                objective.objectiveState != ObjectiveState.undiscovered
            )
        )
            checklist.Add(objective.getLocalisedObjectiveName(), objective.objectiveState == ObjectiveState.complete);
        if (mission.canGetNinja)
            checklist.Add(
                LocalizableStrings.Get("MAP_NINJA"),
                missions.checkIfMissionWithIdIsNinjad(mission.missionId)
            );
        if (mission.canGetRonin)
            checklist.Add(
                LocalizableStrings.Get("MAP_RONIN"),
                missions.checkIfMissionWithIdIsRonined(mission.missionId)
            );
        if (MissionManager.CanGetRoninja(mission))
            checklist.Add(
                LocalizableStrings.Get("MAP_RONINJA"),
                missions.checkIfMissionWithIdIsRoninjad(mission.missionId)
            );
    }
}
