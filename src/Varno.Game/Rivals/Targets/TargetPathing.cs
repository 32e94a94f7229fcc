using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Targets;

/// <summary>
/// The leader of a group of bodyguards. Unarmed, it walks like a civilian and runs for cover. Armed, it is a bodyguard
/// too, and one of its own group. Either way it goes on commanding after its death.
/// </summary>
public partial class TargetPathing : AgentPathing, IAgentFireWitness, IFallingTarget
{
    const float CatchUpSpeed = 0.2f; // by which an escort walks faster, in metres a second

    public ITargetObjective? locateObjective;
    public ITargetObjective? killObjective;
    public ClearGroup? clearObjectiveObject;
    public bool isDisabled;

    /// <summary>Somebody the player is there to keep alive, whom Ronin does not ask him to leave lying.</summary>
    public bool isWard;

    public GuardPost? guardPost;
    public RestrictedArea? guardingArea;
    public RestrictedArea? areaForBodyguardsToGuard;

    /// <summary>The whole group: those it spawned, and those who were placed and have reported to it.</summary>
    public readonly List<BodyGuardPathing> guardScripts = [];

    /// <summary>Those it spawned, who keep formation.</summary>
    public readonly List<BodyGuardPathing> personalGuards = [];
    public readonly List<BodyGuardPathing> shieldAgents = [];
    public readonly List<SceneObject> droneArray = [];

    /// <summary>The bodies of its mini tanks, which report to it when they first run.</summary>
    public readonly List<SceneObject> logicMiniArray = [];

    public Template? bodyGuardTemplate;

    /// <summary>How many to spawn, and from then on how many of those are alive.</summary>
    public int numberOfBodyGuards;
    public bool hasSpawnedBodyGuards;
    public int minimumNumberOfGuardsInShield;

    /// <summary>The radius of the formation, in metres.</summary>
    public float distance;
    public bool associatedGuardsStartDrawn;
    public string? clothingIdOfSpawnedBodyguards;
    public float accuracyOffsetOfSpawnedBodyguards;
    public int grenadeAmmoMaxForSpawnedBodyguards; // exclusive
    public string[] possibleWeaponNamesForSpawnedBodyguards = [];

    /// <summary>Its threat position is the group's.</summary>
    public CoverScript cover { get; private set; } = null!;
    public BodyGuardPathing? bodyPathing { get; private set; }
    public BodyGuardReactions? leaderReactions { get; private set; }
    public TargetSync sync { get; private set; } = null!;

    /// <summary>It is armed, and moves as a bodyguard does.</summary>
    public bool hasOtherPathing => bodyPathing != null;

    /// <summary>True from the very hit.</summary>
    public bool IsDead =>
        isRagdolling || leaderReactions.OrNull()?.markedForRagdoll == true || reactions.OrNull()?.IsDown == true;

    /// <summary>A copy, since an order to one guard may come back as an order to the group.</summary>
    public List<BodyGuardPathing> LivingGuards => guardScripts.FindAll(guard => guard != null && !guard.IsDown);

    public void addLogicMini(SceneObject logicMini)
    {
        if (!logicMiniArray.Contains(logicMini))
            logicMiniArray.Add(logicMini);
    }

    public void addBodyGuardToOtherArray(BodyGuardPathing guard)
    {
        if (!guardScripts.Contains(guard))
            guardScripts.Add(guard);
    }

    public void addPriorityCoverZone(SceneObject? zone, BodyGuardPathing shieldBearer)
    {
        if (!shieldAgents.Contains(shieldBearer))
            shieldAgents.Add(shieldBearer);
        foreach (var guard in LivingGuards)
            if (zone != null && !guard.cover.priorityCoverZones.Contains(zone))
                guard.cover.priorityCoverZones.Add(zone);
    }

    public void tryAddEnemyToAllies(SceneObject enemy) =>
        LivingGuards.ForEach(guard => guard.ballistics.tryAddEnemyToList(enemy));

    public override void periodicallyAssessMovementStatus() { }

    public override void setRotationAtInterval()
    {
        if (!hasOtherPathing)
            base.setRotationAtInterval();
    }

    public override void setBeginToPanic(Vector3 threatPosition)
    {
        if (!hasOtherPathing)
            (agent.Speed, isPanicked) = (runSpeed, true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        sync = Object.Parent!.Require<TargetSync>();
        shouldDisableOffScreen = false;
        cover = Require<CoverScript>();
        bodyPathing = Get<BodyGuardPathing>();
        leaderReactions = Get<BodyGuardReactions>();
        Every(FirstWatch, WatchInterval, checkToSeeIfCanSeeThreat);
    }

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        if (!hasSpawnedBodyGuards && !IsDead && NetServer.Active)
            SpawnGuards();
        // The first in the list are the first to charge, and that is not the leader's place.
        guardScripts.InsertRange(0, personalGuards.FindAll(guard => !guardScripts.Contains(guard)));
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused || isDisabled || (hasOtherPathing && !busyWithActivity))
            return;
        base.OnFrame();
        if ((reactingToDanger || reactingToPotentialDanger) && !cover.inCover && !isRagdolling && CanNavigate)
            agent.SetDestination(cover.findClosestCover(cover.codeDefinedCoverUseRadius));
    }

    // One who has been placed, or is on a patrol, must not be led astray by the crowd's waypoints.
    protected override void OnTriggerEnter(Collider other)
    {
        if (originSpawn != null || isLeaving)
            base.OnTriggerEnter(other);
    }

    protected override void OnDestroy()
    {
        // Its panic was never counted among the crowd's.
        isPanicked = false;
        base.OnDestroy();
        guardingArea.OrNull()?.guardsAlertedPerBoss.Remove(this);
        LeaveTheHunt();
    }

    void SpawnGuards()
    {
        hasSpawnedBodyGuards = true;
        for (int index = 1; index <= numberOfBodyGuards; index++)
            Spawn(index);
        RunningMission.Tracker.OrNull()?.fillGuardArray();
    }

    void Spawn(int index)
    {
        var root = sync.SetSpawnBodyGuard();
        var guard = root.At(Shooters.Armature).Require<BodyGuardPathing>();
        personalGuards.Add(guard);
        (guard.shouldAddSelfToArray, guard.index, guard.numberOfBodyGuards) = (false, index, numberOfBodyGuards);
        guard.Follow(this);
        guard.agent.Speed = guard.walkSpeed += CatchUpSpeed;
        Equip(guard);
        guard.TakeOrders();
        root.SetParent(sync.Object.Parent);
        guard.clearObjectiveObject = clearObjectiveObject;
        clearObjectiveObject.OrNull()?.addAgentToBeCleared(root);
        areaForBodyguardsToGuard.OrNull()?.addGuardToArea(root);
        guardPost.OrNull()?.addGuardToPost(root);
        guard.beginHunters();
    }

    void Equip(BodyGuardPathing guard)
    {
        if (!string.IsNullOrEmpty(clothingIdOfSpawnedBodyguards))
            guard.clothing.OrNull()?.materialsFolderSuffix = clothingIdOfSpawnedBodyguards;
        if (possibleWeaponNamesForSpawnedBodyguards.Length > 0)
        {
            guard.inventory.possibleWeaponNames = possibleWeaponNamesForSpawnedBodyguards;
            guard.inventory.init();
        }
        if (faction != null)
            guard.faction.faction = faction.faction;
        guard.bodyReactions.shouldAggroOnlyWhenTargeted |=
            leaderReactions.OrNull()?.shouldAggroOnlyWhenTargeted == true;
        var brain = guard.bodyBallistics;
        (brain.oneInWhatChanceHasGrenades, brain.minGrenadeAmmo) = (1, 0);
        brain.maxGrenadeAmmo = grenadeAmmoMaxForSpawnedBodyguards;
        brain.accuracyOffsetMax = accuracyOffsetOfSpawnedBodyguards;
    }
}
