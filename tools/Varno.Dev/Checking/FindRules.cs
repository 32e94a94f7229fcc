using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Game.World.Coffee;

namespace Varno.Dev.Checking;

/// <summary>Proves that what there is to find and use in the city can be got to.</summary>
static class FindRules
{
    [CheckRule]
    static void EverythingInTheCityCanBeReached(Inspection inspection)
    {
        inspection.Game.Restart().Start(CityScene.Name);
        foreach (var site in CityCoffee.Sites)
        {
            var machine = CoffeeMachineController.MachineNear(site.Place.Position);
            inspection.Require(machine != null, site.Name, "is too far from its coffee machine");
            inspection.Require(
                CityPlan.Layout.IsClear(site.Machine.Position, 1),
                site.Name,
                "has its coffee machine in the scenery"
            );
            if (machine != null)
                inspection.RequireWalkable(machine.spawnLocation.Position, machine, within: 0.3f);
        }
    }
}
