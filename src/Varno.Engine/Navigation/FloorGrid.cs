/*
 * Turns the solids of a height field into a flat array of standable floors, linked by index to the
 * floors beside them. The constructor counts and fills the floors, connects them, then measures
 * how far each lies from the rim; each step reads what the one before it wrote. Mark may be called
 * afterwards, and touches only the floors' volume, so neighbours and clearance stay as built.
 * AreasOf translates a clearance into the areas that a floor belongs to.
 */
using System.Runtime.CompilerServices;

namespace Varno.Engine.Navigation;

/// <summary>Every cell of a height field that a person can stand on, joined to its neighbours.</summary>
sealed class FloorGrid
{
    public const int None = HeightField.None;

    public const float Headroom = 2.2f;

    /// <summary>The rise from one cell to the next on the steepest ramp.</summary>
    const float MaxRise = 0.5f;

    // Distances from the rim, in cells.
    const byte MediumClearance = 4;
    /// <summary>
    /// Also the cap at which measuring stops, so a floor in the open holds exactly this value.
    /// </summary>
    const byte LargeClearance = 8;

    readonly HeightField field;
    /// <summary>
    /// Running totals with one entry more than there are columns: column c owns the floors from
    /// entry c up to, but not including, entry c + 1. Equal entries mean a column without floors.
    /// </summary>
    readonly int[] firstOfColumn;

    public FloorGrid(HeightField field)
    {
        this.field = field;
        // The first pass gets an empty span and only counts, which sizes the array; the second
        // fills it. Columns with 2, 0 and 3 floors give 0, 2, 2, 5.
        firstOfColumn = new int[field.Lowest.Length + 1];
        for (var column = 0; column < field.Lowest.Length; column++)
            firstOfColumn[column + 1] = firstOfColumn[column] + FindFloors(column, []);
        Floors = new Floor[firstOfColumn[^1]];
        for (var column = 0; column < field.Lowest.Length; column++)
            FindFloors(column, In(column));
        Connect();
        MeasureClearance();
    }

    /// <summary>
    /// Neighbours are stored as indices into this array, so reordering it would break them.
    /// </summary>
    public Floor[] Floors { get; }
    public Vector2 Origin => this.field.Origin;

    /// <summary>One cell toward a side: 0 east, 1 north, 2 west, 3 south.</summary>
    public static (int X, int Z) Step(int side) =>
        (
            side == 0 ? 1
            : side == 2 ? -1
            : 0,
            side == 1 ? 1
            : side == 3 ? -1
            : 0
        );

    public static NavAreas AreasOf(in Floor floor) =>
        floor.Clearance switch
        {
            0 => NavAreas.None,
            < MediumClearance => NavAreas.Walkable,
            < LargeClearance => NavAreas.Walkable | NavAreas.Medium,
            _ => NavAreas.Walkable | NavAreas.Medium | NavAreas.Large,
        };

    /// <summary>Marks the floors that an agent standing on would have the volume's box in its way.</summary>
    public void Mark(NavVolume volume, short mark)
    {
        var world = volume.Reach;
        var (min, max) = (
            (world.Min.XZ - Origin) / HeightField.CellSize,
            (world.Max.XZ - Origin) / HeightField.CellSize
        );
        // Cells that the box only partly covers are visited too: from 2.7 to 5.2 means cells 2 to
        // 5. The volume then decides by each cell's centre, at the floor's own height. A later
        // mark replaces an earlier one, so the order of calls matters.
        for (var z = Math.Max(0, (int)min.Y); z < Math.Min(field.Depth, max.Y); z++)
        for (var x = Math.Max(0, (int)min.X); x < Math.Min(field.Width, max.X); x++)
            foreach (ref var floor in In(x + z * field.Width))
                if (
                    volume.IsInTheWay(
                        (Origin + new Vector2(x + 0.5f, z + 0.5f) * HeightField.CellSize).AtHeight(floor.Height)
                    )
                )
                    floor.Volume = mark;
    }

    Span<Floor> In(int column) =>
        Floors.AsSpan(firstOfColumn[column], firstOfColumn[column + 1] - firstOfColumn[column]);

    int FindFloors(int column, Span<Floor> into)
    {
        var count = 0;
        for (var index = field.Lowest[column]; index != None; index = field[index].Next)
        {
            var solid = field[index];
            // The gap is measured up to the next solid in the chain, walkable or not. The topmost
            // solid has nothing above it and needs no such test.
            if (!solid.IsWalkable || (solid.Next != None && field[solid.Next].Bottom - solid.Top < Headroom))
                continue;
            if (!into.IsEmpty)
                into[count] = new Floor
                {
                    X = (short)(column % field.Width),
                    Z = (short)(column / field.Width),
                    Height = solid.Top,
                    Volume = None,
                };
            count++;
        }
        return count;
    }

    void Connect()
    {
        foreach (ref var floor in Floors.AsSpan())
            for (var side = 0; side < 4; side++)
                floor.Neighbours[side] = FloorNear(floor.X + Step(side).X, floor.Z + Step(side).Z, floor.Height);
    }

    /// <summary>
    /// Floors of one column lie at least Headroom apart, more than twice MaxRise, so at most one
    /// can match and links run both ways.
    /// </summary>
    int FloorNear(int x, int z, float height)
    {
        // The cast turns -1 into a huge number, so one comparison catches both ends.
        if ((uint)x >= field.Width || (uint)z >= field.Depth)
            return None;
        var column = x + z * field.Width;
        for (var index = firstOfColumn[column]; index < firstOfColumn[column + 1]; index++)
            if (MathF.Abs(Floors[index].Height - height) <= MaxRise)
                return index;
        return None;
    }

    // Two sweeps of a chessboard distance transform. Square corners make for few, large tiles.
    void MeasureClearance()
    {
        foreach (ref var floor in Floors.AsSpan())
            floor.Clearance = LargeClearance;
        // Floors are ordered by row, then by x, so west and south come earlier and are already
        // settled here. The sweep back does the same for east and north. From a straight rim
        // inward the result is 0, 1, 2 and so on.
        for (var i = 0; i < Floors.Length; i++)
            Relax(ref Floors[i], along: 2, across: 3);
        for (var i = Floors.Length - 1; i >= 0; i--)
            Relax(ref Floors[i], along: 0, across: 1);
    }

    void Relax(ref Floor floor, int along, int across)
    {
        var row = floor.Neighbours[across];
        var nearest = Math.Min(Beyond(floor.Neighbours[along]), Beyond(row));
        // The diagonals, reached through the neighbour in the next row. A missing one makes this
        // floor part of the rim as well.
        if (row != None)
            nearest = Math.Min(nearest, Math.Min(Beyond(Floors[row].Neighbours[0]), Beyond(Floors[row].Neighbours[2])));
        floor.Clearance = (byte)Math.Min(floor.Clearance, nearest);
    }

    /// <summary>
    /// A missing neighbour yields 0, which puts the floor beside it on the rim.
    /// </summary>
    int Beyond(int floor) => floor == None ? 0 : Floors[floor].Clearance + 1;

    public struct Floor
    {
        public short X;
        public short Z;
        public float Height;

        /// <summary>Cells between it and the rim. The rim itself is left out of the mesh, to keep bodies off walls.</summary>
        public byte Clearance;
        /// <summary>
        /// The number given to Mark, or None.
        /// </summary>
        public short Volume;
        public Sides Neighbours;
    }

    /// <summary>
    /// Four indices held inside the floor itself, numbered by side as in Step; None where there is
    /// no floor to step to.
    /// </summary>
    [InlineArray(4)]
    public struct Sides
    {
        int first;
    }
}
