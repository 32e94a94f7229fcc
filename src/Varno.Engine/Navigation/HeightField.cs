namespace Varno.Engine.Navigation;

/// <summary>A grid of columns, each a rising chain of the solid stretches that geometry occupies in it.</summary>
sealed class HeightField(Vector2 origin, int width, int depth)
{
    public const float CellSize = 0.4f;
    public const int None = -1;

    /// <summary>The cosine of the steepest walkable slope, 48 degrees.</summary>
    const float LevelEnough = 0.67f;

    /// <summary>Tops this close count as one surface, which is walkable if either is.</summary>
    const float SameSurface = 0.1f;

    /// <summary>In cells. Keeps a face that lies exactly on a grid line out of the cell beyond it.</summary>
    const float Inset = 1e-3f;

    readonly List<Solid> solids = [];
    Solid[] stamp = [];
    (int X, int Z, int Width, int Depth) stampArea;

    public Vector2 Origin => origin;
    public int Width => width;
    public int Depth => depth;

    /// <summary>The lowest solid of each column.</summary>
    public int[] Lowest { get; } = Filled(width * depth);

    public Solid this[int index] => solids[index];

    /// <summary>Adds a convex shape with its inside filled; a single triangle is one too.</summary>
    public void AddConvex(ReadOnlySpan<Vector3> corners)
    {
        var bounds = Bounds.Empty;
        foreach (var corner in corners)
            bounds = bounds.Including(ToCells(corner));
        var (x0, x1) = CellRange(bounds.Min.X, bounds.Max.X, 0, width);
        var (z0, z1) = CellRange(bounds.Min.Z, bounds.Max.Z, 0, depth);
        if (x1 <= x0 || z1 <= z0)
            return;

        stampArea = (x0, z0, x1 - x0, z1 - z0);
        var count = stampArea.Width * stampArea.Depth;
        if (stamp.Length < count)
            stamp = new Solid[count];
        stamp.AsSpan(0, count).Fill(new(float.MaxValue, float.MinValue, false, None));
        for (var i = 0; i < corners.Length; i += 3)
            Stamp(corners[i], corners[i + 1], corners[i + 2]);
        for (var i = 0; i < count; i++)
            if (stamp[i].Top >= stamp[i].Bottom)
                Insert(x0 + i % stampArea.Width + (z0 + i / stampArea.Width) * width, stamp[i]);
    }

    static int[] Filled(int count)
    {
        var indices = new int[count];
        Array.Fill(indices, None);
        return indices;
    }

    static (int From, int To) CellRange(float min, float max, int first, int end)
    {
        var from = Scalar.FloorToInt(min + Inset);
        return (Math.Max(from, first), Math.Min(Math.Max(from, Scalar.FloorToInt(max - Inset)) + 1, end));
    }

    /// <summary>Grows the bounds by the piece of an edge that lies in a row.</summary>
    static Bounds IncludeInRow(Bounds bounds, Vector3 a, Vector3 b, int row)
    {
        if (a.Z > b.Z)
            (a, b) = (b, a);
        if (b.Z < row - Inset || a.Z > row + 1 + Inset)
            return bounds;
        if (b.Z - a.Z < Inset)
            return bounds.Including(a).Including(b);
        return bounds
            .Including(Vector3.Mix(a, b, Scalar.Unmix(a.Z, b.Z, row)))
            .Including(Vector3.Mix(a, b, Scalar.Unmix(a.Z, b.Z, row + 1)));
    }

    Vector3 ToCells(Vector3 point) => new((point.X - origin.X) / CellSize, point.Y, (point.Z - origin.Y) / CellSize);

    void Stamp(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a).Normalized;
        var isWalkable = MathF.Abs(normal.Y) >= LevelEnough;
        var isWall = MathF.Abs(normal.Y) < 0.05f;
        var slope = isWall ? default : normal.XZ * (-CellSize / normal.Y);

        // A floor counts at its height in the middle of the cell; anything steeper, with all it covers there.
        var spread =
            isWall ? float.MaxValue
            : isWalkable ? 0
            : (MathF.Abs(slope.X) + MathF.Abs(slope.Y)) / 2;
        (a, b, c) = (ToCells(a), ToCells(b), ToCells(c));
        var (z0, z1) = CellRange(
            MathF.Min(a.Z, MathF.Min(b.Z, c.Z)),
            MathF.Max(a.Z, MathF.Max(b.Z, c.Z)),
            stampArea.Z,
            stampArea.Z + stampArea.Depth
        );
        for (var z = z0; z < z1; z++)
        {
            var row = IncludeInRow(IncludeInRow(IncludeInRow(Bounds.Empty, a, b, z), b, c, z), c, a, z);
            if (row.IsEmpty)
                continue;
            var (x0, x1) = CellRange(row.Min.X, row.Max.X, stampArea.X, stampArea.X + stampArea.Width);
            for (var x = x0; x < x1; x++)
            {
                var height = a.Y + Vector2.Dot(slope, new(x + 0.5f - a.X, z + 0.5f - a.Z));
                var bottom = Scalar.Clamp(height - spread, row.Min.Y, row.Max.Y);
                var top = Scalar.Clamp(height + spread, row.Min.Y, row.Max.Y);
                ref var cell = ref stamp[x - stampArea.X + (z - stampArea.Z) * stampArea.Width];
                cell = cell.Joined(
                    new(bottom, top, isWalkable, None),
                    isWalkable || cell.IsWalkable ? CellSize * 1.5f : 0
                );
            }
        }
    }

    void Insert(int column, Solid added)
    {
        var (below, above, reused) = (None, Lowest[column], None);
        while (above != None && solids[above].Bottom <= added.Top + SameSurface)
        {
            if (solids[above].Top < added.Bottom - SameSurface)
                below = above;
            else
                (added, reused) = (added.Joined(solids[above], SameSurface), above);
            above = solids[above].Next;
        }
        if (reused == None)
        {
            reused = solids.Count;
            solids.Add(default);
        }
        solids[reused] = added with { Next = above };
        if (below == None)
            Lowest[column] = reused;
        else
            solids[below] = solids[below] with { Next = reused };
    }

    public readonly record struct Solid(float Bottom, float Top, bool IsWalkable, int Next)
    {
        /// <summary>Both together. The higher top decides, unless a walkable one lies within the slack below it.</summary>
        public Solid Joined(Solid other, float slack)
        {
            var (low, high) = Top <= other.Top ? (this, other) : (other, this);
            var surface = !high.IsWalkable && low.IsWalkable && high.Top - low.Top <= slack ? low : high;
            return surface with { Bottom = MathF.Min(Bottom, other.Bottom) };
        }
    }
}
