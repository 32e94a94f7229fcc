using Varno.Game.Hud;
using Varno.Game.Hud.Map;
using Varno.Game.Missions.Story;
using Varno.Game.Player.Bike;

namespace Varno.Game.Missions.Scripts.M_29;

/// <summary>
/// A delivery on the motorbike that the mission stands outside the pizzeria: the first time the player gets on it the
/// clock starts, and two minutes later the mission fails. The map's teleporters are shut meanwhile.
/// </summary>
public sealed class M_29_MissionActions : MissionActions
{
    public const int GetOn = 0;
    public const string LateReason = "V77_MISSIONFAILED_29_0";
    public const float Countdown = 120; // seconds

    /// <summary>Where the bike is stood, facing south.</summary>
    public SceneObject bikeSpawnLocation = null!;

    public BikeMovement? bike { get; private set; }

    public override void startMission()
    {
        MapCanvas.teleporterDisabledOverride = true;
        if (BikeSpawnManager.shared.OrNull() is { } spawner)
        {
            bike = spawner.spawnBikeAtPosition(bikeSpawnLocation.Position, Quaternion.Euler(0, 180, 0));
            bike.getOnBikeOnceAction = StartTheClock;
        }
        base.startMission();
    }

    public override void completeMission()
    {
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        if (StoryEventController.controller.OrNull() is { bikeHasBeenSpawned: false } story)
            story.setBikeSpawnedForFirstTime();
        base.completeMission();
    }

    /// <summary>A bike that outlives the mission must not start its clock when it is next boarded.</summary>
    public override void clearBeforeDeletion()
    {
        MapCanvas.teleporterDisabledOverride = false;
        if (bike != null && bike.getOnBikeOnceAction == StartTheClock)
            bike.getOnBikeOnceAction = null;
        base.clearBeforeDeletion();
    }

    void StartTheClock()
    {
        tryToCompleteObjective(GetOn);
        CountDownTimer.shared.OrNull()?.showCountDownTimerWithTime(Countdown, () => Fail(LateReason));
    }
}
