using Varno.Game.AI.Enforcers;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.OnScreen;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Waves;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Service;
using Varno.Game.Rivals;
using Varno.Game.World.Coffee;
using Varno.Game.World.Prompts;

namespace Varno.Game.Missions;

/// <summary>The behaviour of a running mission. Each scripted mission is a subclass that calls the base within its own steps.</summary>
public partial class MissionActions : Behaviour
{
    static readonly string[] HudCanvases =
    [
        "CanvasSinglePlayer",
        "OnScreenButtonsCanvas",
        "OnScreenMarkerCanvas",
        "ObjectivesCanvas",
    ];

    public MissionDetails mission = null!;

    /// <summary>A challenge's scoring, on the same object.</summary>
    public ScoreAttackMission? scoreMission;

    /// <summary>The primary objective in progress.</summary>
    public MissionObjective? activeObjective;

    /// <summary>This copy takes over from a failed run, at its last checkpoint.</summary>
    public bool isRestarting;
    MissionForcedInventoryProfile? weaponInventoryProfile;

    const float ChallengeSaveReach = 20; // metres round a challenge's return location

    void SaveQuietlyNearStart()
    {
        var machines = CoffeeMachineController.controller!;
        if (scoreMission.OrNull()?.returnLocation.OrNull() is { } returnLocation)
            machines.getPositionFromMachineInAreaAndSaveThere(
                returnLocation.Position,
                quietly: true,
                ChallengeSaveReach
            );
        else if (mission.defaultSpawnObject != null)
            machines.getPositionFromMachineInAreaAndSaveThere(mission.defaultSpawnObject.Position, quietly: true);
    }

    public virtual void startMission()
    {
        if (!isRestarting)
        {
            mission.currentInventoryStatus = MissionPlayer.Belt();
            mission.ninjaAchieved = mission.ninjaStatusAtLastCheckpoint = true;
            SaveQuietlyNearStart();
        }
        MissionManager.manager!.terminalsDisabled = true;
        MissionManager.manager.enableTerminalTriggersAfterTime();
        InteractPromptController.controller.OrNull()?.setInteractPromptVisible(false);

        foreach (var objective in mission.Objectives)
            objective.initObjective();
        foreach (var objective in mission.ObjectivesUpToCheckPoint)
            updateObjectiveToCompleteStateOnRestart(objective);
        if (mission.ObjectiveToStart is { } first)
            Activate(first);
        Get<MissionAgentTracker>()?.RestoreTheDead(mission);
        weaponInventoryProfile.OrNull()?.switchPlayerInventoryToForced();
        Get<MissionWaves>()?.Begin(mission);
        StartKeepingTheGround();
    }

    /// <summary>Every objective is done and the closing call plays; the mission counts once the call ends.</summary>
    public bool AwaitsClosingCall { get; private set; }

    /// <summary>
    /// The job is done. From here until the mission ends he is spared: a death in its closing scene, fade or call
    /// stopped the game short of the ending, or took him back to a checkpoint of a job he had done.
    /// </summary>
    public void Win()
    {
        MissionPlayer.Spare();
        completeMission();
    }

    public virtual void completeMission()
    {
        scoreMission.OrNull()?.MissionCompleted();
        // Given back his controls, he stays spared through the closing call: a grenade thrown by the tower's last guard
        // as he fell burst under the player while Tycho was talking, and the death screen stood over the job he had done.
        ReleasePlayer(stillSpared: true);
        if (mission.convoBeforeComplete != null && WireChatCanvas.shared != null)
        {
            AwaitsClosingCall = true;
            Get<MissionAgentTracker>()?.StandDownTheLiving();
            WireChatCanvas.shared.Play(mission.convoBeforeComplete, Finish);
        }
        else
            Finish();
        if (NBEventToTriggerOnComplete != 0)
            Nimbrook.Event(nbEvents[NBEventToTriggerOnComplete]);
    }

    /// <summary>Undoes what the mission did to the player.</summary>
    public virtual void cancelCallback() => ReleasePlayer();

    /// <summary>Removes what the mission put in the world, before its object goes.</summary>
    public virtual void clearBeforeDeletion()
    {
        StandUpTheWatches();
        MissionPlayer.Unspare();
        Get<MissionAgentTracker>()?.RemoveTheLiving();
        GiveBackTheGround();
    }

    /// <summary>One of its waves has been switched on.</summary>
    public virtual void WaveReleased(int wave) { }

    /// <summary>One of its waves has just turned on the player.</summary>
    public virtual void WaveTurned(int wave) { }

    /// <summary>A challenge's countdown has ended.</summary>
    public virtual void startScoreAttack() { }

    public void initObjectiveCanvas()
    {
        MissionUpdate.shared.OrNull()?.setActiveObjective(activeObjective, mission.isStory);
        MissionUpdate.shared.OrNull()?.setNewObjective(activeObjective, false);
    }

    public void updateObjectiveToCompleteStateOnRestart(MissionObjective objToComplete)
    {
        objToComplete.objectiveState = ObjectiveState.complete;
        if (
            objToComplete.objectiveType != ObjectiveType.kill
            || MissionObjective.BodyOf(objToComplete.killTarget).OrNull() is not { IsActive: true } body
        )
            return;
        if (body.TryGet(out AgentEnforcerPathing? armed))
            armed.LayDown();
        else
            body.Get<AgentReactions>()?.generalRagdollAgent();
    }

    public bool evaluateRoninStatus() =>
        mission.canGetRonin && Get<MissionAgentTracker>()?.checkIfAllAgentsAreDead() == true;

    public void clearObjectivesManually()
    {
        MissionManager.PointCompassAt(null);
        MissionUpdate.shared.OrNull()?.setActiveObjective(null, false);
        MissionUpdate.shared.OrNull()?.processMapMarkers();
    }

    public void hideGuiStuff() => ShowHud(false);

    public void showGuiStuff() => ShowHud(true);

    public IEnumerator waitBeforeContinuing(float time, Action act) => StaticMethods.delayBeforeAction(time, act);

    public IEnumerator waitBeforeSwitchingOffSection(string childPath) =>
        waitBeforeContinuing(2, () => Object.At(childPath).SetActive(false));

    protected override void OnCreate()
    {
        weaponInventoryProfile = Get<MissionForcedInventoryProfile>();
        scoreMission = Get<ScoreAttackMission>();
        if (mission.defaultSpawnObject != null)
            mission.latestSpawnPoint = mission.defaultSpawnObject.Position;
    }

    static void ShowHud(bool shown)
    {
        TouchInputController.Instance.OrNull()?.SetShouldShowBasedOnMission(shown);
        var root = Stage.Find("00_BasicFunctionality");
        foreach (var canvas in HudCanvases)
            root.OrNull()?.Find(canvas)?.SetActive(shown);
    }

    void ReleasePlayer(bool stillSpared = false)
    {
        weaponInventoryProfile.OrNull()?.giveBackPlayerInventory();
        MissionPlayer.Release(stillSpared);
    }

    /// <summary>
    /// A player who dies or gives up while the closing call plays has still done the job, so the mission is finished
    /// without the rest of the call rather than begun again.
    /// </summary>
    public void FinishWithoutTheCall()
    {
        if (!AwaitsClosingCall)
            return;
        WireChatCanvas.shared.OrNull()?.interruptToEnd();
        Finish();
    }

    void Finish()
    {
        AwaitsClosingCall = false;
        mission.roninAchieved = evaluateRoninStatus();
        MissionUpdate.shared.OrNull()?.finishMission();
        MissionManager.PointCompassAt(null);
        MissionManager.completeCurrentMission();
        StoryEventController.controller.OrNull()?.missionWasCompleted();
    }
}
