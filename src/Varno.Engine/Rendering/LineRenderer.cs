namespace Varno.Engine.Rendering;

/// <summary>A line through given points: laser sights, beams, the arc of a throw.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    Vector3[] points = new Vector3[2];
    int pointCount = 2;

    /// <summary>Whether the points are in the world, or else in this object's space.</summary>
    public bool WorldSpace { get; set; } = true;

    public int PointCount
    {
        get => pointCount;
        set
        {
            pointCount = Math.Max(0, value);
            if (pointCount > points.Length)
                Array.Resize(ref points, pointCount * 2);
        }
    }

    public override int JointCount => pointCount;

    public Vector3 GetPoint(int index) => points.AsSpan(0, pointCount)[index];

    public void SetPoint(int index, Vector3 position) => points.AsSpan(0, pointCount)[index] = position;

    public void SetPoints(params ReadOnlySpan<Vector3> positions)
    {
        PointCount = positions.Length;
        positions.CopyTo(points);
    }

    public override (Vector3 Position, float Along) Joint(int index) =>
        (
            WorldSpace ? points[index] : Vector3.Transform(points[index], Object.LocalToWorld),
            index / MathF.Max(1, pointCount - 1)
        );
}
