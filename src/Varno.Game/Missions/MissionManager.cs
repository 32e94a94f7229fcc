/*
 * Runs a mission as a copy of its table template: setMissionWithIdAsActive makes the copy, starts
 * its script and clears the open world around it. cancelCurrentMission and Complete undo that and
 * put the street offers back, unless a completed mission leads straight into the next. A
 * checkpoint restart instead swaps the running copy for a fresh one that takes over the old one's
 * saved state. The manager, the running mission and its object are held in LocalMissions.Current,
 * and most methods begin by reading the running mission from there. Pads, menus and rivals reach
 * all this through the delegates that are registered at world setup.
 */
using Varno.Game.AI.Cover;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Hud;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Street;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons.Pads;
using Varno.Game.Weapons.Pools;
using Varno.Game.World.Coffee;

namespace Varno.Game.Missions;

/// <summary>Owns the table of missions and the one that is running: starts, cancels, restarts and completes it.</summary>
public sealed partial class MissionManager : Behaviour
{
    // Seconds.
    const float TerminalRest = 1.5f;
    const float FinishedMissionLingers = 0.5f;

    /// <summary>
    /// Lives in LocalMissions.Current, as the running mission does, so what is read depends on
    /// which LocalMissions is current at the time of the call.
    /// </summary>
    public static MissionManager? manager
    {
        get => LocalMissions.Current.manager;
        private set => LocalMissions.Current.manager = value;
    }
    public static MissionDetails? activeMissionDetails
    {
        get => LocalMissions.Current.activeMissionDetails;
        set => LocalMissions.Current.activeMissionDetails = value;
    }

    /// <summary>The running mission's object, which outlives its completion by a moment.</summary>
    public static SceneObject? activeMissionObject
    {
        get => LocalMissions.Current.activeMissionObject;
        private set => LocalMissions.Current.activeMissionObject = value;
    }

    public MissionDetails[] availableMissionDetails = [];

    /// <summary>When first run, put the records' challenges at the head of the table.</summary>
    public bool populateMissionsFromScoreRecords;

    /// <summary>While set, terminals and shops ignore the player.</summary>
    public bool terminalsDisabled;

    /// <summary>The script of the running mission.</summary>
    public static MissionActions? ActiveMission => activeMissionDetails.OrNull()?.Get<MissionActions>();

    /// <summary>
    /// Each delegate looks up the manager or mission when it is called, so registering them needs
    /// neither to exist yet, and they follow a mission through restarts.
    /// </summary>
    [WorldSetup]
    static void TellThePadsTheMenuAndTheRivals()
    {
        // With no mission running the assignment is skipped, and MissionPlayer.Belt() isn't called
        // either.
        MissionBelts.Tell(
            KeptBelts,
            () => activeMissionDetails.OrNull()?.currentInventoryStatus = MissionPlayer.Belt()
        );
        RunningMission.Tell(
            () => activeMissionDetails.OrNull()?.Get<MissionAgentTracker>(),
            () => activeMissionDetails.OrNull()?.shouldHideOutposts == true
        );
        UseZonesResting.Tell(() => manager.OrNull()?.terminalsDisabled == true);
        MissionHooks.Tell(
            () => activeMissionDetails.OrNull()?.ninjaAchieved = false,
            TakeTheCheckPointAfterTheHunt,
            () =>
                activeMissionDetails.OrNull()?.Get<ScoreAttackMission>() is { } challenge
                && challenge.HandlePlayerDeathDifferently(),
            () =>
            {
                InWorldConversationCanvas.shared.OrNull()?.interruptToEnd();
                WireChatCanvas.shared.OrNull()?.interruptToEnd();
            },
            camera => InWorldConversationCanvas.shared.OrNull()?.camToTrackBubble = camera,
            () => RadioTower.shared.OrNull()?.setOpen(true)
        );
        // The property patterns don't match null, so without a running mission both the challenge
        // test and the test for whether it may be cancelled give false.
        MissionUnderWay.Tell(
            () => activeMissionDetails.OrNull()?.missionId,
            () => activeMissionDetails.OrNull() is { isScoreMission: true },
            () => activeMissionDetails.OrNull() is { shouldPreventCancelAndRestart: false },
            () => WithTheManager(missions => missions.hardRestartCurrentMission()),
            () => WithTheManager(missions => missions.cancelCurrentMission())
        );
    }

    static void TakeTheCheckPointAfterTheHunt()
    {
        var mission = activeMissionDetails;
        if (mission == null || mission.currentAggroCheckPointObjective is not { } objective)
            return;
        // A player who is absent, ragdolling or down gets no checkpoint. The waiting objective
        // isn't cleared here, so a later call can still take it.
        if (PlayerReactions.current.OrNull() is not { ragdollSet: false } || MissionPlayer.IsDown)
            return;
        objective.parentMission.TakeCheckPoint(objective, quietly: false);
    }

    /// <summary>
    /// The result says only whether there was a manager to act on, not whether the action changed
    /// anything.
    /// </summary>
    static bool WithTheManager(Action<MissionManager> act)
    {
        if (manager.OrNull() is not { } missions)
            return false;
        act(missions);
        return true;
    }

    /// <summary>
    /// Both belts matter to a restart: the starting one is worn after a hard restart, the current
    /// one after a return to the checkpoint. Those not set yet are left out.
    /// </summary>
    static IEnumerable<InventoryStatus> KeptBelts()
    {
        var mission = activeMissionDetails;
        if (mission == null)
            return [];
        return new[] { mission.startingInventoryStatus, mission.currentInventoryStatus }.OfType<InventoryStatus>();
    }

    /// <summary>Shows the compass pointing at an object, or hides it.</summary>
    public static void PointCompassAt(SceneObject? target)
    {
        ObjectiveCompass.shared.OrNull()?.PointAt(target);
    }

    /// <summary>
    /// Needs both a manager and a running mission; the null-forgiving operators check nothing at
    /// run time.
    /// </summary>
    public static void completeCurrentMission() => manager!.Complete(activeMissionDetails!);

    public void setMissionWithIdAsActive(int missionId)
    {
        var entry = getMissionForMissionId(missionId);
        // An unknown id changes nothing: the running mission and the street offers stay.
        if (entry == null)
            return;
        NemesisManager.manager.OrNull()?.clearAllNemeses();
        RemoveOffers();
        // Asking for the mission that is already running doesn't restart it, though nemeses and
        // offers are gone by now. A hard restart therefore cancels first.
        if (activeMissionDetails != null && activeMissionDetails.missionId == missionId)
            return;
        activeMissionDetails.OrNull()?.Object.Destroy();

        var mission = MakeActive(entry.missionTemplate.Instantiate());
        // The table's entry is kept rather than the running copy, because the copy is destroyed
        // when the run ends while the story's place has to outlast it.
        if (mission.isStory)
            currentStoryMission = entry;
        // Taken before the script starts, so that a belt the script lends the player isn't
        // recorded as the one they came with.
        mission.startingInventoryStatus = MissionPlayer.Belt();
        // ActiveMission looks the script up on the running mission, so this works only once
        // MakeActive has run.
        ActiveMission!.startMission();
        ClearTheStage(mission);
        if (mission.convoToStart != null)
            WireChatCanvas.shared.OrNull()?.Play(mission.convoToStart);
        Announce(mission);
    }

    public void cancelCurrentMission()
    {
        // Done even when no mission is running, which is why it stands before the check.
        GangSpawnerManager.manager.OrNull()?.restartSpawners();
        // Both are held in locals because the statics are cleared further down, while the copy is
        // still needed until it is destroyed.
        var (mission, script) = (activeMissionDetails, ActiveMission);
        if (mission == null || script == null)
            return;
        RestoreTheStage(mission);
        InterruptConversations();
        RandomEventController.shared.OrNull()?.comingOutOfMissionIntoOpenWorld();
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        MissionUpdate.shared.OrNull()?.cancelCurrentObjective();
        MissionUpdate.shared.OrNull()?.hideFailedMissionScreen();
        script.cancelCallback();
        script.clearBeforeDeletion();
        (activeMissionDetails, terminalsDisabled) = (null, false);
        PointCompassAt(null);
        OnScreenMarkerManager.manager.OrNull()?.clearMissionMarkers();
        // Must follow the clearing of activeMissionDetails, or it would return at once. False
        // offers the cancelled story mission again instead of moving on to the next.
        setNextStoryMissionWalkIn(afterStoryMissionCompletion: false);
        ClearProjectiles();
        mission.Object.Destroy();
        V77_GameSpecific.RequestSetMissionPresenceForActiveUser(null);
    }

    /// <summary>Goes back to the last checkpoint.</summary>
    public void restartCurrentMission()
    {
        var mission = activeMissionDetails;
        if (mission == null)
        {
            // Without a mission there is nothing to go back to, and only the gang spawners are set
            // going again.
            GangSpawnerManager.manager.OrNull()?.restartSpawners();
            return;
        }
        // A soft restart would never begin the challenge's run, so a challenge always starts afresh.
        if (mission.Get<ScoreAttackMission>() != null && !mission.shouldPreventHardRestart)
        {
            hardRestartCurrentMission();
            return;
        }
        // The restart point and the belt are read from the old copy, and the player is in place
        // and equipped before the new script starts.
        MissionPlayer.MoveTo(RestartPoint(mission, fromCheckPoint: true));
        MissionPlayer.Wear(mission.currentInventoryStatus);
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        NemesisManager.manager.OrNull()?.clearAllNemeses();
        InterruptConversations();
        WantedSystem.shared.OrNull()?.playerRespawning();
        // From here on mission is the old, destroyed copy; the fresh one is in
        // activeMissionDetails.
        performMissionSwap(mission);
        PlayerMovement.current!.resetAnimatorValues();
        MissionUpdate.shared.OrNull()?.hideFailedMissionScreen();
        PlayerAggroManager.manager.OrNull()?.clearAllAggroFromPlayer();
    }

    /// <summary>Goes back to the beginning, if the mission allows that.</summary>
    public void hardRestartCurrentMission()
    {
        var mission = activeMissionDetails;
        // A mission that forbids this goes back to its checkpoint instead. restartCurrentMission
        // sends a challenge here only if hard restarts are allowed, so the two can't call each
        // other without end.
        if (mission == null || mission.shouldPreventHardRestart)
        {
            restartCurrentMission();
            return;
        }
        MissionPlayer.MoveTo(RestartPoint(mission, fromCheckPoint: false));
        // Put on before the new run starts, because setMissionWithIdAsActive records whatever the
        // player is wearing as that run's starting belt.
        MissionPlayer.Wear(mission.startingInventoryStatus);
        // Cancelling clears the running mission; otherwise the next call would see the same id
        // already active and return.
        cancelCurrentMission();
        setMissionWithIdAsActive(mission.missionId);
    }

    /// <summary>
    /// Plays a finished mission again from where it begins, as a hard restart does, rather than from where its last run
    /// left the player: Counter-Logic's began with him on the tank's bay in the middle of the yard, out of juice and off
    /// the ground his overalls allow, and Alms Race's monks took their posts round the spot where the last of them fell.
    /// </summary>
    public void ReplayMission(int missionId)
    {
        // A mission without a spawn object starts with the player wherever they stand.
        if (getMissionForMissionId(missionId).OrNull() is { defaultSpawnObject: not null } mission)
            MissionPlayer.MoveTo(RestartPoint(mission, fromCheckPoint: false));
        setMissionWithIdAsActive(missionId);
    }

    /// <summary>After a failure or a death: a challenge starts over, any other mission goes back to its checkpoint.</summary>
    public void RetryCurrentMission()
    {
        // A challenge that forbids hard restarts still ends up at its checkpoint, since
        // hardRestartCurrentMission falls back to that.
        if (activeMissionDetails.OrNull()?.isScoreMission == true)
            hardRestartCurrentMission();
        else
            restartCurrentMission();
    }

    public void enableTerminalTriggersAfterTime() => After(TerminalRest, () => terminalsDisabled = false);

    protected override void OnCreate() => manager = this;

    protected override void OnFirstRun()
    {
        // Outside single player the table stays as it is, no progress is loaded and nothing is
        // offered.
        if (ApplicationModel.Current.gameType != GameType.singlePlayer)
            return;
        // The table has to be complete before progress is loaded, because the steps below look up
        // completed and coming missions in it.
        if (populateMissionsFromScoreRecords && ScoreAttackRecords.shared != null)
            availableMissionDetails = [.. ChallengesOf(ScoreAttackRecords.shared), .. availableMissionDetails];
        loadStatus();
        // The furthest completed mission is the base for the search that follows: with sequences 1
        // to 4 done, 4 is set here and the next call offers 5. In a new game it stays null, and
        // the lowest sequence above zero is offered.
        setFurthestCompletedStoryMission();
        setNextStoryMissionWalkIn(afterStoryMissionCompletion: true);
    }

    /// <summary>
    /// Null collections, null challenges and challenges without MissionDetails are passed over, so
    /// gaps in the records don't stop the rest.
    /// </summary>
    static IEnumerable<MissionDetails> ChallengesOf(ScoreAttackRecords records) =>
        records
            .missionsToCount.Where(collection => collection != null)
            .SelectMany(collection => collection.scoreMissions)
            .Where(challenge => challenge != null)
            .Select(challenge => challenge.Get<MissionDetails>())
            .OfType<MissionDetails>();

    protected override void OnDestroy()
    {
        // Another manager may have registered itself since, and its entry must not be wiped by
        // this one going away.
        if (manager == this)
            manager = null;
    }

    /// <summary>
    /// Sets the object and the details together. Ending a mission clears only the details, so the
    /// object stays reachable afterwards.
    /// </summary>
    static MissionDetails MakeActive(SceneObject instance)
    {
        activeMissionObject = instance;
        return activeMissionDetails = instance.Require<MissionDetails>();
    }

    // What was to follow them belongs to a run that is over.
    static void InterruptConversations()
    {
        WireChatCanvas.shared.OrNull()?.interruptToEnd();
        InWorldConversationCanvas.shared.OrNull()?.interruptToEnd();
    }

    static void ClearProjectiles() => ProjectilesInSceneController.controller.OrNull()?.clearOutAllProjectiles();

    /// <summary>Takes out of the open world what would get in the mission's way.</summary>
    static void ClearTheStage(MissionDetails mission)
    {
        if (mission.shouldHideOutposts)
            GuardPostManager.manager.OrNull()?.hideAllGuardPosts();
        if (mission.shouldIgnoreCoffeeMachines)
            CoffeeMachineController.controller!.updateAllMachinesState(CoffeeMachineState.lockedNormal);
        // Paused for every mission; cancelling or completing it starts them again.
        GangSpawnerManager.manager.OrNull()?.pauseSpawners();
        if (mission.colliderToDisallowCivsIn != null)
            CivilianRegister
                .shared.OrNull()
                ?.removeSpheresFromInsideBoxCollider(mission.colliderToDisallowCivsIn, mission.shouldClearCivsFromBox);
    }

    /// <summary>
    /// Undoes ClearTheStage from the same flags, apart from the gang spawners, which the callers
    /// restart themselves.
    /// </summary>
    static void RestoreTheStage(MissionDetails mission)
    {
        if (mission.shouldHideOutposts)
            GuardPostManager.manager.OrNull()?.resetGuardPosts();
        if (mission.colliderToDisallowCivsIn != null)
            CivilianRegister.shared.OrNull()?.clearNoCivZone();
        // While the player is hunted or wanted, the machines are not made ready here.
        if (mission.shouldIgnoreCoffeeMachines && !MissionPlayer.IsHuntedOrWanted)
            CoffeeMachineController.controller!.updateAllMachinesState(CoffeeMachineState.ready);
    }

    static Vector3 RestartPoint(MissionDetails mission, bool fromCheckPoint)
    {
        // A point near zero stands for none: a mission without a spawn object yields default, the
        // zero vector.
        var planned = fromCheckPoint
            ? mission.latestSpawnPoint
            : mission.defaultSpawnObject.OrNull()?.Position ?? default;
        // The last save at a coffee machine comes first if no point is planned, or if a checkpoint
        // restart follows a checkpoint taken at a machine. A hard restart with a spawn object
        // ignores it.
        bool prefersLastSave = planned.IsNearZero || (fromCheckPoint && mission.coffeeMachineUnlockedOnce);
        if (prefersLastSave && CoffeeMachineController.SpawnAtLastSave() is { } saved)
            return saved;
        // Reached without a planned point only if there was no save to return to either.
        if (planned.IsNearZero)
            return MissionPlayer.NearestSpawnPoint();
        // A machine in the area of the planned point takes precedence over it. With a plan of (10,
        // 0, 5) and a near-zero answer, the player appears at (10, 0, 5) itself.
        var atMachine = CoffeeMachineController.controller!.getSpawnPositionFromMachineInAreaAndShowSpawnObj(planned);
        return atMachine.IsNearZero ? planned : atMachine;
    }

    void Announce(MissionDetails mission)
    {
        Log.Info("StartMission:" + mission.getLocalisedMissionName());
        V77_GameSpecific.RequestSetMissionPresenceForActiveUser(mission.getMissionPresencePostfix());
        Run(
            mission.shouldShowObjective
                ? MissionPlayer.Show(mission.objectiveObjectToShow)
                : MissionPlayer.PointTheWay(delay: 1)
        );
        // With the accepted screen hidden, the objective canvas is set up here at once. With only
        // shouldHideUIStuff set, neither of the two is shown from here.
        if (mission.shouldHideAcceptedScreen)
            ActiveMission!.initObjectiveCanvas();
        if (mission.shouldRotateCamera)
            MissionPlayer.TurnView(mission.cameraRotationInt);
        if (!mission.shouldHideUIStuff && !mission.shouldHideAcceptedScreen)
            MissionAcceptedScreen.shared.OrNull()?.Show(mission);
    }

    void performMissionSwap(MissionDetails old)
    {
        // The fresh copy comes from the template in the table, so the id must still have an entry
        // there.
        var fresh = getMissionForMissionId(old.missionId)!.missionTemplate.Instantiate();
        var script = fresh.Require<MissionActions>();
        // Set before startMission, so that the script can tell a restart from a first start.
        script.isRestarting = true;
        // Has to happen while the old copy still exists. With a checkpoint at objective 2 of five,
        // indexed 0 to 4, the new run begins with objective 3; with one at objective 4 it begins
        // with 4 again.
        script.mission.ResumeFrom(old);

        old.Require<MissionActions>().clearBeforeDeletion();
        // Enforcers let go of their cover before the old copy is destroyed, as the next step does.
        foreach (var enforcer in Stage.FindAll(Tag.AIEnforcer))
            enforcer.GetInChildren<CoverScript>()?.clearCoverObjects();
        old.Object.Destroy();
        // The script reads the running mission through the statics, so the fresh copy takes its
        // place there before it starts.
        MakeActive(fresh);
        ClearProjectiles();
        script.startMission();
        if (!script.mission.shouldHideUIStuff)
            script.initObjectiveCanvas();
    }

    void Complete(MissionDetails mission)
    {
        // Paid before the completion is recorded, because both rewards depend on the count so far.
        // For a first run worth 1000, the other order would pay 500 and no reputation.
        MissionPlayer.Pay(getReputationRewardForMission(mission), getCashRewardForMission(mission));
        enableTerminalTriggersAfterTime();
        RecordCompletion(mission);
        RestoreTheStage(mission);
        MissionUpdate.shared.OrNull()?.PlanWhatFollows(mission);
        GangSpawnerManager.manager.OrNull()?.restartSpawners();
        mission.Require<MissionActions>().clearBeforeDeletion();
        // Cleared before the offers are placed, since setNextStoryMissionWalkIn does nothing while
        // a mission is active.
        activeMissionDetails = null;
        // Destruction is delayed by half a second, during which activeMissionObject still leads to
        // the object. The lines below go on reading the mission's settings.
        mission.Object.Destroy(FinishedMissionLingers);
        // When the next mission starts by itself, no offers are put in the streets and the return
        // to the open world is left out.
        if (!mission.shouldAutoStartNextMission)
        {
            V77_GameSpecific.RequestSetMissionPresenceForActiveUser(null);
            // Only a story mission moves the story on; after a side mission the current story
            // mission is offered again.
            setNextStoryMissionWalkIn(mission.isStory);
            RandomEventController.shared.OrNull()?.comingOutOfMissionIntoOpenWorld();
        }
        if (mission.shouldSkipCompletedScreen)
            MissionUpdate.shared.OrNull()?.startNextMissionAndReset();
        GameProgressHandler.shared.OrNull()?.updateCompletionState();
        // Comes last, so that the forced save follows the payment, the new record and the updated
        // completion state.
        GameShortcuts.shortcuts!.forceSaveData();
    }
}
