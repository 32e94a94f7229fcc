using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game;
using Varno.Game.Missions.Challenges.Maze;
using static Varno.Content.Sounds.Kit.Patches;
using static Varno.Game.Missions.Challenges.Maze.StealthMazeRoomPosition;

namespace Varno.Content.Expansion;

/// <summary>
/// The stealth castle's maze: three rows of three rooms between four hallways that run its width, the way in at the
/// south and the way out at the north. Stone doors rise out of the floor to shut the rooms and split the hallways, and
/// sink again along the route that a challenge opens. With no challenge running every door is down.
/// </summary>
public static class StealthMaze
{
    public const float West = 72;
    public const float East = 132;
    public const float RoomWidth = 20;
    public const float RoomDepth = 12;
    public const float HallDepth = 6;
    public const float South = 12; // the maze's south wall, where the way in is
    public const float WallHeight = 2.5f; // more than a jump clears
    const float WallThickness = 1;
    const float Doorway = 4;
    const float DoorSink = WallHeight + 0.1f;
    const float DoorTime = 0.6f; // seconds to rise or sink
    const float TriggerDepth = 0.8f;
    const float TriggerClear = 1.2f; // metres from a doorway to its trigger, so that a door shuts behind the player, not on him
    const float SpawnOut = 4; // metres from a room's wall into the hallway, beyond its trigger

    public static readonly float North = South + 4 * HallDepth + 3 * RoomDepth;

    static readonly Color DoorStone = Color.Hex(0x4A3E66);
    static readonly Color DoorGlow = Color.Hex(0xB07CFF);
    const float ThresholdWidth = 0.5f; // metres of lit floor across an open doorway

    static readonly Sound NextRoom = Synth.Effect("MazeNextRoom", 0.3f, Bell.Run("E5 B5", 0.08f, 0.1f));
    static readonly Sound LastRoom = Synth.Effect("MazeLastRoom", 0.35f, Bell.Run("E5 G#5 B5 E6", 0.09f, 0.12f));

    /// <summary>Rows from the way in (0) to the way out (4); the rooms stand in rows 1 to 3.</summary>
    public static int Row(StealthMazeRoomPosition position) =>
        position switch
        {
            BottomEntrance => 0,
            TopExit => 4,
            _ => ((int)position - 1) / 3 + 1,
        };

    /// <summary>Columns from the west, 0 to 2; the way in and the way out are in the middle one.</summary>
    public static int Column(StealthMazeRoomPosition position) =>
        StealthMazeRooms.IsOpenEnd(position) ? 1 : ((int)position - 1) % 3;

    public static float ColumnX(int column) => West + RoomWidth * (column + 0.5f);

    /// <summary>The south edge of hallway k, which runs between rows k and k + 1.</summary>
    public static float HallSouth(int hall) => South + hall * (HallDepth + RoomDepth);

    /// <summary>The south and north walls of a row's rooms.</summary>
    public static (float South, float North) RowSpan(int row) => (HallSouth(row - 1) + HallDepth, HallSouth(row));

    /// <summary>The middle of a room's floor.</summary>
    public static Vector3 Centre(StealthMazeRoomPosition position)
    {
        var (south, north) = RowSpan(Row(position));
        return new(ColumnX(Column(position)), 0, (south + north) / 2);
    }

    /// <summary>Where a fallen player comes back when he was heading into a room from below or above.</summary>
    public static Vector3 SpawnBelow(StealthMazeRoomPosition position) =>
        new(ColumnX(Column(position)), 0, WallSouthOf(position) - SpawnOut);

    public static Vector3 SpawnAbove(StealthMazeRoomPosition position) =>
        new(ColumnX(Column(position)), 0, WallNorthOf(position) + SpawnOut);

    /// <summary>The way in, in front of the maze, and the way out beyond it.</summary>
    public static readonly Vector3 Entrance = new(ColumnX(1), 0, South - 5);
    public static readonly Vector3 Exit = new(ColumnX(1), 0, North + 5);

    static float WallSouthOf(StealthMazeRoomPosition position) =>
        position == TopExit ? North : RowSpan(Row(position)).South;

    static float WallNorthOf(StealthMazeRoomPosition position) =>
        position == BottomEntrance ? South : RowSpan(Row(position)).North;

    public static Template Build()
    {
        var kit = new CastleKit("StealthMazeStone", CastleScenery.StealthStyle);
        Walls(kit);
        Furnish(kit);
        var doors = new Template("Doors");
        var controller = new StealthMazeWallController
        {
            rooms = [.. Enum.GetValues<StealthMazeRoomPosition>().Select(position => new StealthMazeRoom(position))],
        };
        var spawns = new Template("Spawns");
        var triggers = new Template("Triggers");
        foreach (var room in controller.rooms)
            Fit(room, doors, spawns, triggers);
        var hallDoors = HallDoors(doors);
        foreach (var room in controller.rooms)
            room.relationshipsToOtherRooms = [.. Relationships(room.roomPosition, hallDoors)];
        return new Template("StealthMazeWallController_Animated")
            .With(controller)
            .Child(
                kit.Build(),
                doors,
                spawns,
                triggers,
                new Template(StealthMazeWallController.NewRoomAudioName).With(Speakers.Flat(NextRoom)),
                new Template(StealthMazeWallController.EndRoomsAudioName).With(Speakers.Flat(LastRoom))
            );
    }

    /// <summary>The outer walls, each row's south and north walls with a doorway to each room, and the walls between rooms.</summary>
    static void Walls(CastleKit kit)
    {
        Span(kit, South, [ColumnX(1)]);
        Span(kit, North, [ColumnX(1)]);
        kit.Wall(new(West, South), new(West, North), WallHeight, WallThickness, merlons: false);
        kit.Wall(new(East, South), new(East, North), WallHeight, WallThickness, merlons: false);
        float[] doorways = [ColumnX(0), ColumnX(1), ColumnX(2)];
        for (var row = 1; row <= 3; row++)
        {
            var (south, north) = RowSpan(row);
            Span(kit, south, doorways);
            Span(kit, north, doorways);
            foreach (var x in new[] { West + RoomWidth, West + 2 * RoomWidth })
                kit.Wall(new(x, south), new(x, north), WallHeight, WallThickness, merlons: false);
        }
    }

    /// <summary>A wall across the maze at z, broken by a doorway at each x given.</summary>
    static void Span(CastleKit kit, float z, float[] doorways)
    {
        var from = West;
        foreach (var x in doorways)
        {
            kit.Wall(new(from, z), new(x - Doorway / 2, z), WallHeight, WallThickness, merlons: false);
            from = x + Doorway / 2;
        }
        kit.Wall(new(from, z), new(East, z), WallHeight, WallThickness, merlons: false);
    }

    /// <summary>
    /// The same stone in every room: a pillar to each side of the middle, tall enough to hide behind, and a low bench
    /// off to one side, so that each room has a way round its watchers.
    /// </summary>
    static void Furnish(CastleKit kit)
    {
        foreach (var position in Enum.GetValues<StealthMazeRoomPosition>().Where(p => !StealthMazeRooms.IsOpenEnd(p)))
        {
            var centre = Centre(position);
            var side = Column(position) == 2 ? -1 : 1;
            kit.Block(centre + new Vector3(-5, 0, 0), new(1.6f, WallHeight, 1.6f), CastleScenery.StealthStyle.Trim);
            kit.Block(centre + new Vector3(5, 0, 0), new(1.6f, WallHeight, 1.6f), CastleScenery.StealthStyle.Trim);
            kit.Block(centre + new Vector3(side * 7.5f, 0, -2), new(3, 1.3f, 1), CastleScenery.StealthStyle.Stone);
        }
    }

    /// <summary>A room's doors in its doorways, its spawns in the hallways beyond, and a trigger in front of each doorway.</summary>
    static void Fit(StealthMazeRoom room, Template doors, Template spawns, Template triggers)
    {
        var position = room.roomPosition;
        var x = ColumnX(Column(position));
        if (position != BottomEntrance)
        {
            var z = WallSouthOf(position);
            room.bottomMazeDoors = [Door(doors, $"{position}_Bottom", new(x, 0, z), alongX: true)];
            room.bottomSpawn = Spot(spawns, $"{position}_BottomSpawn", SpawnBelow(position));
            triggers.Child(
                Trigger(position, EntranceDirection.FromBottom, new(x, 0, z - TriggerClear - TriggerDepth / 2))
            );
        }
        if (position != TopExit)
        {
            var z = WallNorthOf(position);
            room.topMazeDoors = [Door(doors, $"{position}_Top", new(x, 0, z), alongX: true)];
            room.topSpawn = Spot(spawns, $"{position}_TopSpawn", SpawnAbove(position));
            triggers.Child(
                Trigger(position, EntranceDirection.FromTop, new(x, 0, z + TriggerClear + TriggerDepth / 2))
            );
        }
    }

    /// <summary>The doors that split each hallway between its columns: [hallway, 0] between west and middle, [hallway, 1] between middle and east.</summary>
    static StealthMazeDoor[,] HallDoors(Template doors)
    {
        var hallDoors = new StealthMazeDoor[4, 2];
        for (var hall = 0; hall < 4; hall++)
        for (var gap = 0; gap < 2; gap++)
        {
            var at = new Vector3(West + RoomWidth * (gap + 1), 0, HallSouth(hall) + HallDepth / 2);
            hallDoors[hall, gap] = Door(doors, $"Hall{hall}_{gap}", at, alongX: false);
        }
        return hallDoors;
    }

    /// <summary>
    /// A room reaches those of the next row up from below and those of the row below from above, along the hallway
    /// between; it reaches the others of its own row by going out one end and along a hallway back in at the same end.
    /// </summary>
    static IEnumerable<StealthMazeRoomRelationship> Relationships(
        StealthMazeRoomPosition from,
        StealthMazeDoor[,] hallDoors
    )
    {
        foreach (var to in Enum.GetValues<StealthMazeRoomPosition>())
        {
            var (row, otherRow) = (Row(from), Row(to));
            var (a, b) = (Column(from), Column(to));
            if (to == from)
                continue;
            if (otherRow == row + 1 || otherRow == row - 1)
                yield return new(to)
                {
                    canAccess = true,
                    entrance = otherRow > row ? EntranceDirection.FromBottom : EntranceDirection.FromTop,
                    hallwayMazeDoorsNeededOpen = [.. Between(hallDoors, Math.Min(row, otherRow), a, b)],
                };
            else if (otherRow == row && !StealthMazeRooms.IsOpenEnd(from))
                yield return new(to)
                {
                    canAccess = true,
                    entrance = EntranceDirection.EitherTopOrBottom,
                    hallwayMazeDoorsNeededOpen =
                    [
                        .. Between(hallDoors, row - 1, a, b),
                        .. Between(hallDoors, row, a, b),
                    ],
                };
        }
    }

    static IEnumerable<StealthMazeDoor> Between(StealthMazeDoor[,] hallDoors, int hall, int a, int b)
    {
        for (var gap = Math.Min(a, b); gap < Math.Max(a, b); gap++)
            yield return hallDoors[hall, gap];
    }

    /// <summary>A slab that stands in its doorway while shut and lies sunk under the floor while open.</summary>
    static StealthMazeDoor Door(Template doors, string name, Vector3 at, bool alongX)
    {
        var width = alongX ? Doorway : HallDepth;
        var size = alongX ? new Vector3(width, WallHeight, 0.6f) : new Vector3(0.6f, WallHeight, width);
        var mesh = new MeshBuilder()
            .Paint(DoorStone)
            .DarkenFoot(0, WallHeight)
            .BevelledBox(Vector3.Up * WallHeight / 2, size, 0.06f)
            .Glow(DoorGlow)
            .Box(Vector3.Up * (WallHeight - 0.15f), size with { Y = 0.12f } + new Vector3(0.04f, 0, 0.04f))
            .Box(Vector3.Up * (WallHeight * 0.55f), size with { Y = 0.08f } + new Vector3(0.04f, 0, 0.04f))
            .Build($"MazeDoor_{(alongX ? "Room" : "Hall")}");
        // An open door of the route lights its doorway's floor, so that the way ahead reads from afar.
        var threshold = new MeshBuilder()
            .Glow(Theme.Teal)
            .Floor(Vector3.Up * 0.03f, alongX ? new(width, ThresholdWidth) : new(ThresholdWidth, width))
            .Build($"MazeThreshold_{(alongX ? "Room" : "Hall")}");
        // The blocker keeps a shut door out of the navigation mesh.
        var shut = new Clip("Shut", DoorTime)
            .Move("Slab", (0, Vector3.Down * DoorSink), (DoorTime, Vector3.Zero))
            .Show("Blocker", (0, true))
            .Show("Threshold", (0, false));
        var open = new Clip("Open", DoorTime)
            .Move("Slab", (0, Vector3.Zero), (DoorTime, Vector3.Down * DoorSink))
            .Show("Blocker", (0, false))
            .Show("Threshold", (DoorTime, true));
        var door = new StealthMazeDoor();
        doors.Child(
            new Template($"Door_{name}")
                .At(at)
                .Inactive()
                .With(door)
                .With(new BoxCollider { Size = size, Center = Vector3.Up * WallHeight / 2 }, Layer.WorldCollider)
                .Tagged(Tag.WorldCollider)
                .With(new Body { IsKinematic = true })
                .With(
                    new Animator(
                        new StateGraph().State("Open", open).State("Shut", shut).Toggle("Open", "Shut", "isVisible")
                    )
                )
                .Child(new Template("Slab").At(Vector3.Down * DoorSink).Model(mesh))
                .Child(new Template("Threshold").Inactive().Model(threshold))
                .Child(
                    new Template("Blocker")
                        .Inactive()
                        .With(
                            new NavObstacle { Center = Vector3.Up, Size = size.WithY(3) + new Vector3(0.6f, 0, 0.6f) }
                        )
                )
        );
        return door;
    }

    static Template Spot(Template spawns, string name, Vector3 at)
    {
        spawns.Child(new Template(name).At(at), out var spot);
        return spot;
    }

    static Template Trigger(StealthMazeRoomPosition room, EntranceDirection side, Vector3 at) =>
        new Template($"Trigger_{room}_{side}")
            .At(at)
            .With(
                new BoxCollider
                {
                    Size = new(Doorway, 3, TriggerDepth),
                    Center = Vector3.Up * 1.5f,
                    IsTrigger = true,
                },
                Layer.PlayerInteractOnly
            )
            .With(new StealthMazeRoomTrigger { positionOfThisEntranceTrigger = side, positionOfThisRoom = room });
}
