/*
 * Decides which story mission comes next and puts the triggers, agents and terminal markers that
 * offer missions into the streets. setNextStoryMissionWalkIn clears the earlier triggers and
 * builds them anew from the mission table and the side-quest lines, and RemoveOffers takes
 * everything away when a mission starts. Both rest on currentStoryMission, whose sequence number
 * marks how far the story has come. After a load, setFurthestCompletedStoryMission has to run
 * first, so that the next mission is searched for from the right place.
 */
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Street;
using Varno.Game.Missions.Terminals;

namespace Varno.Game.Missions;

// The order of the story, and the triggers and agents that offer missions in the streets while none is running.
public sealed partial class MissionManager
{
    const float WalkInHeading = 45;

    public readonly SideQuestBranch[] sideQuestLines =
    [
        new([21, 23, 24], triggerMissionId: 18),
        new([32, 33, 34], triggerMissionId: 9),
        new([22, 29, 36], triggerMissionId: 10),
        new([120, 122, 117], triggerMissionId: 10),
        new([128, 129, 130], triggerMissionId: 13),
    ];

    public readonly List<SceneObject> sideQuestWalkInTriggers = [];
    public readonly List<SceneObject> extraTerminalMarkers = [];
    public readonly List<SceneObject> nuBabaAgents = [];
    public Template walkTriggerTemplate = null!;
    public Template nuBabaAgentTemplate = null!;

    /// <summary>The table's entry for the story mission that is running or comes next.</summary>
    public MissionDetails? currentStoryMission;
    public SceneObject? currentStoryWalkInTrigger;

    /// <summary>
    /// Zero while no story mission is set, so that the search for the next one starts from the
    /// lowest positive sequence.
    /// </summary>
    int CurrentSequence => currentStoryMission.OrNull()?.storyMissionSequence ?? 0;

    public void spawnNuBabaAgentForMission(MissionDetails mission)
    {
        if (mission.walkInTriggerLocation == null)
            return;
        var at = mission.walkInTriggerLocation.Position;
        var view = (mission.objectForNubabaAgentToLookToward.OrNull()?.Position ?? at) - at;
        var agent = nuBabaAgentTemplate.Instantiate(at, Quaternion.Look(view.Flat));
        mission.controlForNuBabaAgent?.Send(agent.GetInChildren<Animator>()!, on: true);
        agent.GetInChildren<NuBabaAgentTrigger>()!.missionId = mission.missionId;
        nuBabaAgents.Add(agent);
    }

    public int getNumberOfAvailableSideQuestMissions() => OpenSideQuests().Count();

    /// <summary>
    /// CurrentSequence is read afresh for each entry and rises with each assignment, so one pass
    /// ends on the highest: completed sequences 3, 5 and 4 leave 5. With nothing completed,
    /// currentStoryMission stays as it was.
    /// </summary>
    public void setFurthestCompletedStoryMission()
    {
        foreach (var entry in listOfCompletedDetails)
            if (entry.isStory && entry.storyMissionSequence > CurrentSequence)
                currentStoryMission = entry;
    }

    /// <summary>Puts the walk-in triggers of the story and of every open side quest in the streets.</summary>
    public void setNextStoryMissionWalkIn(bool afterStoryMissionCompletion)
    {
        // Nothing is offered during a mission, so whoever ends one must set activeMissionDetails
        // to null before calling this.
        if (activeMissionDetails != null)
            return;
        // After a completion the lowest sequence above the current one is next, so gaps do no
        // harm: from 5, with 7 and 9 in the table, it is 7. Otherwise the current mission is
        // offered again, as after a cancel.
        var next = afterStoryMissionCompletion
            ? availableMissionDetails
                .Where(entry => entry.isStory && entry.storyMissionSequence > CurrentSequence)
                .MinBy(entry => entry.storyMissionSequence)
            : currentStoryMission;
        // Emptied before either use of PlaceWalkIn below, because placing a trigger can add new
        // markers to this list.
        DestroyAll(extraTerminalMarkers);
        // With no later story mission, currentStoryMission stays on the last one; StoryBlurb needs
        // that to tell that the story is over.
        if (next != null)
        {
            currentStoryMission = next;
            currentStoryWalkInTrigger.OrNull()?.Destroy();
            currentStoryWalkInTrigger = next.isTriggeredByWalkIn ? PlaceWalkIn(next) : null;
        }

        DestroyAll(sideQuestWalkInTriggers);
        TerminalController.controller.OrNull()?.showActiveTerminalMarkers();
        sideQuestWalkInTriggers.AddRange(OpenSideQuests().Select(PlaceWalkIn).OfType<SceneObject>());
        MissionUpdate.shared.OrNull()?.processMapMarkers();
    }

    static void DestroyAll(List<SceneObject> objects)
    {
        objects.ForEach(each => each.Destroy());
        objects.Clear();
    }

    /// <summary>
    /// A line whose current id has no entry in the table gives null, which OfType drops, so it
    /// offers nothing.
    /// </summary>
    IEnumerable<MissionDetails> OpenSideQuests() =>
        sideQuestLines
            .Select(line => getMissionForMissionId(line.getCurrentActiveMission(this)))
            .OfType<MissionDetails>();

    /// <summary>
    /// The reference to the story trigger is cleared along with the object, and each list is
    /// emptied, so that later calls don't destroy the same objects twice.
    /// </summary>
    void RemoveOffers()
    {
        currentStoryWalkInTrigger.OrNull()?.Destroy();
        currentStoryWalkInTrigger = null;
        DestroyAll(sideQuestWalkInTriggers);
        DestroyAll(nuBabaAgents);
        NuBabaAgentCanvas.shared.OrNull()?.withdrawOffer();
        DestroyAll(extraTerminalMarkers);
        MissionUpdate.shared.OrNull()?.processMapMarkers();
        TerminalController.controller.OrNull()?.hideAllTerminalMarkers();
    }

    /// <summary>
    /// Null for a mission without a location, which callers must allow for. The trigger is placed
    /// even if its requirements are unmet; the terminals that those requirements name may then be
    /// marked as well.
    /// </summary>
    SceneObject? PlaceWalkIn(MissionDetails mission)
    {
        if (mission.walkInTriggerLocation == null)
            return null;
        var trigger = walkTriggerTemplate.Instantiate(
            mission.walkInTriggerLocation.Position,
            Quaternion.Euler(0, WalkInHeading, 0)
        );
        trigger.Require<MissionStartTrigger>().missionIdToTrigger = mission.missionId;
        if (trigger.Require<MissionStartTrigger>().Unmet.OrNull() is { shouldPointToTerminals: true } needs)
            Array.ForEach(needs.terminalsToPointTo, PointToTerminal);
        return trigger;
    }

    void PointToTerminal(int id)
    {
        // An id with no terminal behind it is passed over, so the other ids still get their
        // markers.
        if (TerminalController.controller.OrNull()?.getTerminalForId(id).OrNull() is not { } terminal)
            return;
        var marker = SceneObject.Create("TerminalMarker", terminal.Object);
        marker.Add<MissionMarker>().markerType = ObjectiveMarkerType.terminal;
        extraTerminalMarkers.Add(marker);
    }
}
