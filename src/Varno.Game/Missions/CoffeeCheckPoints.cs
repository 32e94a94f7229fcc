using Varno.Game.World.Coffee;

namespace Varno.Game.Missions;

/// <summary>How the mission under way takes a coffee machine: ignored, or as a checkpoint of its belt, Ninja and agents.</summary>
static class CoffeeCheckPoints
{
    [WorldSetup]
    static void TellTheMachines() =>
        MissionCheckPoints.Tell(
            () => MissionManager.activeMissionDetails.OrNull()?.shouldIgnoreCoffeeMachines == true,
            () =>
            {
                if (MissionManager.activeMissionDetails.OrNull() is { } mission)
                    Record(mission);
            }
        );

    static void Record(MissionDetails mission)
    {
        mission.currentInventoryStatus = MissionPlayer.Belt();
        mission.coffeeMachineUnlockedOnce = true;
        mission.ninjaStatusAtLastCheckpoint = mission.ninjaAchieved;
        mission.SaveAgentStates();
    }
}
