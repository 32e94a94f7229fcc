namespace Varno.Engine.Rendering;

/// <summary>
/// A mark on the ground in its object's x-z plane: rings, light blobs, aiming lines. It shows through slight bumps and
/// slopes, never covers a character, and is unlit.
/// </summary>
public sealed class Decal : Renderer
{
    /// <summary>A flat shape that fits a square of 1 by 1 about the origin. None is that square, with the texture on it.</summary>
    public Mesh? Shape { get; set; }

    public float Width
    {
        get;
        set
        {
            field = value;
            Stir();
        }
    } = 1;

    /// <summary>Along z; 0 hides the decal.</summary>
    public float Length
    {
        get;
        set
        {
            field = value;
            Stir();
        }
    } = 1;

    /// <summary>Reaches forward from its object instead of lying centred on it.</summary>
    public bool ReachesForward
    {
        get;
        set
        {
            field = value;
            Stir();
        }
    }

    public Matrix4x4 ShapeToWorld =>
        Matrix4x4.CreateScale(Width, 1, Length) * Matrix4x4.CreateTranslation(Centre) * Object.LocalToWorld;

    public override Bounds Bounds => Bounds.Around(Centre, new(Width, 0, Length)).Transformed(Object.LocalToWorld);

    internal override bool ReportsChanges => true;

    protected override void OnPoseChanged() => Stir();

    Vector3 Centre => new(0, 0, ReachesForward ? Length / 2 : 0);
}
