/*
 * Runs an opening scene and a watch over the crowd side by side. The scene goes from
 * OpenOnTheTower through RollTheTower to BackInTheStreet, which calls StartAction; a restart calls
 * StartAction directly. The watch starts in OnCreate with a timer that polls the spawners until
 * their crowds stand, and WatchTheCrowd then builds agents, followedArray and agentSpheres, which
 * share one index. sphereStateChanged uses that index to pass a first sighting on to its agent.
 * StartAction must place the sleepers before GatherAtTheRespawn moves the spawners they are placed
 * by.
 */
using Varno.Game.Crowd.Activities;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Story;
using Varno.Game.Player.Cameras;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Wanted;
using Varno.Game.Weapons;
using Varno.Game.World;
using Varno.Game.World.Effects;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Scripts.M_35;

/// <summary>
/// The radio tower's broadcast. It opens on the tower, then every standing crowd below the mission watches for the
/// player: each of them follows him from the moment its spot is first in view. At some of those spots a sleeper with a
/// sword stands among them, and wakes when the player comes near. Sasha calls once, and remembers having called.
/// </summary>
public sealed class M_35_MissionActions : CutSceneActions
{
    /// <summary>The mission's save string once Sasha has called.</summary>
    public const string HailedSave = "true";
    public const float SphereRadius = 2; // metres
    public const float SleeperClearance = 10; // metres: none stands up beside the player
    public const float RespawnMoved = 4; // metres from the default spawn
    public const string SleeperWeapon = "sword";
    public const float SleeperRunSpeed = 10; // metres a second
    public const int SleeperPriority = 99; // makes way for everybody
    public const float SleeperCheckInterval = 2; // seconds
    public const float SleeperWakeRadius = 40; // metres
    /// <summary>
    /// Given to the agent on waking, in place of the 0 it sleeps with; SleeperRunSpeed goes to the
    /// pathing instead.
    /// </summary>
    public const float SleeperWakeSpeed = 7; // metres a second
    const float SpawnCheckPeriod = 1; // seconds
    const float BlackBeforeTower = 3; // seconds
    const float BlackAfterTower = 1; // seconds
    const float CancelFade = 1; // seconds
    const float CompleteFade = 3; // seconds

    [Transient]
    public StandingCrowdSpawner[] crowdSpawners = [];

    [Transient]
    public M_35_AgentPathing[] agents = [];

    /// <summary>
    /// Entry i tells whether agents[i] has had its first sighting; agentSpheres[i] is the spot
    /// watched for it.
    /// </summary>
    [Transient]
    public bool[] followedArray = [];

    [Transient]
    public BoundingSphere[] agentSpheres = [];

    [Transient]
    public List<SceneObject> nemeses = [];

    public Conversation sashaBriefing = null!;
    public Conversation sashaHail = null!;
    public bool sashaHailed;
    public Template sleeperTemplate = null!;
    public StandingCrowdSpawner[] spawnersToCrowdAtRespawn = [];

    /// <summary>
    /// Made by WatchTheCrowd and owned here, so OnDestroy must dispose of it; it stays null if the
    /// crowds never finished spawning.
    /// </summary>
    CullingGroup? civilianCullGroup;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Inactive spawners are collected too, and one that has not spawned its crowd holds up the
        // watch for all.
        crowdSpawners = [.. Object.GetAllInChildren<StandingCrowdSpawner>(includeInactive: true)];
        Every(SpawnCheckPeriod, SpawnCheckPeriod, checkToSeeIfAllSpawned);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        civilianCullGroup?.Dispose();
        civilianCullGroup = null;
    }

    public void checkToSeeIfAllSpawned()
    {
        // With no spawners at all this test finds nothing to wait for, and the watch starts on the
        // first check with whatever agents there are.
        if (crowdSpawners.Any(spawner => !spawner.hasSpawnedCrowd))
            return;
        WatchTheCrowd();
        // The watch is built once; without this, the next tick would build a second culling group
        // over the first.
        CancelTimer(checkToSeeIfAllSpawned);
    }

    public void sphereStateChanged(CullingEvent evt)
    {
        // Spots going out of view, indexes beyond the array and spots already seen are ignored, so
        // an agent hears of its first sighting only.
        if (!evt.BecameVisible || evt.Index >= agents.Length || followedArray[evt.Index])
            return;
        followedArray[evt.Index] = true;
        if (agents[evt.Index] != null)
            agents[evt.Index].becameVisible();
    }

    public override void startMission()
    {
        // A restart skips the tower and goes straight to the sleepers and the respawn.
        if (isRestarting)
            StartAction();
        else
            OpenOnTheTower();
        base.startMission();
    }

    public void hailFromSasha()
    {
        // The flag covers repeat calls in this copy of the mission, and the save string carries it
        // over a restart, where GatherAtTheRespawn reads it back.
        if (sashaHailed)
            return;
        (sashaHailed, mission.currentSaveString) = (true, HailedSave);
        WireChatCanvas.shared.OrNull()?.Play(sashaHail);
    }

    /// <summary>
    /// Puts one sleeper at the spawner's position. Its weapon, target, type and run speed are set
    /// before postInit, and its agent's speed is zeroed after it, so that the zero is the last word
    /// until it wakes.
    /// </summary>
    public void spawnSleeperAroundSpawner(StandingCrowdSpawner spwn)
    {
        var armature = sleeperTemplate.Instantiate(spwn.Position, Quaternion.Identity).At(Shooters.Armature);
        nemeses.Add(armature);
        var player = Player.Object;
        armature.Require<WeaponInventory>().possibleWeaponNames = [SleeperWeapon];
        var pathing = armature.Require<NemesisPathing>();
        (pathing.target, pathing.type, pathing.runSpeed) = (player, NemesisType.melee, SleeperRunSpeed);
        pathing.ballistics.target = player;
        pathing.postInit();
        var agent = pathing.agent;
        (agent.Speed, agent.Priority) = (0, SleeperPriority);
        // It sets on the player only once it wakes: a sleeper who hunted him from the moment it lay down would cost
        // the mission its Ninja before he had taken a step, even by the quiet stair that passes none.
        armature
            .Add<ProximityToPlayerTrigger>()
            .startProximityCheck(
                SleeperCheckInterval,
                SleeperWakeRadius,
                () =>
                {
                    pathing.ballistics.tryAddEnemyToList(player);
                    agent.Speed = SleeperWakeSpeed;
                }
            );
    }

    /// <summary>
    /// Takes down the tower scene and brings the screen back, in case the mission is removed while
    /// the scene is still running.
    /// </summary>
    public override void clearBeforeDeletion()
    {
        Cine.turnOff();
        showGuiStuff();
        base.clearBeforeDeletion();
    }

    /// <summary>
    /// The UI camera is turned on here because a cancel during the tower scene comes before
    /// BackInTheStreet, which would otherwise do it.
    /// </summary>
    public override void cancelCallback()
    {
        SoundLoopController.controller.OrNull()?.setLoopToWaitForCinematicOver();
        SoundLoopController.controller.OrNull()?.exitCinematicMusic(CancelFade);
        View.uiCam.Enabled = true;
        RadioTower.shared.OrNull()?.setOpen(false);
        base.cancelCallback();
    }

    public override void completeMission()
    {
        SoundLoopController.controller.OrNull()?.setLoopToWaitForCinematicOver();
        SoundLoopController.controller.OrNull()?.exitCinematicMusic(CompleteFade);
        RadioTower.shared.OrNull()?.setOpen(false);
        // Ends any police chase before the base completes the mission.
        WantedSystem.shared.OrNull()?.copsEvaded();
        base.completeMission();
    }

    void WatchTheCrowd()
    {
        agents = [.. Object.GetAllInChildren<M_35_AgentPathing>(includeInactive: true)];
        followedArray = new bool[agents.Length];
        // Positions are taken once, here, so a sphere marks the spot where its agent stood and
        // does not follow it afterwards.
        agentSpheres = [.. agents.Select(agent => new BoundingSphere(agent.Position, SphereRadius))];
        civilianCullGroup = new CullingGroup { Camera = Camera.Main, StateChanged = sphereStateChanged };
        civilianCullGroup.SetSpheres(agentSpheres, agentSpheres.Length);
    }

    void OpenOnTheTower()
    {
        Player.setFrozenInAnim(true, true);
        hideGuiStuff();
        SoundLoopController.controller.OrNull()?.playIntoProtocol77Loop();
        var screen = ScreenBlock.shared!;
        // The wait runs on the screen, not on the mission, so it can outlast the mission;
        // RollTheTower has to ask whether the mission is over.
        screen.fadeIn(() => screen.Run(waitBeforeContinuing(BlackBeforeTower, RollTheTower)));
    }

    void RollTheTower()
    {
        var screen = ScreenBlock.shared!;
        if (IsOver)
        {
            // The mission ended during the black, so the screen is only cleared and the tower
            // scene is not played.
            screen.fadeOut(null);
            return;
        }
        Player.resetAnimatorValues();
        screen.fadeOut(null);
        hideGuiStuff();
        // Stays off for the whole tower scene, until BackInTheStreet or cancelCallback turns it
        // on.
        ShowUiCamera(false);
        Cine.runRadioTowerAnim(() =>
            FadeThroughBlack(
                () =>
                {
                    // Done in the dark between the tower and the street, so the change of view
                    // does not show.
                    showGuiStuff();
                    Cine.turnOff();
                },
                BackInTheStreet,
                BlackAfterTower
            )
        );
    }

    void BackInTheStreet()
    {
        StartAction();
        View.uiCam.Enabled = true;
        Player.setFrozenInAnim(false, true);
    }

    void StartAction()
    {
        foreach (var spawner in spawnersToCrowdAtRespawn)
            if (Vector3.Distance(spawner.Position, Player.Position) > SleeperClearance)
                spawnSleeperAroundSpawner(spawner);
        if (Get<MissionAgentTracker>() is { } tracker)
        {
            NemesisPathing[] sleepers =
            [
                .. nemeses.Select(sleeper => sleeper.Get<NemesisPathing>()).OfType<NemesisPathing>(),
            ];
            // With no sleepers placed, the tracker keeps the list it already had.
            if (sleepers.Length > 0)
                tracker.nemeses = sleepers;
        }
        if (isRestarting)
            GatherAtTheRespawn();
        else
            WireChatCanvas.shared.OrNull()?.Play(sashaBriefing);
    }

    /// <summary>
    /// Moves the spawners only if the respawn point lies more than 4 metres from the default one:
    /// at 3 they stay, at 5 they all go to the respawn point. The sleepers were placed earlier, so
    /// they keep to the old spots.
    /// </summary>
    void GatherAtTheRespawn()
    {
        var respawn = mission.latestSpawnPoint;
        if (
            mission.defaultSpawnObject != null
            && Vector3.Distance(respawn, mission.defaultSpawnObject.Position) > RespawnMoved
        )
            foreach (var spawner in spawnersToCrowdAtRespawn)
                spawner.Position = respawn;
        // Read on a restart only, so that hailFromSasha will not play the call again.
        if (mission.currentSaveString == HailedSave)
            sashaHailed = true;
    }
}
