/*
 * Starts the city scene and checks the live objects in it, not their templates. Coffee sites,
 * things stepped onto and travelators are tested first, then collectibles, then the ground itself.
 * Walking is tested on the navigation mesh, while collectibles outside rooms are tested by what
 * jumps can reach, with the lift and launch roofs added as further footholds.
 */
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons.Pads;
using Varno.Game.World.Coffee;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Machinery;
using Varno.Game.World.SecretDoors;
using Varno.Game.World.Teleporters;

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
            // The machine is looked up from the site's place, as the game would find it from
            // there, and may be null. The checks on its spawn location are then skipped.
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
        foreach (var thing in Stage.FindAll<Behaviour>().Where(IsWalkedOnto))
        {
            inspection.RequireWalkable(thing.Position, $"{thing} at {thing.Position}");
            inspection.Require(
                CityPlan.Layout.IsClear(thing.Position, 0.8f),
                $"{thing} at {thing.Position}",
                "stands in the scenery"
            );
        }
        // The straight line over the mesh from belt to destination must be clear; a way round
        // doesn't count.
        foreach (var belt in Stage.FindAll<Travelator>())
            inspection.Require(
                Nav.IsClear(belt.Position, belt.destinationObject.Position, out _),
                $"{belt} at {belt.Position}",
                "is blocked"
            );
        RequireCollectibles(inspection);
        RequireWholeFloors(inspection);
    }

    /// <summary>
    /// A new kind of thing that is used by stepping on it has to be added here, or the rule passes
    /// it by. Travelators and collectibles have checks of their own.
    /// </summary>
    static bool IsWalkedOnto(Behaviour thing) =>
        thing
            is SecretDoorActivator
                or TeleporterDetails
                or JuiceRefillTrigger
                or SpinningTerrainObject
                or AmmoSpawnPad
                or OutfitSpawnPad;

    /// <summary>
    /// Expects the city to be running already, since it searches the stage.
    /// </summary>
    static void RequireCollectibles(Inspection inspection)
    {
        var reach = new JumpReach(Places.Map, Places.Start.Position);
        // The lift's foot is checked on the mesh because its roof is then taken as reachable
        // without further proof.
        inspection.RequireWalkable(CityRides.LiftFoot, "The lift");
        // Both roofs must be added before the finds are tested, or those that can be reached only
        // from there would be reported.
        reach.Add(CityRides.LiftRoof);
        reach.Add(CityRides.LaunchRoof);
        var finds = Stage.FindAll<Collectible>();
        inspection.Require(
            finds.DistinctBy(find => find.collectibleId).Count() == finds.Count,
            "Collectibles",
            "share an id"
        );
        foreach (var find in finds)
        {
            // Null means the find lies in no room's lot, secret rooms included.
            var room = CityPlan
                .Layout.Interiors.Concat(CityPlan.Layout.SecretRooms)
                .FirstOrDefault(hall => hall.Floor.Lot.Contains(find.Position));
            // Indoors, a point 1.5 from the room's first door is tested in place of the find's own
            // position.
            if (room != null)
                inspection.RequireWalkable(room.Doors[0].Offset(0, 1.5f), find);
            else
                inspection.Require(reach.Includes(find.Position), find, "cannot be reached");
            // The sphere spans 0.3 to 1.7 above the find, so the floor it rests on doesn't count.
            inspection.Require(
                Overlap.Sphere(find.Position + Vector3.Up, 0.7f, triggers: false).Count == 0,
                find,
                "is inside something"
            );
        }
    }

    /// <summary>
    /// Compares the planned ground with the colliders really there. Where the plan has no ground,
    /// nothing is asked. A hit above the plan passes, such as a roof; with ground planned at 0, a
    /// hit at -0.04 passes and one at -0.1 is a hole.
    /// </summary>
    static void RequireWholeFloors(Inspection inspection)
    {
        // Starting half a metre in puts each sample in the middle of a one-metre square.
        for (var x = Places.Map.West + 0.5f; x < Places.Map.East; x++)
        for (var z = Places.Map.South + 0.5f; z < Places.Map.North; z++)
            if (
                CityPlan.Layout.GroundAt(x, z) is { } y
                && !(
                    Cast.Ray(new(x, 200, z), Vector3.Down, out var floor, mask: Layer.WorldCollider, triggers: false)
                    && floor.Point.Y > y - 0.05f
                )
            )
                inspection.Require(false, "City", $"has a hole at {x}, {z}");
    }
}
