using Varno.Content.City;
using Varno.Content.Player.Dress;
using Varno.Content.Screens.Hud;
using Varno.Game.Characters;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Waves;

namespace Varno.Content.Missions;

/// <summary>Says what goes with one objective of a <see cref="MissionBuilder"/>, and what follows from it.</summary>
public sealed class ObjectiveBuilder(MissionBuilder mission, MissionObjective objective)
{
    /// <summary>For the settings that have no verb here.</summary>
    public MissionObjective Objective => objective;
    public bool IsOptional { get; private set; }

    /// <summary>Open from the start, and not needed to finish.</summary>
    public ObjectiveBuilder Optional()
    {
        (IsOptional, objective.objectiveState) = (true, ObjectiveState.inProgress);
        return this;
    }

    /// <summary>Doing a later objective does this one too, if all before that are skippable.</summary>
    public ObjectiveBuilder Skippable()
    {
        objective.isSkippable = true;
        return this;
    }

    public ObjectiveBuilder MarkedAt(
        SceneObject target,
        ObjectiveMarkerType kind = ObjectiveMarkerType.standard,
        float radius = 0,
        bool onTheGround = false
    )
    {
        (objective.mapMarkerLocation, objective.markerType) = (target, kind);
        (objective.mapMarkerRadius, objective.shouldShowGroundMarker) = (radius, onTheGround);
        return this;
    }

    public ObjectiveBuilder MarkedAt(
        Vector3 point,
        ObjectiveMarkerType kind = ObjectiveMarkerType.standard,
        float radius = 0,
        bool onTheGround = false
    ) => MarkedAt(mission.Spot("Marker", new(point)), kind, radius, onTheGround);

    /// <summary>
    /// Leads its marker, ring and all, round a wall that stands across the straight line to the goal from a ground:
    /// while the player is on it, the marker stands where the way goes round, until he has come within reach of it.
    /// Called again, it adds the next turn of a longer way; where grounds overlap, the turn given first leads.
    /// </summary>
    public ObjectiveBuilder By(Vector3 way, Bounds from, float reach = 3)
    {
        var turn = new ObjectiveWay.Turn(from, way, reach);
        if (objective.mapMarkerLocation!.Get<ObjectiveWay>() is { } ways)
        {
            ways.turns = [.. ways.turns, turn];
            return this;
        }
        var marked = objective.mapMarkerLocation;
        objective.mapMarkerLocation = mission
            .Spot("Way", new(marked.Position))
            .With(
                new ObjectiveWay
                {
                    objective = objective,
                    turns = [turn],
                    marked = marked,
                }
            );
        return this;
    }

    /// <summary>A turn led from a lot of the streets: its ground reaches from two metres under them to six over them.</summary>
    public ObjectiveBuilder By(Vector3 way, Lot from, float reach = 3) =>
        By(way, new Bounds(new(from.West, -2, from.South), new(from.East, 6, from.North)), reach);

    /// <summary>The turns of a longer way, each led from a lot of the streets, in the order given.</summary>
    public ObjectiveBuilder By(params IEnumerable<(Lot From, Vector3 By, float Reach)> turns)
    {
        foreach (var (from, way, reach) in turns)
            By(way, from, reach);
        return this;
    }

    /// <summary>Its marker is somebody's portrait.</summary>
    public ObjectiveBuilder Meeting(ConversationSpeaker speaker)
    {
        (objective.markerType, objective.speakerId) = (ObjectiveMarkerType.speaker, speaker.id);
        return this;
    }

    /// <summary>Things that are there only while it is in progress.</summary>
    public ObjectiveBuilder During(params IEnumerable<Template> things)
    {
        var scenery = new Template("Scenery").Child(things).Inactive();
        mission.Section("During", scenery).With(new ObjectiveScenery { objective = objective, scenery = scenery });
        return this;
    }

    /// <summary>A radio call as it starts, or once whoever is talking has finished.</summary>
    /// <param name="firstTryOnly">Not again when the mission is taken up at its checkpoint after a fall.</param>
    public ObjectiveBuilder Radio(Conversation call, bool firstTryOnly = false, bool overTheWayAhead = false) =>
        During(
            new Template("RadioCall").With(
                new RadioCall
                {
                    conversation = call,
                    firstTryOnly = firstTryOnly,
                    overTheWayAhead = overTheWayAhead,
                }
            )
        );

    /// <summary>A tip that shows while it is in progress and the player is in a square round a point.</summary>
    public ObjectiveBuilder Tip(Tip tip, Vector3 around, float width = 14) =>
        During(Prompts.TipZone(tip, new(width, 8, width)).At(around));

    /// <summary>
    /// A pad that hands out a disguise for it, marked until the player has the disguise, and then with a tip on wearing
    /// it until he does.
    /// </summary>
    public ObjectiveBuilder DisguiseAt(Faction outfit, Vector3 pad)
    {
        mission.Add(WardrobePads.Outfit(outfit).At(pad));
        var tip = Prompts.TipZone(Screens.Hud.Tip.WearOutfit, new(6, 8, 6)).Inactive();
        return During(
            new Template($"{outfit}Pad").At(pad).With(new DisguiseMarker { outfit = outfit, wearTip = tip }).Child(tip)
        );
    }

    /// <summary>Once it is done, a restart begins at this place, which needs a coffee machine.</summary>
    /// <param name="onlyWhenCalm">Reached during a hunt, it counts once the hunt is over.</param>
    public ObjectiveBuilder Checkpoint(Place spawn, bool onlyWhenCalm = false)
    {
        (objective.isCheckPoint, objective.isAggroDependentCheckpoint) = (!onlyWhenCalm, onlyWhenCalm);
        objective.checkPointDoesntSaveProgress = false;
        objective.checkPointSpawn = mission.Spot("Checkpoint", spawn);
        return this;
    }

    /// <summary>A conversation in the world once it is done, before the next begins.</summary>
    public ObjectiveBuilder ThenTalk(Conversation conversation)
    {
        objective.convoToTrigger = conversation;
        return this;
    }

    /// <summary>Once it is done, the camera goes to look at something for a few seconds.</summary>
    public ObjectiveBuilder ThenShow(SceneObject sight)
    {
        (objective.shouldShowNextObjective, objective.nextObjectiveObjectToShow) = (true, sight);
        return this;
    }

    /// <summary>Once it is done, the view turns to a position from 1 to 8.</summary>
    public ObjectiveBuilder ThenView(int view)
    {
        (objective.shouldRotateCameraOnCompletion, objective.cameraRotationInt) = (true, view);
        return this;
    }

    /// <summary>
    /// Once it is done, a wave is switched on and turns on the player a moment later; a restart at this objective's
    /// checkpoint lets it loose again.
    /// </summary>
    /// <param name="heldForScript">The script lets it loose itself, after a scene of its own, but for a restart.</param>
    public ObjectiveBuilder ThenLetLoose(Template group, float secondsToTurn = 1, bool heldForScript = false)
    {
        mission.AddWave(
            group,
            new()
            {
                releasedBy = objective,
                secondsToTurn = secondsToTurn,
                heldForScript = heldForScript,
            }
        );
        return this;
    }

    /// <summary>Sections that are hidden until it is done.</summary>
    public ObjectiveBuilder ThenReveal(params Template[] sections)
    {
        objective.areasToRevealAtCheckPoint = [.. sections.Select(section => section.Inactive())];
        return Switching(sections);
    }

    public ObjectiveBuilder ThenHide(params Template[] sections)
    {
        objective.areasToHideAtCheckPoint = [.. sections];
        return Switching(sections);
    }

    // Only a checkpoint switches sections, so an objective that is none becomes one that saves nothing.
    ObjectiveBuilder Switching(Template[] sections)
    {
        mission.Add(sections);
        if (!objective.MakesCheckPoint)
            objective.isCheckPoint = objective.checkPointDoesntSaveProgress = true;
        return this;
    }
}
