/*
 * Turns lots into solid houses and into halls with an open floor, and records their colliders,
 * drawings and notes in the draft. Houses go from Terrace to Raise, which gives each plot a
 * full-height box and draws it into its city block. Halls get wall and ceiling colliders instead,
 * and a shell mesh that belongs to their Interior. Both claim their ground first and take their
 * look from NextHouse, whose shared counter and dice make the result depend on the order of calls.
 * Heights are read from the terrain on the spot, so the land must already be laid.
 */
using Varno.Content.City.Models;
using Varno.Content.Kit;

namespace Varno.Content.City.Building;

// Houses to walk round or over, and halls to walk into.
abstract partial class District
{
    const float WallThickness = 0.8f;
    const float StubHeight = 1.3f;

    /// <summary>
    /// Counts halls as well as houses, and picks the wall colour of the next one.
    /// </summary>
    int houses;

    /// <summary>A terrace that fills a lot, with one house for each number of storeys. They are 1 + 3 × storeys high.</summary>
    protected void Houses(Lot lot, params int[] storeys) => Terrace(lot, storeys, roof: null);

    /// <summary>The same with flat roofs, to run across.</summary>
    protected void Flats(Lot lot, params int[] storeys) => Terrace(lot, storeys, Roof.Flat);

    /// <summary>A building to walk into, with a doorway in the middle of each side named.</summary>
    protected Interior Hall(string name, Lot lot, int storeys, params Compass[] doors) =>
        Hall(name, lot, NextHouse(lot, storeys, roof: null), new(4, 3.4f), doors);

    /// <summary>A hall with wide doors and a crown of its own, modelled about the middle of the floor.</summary>
    protected void GreatHall(string name, Lot lot, int storeys, Prop crown, Paving floor, params Compass[] doors)
    {
        var house = NextHouse(lot, storeys, Roof.None) with
        {
            Wall = style.Walls[0],
            Crown = crown,
            HasTallWindows = style.Facade == Facade.Lancet,
        };
        Hall(name, lot, house, new(6, 5), doors);
        // Hall lays parquet over the whole lot, so this floor has to follow it.
        Pave(lot, floor);
    }

    /// <summary>
    /// The number is worked out before the room is added, so the first is SecretRoom1. The room
    /// lands in the draft's Interiors too, through Hall.
    /// </summary>
    protected void SecretRoom(float x, float z, Compass door)
    {
        var lot = Lot.Around(new(x, z), new(8));
        var house = NextHouse(lot, 1, roof: null) with { Wall = style.Stone, IsBlind = true };
        draft.SecretRooms.Add(Hall($"SecretRoom{draft.SecretRooms.Count + 1}", lot, house, new(3, 3.2f), [door]));
    }

    void Terrace(Lot lot, int[] storeys, Roof? roof)
    {
        Claim(lot, Use.Building, "Houses");
        for (var i = 0; i < storeys.Length; i++)
        {
            var plot = lot.Slice(i, storeys.Length);
            var (before, after) = lot.RunsEastWest ? (Compass.West, Compass.East) : (Compass.South, Compass.North);
            // Past either end ElementAtOrDefault gives 0, which stands for no neighbour. For
            // storeys 2, 3, 2 the first house has 0 before it and 3 after.
            var house = NextHouse(plot, storeys[i], roof) with
            {
                Neighbours = new()
                {
                    [before] = storeys.ElementAtOrDefault(i - 1),
                    [after] = storeys.ElementAtOrDefault(i + 1),
                },
            };
            Raise(house, plot);
            NoteDoorsteps(plot, lot.RunsEastWest ? [Compass.South, Compass.North] : [Compass.West, Compass.East]);
        }
    }

    /// <summary>
    /// A null roof costs one more roll of the dice than a given one, so changing it alters whatever
    /// the district rolls afterwards.
    /// </summary>
    House NextHouse(Lot plot, int storeys, Roof? roof)
    {
        houses++;
        return new House(plot.Size, storeys, style, dice.Range(0, int.MaxValue))
        {
            Wall = style.Walls[houses % style.Walls.Length],
            Tiles = dice.Pick(style.Tiles),
            Accent = dice.Pick(style.Accents),
            Roof = roof ?? dice.Pick(style.Roofs),
        };
    }

    void Raise(House house, Lot plot)
    {
        var foot = Ground(plot.Centre);
        draft.Block(foot, plot.Size.AtHeight(house.Height), Layer.WorldCollider);
        draft.Draw(foot, 0, house.Extent, house.Draw);
        var top = foot + Vector3.Up * house.Height;
        // Any other roof gets a box 2 m high over the middle 60% of each side: 6 by 6 m on a plot
        // of 10 by 10.
        if (house.Roof != Roof.Flat)
        {
            draft.Block(top, (plot.Size * 0.6f).AtHeight(2), Layer.WorldCollider);
            return;
        }
        draft.Rooftops.Add(new("Roof", plot, top.Y));
        // Clutter stands 2.2 m in from two edges; a 10 m square plot gives (±2.8, 2.8). The second
        // piece takes the opposite corner, if the shorter side leaves room.
        var corner = (plot.Size / 2 - new Vector2(2.2f)).AtHeight(0) * new Vector3(dice.Chance(0.5f) ? 1 : -1, 0, 1);
        Stand(dice.Pick(style.RoofClutter), top + corner, 0);
        if (MathF.Min(plot.Size.X, plot.Size.Y) >= 10)
            Stand(dice.Pick(style.RoofClutter), top - corner, 90);
    }

    void NoteDoorsteps(Lot plot, Compass[] sides)
    {
        foreach (var side in sides)
        {
            var step = Ground(plot.Edge(side, 1.5f));
            // A side where the ground steps up or down gets no doorstep.
            if (step.Y == Ground(plot.Centre).Y)
                draft.Doorsteps.Add(new(step, (int)side));
        }
    }

    Interior Hall(string name, Lot lot, House house, Vector2 doorSize, Compass[] doors)
    {
        Claim(lot, Use.Building, name);
        Pave(lot, Paving.Parquet);
        var foot = Ground(lot.Centre);
        foreach (var side in Enum.GetValues<Compass>())
        {
            // Set in by half its thickness, the wall has its outer face on the edge of the lot.
            var wall = new Place(lot.Edge(side, -WallThickness / 2).AtHeight(foot.Y), (int)side);
            HallWall(wall, lot.SizeFacing(side).X, doors.Contains(side) ? doorSize.X : 0, house);
        }
        foreach (var side in doors)
            Reserve(Lot.Around(lot.Edge(side), new(doorSize.X + 4)));
        draft.Block(
            foot + Vector3.Up * (house.Height - 0.4f),
            lot.Size.AtHeight(0.4f),
            Layer.CursorIgnoreWorldCollider
        );

        // Must come before the mesh is deferred, since ToMesh is bound to this copy with its
        // doors.
        house = house with { Doors = doors, DoorSize = doorSize };
        var bounds = Bounds.Around(Vector3.Up * house.Extent.Y / 2, house.Extent).Grown(2);
        var interior = new Interior(
            new(name, lot, foot.Y),
            house.Height,
            [.. doors.Select(side => new Place(lot.Edge(side, 0.3f).AtHeight(foot.Y), (int)side))],
            doorSize,
            Mesh.Deferred(bounds, house.ToMesh)
        );
        // From here on Put no longer claims ground for props in this lot, so furnish a hall only
        // after building it.
        draft.Interiors.Add(interior);
        return interior;
    }

    /// <summary>Only the stub stays in sight when the shell lifts, so the cursor passes through the wall above it.</summary>
    void HallWall(Place middle, float length, float doorway, House house)
    {
        // A 20 m wall with a 4 m doorway gives two pieces of 8 m, centred at -6 and 6. No collider
        // spans the gap above the door.
        float piece = doorway > 0 ? (length - doorway) / 2 : length;
        float[] offsets = doorway > 0 ? [(piece - length) / 2, (length - piece) / 2] : [0];
        foreach (float offset in offsets)
        {
            var (foot, size) = (middle.Offset(offset, 0), new Vector3(piece, StubHeight, WallThickness));
            draft.Block(foot, size, Layer.WorldCollider, middle.Heading);
            draft.Block(
                foot + Vector3.Up * StubHeight,
                size.WithY(house.Height - StubHeight),
                Layer.CursorIgnoreWorldCollider,
                middle.Heading
            );
            draft.Draw(
                foot,
                middle.Heading,
                size,
                mesh => DrawStub(mesh, size - new Vector3(0.1f, 0, 0.1f), house.Wall)
            );
        }
    }

    /// <summary>
    /// The iron cap lies 1 cm above the block so that the two faces don't flicker.
    /// </summary>
    static void DrawStub(MeshBuilder mesh, Vector3 size, Color wall) =>
        mesh.Paint(wall)
            .Block(Vector3.Zero, size)
            .Paint(Tones.Iron.Shade(1.5f))
            .Floor(Vector3.Up * (size.Y + 0.01f), size.XZ);
}
