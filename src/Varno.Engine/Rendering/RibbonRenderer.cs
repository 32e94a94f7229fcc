namespace Varno.Engine.Rendering;

/// <summary>An unlit band through a row of points that always faces the camera. Its texture runs once along it.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        set => StartWidth = EndWidth = value;
    }

    public abstract int JointCount { get; }

    public override Bounds Bounds
    {
        get
        {
            var box = JointCount > 0 ? Bounds.Empty : new Bounds(Position, Position);
            for (var i = 0; i < JointCount; i++)
                box = box.Including(Joint(i).Position);
            return box.Grown(MathF.Max(StartWidth, EndWidth) / 2);
        }
    }

    /// <summary>A point in the world, and how far from the start (0) to the end (1) it lies.</summary>
    public abstract (Vector3 Position, float Along) Joint(int index);
}
