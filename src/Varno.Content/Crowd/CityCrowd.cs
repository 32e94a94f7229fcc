/*
 * Divides the city into neighbourhoods, each with waypoints to stroll between and doors for people
 * to come and go by. Squares and Streets both pick open spots from the city layout and pass them
 * to Settle, which drops those that aren't public, scatters the rest and finds the nearest doors.
 * Crowd gives the result to the crowd systems and hangs the pastimes beneath it. CityPastimes uses
 * Haunts, IsPublic and Cell from here, so changes to them move gatherings and seats as well.
 */
using Varno.Content.City;

namespace Varno.Content.Crowd;

/// <summary>Who lives where: a busy neighbourhood for each square, and quieter ones for the streets between.</summary>
public static class CityCrowd
{
    const float SquareSpacing = 8;
    const float StreetSpacing = 20;
    const float StreetPatch = 80;
    const float Scatter = 0.6f;
    const float ShortestSpan = 24;

    // A door brings about three people.
    const int SquareWaypointsToADoor = 2;
    /// <summary>
    /// At three people to a door, streets get about one person to a waypoint and squares one and a
    /// half.
    /// </summary>
    const int StreetWaypointsToADoor = 3;

    /// <summary>Where the public has no business.</summary>
    static readonly Lot[] Private =
    [
        Lot.Around(Places.BossArena.Position.XZ, new(80)),
        Lot.Around(Places.FightingArena.Position.XZ, new(36)),
        Lot.Around(Places.Helipad.Position.XZ, new(36)),
        Lot.Around(Places.MountainTop.Position.XZ, new(100)),
    ];

    /// <summary>
    /// Not among the layout's squares, so it is added in Haunts. Its name is also the key to its
    /// party in CityPastimes.
    /// </summary>
    static readonly OpenSpace Beach = new("Beach", (-46, -216, 14, -184), Places.Beach.Position.Y);

    public static IReadOnlyList<Neighbourhood> Neighbourhoods => field ??= [.. Squares().Concat(Streets())];

    static CityLayout Layout => CityPlan.Layout;

    /// <summary>Where people gather.</summary>
    internal static IEnumerable<OpenSpace> Haunts => Layout.Squares.Append(Beach);

    public static Template Crowd() => CrowdSystems.Crowd(Neighbourhoods).Child(CityPastimes.All());

    internal static bool IsPublic(Vector3 point) =>
        !Private.Any(lot => lot.Contains(point))
        && !Layout.Interiors.Concat(Layout.SecretRooms).Any(room => room.Floor.Lot.Contains(point));

    static IEnumerable<Neighbourhood> Squares() =>
        Haunts.SelectMany(square =>
            Settle(square.Name, Layout.OpenSpots(square.Lot, SquareSpacing, 1), SquareWaypointsToADoor)
        );

    /// <summary>
    /// Spots are sought every 5 but only the first in each 20 by 20 cell is kept, so a cell that is
    /// partly blocked can still get its waypoint. A patch of 80 holds up to 16 such cells.
    /// </summary>
    static IEnumerable<Neighbourhood> Streets() =>
        Layout
            .OpenSpots(Places.Map, StreetSpacing / 4, 1)
            .Where(spot => !Haunts.Any(square => square.Lot.Contains(spot)))
            .DistinctBy(spot => Cell(spot, StreetSpacing))
            .GroupBy(spot => (Zone: Places.ZoneAt(spot), Patch: Cell(spot, StreetPatch)))
            .SelectMany(patch => Settle($"{patch.Key.Zone} {patch.Key.Patch}", patch, StreetWaypointsToADoor));

    /// <summary>
    /// Rounds down rather than toward zero, so cells on both sides of the origin stay equal in
    /// size: with a size of 20, X = 5 is in cell 0 and X = -5 in cell -1.
    /// </summary>
    internal static (int X, int Z) Cell(Vector3 point, float size) =>
        (Scalar.FloorToInt(point.X / size), Scalar.FloorToInt(point.Z / size));

    /// <summary>The neighbourhood on these spots, unless they lie too close together for a stroll.</summary>
    static IEnumerable<Neighbourhood> Settle(string name, IEnumerable<Vector3> spots, int waypointsToADoor)
    {
        // Seeded from the name, so a neighbourhood is scattered the same way each time.
        var dice = new Dice(name.Length);
        // The list is needed because the dice would roll anew each time the query ran, and it is
        // read several times below.
        var waypoints = spots
            .Where(IsPublic)
            .Select(spot => spot + dice.InsideUnitCircle().AtHeight(0) * Scatter)
            .ToList();
        // No spots, or just one, also end here, so the average below never divides by zero.
        if (!waypoints.Any(a => waypoints.Any(b => Vector3.Distance(a, b) >= ShortestSpan)))
            yield break;

        var middle = waypoints.Aggregate(Vector3.Add) / waypoints.Count;
        var doors = Layout
            .Doorsteps.Concat(Layout.Entrances)
            .Select(step => step.Position)
            .Where(IsPublic)
            .OrderBy(door => Vector3.Distance(door, middle))
            .Take(Math.Max(2, waypoints.Count / waypointsToADoor))
            .Select(door => new CrowdDoor(door));
        yield return new(name, waypoints, [.. doors]);
    }
}
