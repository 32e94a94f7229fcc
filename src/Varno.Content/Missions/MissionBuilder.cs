using Varno.Content.City;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Waves;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;
using Varno.Game.World.Traffic;

namespace Varno.Content.Missions;

/// <summary>
/// Writes a mission's template. Its root stays at the origin, so every position is the city's own. See
/// docs/missions.md.
/// </summary>
public sealed class MissionBuilder
{
    const float TriggerHeight = 5;
    public const int SequencePerChapter = 10;

    readonly List<ObjectiveBuilder> objectives = [];

    /// <param name="spawn">Where a restart begins. It needs a coffee machine.</param>
    /// <param name="script">For a mission that does more than its objectives say.</param>
    public MissionBuilder(int id, Place spawn, MissionActions? script = null)
    {
        Details = new MissionDetails { missionId = id };
        Script = script.OrNull() ?? new();
        Script.mission = Details;
        Root = new Template($"Mission_{id}").With(Details, Script).With<MissionAgentTracker>();
        Details.defaultSpawnObject = Spot("DefaultSpawn", spawn);
    }

    public Template Root { get; }

    /// <summary>For the settings that have no verb here.</summary>
    public MissionDetails Details { get; }
    public MissionActions Script { get; }

    /// <param name="serviceEvent">Which of the service's completion events it sends, unless that is its chapter.</param>
    public MissionBuilder Story(int chapter, int? serviceEvent = null)
    {
        (Details.isStory, Details.storyMissionSequence) = (true, chapter * SequencePerChapter);
        Script.NBEventToTriggerOnComplete = serviceEvent ?? chapter;
        return this;
    }

    /// <summary>A story mission between one chapter and the next.</summary>
    public MissionBuilder Interlude(int afterChapter, int serviceEvent = 0)
    {
        Story(afterChapter, serviceEvent).Details.storyMissionSequence += SequencePerChapter / 2;
        return this;
    }

    public MissionBuilder Pays(int yen, int reputation)
    {
        (Details.reward, Details.reputationEarned) = (yen, reputation);
        return this;
    }

    /// <summary>Ninja is for never being hunted, Ronin for leaving nobody standing.</summary>
    public MissionBuilder Graded(bool ninja = true, bool ronin = true)
    {
        (Details.canGetNinja, Details.canGetRonin) = (ninja, ronin);
        return this;
    }

    /// <summary>Offered in the street, under the portrait of whoever gives it.</summary>
    public MissionBuilder WalkIn(Vector3 at, ConversationSpeaker giver)
    {
        (Details.isTriggeredByWalkIn, Details.walkInTriggerSpeakerId) = (true, giver.id);
        Details.walkInTriggerLocation = Spot("WalkIn", new(at));
        return this;
    }

    /// <summary>
    /// A challenge: medals instead of grades, judged on each bracket, and the lowest medal of them is the run's. It
    /// begins and ends at the spawn.
    /// </summary>
    public MissionBuilder Challenge(DeathActionType onDeath, params MedalBracket[] brackets)
    {
        Details.isScoreMission = true;
        Root.With(
            new ScoreAttackMission
            {
                deathActionType = onDeath,
                medalThresholds = brackets,
                returnLocation = Details.defaultSpawnObject,
            }
        );
        return this;
    }

    /// <summary>Thresholds from gold to bronze, in the metric's unit: falling where more is better, rising where less is.</summary>
    public static MedalBracket Medals(ScoreMetricType metric, float gold, float silver, float bronze) =>
        new()
        {
            metricType = metric,
            goldThreshold = gold,
            silverThreshold = silver,
            bronzeThreshold = bronze,
        };

    public MissionBuilder AtTerminal(int terminalId, int reputationNeeded = 0)
    {
        (Details.terminalId, Details.reputationRequirement) = (terminalId, reputationNeeded);
        return this;
    }

    /// <summary>A radio call as it starts.</summary>
    public MissionBuilder Briefing(Conversation call)
    {
        Details.convoToStart = call;
        return this;
    }

    /// <summary>A radio call before the success screen.</summary>
    public MissionBuilder Debriefing(Conversation call)
    {
        Details.convoBeforeComplete = call;
        return this;
    }

    /// <summary>Starts another mission as soon as this one's success screen is left.</summary>
    public MissionBuilder LeadsInto(int missionId)
    {
        (Details.shouldAutoStartNextMission, Details.idOfNextMissionToStart) = (true, missionId);
        return this;
    }

    /// <summary>Turns the view as it starts, to a position from 1 to 8.</summary>
    public MissionBuilder Viewed(int view)
    {
        (Details.shouldRotateCamera, Details.cameraRotationInt) = (true, view);
        return this;
    }

    /// <summary>Keeps the crowd out of the ground that it is fought on.</summary>
    public MissionBuilder WithoutCrowdIn(Lot lot)
    {
        var box = new BoxCollider { Size = new(lot.Size.X, 40, lot.Size.Y), IsTrigger = true };
        Details.colliderToDisallowCivsIn = box;
        return Add(new Template("NoCivilians").At(lot.Centre.X, 0, lot.Centre.Y).With(box, Layer.PlayerInteractOnly));
    }

    /// <summary>
    /// Keeps the crowd out of the ground that it is fought on, and has those already on it walk off it as it begins,
    /// for a fight with no black screen to clear it behind.
    /// </summary>
    public MissionBuilder ClearingTheCrowdOff(Lot lot)
    {
        Details.shouldClearCivsFromBox = true;
        return WithoutCrowdIn(lot);
    }

    /// <summary>
    /// For ground that is barricaded across a road: what drives that road keeps off it while the mission runs, rather
    /// than through the barricades.
    /// </summary>
    public MissionBuilder ClosingTheRoadOn(Lot lot)
    {
        if (CityBus.Crosses(lot))
            Root.With<ClosedRoad>();
        return this;
    }

    /// <summary>
    /// For a run against the clock round the ring road: the bus keeps off the roads while the mission runs, since a
    /// rider at speed came on it head on in its lane, or across his way as it turned off the Corso, too late to see it.
    /// </summary>
    public MissionBuilder KeepingTheBusOff()
    {
        Root.With<ClosedRoad>();
        return this;
    }

    /// <summary>For one that is played on a guard post's ground, or leads across it.</summary>
    public MissionBuilder WithoutGuardPosts()
    {
        Details.shouldHideOutposts = true;
        return this;
    }

    /// <summary>Agents, props and zones that are there from the start.</summary>
    public MissionBuilder Add(params IEnumerable<Template> things)
    {
        Root.Child(things.Where(thing => thing.Parent == null));
        return this;
    }

    /// <summary>One stage's agents and props, for objectives or the script to switch. Make a later one <c>Inactive</c>.</summary>
    public Template Section(string name, params IEnumerable<Template> things)
    {
        var section = new Template(name).Child(things);
        Add(section);
        return section;
    }

    /// <summary>Its waves, in the order they were written; see <see cref="ObjectiveBuilder.ThenLetLoose"/>.</summary>
    public MissionWaves Waves => Root.Get<MissionWaves>() ?? AddWaves();

    /// <summary>After a restart at a checkpoint, its wave comes this many game seconds later.</summary>
    public MissionBuilder ResumingWavesAfter(float seconds)
    {
        Waves.resumeDelay = seconds;
        return this;
    }

    /// <summary>A group let loose by the clock, this many game seconds after the wave before it or the start.</summary>
    public MissionBuilder LetLoose(Template group, float afterSeconds, float secondsToTurn = 1)
    {
        AddWave(group, new() { secondsAfter = afterSeconds, secondsToTurn = secondsToTurn });
        return this;
    }

    /// <summary>A group that the script lets loose itself, by <see cref="MissionWaves.Release"/>, when no objective does.</summary>
    public MissionBuilder LetLooseByScript(Template group, float secondsToTurn = 1)
    {
        AddWave(group, new() { heldForScript = true, secondsToTurn = secondsToTurn });
        return this;
    }

    MissionWaves AddWaves()
    {
        Root.With(new MissionWaves(), out var waves);
        return waves;
    }

    internal void AddWave(Template group, MissionWave wave)
    {
        Add(group.Inactive());
        wave.group = group;
        Waves.waves.Add(wave);
    }

    /// <summary>An empty object that marks a place.</summary>
    public Template Spot(string name, Place place) => Section(name).At(place);

    /// <summary>Done by walking into a ring on the ground.</summary>
    /// <param name="trigger">One of the mission's own kind.</param>
    public ObjectiveBuilder GoTo(Vector3 at, float radius = 3, ObjectiveTrigger? trigger = null)
    {
        var zone = Zone($"Goal{objectives.Count}", at, radius).With(trigger.OrNull() ?? new());
        Add(zone);
        return Objective(new() { objectiveType = ObjectiveType.trigger, triggerCollider = zone.Require<Collider>() })
            .MarkedAt(zone, radius: radius, onTheGround: true);
    }

    /// <summary>
    /// Done by stepping onto a ground by any of its ways in, as into a hall with several doors; the ring on the ground
    /// marks the one the objective points to.
    /// </summary>
    public ObjectiveBuilder GoInto(Lot ground, Vector3 marked, float radius = 3)
    {
        var zone = Box(
                $"Goal{objectives.Count}",
                new(ground.Centre.X, marked.Y, ground.Centre.Y),
                new(ground.Size.X, TriggerHeight, ground.Size.Y)
            )
            .With(new ObjectiveTrigger());
        Add(zone);
        return Objective(new() { objectiveType = ObjectiveType.trigger, triggerCollider = zone.Require<Collider>() })
            .MarkedAt(marked, radius: radius, onTheGround: true);
    }

    /// <summary>Done by pointing somebody out. Only the circle to search in is marked.</summary>
    public ObjectiveBuilder Locate(Template target, Vector3 around, float radius) =>
        Add(target)
            .Objective(new() { objectiveType = ObjectiveType.locate, locateTarget = target })
            .MarkedAt(around, ObjectiveMarkerType.search, radius);

    /// <param name="how">Any other way fails the mission.</param>
    public ObjectiveBuilder Kill(Template target, KillObjectiveType how = KillObjectiveType.anyWeaponKill) =>
        Add(target)
            .Objective(
                new()
                {
                    objectiveType = ObjectiveType.kill,
                    killTarget = target,
                    killType = how,
                }
            )
            .MarkedAt(target.Part(Shooters.Armature), ObjectiveMarkerType.target);

    /// <summary>Done when the whole of a clear group is down.</summary>
    public ObjectiveBuilder Clear(Template group, Vector3 around, float radius) =>
        Add(group)
            .Objective(new() { objectiveType = ObjectiveType.clear, clearGroup = group })
            .MarkedAt(around, ObjectiveMarkerType.target, radius);

    /// <summary>Done when the script says so.</summary>
    public ObjectiveBuilder Custom() => Objective(new() { objectiveType = ObjectiveType.custom });

    /// <summary>A round trigger, standing on a point, that only the player sets off.</summary>
    public static Template Zone(string name, Vector3 at, float radius) =>
        new Template(name)
            .At(at)
            .With(
                new CapsuleCollider
                {
                    Radius = radius,
                    Height = MathF.Max(TriggerHeight, 2 * radius),
                    Center = Vector3.Up,
                    IsTrigger = true,
                },
                Layer.PlayerInteractOnly
            );

    /// <summary>A box of ground, standing on a point, that only the player sets off.</summary>
    public static Template Box(string name, Vector3 at, Vector3 size) =>
        new Template(name)
            .At(at)
            .With(
                new BoxCollider
                {
                    Size = size,
                    Center = Vector3.Up * (size.Y / 2),
                    IsTrigger = true,
                },
                Layer.PlayerInteractOnly
            );

    /// <summary>Numbers the objectives in the order they were written, the optional ones last.</summary>
    public Template ToTemplate()
    {
        Details.primaryObjectives = [.. objectives.Where(each => !each.IsOptional).Select(each => each.Objective)];
        Details.optionalObjectives = [.. objectives.Where(each => each.IsOptional).Select(each => each.Objective)];
        foreach (var (id, objective) in Details.Objectives.Index())
            objective.objectiveId = id;
        RepeatSwitchesAtCheckpoints();
        return Root;
    }

    ObjectiveBuilder Objective(MissionObjective objective)
    {
        (objective.parentMission, objective.objectiveState) = (Script, ObjectiveState.notStarted);
        objectives.Add(new(this, objective));
        return objectives[^1];
    }

    // A restart replays the switches of checkpoints only, so each has to stand for the objectives before it.
    void RepeatSwitchesAtCheckpoints()
    {
        List<SceneObject> hidden = [];
        List<SceneObject> revealed = [];
        foreach (var objective in Details.primaryObjectives)
        {
            hidden.AddRange(objective.areasToHideAtCheckPoint);
            revealed = [.. revealed.Except(hidden), .. objective.areasToRevealAtCheckPoint];
            if (objective.checkPointSpawn == null)
                continue;
            objective.areasToHideRespawnAtCheckPoint = [.. objective.areasToHideRespawnAtCheckPoint, .. hidden];
            objective.areasToRevealAtCheckPoint = [.. revealed];
        }
    }
}
