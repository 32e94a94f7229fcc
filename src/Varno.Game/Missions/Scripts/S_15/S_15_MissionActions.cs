using Varno.Game.Missions.Story;
using Varno.Game.Player.Bike;

namespace Varno.Game.Missions.Scripts.S_15;

/// <summary>A ride on a bike stood ready for it: getting on is the first objective, and getting off before the end fails.</summary>
public sealed class S_15_MissionActions : MissionActions
{
    public const int GetOn = 0;
    public const string GotOffReason = "V77_MISSIONFAILED_115_0";

    public SceneObject bikeStartPosition = null!;

    [Transient]
    public BikeMovement? bikeUsed;

    public override void startMission()
    {
        if (BikeSpawnManager.shared.OrNull() is { } spawner)
        {
            bikeUsed = spawner.spawnBikeAtPosition(bikeStartPosition.Position, Quaternion.Identity);
            bikeUsed.getOnBikeOnceAction = GotOn;
            bikeUsed.getOffBikeAction = GotOff;
        }
        base.startMission();
    }

    /// <summary>A bike that outlives the mission is boarded and left afterwards without a word from it.</summary>
    public override void clearBeforeDeletion()
    {
        LetGoOfTheBike();
        base.clearBeforeDeletion();
    }

    public override void completeMission()
    {
        LetGoOfTheBike();
        if (StoryEventController.controller.OrNull() is { bikeHasBeenSpawned: false } story)
            story.setBikeSpawnedForFirstTime();
        base.completeMission();
    }

    void LetGoOfTheBike()
    {
        if (bikeUsed == null)
            return;
        if (bikeUsed.getOffBikeAction == GotOff)
            bikeUsed.getOffBikeAction = null;
        if (bikeUsed.getOnBikeOnceAction == GotOn)
            bikeUsed.getOnBikeOnceAction = null;
    }

    void GotOn() => tryToCompleteObjective(GetOn);

    static void GotOff() => Fail(GotOffReason);
}
