/*
 * Builds all that moves for show under one root, which CityScene passes on to
 * CityCulling.Controller. Each waterway gets a trigger zone and a pair of opposite lanes, along
 * which a looping clip carries the boats; TrafficController holds the hulls and the lines. Gulls
 * are flocks at the moorings that share one animation graph, built by GullFlight around the names
 * that Gulls gives its parts. The bus and the rides come from classes of their own.
 */
using Varno.Content.City.Building;
using Varno.Content.City.Models;
using Varno.Content.Kit;
using Varno.Game.World.Culling;
using Varno.Game.World.Traffic;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City;

/// <summary>What moves about the city for the look of it: boats on the canals, gulls over the squares, the
/// bus and the rides.</summary>
public static class CityTraffic
{
    const float BoatSpeed = 8; // metres a second
    const int BoatsPerCanal = 14;
    /// <summary>
    /// Both lanes use the same offset but face opposite ways, so boats pass with 2.6 metres between
    /// their middles. Hulls are 2.2 wide at most, which leaves 0.4 between them; a wider hull needs
    /// a larger offset.
    /// </summary>
    const float LaneOffset = 1.3f;

    /// <summary>Metres from a canal within which its boats can come into view.</summary>
    const float SightOfCanal = 75;

    static readonly Mesh[] Launches =
    [
        .. DistrictStyle.Colours(0xD5402F, 0x2E6AB0, 0xF2BC3C, 0x2E8A6A, 0xF8F0E2).Select(Launch),
    ];
    static readonly Mesh GullBody = new MeshBuilder()
        .Paint(Color.White)
        .Sphere(Vector3.Zero, new Vector3(0.16f, 0.14f, 0.45f), 5, 3)
        .Paint(Gold)
        .Rod(new(0, 0, 0.4f), new(0, 0, 0.62f), 0.05f, 0, 4)
        .Build();
    static readonly Mesh GullWing = new MeshBuilder()
        .Paint(Color.White)
        .Sheet(new(0, 0, 0.2f), new(0.6f, 0.1f, 0.2f), new(1.1f, 0, -0.2f), new(0, 0, -0.15f))
        .Build();
    static readonly StateGraph Wheeling = GullFlight();

    public static Template All()
    {
        var root = new Template("DynamicObjects");
        // The list is made at once because the zones are used twice, as children and by index in
        // the lines. A lazy query would make new zones the second time, and the lines would point
        // at ones outside the scene. The index holds since both follow the order of Waterways.
        var zones = Places.Waterways.Select(Zone).ToList();
        var controller = new TrafficController
        {
            vehicleTemplates = [.. Launches.Select(launch => new Template("Launch").Model(launch))],
            vehicleLines = [.. Places.Waterways.Select((canal, i) => Line(canal, root, zones[i]))],
        };
        return root.Child(zones)
            .Child(new Template("TrafficController").With(controller))
            .Child(Places.Moorings.Select(Gulls))
            .Child(CityBus.Bus(), CityBus.DoorObstacles())
            .Child(CityTurners.All());
    }

    /// <summary>
    /// The box is not turned with the canal: it spans the map in X and 75 metres to either side in
    /// Z, which suits canals that run along X.
    /// </summary>
    static Template Zone((Vector3 From, Vector3 To) canal) =>
        new Template("TrafficZone")
            .At((canal.From + canal.To) / 2)
            .With(
                new BoxCollider { Size = new(Places.Map.Size.X, 120, 2 * SightOfCanal), IsTrigger = true },
                Layer.PlayerInteractOnly
            )
            .With<TrafficZone>();

    // Boats come in from well out at sea and leave the same way, so nobody sees them wrap round.
    static VehicleLine Line((Vector3 From, Vector3 To) canal, Template root, Template zone)
    {
        // A canal of 250 metres gives a half of 125 + 75 = 200, so the run is 400 metres and takes
        // 50 seconds at 8 metres a second.
        var half = Vector3.Distance(canal.From, canal.To) / 2 + SightOfCanal;
        var seconds = 2 * half / BoatSpeed;
        // The empty path moves the carrier itself, along the lane's own Z axis. Linear easing
        // keeps the speed even, where a softer one would slow boats at both ends.
        var clip = new Clip("Canal", seconds, loops: true)
            .Eased(Ease.Linear)
            .Move("", (0, new(LaneOffset, 0, -half)), (seconds, new(LaneOffset, 0, half)));
        // Adds a lane to the root as a side effect and returns it, so the root must exist before
        // any line is made. The turn of 180 reverses the clip's direction without a second clip.
        Template Lane(float turn)
        {
            root.Child(
                new Template("Lane").At((canal.From + canal.To) / 2).Turned((canal.To - canal.From).Yaw + turn),
                out var lane
            );
            return lane;
        }
        return new()
        {
            maxVehiclesInLine = BoatsPerCanal,
            upperParent = Lane(0),
            lowerParent = Lane(180),
            lineTemplate = new Template("Carrier").With(new ClipPlayer(clip)),
            clipToUse = clip,
            trafficZonesVisibleFrom = [zone.Require<TrafficZone>()],
        };
    }

    static Mesh Launch(Color paint)
    {
        var mesh = new MeshBuilder();
        // The bow points to +Z, the way the clip moves the carrier, so a hull needs no turn in its
        // lane.
        mesh.Paint(paint)
            .Prism(0, 0.8f, new(-1, -3.2f), new(1, -3.2f), new(1.1f, 1.6f), new(0, 3.8f), new(-1.1f, 1.6f));
        mesh.Paint(Wood)
            .Prism(0.8f, 0.88f, new(-0.85f, -3), new(0.85f, -3), new(0.95f, 1.55f), new(0, 3.4f), new(-0.95f, 1.55f));
        mesh.Paint(Pane).TaperedBox(new(0, 0.88f, -0.5f), new(1.5f, 2.8f), new(1.4f, 2.2f), 0.9f, new(0, -0.2f));
        mesh.Paint(Chalk).Block(new(0, 1.78f, -0.9f), new(1.7f, 0.12f, 3));
        mesh.Paint(Color.Hex(0xD8F4F0))
            .BothSides(side =>
                side.Sheet(
                    new(0.2f, 0.06f, 3.9f),
                    new(1.5f, 0.06f, 0.5f),
                    new(1.7f, 0.06f, -7),
                    new(0.9f, 0.06f, -3.2f)
                )
            );
        return mesh.Build("Launch");
    }

    /// <summary>
    /// All flocks share one graph, so each is turned 70 degrees further than the last to keep
    /// neighbouring moorings from looking alike. A bird sits 9 metres off the middle of "Ring" and
    /// is carried round as the ring turns.
    /// </summary>
    static Template Gulls(Place mooring, int index)
    {
        const float radius = 9;
        Template Gull(string name, float yaw, float height) =>
            new Template(name)
                .Turned(yaw)
                .Child(
                    new Template("Bird")
                        .At(-radius, height, 0)
                        .Turned(0, roll: -12)
                        .Model(GullBody)
                        .Child(
                            new Template("Right").Model(GullWing),
                            new Template("Left").Scaled(new Vector3(-1, 1, 1)).Model(GullWing)
                        )
                );
        return new Template("Gulls")
            .At(mooring.Offset(0, 5, up: 12))
            .Turned(index * 70)
            .Tagged(Tag.AnimCustomCull)
            .Child(new Template("Ring").Child(Gull("A", 0, 0), Gull("B", 130, 1.5f)))
            .With(new Animator(Wheeling), new AnimatorToCull { boundingSphereRadius = 2 * radius });
    }

    static StateGraph GullFlight()
    {
        const float lap = 12;
        var clip = new Clip("Wheel", lap, loops: true);
        // Each beat has two keys, at 25 and -15 degrees, with the sign flipped for the left wing.
        // Bird A has 16 beats, so 33 keys 0.375 seconds apart; the extra one repeats the first
        // pose, and the loop closes without a jerk. The paths must match the names in Gulls.
        foreach (var (bird, beats) in new[] { ("A", 16), ("B", 18) })
        foreach (var (wing, side) in new[] { ("Right", 1), ("Left", -1) })
            clip = clip.Turn(
                $"Ring/{bird}/Bird/{wing}",
                [
                    .. Enumerable
                        .Range(0, 2 * beats + 1)
                        .Select(i => (lap * i / (2 * beats), new Vector3(0, 0, side * (i % 2 == 0 ? 25 : -15)))),
                ]
            );
        // A full turn also ends where it began, and linear easing keeps the circling even across
        // the loop.
        return new StateGraph().State(
            "Wheel",
            clip.Eased(Ease.Linear).Turn("Ring", (0, Vector3.Zero), (lap, new(0, 360, 0)))
        );
    }
}
