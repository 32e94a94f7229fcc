/*
 * Starts the city scene afresh, tests the planned sites against the layout, and then tests the
 * terminals and shops found in the running stage, so the start must come first.
 */
using Varno.Content.City;
using Varno.Content.Missions.Terminals;
using Varno.Content.Shops;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions.Terminals;

namespace Varno.Dev.Checking;

/// <summary>Proves that the city's terminals and shops can be got to, and that all they sell exists.</summary>
static class TradeRules
{
    [CheckRule]
    static void TerminalsAndShopsAreInOrder(Inspection inspection)
    {
        inspection.Game.Restart().Start(CityScene.Name);
        foreach (var site in CityTerminals.Sites.Values.Concat(CityShops.Stalls))
            inspection.Require(
                CityPlan.Layout.IsClear(site.Offset(0, -1.2f), 2.4f),
                $"{site.Position}",
                "has a terminal or a stall in the scenery"
            );
        // The controller is read only now because it belongs to the running game; the "!" checks
        // nothing.
        foreach (var terminal in TerminalController.controller!.allTerminalScripts())
            inspection.RequireWalkable(terminal.Position, terminal, within: 0.6f);
        foreach (var shop in Stage.FindAll<Shop>())
        {
            inspection.RequireWalkable(shop.Position, shop, within: 0.6f);
            // A shop with no items passes; one bad item fails the whole shop, with a single
            // message.
            inspection.Require(
                shop.items.All(item => item.yenCost > 0 && Goods.Of(item) != null),
                shop,
                "sells something unknown or free"
            );
        }
    }
}
