/*
 * Fills the city with things to stop for. In each haunt, Clearings finds free spots from the
 * middle outward, and InSquare deals them first to that square's own shows and then to the common
 * stops. Seats groups the public seats into patches and makes a visiting area of each. Shows are
 * gatherings with people of their own, while stops and seats are areas that borrow passers-by.
 */
using Varno.Content.Characters;
using Varno.Content.City;

namespace Varno.Content.Crowd;

/// <summary>What the city's people stop for: seats, chats and views, and the gatherings that go on all day.</summary>
static class CityPastimes
{
    const float SeatPatch = 24;
    const int SeatsToAPatch = 3;
    const float TableWidth = 3.2f;
    /// <summary>
    /// The layouts below must fit in this radius; the widest is the busker's audience at 2.9. With
    /// centres more than 11 apart, at least 4 stay free between two gatherings.
    /// </summary>
    const float Room = 3.5f; // round a gathering
    const float Apart = 11; // between gatherings

    /// <summary>
    /// Keyed by the square's name, and a square that isn't listed gets only the common stops. The
    /// entries are functions so that each use builds a template of its own.
    /// </summary>
    static readonly Dictionary<string, Func<Template>[]> Shows = new()
    {
        ["Fountain Square"] = [Busker, Friends],
        ["Market Square"] = [Friends],
        ["Clock Square"] = [Busker],
        ["Fish Market"] = [Friends],
        ["Promenade"] = [() => Class(Pastimes.Exercise)],
        ["Beach"] = [Party],
        ["Wheel Square"] = [Party],
        ["Temple Court"] = [() => Class(Pastimes.Yoga)],
        ["Cathedral Square"] = [Busker],
        ["Arena Gate"] = [Party],
        ["Factory Yard"] = [Friends],
        ["Exchange Plaza"] = [() => Class(Pastimes.Exercise)],
    };

    static readonly Func<Template>[] Stops =
    [
        () => Chat(2),
        () => Alone(Pastimes.Watch, Pastimes.Watch),
        () => Chat(3),
        () => Alone(Pastimes.Phone),
    ];

    static CityLayout Layout => CityPlan.Layout;

    public static IEnumerable<Template> All() => [.. CityCrowd.Haunts.SelectMany(InSquare), .. Seats()];

    static IEnumerable<Template> InSquare(OpenSpace square)
    {
        var dice = new Dice(square.Name.Length);
        // Zip ends with the shorter list. Fountain Square has two shows and four stops, so with
        // five clearings it goes without the last stop, and a seventh clearing would stay empty.
        return Clearings(square)
            .Zip(
                [.. Shows.GetValueOrDefault(square.Name, []), .. Stops],
                (spot, make) => make().At(spot).Turned(dice.Range(0f, 360))
            );
    }

    /// <summary>Open spots well apart, from the middle outward, that no set piece has a claim on.</summary>
    static List<Vector3> Clearings(OpenSpace square)
    {
        // Each named place keeps its own clearance, with a gathering's room on top, so a
        // gathering's edge doesn't reach into it either.
        var claimed = Places.All.Select(named => named.Place).ToList();
        var clearings = new List<Vector3>();
        // Nearest the middle first, and each spot taken rules out those around it, so the shows at
        // the head of the list get the most central places.
        foreach (
            var spot in Layout.OpenSpots(square.Lot, 2, Room).OrderBy(spot => Vector3.Distance(spot, square.Centre))
        )
            if (
                clearings.All(other => Vector3.Distance(spot, other) > Apart)
                && claimed.All(place => Vector3.Distance(spot, place.Position) > place.Clearance + Room)
            )
                clearings.Add(spot);
        return clearings;
    }

    /// <summary>
    /// Only the first three seats of a patch are used. The area stands at the first seat without
    /// being turned, so the others need just their difference in position.
    /// </summary>
    static IEnumerable<Template> Seats() =>
        Layout
            .Seats.Where(seat =>
                CityCrowd.IsPublic(seat.Position) && !Layout.Rooftops.Any(roof => roof.Lot.Contains(seat.Position))
            )
            .GroupBy(seat => CityCrowd.Cell(seat.Position, SeatPatch))
            .Select(patch =>
                Activities
                    .Area(
                        "Seats",
                        stay: 45,
                        patch.Take(SeatsToAPatch).Select(seat => Seat(seat, patch.First().Position))
                    )
                    .At(patch.First().Position)
            );

    /// <summary>A café chair can be walked to, but a bench is solid and is sat on from in front.</summary>
    static (Place, Clip) Seat(Place seat, Vector3 origin) =>
        Layout.Seats.Any(other => Vector3.Distance(other.Position, seat.Offset(0, TableWidth)) < 0.1f)
            ? (seat with { Position = seat.Position - origin }, Pastimes.Sit)
            : (seat with { Position = seat.Offset(0, Pastimes.BenchReach) - origin }, Pastimes.SitBack);

    static Template Chat(int people) =>
        Activities.Area(
            "Chat",
            stay: 35,
            Circle(people, 1.1f).Select((place, i) => (place, i == 0 ? Pastimes.Talk : Pastimes.Listen))
        );

    /// <summary>
    /// Side by side, 1.5 apart and facing the same way, so two watchers share one view.
    /// </summary>
    static Template Alone(params Clip[] pastimes) =>
        Activities.Area("Pause", stay: 25, pastimes.Select((pastime, i) => (new Place(1.5f * i, 0, 0), pastime)));

    static Template Friends() =>
        Activities.Gathering("Friends", Circle(3, 1.2f).Zip([Pastimes.Talk, Pastimes.Listen, Pastimes.Phone]));

    /// <summary>
    /// Of the six, numbers 2 and 5 cheer and the other four dance, which puts the cheerers opposite
    /// each other.
    /// </summary>
    static Template Party() =>
        Activities.Gathering(
            "Party",
            Circle(6, 2.2f).Select((place, i) => (place, i % 3 == 2 ? Pastimes.Cheer : Pastimes.Dance))
        );

    /// <summary>
    /// Ten places round the circle are 36 degrees apart, and those with a positive Z are at 0, 36,
    /// 72, 288 and 324. That makes five, one for each pastime listed: a half ring in front of the
    /// performer.
    /// </summary>
    static Template Busker() =>
        Activities.Gathering(
            "Busker",
            [
                (new(0, 0, -1, 0), Pastimes.Dance),
                .. Circle(10, 2.9f)
                    .Where(place => place.Position.Z > 0)
                    .Zip([Pastimes.Cheer, Pastimes.Listen, Pastimes.Watch, Pastimes.Cheer, Pastimes.Listen]),
            ]
        );

    /// <summary>
    /// The first place is the leader's, turned to face the others. The back row of two stands in
    /// the gaps of the front row of three.
    /// </summary>
    static Template Class(Clip pastime) =>
        Activities.Gathering(
            "Class",
            new Place[]
            {
                new(0, 0, 2.6f, 180),
                new(-2.4f, 0, 0),
                new(0, 0, 0),
                new(2.4f, 0, 0),
                new(-1.2f, 0, -2.2f),
                new(1.2f, 0, -2.2f),
            }.Select(place => (place, pastime))
        );

    /// <summary>Places that face the middle.</summary>
    static IEnumerable<Place> Circle(int count, float radius) =>
        Enumerable
            .Range(0, count)
            .Select(i => 360f * i / count)
            .Select(yaw => new Place(Vector3.FromYaw(yaw) * radius, yaw + 180));
}
