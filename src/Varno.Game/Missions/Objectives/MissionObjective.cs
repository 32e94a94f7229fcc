using Varno.Game.Crowd.Civilians;
using Varno.Game.Missions.Conversations;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Objectives;

/// <summary>One thing to do in a mission, and what follows from doing it.</summary>
public sealed class MissionObjective : ITargetObjective
{
    public int objectiveId;
    public ObjectiveState objectiveState;
    public ObjectiveType objectiveType;
    public ObjectiveMarkerType markerType;
    public int speakerId;

    /// <summary>Whether completing a later objective completes this one too.</summary>
    public bool isSkippable;
    public Collider? triggerCollider;
    public SceneObject? locateTarget;
    public SceneObject? killTarget;
    public KillObjectiveType killType;
    public SceneObject? clearGroup;

    /// <summary>Where the compass and the map point.</summary>
    public SceneObject? mapMarkerLocation;
    public bool shouldShowGroundMarker;
    public float mapMarkerRadius;

    /// <summary>Its marker stands while it is in progress, and already in the gap before it begins.</summary>
    public bool IsMarked =>
        objectiveState == ObjectiveState.inProgress || MissionManager.ActiveMission.OrNull()?.IsComing(this) == true;

    public bool isCheckPoint;

    /// <summary>The checkpoint only switches areas.</summary>
    public bool checkPointDoesntSaveProgress;

    /// <summary>A checkpoint only while the player is neither hunted nor wanted.</summary>
    public bool isAggroDependentCheckpoint;
    public SceneObject[] areasToHideAtCheckPoint = [];
    public SceneObject[] areasToHideRespawnAtCheckPoint = [];
    public SceneObject[] areasToRevealAtCheckPoint = [];

    /// <summary>Played when it is completed, before anything else follows.</summary>
    public Conversation? convoToTrigger;
    public bool shouldShowNextObjective;
    public SceneObject? nextObjectiveObjectToShow;
    public bool shouldRotateCameraOnCompletion;

    /// <summary>A view position, from 1 to 8.</summary>
    public int cameraRotationInt;
    public SceneObject? checkPointSpawn;
    public MissionActions parentMission = null!;

    public bool MakesCheckPoint => isCheckPoint || isAggroDependentCheckpoint;

    /// <summary>Tells the thing in the world that completes it about this objective.</summary>
    public void initObjective()
    {
        if (
            objectiveType == ObjectiveType.trigger
            && triggerCollider != null
            && triggerCollider.TryGet<ObjectiveTrigger>(out var trigger)
        )
            trigger.triggerObjective = this;
        if (objectiveType == ObjectiveType.locate && BodyOf(locateTarget).OrNull() is { } sought)
        {
            sought.Get<TargetPathing>()?.locateObjective = this;
            sought.GetOrAdd<AgentClickedScript>().clickedEvent = sought.Has<TargetPathing>()
                ? () => PlayerTarget.setTarget(sought)
                : () => TryToComplete();
        }
        if (objectiveType == ObjectiveType.kill)
            BodyOf(killTarget).OrNull()?.Get<TargetPathing>()?.killObjective = this;
        if (objectiveType == ObjectiveType.clear)
            clearGroup.OrNull()?.Get<ClearObjective>()?.clearObjective = this;
    }

    public string getLocalisedObjectiveName() =>
        parentMission.OrNull()?.mission.ObjectiveText(objectiveId) ?? $"FAIL-LOCALE-MObj_{objectiveId}";

    public bool TryToComplete() => parentMission.tryToCompleteObjective(objectiveId);

    KillObjectiveType ITargetObjective.KillType => killType;

    void ITargetObjective.Found()
    {
        if (parentMission != null)
            TryToComplete();
    }

    void ITargetObjective.Killed(KillObjectiveType how, NetId killer)
    {
        if (parentMission != null)
            parentMission.tryToCompleteKillObjective(objectiveId, how, killer);
    }

    /// <summary>The object that carries an agent's components, given it or its root.</summary>
    internal static SceneObject? BodyOf(SceneObject? agent) =>
        agent == null || agent.Name == "Armature" ? agent : agent.Find("Armature");

    internal void SwitchAreas(bool onRestart)
    {
        foreach (
            var area in onRestart
                ? areasToHideAtCheckPoint.Concat(areasToHideRespawnAtCheckPoint)
                : areasToHideAtCheckPoint
        )
            area.OrNull()?.SetActive(false);
        foreach (var area in areasToRevealAtCheckPoint)
            area.OrNull()?.SetActive(true);
    }
}
