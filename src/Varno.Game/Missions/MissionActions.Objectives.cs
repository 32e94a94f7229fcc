/*
 * Moves a mission from one objective to the next. The tryTo methods are the guarded way in: they
 * check the objective's state, then call updateObjectiveWithIdToState, which stores the new state
 * and runs FollowCompletion or FollowSkip, at once or by way of the objective's conversation.
 * Those two handle checkpoints and queue the next primary objective; completing the last primary
 * one wins. The queued objective waits in dueObjective until waitBeforeStartingNextObjective makes
 * it activeObjective, and it can be completed during that gap. Optional objectives neither queue a
 * successor nor win the mission.
 */
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Waves;
using Varno.Game.Platform.Localisation;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Targets;
using Varno.Game.World.Coffee;
using static Varno.Game.Missions.Objectives.ObjectiveState;

namespace Varno.Game.Missions;

// How objectives are completed and skipped, and what follows.
public partial class MissionActions
{
    const float SecondsBetweenObjectives = 1;

    /// <summary>The objective that starts when the gap after the last one ends. It can be completed already.</summary>
    MissionObjective? dueObjective;

    /// <summary>The objective due after the gap that follows the last one: not begun, but its marker stands already.</summary>
    public bool IsComing(MissionObjective objective) =>
        objective == dueObjective && objective.objectiveState != inProgress && !IsFinished(objective);

    /// <summary>
    /// Returns true only if this call completed the objective. A player who is down, an unknown id
    /// or an objective finished before gives false and changes nothing.
    /// </summary>
    public virtual bool tryToCompleteObjective(int objId)
    {
        if (MissionPlayer.IsDown || FindObjective(objId) is not { } objective)
            return false;
        // The due objective counts as under way though its state is not inProgress yet, so a
        // player quick enough to do it within the gap gets credit for it.
        var isUnderWay =
            objective.objectiveState == inProgress || (objective == dueObjective && !IsFinished(objective));
        if (!isUnderWay && !TrySkipAheadTo(objective))
            return false;
        // The arrow is cleared before the state changes, because the follow-up may point it at the
        // next marker; clearing it afterwards would wipe that out.
        if (IsPrimary(objective))
            MissionManager.PointCompassAt(null);
        updateObjectiveWithIdToState(objId, complete);
        // Without a conversation the whole follow-up, even a win, has run by the time the waves
        // hear of it.
        Get<MissionWaves>()?.ObjectiveDone(objId);
        return true;
    }

    /// <summary>
    /// Takes only a primary objective that is in progress. One that is merely due is refused until
    /// its gap has ended.
    /// </summary>
    public virtual bool tryToSkipObjective(int objId)
    {
        if (
            FindObjective(objId) is not { objectiveState: inProgress, isSkippable: true } objective
            || !IsPrimary(objective)
        )
            return false;
        updateObjectiveWithIdToState(objId, skipped);
        return true;
    }

    /// <summary>A primary target killed the wrong way, or too early, fails the mission.</summary>
    public virtual bool tryToCompleteKillObjective(int objId, KillObjectiveType killType, NetId killerId)
    {
        if (MissionPlayer.IsDown || FindObjective(objId) is not { } objective)
            return false;
        var isPrimary = IsPrimary(objective);
        // The weapon is judged before the order, so a wrong weapon on a primary target fails the
        // mission even if the objective has not begun.
        if (objective.killType != KillObjectiveType.anyWeaponKill && objective.killType != killType)
        {
            Log.Info($"{(isPrimary ? "" : "Optional ")}Kill Objective done with wrong weapon");
            if (isPrimary)
                Fail(WrongWeaponReason(objective.killType));
            return false;
        }
        if (tryToCompleteObjective(objId))
            return true;
        if (!isPrimary)
            Log.Info("Optional Kill Objective Out Of Order");
        else if (objective.objectiveState != complete)
            Fail("V77_MISSIONFAILED_GENERIC_0");
        return false;
    }

    /// <summary>Puts a marker on a trigger objective that had none.</summary>
    public virtual void setPrimaryTriggerObjectiveVisible(int objIndex, float mapMarkerRadius)
    {
        // Here objIndex is a position in the primary list, not an objective id as in the methods
        // above. An index out of range does nothing.
        if (
            mission.primaryObjectives.ElementAtOrDefault(objIndex)
                is not { objectiveType: ObjectiveType.trigger } objective
            || objective.triggerCollider == null
        )
            return;
        (objective.mapMarkerLocation, objective.mapMarkerRadius) = (objective.triggerCollider.Object, mapMarkerRadius);
        objective.shouldShowGroundMarker = true;
        MissionUpdate.shared.OrNull()?.processMapMarkers();
    }

    /// <summary>
    /// Does not look at the state it replaces: a second call with complete would run the follow-up
    /// again, so the tests against repeats are left to the tryTo methods.
    /// </summary>
    public void updateObjectiveWithIdToState(int objId, ObjectiveState state)
    {
        if (FindObjective(objId) is not { } objective)
            return;
        // Stored before any conversation starts, so that a repeated tryToCompleteObjective during
        // the talk is refused.
        objective.objectiveState = state;
        if (!IsFinished(objective))
            return;
        Action followUp = state == complete ? () => FollowCompletion(objective) : () => FollowSkip(objective);
        if (objective.convoToTrigger != null && InWorldConversationCanvas.shared != null)
            InWorldConversationCanvas.shared.Play(objective.convoToTrigger, followUp);
        else
            followUp();
    }

    public void completeCurrentObjective()
    {
        // During the gap activeObjective is still the finished one, so the call is refused and the
        // due objective is left alone.
        if (activeObjective != null)
            tryToCompleteObjective(activeObjective.objectiveId);
    }

    public ObjectiveState getStateForObjectiveId(int objId) =>
        mission.Objectives.LastOrDefault(objective => objective.objectiveId == objId)?.objectiveState ?? undiscovered;

    /// <summary>Makes a completed objective the place that a restart goes back to.</summary>
    public void TakeCheckPoint(MissionObjective objective, bool quietly)
    {
        if (objective.checkPointSpawn != null)
        {
            var machines = CoffeeMachineController.controller!;
            if (
                machines
                    .getPositionFromMachineInAreaAndSaveThere(objective.checkPointSpawn.Position, quietly)
                    .IsNearZero
            )
                mission.coffeeMachineUnlockedOnce = false;
            mission.latestSpawnPoint = objective.checkPointSpawn.Position;
        }
        mission.currentInventoryStatus = MissionPlayer.Belt();
        (mission.currentCheckPointObjective, mission.checkPointActive) = (objective, true);
        mission.ninjaStatusAtLastCheckpoint = mission.ninjaAchieved;
        // A checkpoint put off by ReachCheckPoint because the player was hunted is dropped, since
        // this newer one replaces it.
        mission.currentAggroCheckPointObjective = null;
        Get<MissionAgentTracker>()?.saveAgentStateToMission(mission);
    }

    /// <summary>Ends the run with the failure screen, which gives the text of this id as the reason.</summary>
    protected static void Fail(string reasonId)
    {
        MissionUpdate.shared.OrNull()?.failMission(LocalizableStrings.Get(reasonId));
    }

    static bool IsFinished(MissionObjective objective) => objective.objectiveState is complete or skipped;

    /// <summary>
    /// anyWeaponKill does not get here, as the caller lets it pass with whatever weapon was used.
    /// </summary>
    static string WrongWeaponReason(KillObjectiveType wanted) =>
        wanted switch
        {
            KillObjectiveType.meleeKill => "V77_MISSIONFAILED_GENERIC_1",
            KillObjectiveType.explosionKill => "V77_MISSIONFAILED_GENERIC_2",
            _ => "V77_MISSIONFAILED_GENERIC_3",
        };

    MissionObjective? FindObjective(int objId) =>
        mission.Objectives.FirstOrDefault(objective => objective.objectiveId == objId);

    bool IsPrimary(MissionObjective objective) => mission.primaryObjectives.Contains(objective);

    /// <summary>
    /// Gives null both for the last primary objective and for an optional one, which SkipWhile
    /// never finds in the list. Callers tell the two apart with IsPrimary.
    /// </summary>
    MissionObjective? PrimaryAfter(MissionObjective objective) =>
        mission.primaryObjectives.SkipWhile(other => other != objective).ElementAtOrDefault(1);

    /// <summary>
    /// Allows a later primary objective to be done early if those before it are complete or
    /// skippable. With 1 complete, 2 in progress and skippable and 3 not started, doing 3 marks 2
    /// complete; were 2 not skippable, 3 would be refused.
    /// </summary>
    bool TrySkipAheadTo(MissionObjective objective)
    {
        // One done already stands in the way of nothing, skippable or not.
        var earlier = mission
            .primaryObjectives.TakeWhile(other => other != objective)
            .Where(other => other.objectiveState != complete)
            .ToList();
        if (
            objective.objectiveState != notStarted
            || !IsPrimary(objective)
            || !earlier.TrueForAll(other => other.isSkippable)
        )
            return false;
        // Set directly, not through updateObjectiveWithIdToState: the objectives passed over must
        // play no conversation, take no checkpoint and queue no successor of their own.
        earlier.ForEach(other => other.objectiveState = complete);
        return true;
    }

    void FollowCompletion(MissionObjective objective)
    {
        MoveCameraAfter(objective);
        MissionUpdate.shared.OrNull()?.completeObjective(objective, !IsPrimary(objective));
        if (objective.MakesCheckPoint)
            ReachCheckPoint(objective);
        if (PrimaryAfter(objective) is { } next)
        {
            StartAfterTheGap(next);
            MissionUpdate.shared.OrNull()?.playObjectiveCompleteSound();
        }
        else if (IsPrimary(objective))
        {
            Win();
        }
    }

    void FollowSkip(MissionObjective objective)
    {
        MoveCameraAfter(objective);
        // Only the objective and the flag change here; the spawn point, the belt and the agents'
        // state stay as TakeCheckPoint last saved them.
        if (objective.shouldRotateCameraOnCompletion)
            (mission.currentCheckPointObjective, mission.checkPointActive) = (objective, true);
        if (objective.MakesCheckPoint)
            objective.SwitchAreas(onRestart: false);
        if (PrimaryAfter(objective) is { } next)
            StartAfterTheGap(next);
    }

    // The next objective begins a second after the last one is done, but its marker and the arrow show the way to it
    // at once: on the bike that second was 25 m ridden with nothing to follow, often past the turn it wanted.
    void StartAfterTheGap(MissionObjective next)
    {
        // Set before the markers are processed below, so that IsComing already holds for this
        // objective.
        dueObjective = next;
        Run(waitBeforeStartingNextObjective(next, isOptional: false));
        if (next.mapMarkerLocation != null)
            MissionManager.PointCompassAt(next.mapMarkerLocation);
        MissionUpdate.shared.OrNull()?.processMapMarkers();
    }

    void MoveCameraAfter(MissionObjective objective)
    {
        if (objective.shouldShowNextObjective)
            Run(MissionPlayer.Show(objective.nextObjectiveObjectToShow));
        if (objective.shouldRotateCameraOnCompletion)
            MissionPlayer.TurnView(objective.cameraRotationInt);
    }

    void ReachCheckPoint(MissionObjective objective)
    {
        if (!objective.checkPointDoesntSaveProgress)
        {
            // An objective with isCheckPoint set saves even in a chase. Others save only when the
            // player is neither hunted nor wanted, and otherwise are just noted as the put-off
            // checkpoint.
            if (objective.isCheckPoint || !MissionPlayer.IsHuntedOrWanted)
                TakeCheckPoint(objective, quietly: true);
            else
                mission.currentAggroCheckPointObjective = objective;
        }
        // The areas switch even when no progress was saved.
        objective.SwitchAreas(onRestart: false);
    }

    protected IEnumerator waitBeforeStartingNextObjective(MissionObjective nextObjective, bool isOptional)
    {
        dueObjective = nextObjective;
        yield return Wait.Seconds(SecondsBetweenObjectives);
        // If 4 is due and gets done 0.4 s into its gap, its own follow-up has already queued 5.
        // The wait for 4 must then stop here, or it would put 4 back in progress and make it
        // active again.
        if (IsFinished(nextObjective))
            yield break;
        Activate(nextObjective);
        if (nextObjective.mapMarkerLocation != null)
            yield return MissionPlayer.PointTheWay();
        MissionUpdate.shared.OrNull()?.setActiveObjective(nextObjective, mission.isStory);
        MissionUpdate.shared.OrNull()?.setNewObjective(nextObjective, isOptional);
    }

    /// <summary>
    /// Leaves dueObjective set; the state checks in IsComing and tryToCompleteObjective keep the
    /// old value from counting once the objective has begun or finished.
    /// </summary>
    void Activate(MissionObjective objective)
    {
        objective.objectiveState = inProgress;
        activeObjective = objective;
        MissionManager.PointCompassAt(objective.mapMarkerLocation);
    }
}
