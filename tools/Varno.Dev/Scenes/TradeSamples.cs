using Varno.Game.Hud.Shop;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Scripts;
using Varno.Game.Missions.Scripts.M_4;
using Varno.Game.Missions.Terminals;
using Varno.Game.Player.Purse;

namespace Varno.Dev.Scenes;

/// <summary>Takes the player to the city's terminals and shops.</summary>
public static class TradeSamples
{
    /// <summary>Switches a terminal on and stands at it.</summary>
    public static void AtTerminal(int id)
    {
        TerminalController.controller!.setTerminalWithIdActive(id, active: true, shouldSave: true);
        MissionPlayer.MoveTo(TerminalController.controller.getTerminalForId(id)!.Position);
    }

    /// <summary>Stands at a counter with so much yen.</summary>
    public static void AtShop(int id, int yen)
    {
        PlayerPurse.current!.playerMoney = yen;
        if (id == M_4_ShopObjectiveTrigger.RezasShop)
            ShopBargeSpawnManager.shared!.spawnBargeForShop(id, shouldSave: false);
        MissionPlayer.MoveTo(Stage.FindAll<Shop>().First(shop => shop.shopId == id).Position);
    }

    /// <summary>Makes the sample errand the only mission, on offer at a terminal.</summary>
    public static MissionDetails OfferAt(int terminalId)
    {
        MissionManager.manager!.cancelCurrentMission();
        var errand = HudSamples.OfferErrand();
        MissionManager.manager.currentStoryWalkInTrigger.OrNull()?.Destroy();
        (errand.terminalId, errand.isTriggeredByWalkIn) = (terminalId, false);
        foreach (var objective in errand.Objectives)
            objective.objectiveState = ObjectiveState.notStarted;
        return errand;
    }
}
