namespace Varno.Engine.Rendering;

/// <summary>Shows a mesh at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    Mesh? mesh;

    [Transient]
    Bounds bounds;

    [Transient]
    bool measured;

    [Transient]
    int restlessUntil; // frame number

    // A material's tailor gives the same mesh for the same mesh every time, so it is asked once: the window asks for
    // the mesh several times a picture.
    [Transient]
    (Mesh? From, Func<Mesh, Mesh>? By, Mesh? Made) tailored;

    public Mesh? Mesh
    {
        get
        {
            if (mesh == null || Material?.Tailor is not { } tailor)
                return mesh;
            if (!ReferenceEquals(tailored.From, mesh) || !ReferenceEquals(tailored.By, tailor))
                tailored = (mesh, tailor, tailor(mesh));
            return tailored.Made;
        }
        set
        {
            mesh = value;
            measured = false;
            Stir();
        }
    }

    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// While its tint is see-through, shows only its nearest surface, as a pane of frosted glass in its shape, and none
    /// of its own faces that lie behind: a lorry faded out of the way stays a lorry, not a tangle of wheels and frame.
    /// </summary>
    public bool FadesAsOnePane { get; set; }

    /// <summary>Has not moved for a second, so its shadow is worth keeping from one picture to the next.</summary>
    public bool IsAtRest => Clock.Frame >= restlessUntil;

    public override Bounds Bounds
    {
        get
        {
            if (!measured)
                bounds = (mesh?.Bounds ?? default).Transformed(Object.LocalToWorld);

            // Only live, enabled renderers hear of moves.
            measured = IsRunning;
            return bounds;
        }
    }

    protected override void OnDisable()
    {
        measured = false;
        base.OnDisable();
    }

    internal override bool ReportsChanges => true;

    protected override void OnPoseChanged()
    {
        measured = false;
        Stir();
        restlessUntil = Clock.Frame + Clock.FramesPerSecond;
    }
}
