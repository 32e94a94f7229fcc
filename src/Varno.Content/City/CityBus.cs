/*
 * Builds the bus as a template whose movement is one prepared animation clip rather than steering.
 * Route works out timed positions and headings from the map's places, Lap turns them into the
 * clip, and the Service graph plays it, waits at the stop and plays it again on a trigger. The
 * doors and the obstacle at the kerb have graphs of their own, driven by differently named
 * parameters. Crosses walks the same route, so that other builders can keep ground clear of it.
 */
using Varno.Content.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.World.Traffic;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.City;

/// <summary>The bus, which goes round the southern half of the ring road and stops on the Corso.</summary>
static class CityBus
{
    const float Speed = 9; // metres a second
    const float Lane = 3; // metres right of the centre line
    const float TurnRadius = 7;
    const float DoorSeconds = 0.6f;

    /// <summary>
    /// Static fields are set in the order they are written: BuildCoach reads Size and Lap reads
    /// Stop, so both must stay above the fields that call them, as Opening must above Doors.
    /// </summary>
    static readonly Vector3 Size = new(3.2f, 3.6f, 11);
    static readonly Vector3 Stop = new(Places.BusStop.Position.X, 0, Places.Corso[0].Z + Lane);
    static readonly Mesh Coach = BuildCoach();
    static readonly Mesh Door = new MeshBuilder().Paint(Pane).Box(new(0, 1.75f, 0), new(0.12f, 2.5f, 1.7f)).Build();
    static readonly Sound Engine = Synth.Loop(
        "BusEngine",
        0.3f,
        1,
        new Patch(Wave.Saw)
        {
            Sustain = 1,
            Cutoff = 220,
            Tremolo = 0.5f,
            TremoloRate = 14,
            Attack = 0.05f,
            Breath = 0.3f,
        }.Play(42, 1)
    );

    /// <summary>
    /// A lap ends where it began, so going from Waiting back to Lap makes no jump.
    /// </summary>
    static readonly StateGraph Service = new StateGraph()
        .State("Lap", Lap().WithEndEvent("openDoors"))
        .State("Waiting")
        .Then("Lap", "Waiting")
        .Go("Waiting", "Lap", 0, When.Trigger("busLeaving"));
    /// <summary>
    /// Moves out by the door's own thickness while it slides 1.6 m to the rear, so that it ends up
    /// beside the coach's flank. Closing plays the same clip backwards.
    /// </summary>
    static readonly Clip Opening = new Clip("Open", DoorSeconds).Move(
        "Door",
        (0, Vector3.Zero),
        (DoorSeconds, new(0.12f, 0, -1.6f))
    );
    static readonly StateGraph Doors = new StateGraph()
        .State("Shut")
        .Triggered("actualBusDoorsOpen", Opening)
        .State("Closing", Opening, speed: -1)
        .FromAny("Closing", 0, When.Trigger("actualBusDoorsClose"));
    static readonly StateGraph Kerb = new StateGraph()
        .State("Free", new Clip("Free", 0.1f).Enable<NavObstacle>("", (0, false)))
        .State("Taken", new Clip("Taken", 0.1f).Enable<NavObstacle>("", (0, true)))
        .Toggle("Free", "Taken", "busDoorsOpen");

    /// <summary>
    /// The clips find their targets by name: the lap moves the root, and Opening looks for a child
    /// called Door under BusDoors. The body is kinematic because the animation places it.
    /// </summary>
    public static Template Bus() =>
        new Template("Bus")
            .At(Stop)
            .Model(Coach)
            .With(new BoxCollider { Size = Size, Center = Vector3.Up * Size.Y / 2 }, Layer.CursorIgnoreWorldCollider)
            .With(new Body { IsKinematic = true }, new NetIdentity(), new BusController(), new Animator(Service))
            .With(Speakers.InWorld(Engine, reach: 50).Looping().PlayingOnEnable())
            .Child(
                new Template("BusDoors")
                    .At(Size.X / 2, 0, 3.4f)
                    .With(new Animator(Doors))
                    .Child(new Template("Door").Model(Door))
            );

    /// <summary>Has people walk round the bus while it stands at the stop.</summary>
    public static Template DoorObstacles() =>
        new Template("BusDoor_NavObstacles")
            .At(Stop)
            .Turned(270)
            .With(new NavObstacle { Size = Size, Enabled = false }, new Animator(Kerb));

    /// <summary>Whether the bus's round goes over some of this ground.</summary>
    public static bool Crosses(Lot ground)
    {
        const float step = 1; // metres
        var route = Route();
        return route
            .Zip(route.Skip(1))
            .Any(leg =>
            {
                var (from, to) = (leg.First.Position, leg.Second.Position);
                // At least one step, so a leg of no length does not divide by zero. A leg of 3.5 m
                // gets 4 steps, 0.875 m apart.
                var steps = (int)(Vector3.Distance(from, to) / step) + 1;
                return Enumerable
                    .Range(0, steps + 1)
                    .Any(i => ground.Contains(Vector3.Mix(from, to, (float)i / steps)));
            });
    }

    static Clip Lap()
    {
        var route = Route();
        // Linear, because the key times already hold the speeds; easing would slow the bus at each
        // key.
        return new Clip("Lap", route[^1].Time)
            .Eased(Ease.Linear)
            .Move("", [.. route.Select(key => (key.Time, key.Position))])
            .Turn("", [.. route.Select(key => (key.Time, new Vector3(0, key.Yaw, 0)))]);
    }

    // From the stop back to the stop, by four left turns.
    static List<(float Time, Vector3 Position, float Yaw)> Route()
    {
        var (west, east) = (Places.Corso[0].X - Lane, Places.Corso[1].X + Lane);
        var south = Places.BikeLoop[0].Z - Lane;
        Vector3[] corners = [Stop with { X = west }, new(west, 0, south), new(east, 0, south), Stop with { X = east }];
        List<(float Time, Vector3 Position, float Yaw)> route = [(0, Stop, 270)];
        // The speed is that of the leg leading to the point, which sets its time: 2 m at a quarter
        // of full speed adds 0.89 s.
        void DriveTo(Vector3 point, float yaw, float speed) =>
            route.Add((route[^1].Time + Vector3.Distance(route[^1].Position, point) / speed, point, yaw));

        DriveTo(Stop + Vector3.FromYaw(270) * 2, 270, Speed / 4);
        DriveTo(Stop + Vector3.FromYaw(270) * 8, 270, Speed * 2 / 3);
        foreach (var (i, corner) in corners.Index())
        {
            var heading = 270 - 90f * i;
            // The pivot lies 7 m back along the way in and 7 m to the left. The arc thus starts 7
            // m before the corner and ends 7 m past it, in chords of 15 degrees. As the bus slows
            // within 8 m of the stop, the stop needs 15 m to the corner on either side, or the
            // path would double back.
            var pivot = corner + (Vector3.FromYaw(heading - 90) - Vector3.FromYaw(heading)) * TurnRadius;
            for (var turned = 0; turned <= 90; turned += 15)
                DriveTo(
                    pivot + Vector3.FromYaw(heading - turned + 90) * TurnRadius,
                    heading - turned,
                    turned == 0 ? Speed : Speed * 2 / 3
                );
        }
        // The yaw has fallen from 270 to -90, the same heading, without wrapping, so no two
        // neighbouring keys are more than 15 degrees apart.
        DriveTo(Stop + Vector3.FromYaw(90) * 8, -90, Speed);
        DriveTo(Stop + Vector3.FromYaw(90) * 2, -90, Speed * 2 / 3);
        DriveTo(Stop, -90, Speed / 4);
        return route;
    }

    static Mesh BuildCoach()
    {
        var mesh = new MeshBuilder();
        // Body, glass and roof overlap by a few centimetres in height, so no slit shows between
        // them; the roof's top meets Size.Y.
        mesh.Paint(Verdigris).BevelledBox(new(0, 1.25f, 0), new(Size.X, 1.6f, Size.Z), 0.2f);
        mesh.Paint(Pane).Box(new(0, 2.5f, 0), new(Size.X - 0.15f, 1.1f, Size.Z - 0.2f));
        mesh.Paint(Chalk).BevelledBox(new(0, 3.3f, 0), new(Size.X, 0.6f, Size.Z), 0.25f);
        mesh.Paint(Steel)
            .Block(new(0, 3.6f, -2.5f), new(1.8f, 0.25f, 2.4f))
            .Block(new(0, 3.6f, 2), new(1.2f, 0.12f, 1.2f));
        mesh.Paint(Gold).Box(new(0, 1.85f, 0), new(Size.X + 0.04f, 0.18f, Size.Z - 0.4f));
        return mesh.BothSides(side =>
            {
                // Gives seven pillars, from -5.3 to 5.26, standing a little proud of the glass.
                for (var z = -5.3f; z < 5.5f; z += 1.76f)
                    side.Paint(Chalk).Box(new(Size.X / 2 - 0.1f, 2.5f, z), new(0.14f, 1.1f, 0.25f));
                foreach (var axle in (float[])[-3.2f, 1.6f])
                    side.Paint(Iron).Rod(new(1.1f, 0.6f, axle), new(1.66f, 0.6f, axle), 0.6f, sides: 10);
                side.Glow(Lamplight).Box(new(1.1f, 1.1f, Size.Z / 2), new(0.45f, 0.3f, 0.1f));
            })
            .Build("Bus");
    }
}
