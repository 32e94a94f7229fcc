/*
 * Builds the city's secret doors together with the switches that belong to them. Doors lists the
 * puzzles, and Puzzle turns each row into switches on the ground and one SecretDoor that holds
 * their activators. The order of a row's spots matters: it is the order of the door's switch list
 * and, unless the row says Any, the number of pips on each switch.
 */
using Varno.Content.City;
using Varno.Game.World.SecretDoors;
using static Varno.Game.World.SecretDoors.SecretDoorType;

namespace Varno.Content.Finds;

/// <summary>A puzzle for each district's strongroom, from two buttons in plain sight to four in a strict order.</summary>
public static class CitySecrets
{
    enum Order
    {
        Any,
        InTurn,

        /// <summary>In turn, and a slip undoes them all.</summary>
        Strict,
    }

    public static Template Doors() =>
        new Template("SecretDoors").Child(
            Puzzle(1, button, Order.Any, (-196, -173), (-183, -165)),
            Puzzle(2, button, Order.Any, (-61, 6), (-51, 27), (-78, 14)),
            Puzzle(3, target, Order.Any, (80, -131), (94, -127)),
            Puzzle(4, button, Order.InTurn, (-36, 187), (-23, 186), (-31, 192)),
            Puzzle(5, button, Order.Strict, (140, 170), (130, 180), (150, 180), (140, 201)),
            Puzzle(6, target, Order.Any, (-195, 44), (-181, 30), (-197, 19)),
            Puzzle(7, target, Order.Strict, (243, -172), (238, -193), (228, -186)),
            Puzzle(8, button, Order.Strict, (195, -92), (180, -80), (189, -66), (192, -80)),
            Secrets.PizzaDoor().At(Places.PizzaDoor)
        );

    static Template Puzzle(int id, SecretDoorType type, Order order, params (float X, float Z)[] spots)
    {
        // Any gives turn 0 and so no pips; otherwise the first spot gets 1, the second 2, and so
        // on.
        var switches = spots
            .Select(
                (spot, i) =>
                    Secrets
                        .Switch(type, order == Order.Any ? 0 : i + 1)
                        .At(CityFinds.Ground(spot.X, spot.Z))
                        .Turned(225)
            )
            .ToList();
        // The two sequence flags are false and false for Any, true and false for InTurn, true and
        // true for Strict.
        var door = new SecretDoor
        {
            doorId = id,
            shouldSaveStatus = true,
            type = type,
            sequenceLock = order != Order.Any,
            resetOnWrongSequence = order == Order.Strict,
            switches = [.. switches.Select(part => part.Require<SecretDoorActivator>())],
        };
        // Ids count from 1, so id 1 takes SecretRooms[0]. The puzzle's own template stays
        // unplaced, which leaves door and switches in the same coordinates.
        return new Template($"Puzzle{id}")
            .Child(Secrets.Door(door).At(CityPlan.Layout.SecretRooms[id - 1].Doors[0]))
            .Child(switches);
    }
}
