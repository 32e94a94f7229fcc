/*
 * Runs a bike time trial from the placing of the player to the clean-up. OnCreate turns the child
 * checkpoints into the mission's ordered objectives and links each back to this run.
 * PlaceThePlayer lights the first markers, spawns the bike and hands startCountdown to the screen
 * fade; the countdown arms the failure for getting off, and startScoreAttack releases the player.
 * During the ride each checkpoint reports to checkpointHit, which moves the lit markers along.
 * Completing or cancelling disarms the failure before the base class goes on.
 */
using Varno.Game.Hud;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Movement;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Challenges.Bikes;

/// <summary>
/// A ride along a trail of checkpoints against the clock, on a fresh bike from the start line; getting off fails the
/// run, and the road markers light two checkpoints ahead of the rider.
/// </summary>
public sealed class BikeTimeTrialScoreAttack : ScoreAttackActions
{
    public const string GotOffReason = "V77_MISSIONFAILED_115_0";
    const float CheckpointMarkerRadius = 5; // metres
    const int MarkersAhead = 2; // checkpoints

    /// <summary>
    /// Put on the bike by startCountdown and taken off by ClearGetOff, so getting off fails the run
    /// only between the two.
    /// </summary>
    static readonly Action FailOnGettingOff = () =>
        MissionUpdate.shared.OrNull()?.failMission(LocalizableStrings.Get(GotOffReason));

    public SceneObject? startPosition;
    public SceneObject? facingObject;

    [Transient]
    public BikeTrailCheckPointTrigger[] checkPoints = [];

    protected override SceneObject? StartSpot => startPosition;

    public override void startMission()
    {
        // When the starting event is held, the player is left free here; PlaceThePlayer freezes
        // them later in any case.
        if (!shouldHoldStartingEvent)
            PlayerMovement.current.OrNull()?.setFrozenInAnim(true, true);
        base.startMission();
    }

    public override void startScoreAttack() => PlayerMovement.current.OrNull()?.setFrozenInAnim(false, false);

    public override void startCountdown()
    {
        // The spawned bike is looked up through BikeMovement.playerBike, so SpawnTheBike has to
        // come before this.
        if (BikeMovement.playerBike.OrNull() is { } bike)
        {
            bike.unFreezeBike();
            bike.getOffBikeAction = FailOnGettingOff;
        }
        base.startCountdown();
    }

    public override void completeMission()
    {
        // Comes first, so that getting off after the finish cannot turn a completed run into a
        // failed one.
        ClearGetOff();
        base.completeMission();
    }

    public override void cancelCallback()
    {
        ClearGetOff();
        base.cancelCallback();
    }

    public override void clearBeforeDeletion()
    {
        PlayerMovement.current.OrNull()?.setFrozenInAnim(false, false);
        // Only a bike in use is put away; the pattern also passes over a missing one.
        if (BikeMovement.playerBike.OrNull() is { bikeActive: true } bike)
            bike.useBike(false);
        CountDownTimer.shared.OrNull()?.finishCountUpTimer();
        base.clearBeforeDeletion();
    }

    /// <summary>On every entry, in order or not: its markers go out later, and those two ahead light up.</summary>
    public void checkpointHit(BikeTrailCheckPointTrigger trigger)
    {
        trigger.setObjectsActive(false);
        // Checkpoints 0 and 1 are lit at the start, so hitting 0 lights 2 and hitting 1 lights 3.
        // Near the end the index runs past the array, as with 4 + 2 in a trail of five, and
        // ElementAtOrDefault gives null, so nothing lights.
        checkPoints.ElementAtOrDefault(trigger.checkpointIndex + MarkersAhead).OrNull()?.setObjectsActive(true);
    }

    protected override void PlaceThePlayer()
    {
        if (PlayerMovement.current.OrNull() is { } player)
        {
            player.setFrozenInAnim(true, false);
            player.resetAnimatorValues();
        }
        // The guard keeps checkPoints[1] in range. It is written for a MarkersAhead of 2 and has
        // to grow with it.
        if (checkPoints.Length > 1)
            for (int i = 0; i < MarkersAhead; i++)
                checkPoints[i].OrNull()?.setObjectsActive(true);
        SpawnTheBike();
        ScreenBlock.shared.OrNull()?.fadeOut(startCountdown);
    }

    protected override void OnCreate()
    {
        // The order in which the children are found becomes the order of the trail: it sets each
        // checkpointIndex and objectiveId.
        checkPoints = [.. Object.GetAllInChildren<BikeTrailCheckPointTrigger>(includeInactive: true)];
        // Objective also links the checkpoints to this run, so without a mission they get neither
        // a parent nor an index here.
        if (mission != null)
            mission.primaryObjectives = [.. checkPoints.Select(Objective)];
        base.OnCreate();
    }

    MissionObjective Objective(BikeTrailCheckPointTrigger checkpoint, int index)
    {
        checkpoint.parentMission = this;
        checkpoint.checkpointIndex = index;
        return new()
        {
            objectiveId = index,
            objectiveType = ObjectiveType.trigger,
            markerType = ObjectiveMarkerType.target,
            mapMarkerLocation = checkpoint.Object,
            shouldShowGroundMarker = true,
            mapMarkerRadius = CheckpointMarkerRadius,
            triggerCollider = checkpoint.getCheckPointCollider(),
            parentMission = this,
        };
    }

    void SpawnTheBike()
    {
        if (startPosition == null || BikeSpawnManager.shared.OrNull() is not { } spawner)
            return;
        // Aims from the start line towards facingObject, or along the start's own forward
        // direction if there is none; only the flattened direction turns the bike.
        var facing = facingObject != null ? facingObject.Position - startPosition.Position : startPosition.Forward;
        spawner.spawnOnStartLine(startPosition.Position, Quaternion.Look(facing.Flat));
    }

    static void ClearGetOff()
    {
        if (BikeMovement.playerBike.OrNull() is { } bike)
            bike.getOffBikeAction = null;
    }
}
