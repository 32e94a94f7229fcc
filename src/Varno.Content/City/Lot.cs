namespace Varno.Content.City;

/// <summary>A rectangle of the map in metres, written <c>(west, south, east, north)</c>.</summary>
public readonly record struct Lot(float West, float South, float East, float North)
{
    public Vector2 Centre => new((West + East) / 2, (South + North) / 2);
    public Vector2 Size => new(East - West, North - South);
    public bool RunsEastWest => Size.X >= Size.Y;

    public static implicit operator Lot((float West, float South, float East, float North) sides) =>
        new(sides.West, sides.South, sides.East, sides.North);

    public static Lot Around(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    public bool Contains(Vector3 point) => point.X >= West && point.X < East && point.Z >= South && point.Z < North;

    public Lot Grown(float margin) => new(West - margin, South - margin, East + margin, North + margin);

    /// <summary>The extent across and along a direction.</summary>
    public Vector2 SizeFacing(Compass way) => way is Compass.North or Compass.South ? Size : new(Size.Y, Size.X);

    /// <summary>The middle of one side, or a point so many metres beyond it.</summary>
    public Vector2 Edge(Compass side, float beyond = 0) =>
        Centre + Vector3.FromYaw((int)side).XZ * (SizeFacing(side).Y / 2 + beyond);

    /// <summary>One of so many equal parts along the longer side, counted from the west or the south.</summary>
    public Lot Slice(int index, int count) =>
        RunsEastWest
            ? new(West + Size.X * index / count, South, West + Size.X * (index + 1) / count, North)
            : new(West, South + Size.Y * index / count, East, South + Size.Y * (index + 1) / count);
}
