/*
 * Runs two separate timers, one that brings an agent with a mission and one that sends a nemesis.
 * Each is a routine that waits, checks that the player is ready and only then acts; starting a new
 * one stops the one before. Missions hold both back, and comingOutOfMissionIntoOpenWorld sets them
 * going again. Starting a game and the NemesesAllGone event also lead to a new nemesis timer.
 */
using Varno.Game.Events;
using Varno.Game.Missions.Conversations;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Session;
using Varno.Game.World;
using Varno.Game.World.Levels;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Street;

/// <summary>What happens in the city between missions: an agent turns up with work, and a nemesis comes for the player.</summary>
public sealed class RandomEventController : Behaviour
{
    public static RandomEventController? shared
    {
        get => LocalMissions.Current.randomEvents;
        private set => LocalMissions.Current.randomEvents = value;
    }

    public MissionDetails[] missionsForRandomSpawn = [];

    /// <summary>Nothing happens until the player has been through this mission.</summary>
    public int openingMissionId;
    public float RPBeforeMissionsBeginSpawning;
    public float RPBeforeNemesesBeginSpawning;

    // Seconds.
    public float missionSpawnInterval;
    public float missionMaxTimeDeviation;
    public float nemesisSpawnInterval;
    public float nemesisMaxTimeDeviation;

    /// <summary>For a nemesis who fell due during a mission.</summary>
    public float postMissionSpawnDelay;

    float currentNemesisSpawnDelay;
    float timeSinceLastNemesisSpawned;
    Routine? currentMissionSpawnRoutine;

    /// <summary>Cleared only once a nemesis is sent.</summary>
    Routine? currentNemesisSpawnRoutine;

    static bool IsInBaseGame =>
        ApplicationModel.Current.gameType == GameType.singlePlayer && Level.getCurrentAssociatedDLC() == DLCCode.Base;

    public void setFutureMissionSpawn()
    {
        currentMissionSpawnRoutine?.Stop();
        currentMissionSpawnRoutine = Run(
            waitBeforeSpawningMission(About(missionSpawnInterval, missionMaxTimeDeviation))
        );
    }

    public void setFutureNemesisSpawn()
    {
        if (!IsInBaseGame)
            return;
        timeSinceLastNemesisSpawned = Clock.Time;
        currentNemesisSpawnDelay = About(nemesisSpawnInterval, nemesisMaxTimeDeviation);
        SendNemesisIn(currentNemesisSpawnDelay);
    }

    /// <summary>
    /// A routine still on record means that a nemesis is already planned, so its timer is not
    /// started afresh.
    /// </summary>
    public void nemesesAllGone()
    {
        if (currentNemesisSpawnRoutine == null)
            setFutureNemesisSpawn();
    }

    public void comingOutOfMissionIntoOpenWorld()
    {
        if (!IsInBaseGame)
            return;
        setFutureMissionSpawn();
        // If a delay of 300 was drawn at time 1000, coming out at 1400 gives 300 < 400, so the
        // overdue nemesis comes after postMissionSpawnDelay. At 1200 it is not overdue, and the
        // earlier routine is left to run.
        if (currentNemesisSpawnDelay < Clock.Time - timeSinceLastNemesisSpawned)
            SendNemesisIn(postMissionSpawnDelay);
    }

    public void spawnMission(MissionDetails mission)
    {
        MissionManager.manager!.spawnNuBabaAgentForMission(mission);
        currentMissionSpawnRoutine?.Stop();
    }

    public void spawnNemesis()
    {
        NemesisManager.manager!.spawnNemesis(Rng.Chance(0.5f) ? NemesisType.assault : NemesisType.melee, null);
        SoundLoopController.controller.OrNull()?.nemesisSpawned();
        currentNemesisSpawnRoutine?.Stop();
        // Clearing this lets nemesesAllGone plan the next one.
        currentNemesisSpawnRoutine = null;
    }

    protected override void OnCreate()
    {
        shared = this;
        GameEvents<NemesesAllGone>.Listen(this, _ => nemesesAllGone());
    }

    protected override void OnFirstRun()
    {
        if (!IsInBaseGame)
            return;
        setFutureMissionSpawn();
        timeSinceLastNemesisSpawned = Clock.Time;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    /// <summary>
    /// An interval of 300 with a deviation of 60 gives a wait between 240 and 360.
    /// </summary>
    static float About(float interval, float deviation) => interval + Rng.Range(-deviation, deviation);

    /// <summary>
    /// Reputation equal to the requirement is enough, and a completed mission is not offered again.
    /// </summary>
    static bool IsOnOffer(MissionDetails mission) =>
        mission.reputationRequirement <= MissionPlayer.Reputation
        && !MissionManager.manager!.checkIfMissionIsCompleted(mission.missionId);

    bool PlayerIsReady(float reputationNeeded) =>
        MissionManager.activeMissionDetails == null
        && MissionPlayer.Reputation >= reputationNeeded
        && MissionManager.manager!.checkIfMissionIsCompleted(openingMissionId);

    void SendNemesisIn(float delay)
    {
        currentNemesisSpawnRoutine?.Stop();
        currentNemesisSpawnRoutine = Run(waitBeforeSpawningNemesis(delay));
    }

    IEnumerator waitBeforeSpawningMission(float delay)
    {
        yield return Wait.Seconds(delay);
        // The pattern matches only a list with at least one mission, so Rng.Pick has something to
        // choose from. If the player isn't ready or nothing is on offer, the routine ends without
        // planning another try.
        if (
            PlayerIsReady(RPBeforeMissionsBeginSpawning)
            && Array.FindAll(missionsForRandomSpawn, IsOnOffer) is [_, ..] open
        )
            spawnMission(Rng.Pick(open));
    }

    IEnumerator waitBeforeSpawningNemesis(float delay)
    {
        yield return Wait.Seconds(delay);
        // Holds the nemesis back, frame by frame, while anyone is talking. Readiness is checked
        // after this wait, so a mission begun during the talk also stops the nemesis.
        while (WireChatCanvas.isShowing || InWorldConversationCanvas.isShowing)
            yield return null;
        if (PlayerIsReady(RPBeforeNemesesBeginSpawning))
            spawnNemesis();
    }
}
