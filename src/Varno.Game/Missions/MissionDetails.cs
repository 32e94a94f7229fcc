using Varno.Game.Crowd.Civilians;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Inventory;

namespace Varno.Game.Missions;

/// <summary>
/// Everything about one mission, on the root of its template. The table holds the template's own; a running mission is
/// a copy, in which the state of the run is kept too.
/// </summary>
public sealed partial class MissionDetails : Behaviour
{
    public MissionType missionType;
    public int terminalId;

    /// <summary>Story and character missions are 1 to 38; side missions start at 100.</summary>
    public int missionId;
    public bool isScoreMission;
    public int medalRequirement;

    /// <summary>Its place in the story or in its side-quest line, or the number in a generic mission's name.</summary>
    public int storyMissionSequence;
    public int reputationRequirement;
    public Sprite? missionImage;
    public bool shouldHideUIStuff;
    public int walkInTriggerSpeakerId;
    public bool isTriggeredByWalkIn;

    /// <summary>Where its walk-in trigger or its street agent stands.</summary>
    public SceneObject? walkInTriggerLocation;
    public bool isStory;

    /// <summary>A radio call that plays as it starts.</summary>
    public Conversation? convoToStart;
    public bool shouldShowObjective;
    public SceneObject? objectiveObjectToShow;
    public bool shouldHideOutposts;

    /// <summary>Yen, halved for each earlier completion.</summary>
    public int reward;
    public int reputationEarned;
    public bool canGetNinja;
    public bool canGetRonin;

    /// <summary>Done in order; each one's id is its index.</summary>
    public MissionObjective[] primaryObjectives = [];
    public MissionObjective[] optionalObjectives = [];
    public SceneObject? defaultSpawnObject;
    public bool shouldAutoStartNextMission;
    public int idOfNextMissionToStart;
    public bool shouldHideAcceptedScreen;
    public bool shouldSkipCompletedScreen;
    public bool shouldRotateCamera;

    /// <summary>A view position, from 1 to 8.</summary>
    public int cameraRotationInt;

    /// <summary>A radio call that plays before the success screen.</summary>
    public Conversation? convoBeforeComplete;
    public BoxCollider? colliderToDisallowCivsIn;

    /// <summary>Those already in the box walk off it as the mission begins, and those about keep off it.</summary>
    public bool shouldClearCivsFromBox;
    public SceneObject? objectForNubabaAgentToLookToward;
    public bool shouldIgnoreCoffeeMachines;
    public bool shouldPreventHardRestart;
    public bool shouldPreventCancelAndRestart;
    public bool shouldntSaveAgentStates;

    public AnimatorCustomControlObject? controlForNuBabaAgent;

    // The state of the run.
    public bool ninjaAchieved;
    public bool roninAchieved;
    public bool ninjaStatusAtLastCheckpoint;

    /// <summary>A checkpoint was taken at a coffee machine, so a restart prefers the current one.</summary>
    public bool coffeeMachineUnlockedOnce;
    public MissionObjective? currentCheckPointObjective;

    /// <summary>A checkpoint that was reached during a hunt, and counts once the hunt is over.</summary>
    public MissionObjective? currentAggroCheckPointObjective;
    public InventoryStatus? currentInventoryStatus;
    public InventoryStatus? startingInventoryStatus;
    public bool checkPointActive;

    /// <summary>Whatever the mission's script wants to remember across restarts.</summary>
    public string currentSaveString = "";
    public Vector3 latestSpawnPoint;
    public bool[] agentsAliveState = [];
    public Vector3[] agentsPositions = [];

    /// <summary>Of a table entry, the template that carries it.</summary>
    public SceneObject missionTemplate => Object;

    public IEnumerable<MissionObjective> Objectives => primaryObjectives.Concat(optionalObjectives);

    /// <summary>The primary objective that a run starts or resumes with; the last one again if all were done.</summary>
    public MissionObjective? ObjectiveToStart =>
        primaryObjectives.ElementAtOrDefault(Math.Min(CheckPointIndex + 1, primaryObjectives.Length - 1));

    /// <summary>The primary objectives that a restart need not do again.</summary>
    public IEnumerable<MissionObjective> ObjectivesUpToCheckPoint => primaryObjectives.Take(CheckPointIndex + 1);

    int CheckPointIndex =>
        checkPointActive && currentCheckPointObjective != null ? currentCheckPointObjective.objectiveId : -1;

    /// <summary>Carries a failed run's state over into this fresh copy, as of its last checkpoint.</summary>
    internal void ResumeFrom(MissionDetails old)
    {
        latestSpawnPoint = old.latestSpawnPoint;
        (currentInventoryStatus, startingInventoryStatus) = (old.currentInventoryStatus, old.startingInventoryStatus);
        coffeeMachineUnlockedOnce = old.coffeeMachineUnlockedOnce;
        ninjaAchieved = ninjaStatusAtLastCheckpoint = old.ninjaStatusAtLastCheckpoint;
        (agentsAliveState, agentsPositions) = (old.agentsAliveState, old.agentsPositions);
        currentSaveString = old.currentSaveString;
        foreach (var (objective, earlier) in optionalObjectives.Zip(old.optionalObjectives))
            objective.objectiveState = earlier.objectiveState;

        currentCheckPointObjective = primaryObjectives.ElementAtOrDefault(old.CheckPointIndex);
        checkPointActive = currentCheckPointObjective != null;
        foreach (var objective in ObjectivesUpToCheckPoint)
            if (objective.MakesCheckPoint && !objective.checkPointDoesntSaveProgress)
                objective.SwitchAreas(onRestart: true);
    }
}
