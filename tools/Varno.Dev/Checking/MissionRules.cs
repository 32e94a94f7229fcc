using System.Reflection;
using Varno.Content.City;
using Varno.Game.Crowd.Activities;
using Varno.Game.Missions;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts.M_31;
using Varno.Game.Missions.Scripts.M_35;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Waves;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Pads;
using Varno.Game.World.Coffee;

namespace Varno.Dev.Checking;

/// <summary>Proves that each of the city's missions is wired up, has its texts and can be walked and restarted.</summary>
static class MissionRules
{
    const float TouchingEdges = 0.5f; // metres: lots that share a kerb do not share ground
    const float DoorsSwing = 3; // seconds

    // Metres between a walk-in and a coffee machine's middle: a machine is tall enough to hide, from the camera, a
    // player who stands any nearer behind it.
    const float ClearOfMachines = 3;

    // Metres off the mesh that a walk-in's middle may stand, where the mesh keeps a body's breadth from walls and
    // kerbs: Cutting Corners' stood 0.8 m off it, on the first crate of the steps by the factory gate, and one who
    // came up to the ring stood against the crate.
    const float WalkInOffTheMesh = 0.5f;

    [CheckRule]
    static void MissionsAreWhole(Inspection inspection)
    {
        inspection.Game.Restart().Start(CityScene.Name);
        var missions = MissionManager.manager!.availableMissionDetails;
        foreach (var mission in missions)
        {
            var others = missions.Where(other => other != mission).ToList();
            inspection.Require(others.All(other => other.missionId != mission.missionId), mission, "shares its id");
            inspection.Require(
                !mission.isStory
                    || !others.Any(other =>
                        other.isStory && other.storyMissionSequence == mission.storyMissionSequence
                    ),
                mission,
                "shares its place in the story"
            );
            inspection.Require(
                !mission.shouldAutoStartNextMission
                    || others.Any(other => other.missionId == mission.idOfNextMissionToStart),
                mission,
                "leads into no mission"
            );
            CheckSpawn(inspection, mission, mission.defaultSpawnObject);
            CheckUnansweredCalls(inspection, mission);
            // A wave is turned on the player, and the first to hunt him takes the Ninja.
            inspection.Require(
                !mission.canGetNinja || mission.Get<MissionWaves>() is not { waves.Count: > 0 },
                mission,
                "offers Ninja, which the waves it turns on the player take from every run"
            );
            CheckTexts(inspection, mission);
            if (mission.walkInTriggerLocation != null)
            {
                inspection.RequireWalkable(
                    mission.walkInTriggerLocation.Position,
                    mission.walkInTriggerLocation,
                    within: WalkInOffTheMesh
                );
                CheckClearOfMachines(inspection, mission, mission.walkInTriggerLocation.Position);
            }
            foreach (var (index, objective) in mission.Objectives.Index())
                CheckObjective(inspection, mission, objective, index);
        }
        // A script that puts somebody behind the story's doors opens them first, so its places are walked to so.
        foreach (var doors in Stage.FindAll<StoryDoors>(includeInactive: true))
            doors.openDoors();
        inspection.Game.Run(DoorsSwing);
        foreach (var mission in missions)
        {
            CheckScriptsLocations(inspection, mission);
            CheckPads(inspection, mission);
        }
    }

    /// <summary>A saboteur's charges can all be planted: there are enough points, each can be walked to, and each number fits the save string.</summary>
    [CheckRule]
    static void SabotageCanBeFinished(Inspection inspection)
    {
        inspection.LoadCityStreets();
        var points = inspection.All<M_31_SabotagePoint>().ToList();
        foreach (var point in points)
        {
            inspection.RequireWalkable(point.Object.Position, point);
            inspection.Require(
                point.number is >= short.MinValue and <= short.MaxValue,
                point,
                "has a number the save string cannot hold"
            );
        }
        foreach (var script in inspection.All<M_31_MissionActions>())
            inspection.Require(
                points.Count(point => point.mission == script) >= script.numberOfBombsToPlant,
                script,
                $"asks for {script.numberOfBombsToPlant} charges with fewer points to plant them"
            );
    }

    /// <summary>
    /// The broadcast's crowds stand on the mesh and are of followers, its sleepers hide in crowds of its own and are
    /// nemeses that the script can arm and hold, and Sasha's call belongs to the mission that answers it.
    /// </summary>
    [CheckRule]
    static void TheBroadcastsCrowdCanFollow(Inspection inspection)
    {
        inspection.LoadCityStreets();
        foreach (var script in inspection.All<M_35_MissionActions>())
        {
            var spawners = script.Object.GetAllInChildren<StandingCrowdSpawner>(includeInactive: true);
            inspection.Require(spawners.Count > 0, script, "broadcasts to no crowd");
            foreach (var spawner in spawners)
            {
                inspection.RequireWalkable(spawner.Position, spawner.Object.Path, within: spawner.radiusToSpawnIn / 2);
                inspection.Require(
                    spawner.civTemplate.OrNull()?.GetInChildren<M_35_AgentPathing>() != null,
                    spawner.Object.Path,
                    "raises a crowd that would never follow"
                );
            }
            inspection.Require(
                script.spawnersToCrowdAtRespawn.All(spawners.Contains),
                script,
                "hides a sleeper in a crowd that is not its own"
            );
            var armature = script.sleeperTemplate.OrNull()?.Find(Shooters.Armature);
            inspection.Require(
                armature != null
                    && armature.Has<NemesisPathing>()
                    && armature.Has<NemesisBallistics>()
                    && armature.Has<WeaponInventory>()
                    && armature.Has<NavAgent>(),
                script,
                "has a sleeper that is no nemesis"
            );
            inspection.Require(
                script.sashaBriefing != null && script.sashaHail != null,
                script,
                "has Sasha say nothing"
            );
            var hails = script.Object.GetAllInChildren<M_35_SashaHailTrigger>(includeInactive: true);
            inspection.Require(
                hails.Count > 0
                    && hails.All(hail =>
                        hail.parentMission == script && hail.Object.Get<Collider>() is { IsTrigger: true }
                    ),
                script,
                "has no trigger of its own for Sasha's call"
            );
        }
    }

    /// <summary>A side mission is offered only by its walk-in, once the one before it in its line is done.</summary>
    [CheckRule]
    static void SideMissionsAreOfferedInTheStreet(Inspection inspection)
    {
        inspection.Game.Restart().Start(CityScene.Name);
        var manager = MissionManager.manager!;
        foreach (var id in manager.sideQuestLines.SelectMany(line => line.sideQuestIds))
        {
            if (manager.getMissionForMissionId(id).OrNull() is not { } mission)
                continue;
            inspection.Require(mission.walkInTriggerLocation != null, mission, "is a side mission with no walk-in");
            inspection.Require(!mission.isStory, mission, "is a side mission and a story mission at once");
        }
    }

    /// <summary>A mission fought on a guard post's ground would fight the post as well, turrets and all.</summary>
    [CheckRule]
    static void MissionsOnAPostsGroundPutThePostAway(Inspection inspection)
    {
        var posts = inspection
            .All<RestrictedArea>()
            .Where(area => area.Object.GetInParents<GuardPost>() != null)
            .Select(area => (area.Object.GetInParents<GuardPost>()!, Box(area)))
            .ToList();
        foreach (var area in inspection.All<RestrictedArea>())
        {
            if (area.Object.GetInParents<MissionDetails>() is not { shouldHideOutposts: false } mission)
                continue;
            foreach (var (post, ground) in posts)
                inspection.Require(
                    !Box(area).Intersects(ground),
                    mission,
                    $"is played on the ground of guard post {post.guardPostId}: say WithoutGuardPosts"
                );
        }
    }

    static Bounds Box(RestrictedArea area)
    {
        var box = area.Require<BoxCollider>();
        return Bounds.Around(area.Object.PointToWorld(box.Center), box.Size).Grown(-TouchingEdges);
    }

    /// <summary>Briefings, debriefings and objectives' talks are played with no actions to call.</summary>
    static void CheckUnansweredCalls(Inspection inspection, MissionDetails mission)
    {
        Conversation?[] played =
        [
            mission.convoToStart,
            mission.convoBeforeComplete,
            .. mission.Objectives.Select(objective => objective.convoToTrigger),
        ];
        foreach (var conversation in played.OfType<Conversation>())
            inspection.Require(
                conversation.events.All(step => step.eventType != ConversationEventType.CallEngineEvent),
                mission,
                $"conversation {conversation.events.Max(step => step.sectionId)} calls an action that nobody hands it"
            );
    }

    static void CheckObjective(Inspection inspection, MissionDetails mission, MissionObjective objective, int index)
    {
        inspection.Require(objective.objectiveId == index, mission, $"objective {index} has another id");
        inspection.Require(
            objective.parentMission == mission.Get<MissionActions>(),
            mission,
            $"objective {index} belongs to another script"
        );
        if (objective.checkPointSpawn != null)
            CheckSpawn(inspection, mission, objective.checkPointSpawn);
    }

    /// <summary>
    /// A script's locations (its fields named so) are where it puts somebody: an ally, a rival, or the player, as do
    /// its fields named for him. Off the mesh, he stands there stuck, or falls.
    /// </summary>
    static void CheckScriptsLocations(Inspection inspection, MissionDetails mission)
    {
        if (mission.Get<MissionActions>() is not { } script)
            return;
        var locations = script
            .GetType()
            .GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(field =>
                field.FieldType == typeof(SceneObject)
                && (
                    field.Name.EndsWith("Location", StringComparison.Ordinal)
                    || field.Name.StartsWith("player", StringComparison.Ordinal)
                )
            );
        foreach (var field in locations)
            if (field.GetValue(script) is SceneObject location)
                inspection.RequireWalkable(location.Position, $"{mission}: {field.Name}");
    }

    /// <summary>A pad that a mission sets out, at once or when a checkpoint reveals it, is worth nothing out of reach.</summary>
    static void CheckPads(Inspection inspection, MissionDetails mission)
    {
        foreach (var pad in mission.Object.GetAllInChildren<SpawnPad>(includeInactive: true))
            inspection.RequireWalkable(pad.Position, $"{mission}: {pad.Object.Name}");
    }

    static void CheckClearOfMachines(Inspection inspection, MissionDetails mission, Vector3 walkIn)
    {
        var ring = MissionManager.manager!.walkTriggerTemplate.Get<SphereCollider>()!.Radius;
        foreach (var machine in Stage.FindAll<CoffeeMachine>())
        {
            inspection.Require(
                (machine.Position - walkIn).Flat.Length() >= ClearOfMachines,
                mission,
                $"has its walk-in behind the coffee machine {machine.Object.Name}"
            );
            // The machine and the job share the one card: stepping out of the machine's reach inside the ring took the
            // job's card away, and stepping in put the machine's lock on it in place of the key that takes the job. The
            // machine lets the player go only once his middle is out of its reach, and the ring takes him in as soon as
            // his side touches it.
            var reach = machine.Require<BoxCollider>().Bounds;
            inspection.Require(
                (reach.ClosestPoint(walkIn) - walkIn).Flat.Length() >= ring + PlayerMovement.capsuleRadius,
                mission,
                $"has its walk-in's ring in the reach of the coffee machine {machine.Object.Name}"
            );
        }
    }

    static void CheckSpawn(Inspection inspection, MissionDetails mission, SceneObject? spawn)
    {
        if (spawn == null || spawn.Position.IsNearZero)
            inspection.Require(false, mission, "has no spawn");
        else
            inspection.Require(
                CoffeeMachineController.MachineNear(spawn.Position) != null,
                spawn,
                "has no coffee machine"
            );
    }

    static void CheckTexts(Inspection inspection, MissionDetails mission)
    {
        List<string> texts = [mission.getLocalisedMissionName(), mission.getLocalisedMissionDesc()];
        texts.AddRange(mission.Objectives.Select(objective => objective.getLocalisedObjectiveName()));
        if (mission.isStory)
            texts.Add(mission.getLocalisedMissionBlurb());
        foreach (var text in texts)
            inspection.Require(
                !text.StartsWith("FAIL-", StringComparison.Ordinal) && !text.Contains("V77_"),
                mission,
                $"lacks a text: {text}"
            );
    }
}
