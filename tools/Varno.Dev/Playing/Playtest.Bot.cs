using Varno.Content.City;
using Varno.Dev.Playing.Bots;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Terminals;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>Plays missions and fights by keys and mouse.</summary>
    public Bot Bot => field ??= new(this);

    /// <summary>A game in the city that has just begun a mission, with the pay and the gear of the story before it.</summary>
    public Playtest StartAtMission(int id)
    {
        const int firstHit = 2,
            shopping = 3,
            rifle = 4;
        Restart().Start(CityScene.Name);
        var manager = MissionManager.manager!;
        var mission =
            manager.getMissionForMissionId(id).OrNull() ?? throw new PlaytestException($"There is no mission {id}.");
        manager.cancelCurrentMission();
        var reached = mission.isStory ? mission : manager.getMissionForMissionId(rifle)!;
        foreach (var done in manager.availableMissionDetails)
        {
            if (!done.isStory || done.storyMissionSequence >= reached.storyMissionSequence)
                continue;
            manager.listOfCompletedIds.Add(done.missionId);
            MissionPlayer.Pay(done.reputationEarned, done.reward);
        }
        if (manager.checkIfMissionIsCompleted(rifle))
            Arm("sniper", 40);
        if (manager.checkIfMissionIsCompleted(shopping))
            ShopBargeSpawnManager.shared!.spawnBargeForShop(0, shouldSave: true);
        if (
            manager.checkIfMissionIsCompleted(firstHit)
            || manager.checkIfMissionIsCompleted(shopping)
            || id == shopping
        )
        {
            TerminalController.controller!.setTerminalWithIdActive(1, active: true, shouldSave: true);
            Arm("pistol", 25);
        }
        Place((mission.walkInTriggerLocation.OrNull() ?? mission.defaultSpawnObject!).Position);
        manager.setMissionWithIdAsActive(id);
        return this;
    }
}
