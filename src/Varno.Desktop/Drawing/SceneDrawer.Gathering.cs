/*
 * Gather runs once per camera, after the view is set and before anything is drawn, and sends each
 * renderer it meets to the ways of drawing that suit it. Large plain meshes are listed in solids
 * or waters and drawn from the graphics card, while other meshes are posed into the batch under a
 * pass. See-through things wait in blended until they are sorted, and enter the batch last. The
 * lists and the batch are filled anew for each camera, so their contents hold only until the next
 * Gather.
 */
namespace Varno.Desktop.Drawing;

// Sorts the renderers that a camera or the sun can see into the ways of drawing them.
sealed partial class SceneDrawer
{
    /// <summary>Below this, posing a mesh into the batch is cheaper than a draw call of its own.</summary>
    const int FewestResidentTriangles = 400;

    readonly List<Entry> solids = [];
    readonly List<Entry> waters = [];
    readonly List<Entry> blended = [];

    /// <summary>
    /// Tests layers and not the frustum, since a caster outside the picture can still throw its
    /// shadow into it.
    /// </summary>
    static bool SeesShadowCasters(Camera camera)
    {
        foreach (var renderer in RenderWorld.Current.Renderers)
            if (renderer.IsVisible && camera.Layers.Contains(renderer.Object.Layer))
                if (renderer is MeshRenderer mesh && CastsShadow(mesh, new Look(mesh)))
                    return true;
        return false;
    }

    /// <summary>A solid thing keeps its shadow while it fades, as a tree does for the player beneath it.</summary>
    static bool CastsShadow(MeshRenderer renderer, in Look look) =>
        renderer.CastsShadow && look.Material is { Shading: Shading.Lit, Transparent: false, AlwaysOnTop: false };

    /// <summary>
    /// A resident mesh carries only position, normal and colour, with one tint per draw, so
    /// whatever needs a palette, a texture, a silhouette or posed limbs goes to the batch. Plain
    /// water is resident at any size; other meshes need 400 triangles, so one of 399 is batched.
    /// The mesh must not be null here.
    /// </summary>
    static bool IsResident(MeshRenderer renderer, in Look look) =>
        renderer is not SkinnedRenderer
        && look.IsLit
        && !look.Blends
        && look.Material is { Palette: [], Texture: null, Silhouette: null }
        && (renderer.Mesh!.TriangleCount >= FewestResidentTriangles || look.Material.Shading == Shading.Water);

    void Gather(Camera camera, bool makesShadows)
    {
        solids.Clear();
        waters.Clear();
        blended.Clear();
        // This may move the shadow frame, so the sun's view is read only afterwards. A camera that
        // makes no shadows uses the frame as it was last left.
        if (makesShadows)
            shadows.Begin(camera);
        var sun = shadows.Frame.View;
        batch.Begin(view, sun.Eye);

        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (!camera.Layers.Contains(renderer.Object.Layer))
                continue;
            var bounds = renderer.Bounds;
            bool seen = view.Frustum.Touches(bounds);
            var entry = new Entry(renderer, Vector3.DistanceSquared(view.Eye, bounds.Center));
            if (renderer is MeshRenderer mesh)
                GatherMesh(mesh, entry, seen, makesShadows && sun.Frustum.Touches(bounds));
            else if (seen)
                blended.Add(entry);
        }

        // Solids go from near to far so that the depth test rejects what they cover. Blending
        // needs the reverse, as each layer mixes with what is already behind it.
        solids.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (renderer, _) in blended)
            AddBlended(renderer);
        batch.Upload();
    }

    void GatherMesh(MeshRenderer renderer, Entry entry, bool seen, bool inSunsView)
    {
        // A mesh outside the picture is kept while the sun sees it, for its shadow.
        if (renderer.Mesh == null || (!seen && !inSunsView))
            return;
        var look = new Look(renderer);
        // At zero opacity the shadow goes too, though a half-faded mesh keeps it.
        if (look.Tint.W <= 0)
            return;
        bool casts = inSunsView && CastsShadow(renderer, look);

        if (IsResident(renderer, look))
        {
            if (casts)
                shadows.Add(renderer);
            if (seen)
                (look.Material.Shading == Shading.Water ? waters : solids).Add(entry);
            return;
        }

        // A fading mesh can enter the batch twice: here with no pass, for its shadow alone, and
        // later from AddBlended with castsShadow false, so that the shadow is not added again.
        if (seen && look.Blends)
            blended.Add(entry);
        bool acts = renderer is SkinnedRenderer || look.Material.Silhouette != null;
        Pass? pass = seen && !look.Blends ? (acts ? Pass.Actors : Pass.Scenery) : null;
        casts = casts && (seen || ShadowMayBeSeen(renderer.Bounds));
        if (pass != null || casts)
            batch.Add(renderer, look, pass, casts);
    }

    /// <summary>Spares posing the people and props that stand well outside the picture.</summary>
    bool ShadowMayBeSeen(Bounds bounds)
    {
        const float HalfShadow = 6; // metres, generously, for something that small
        // Tests a ball moved 6 m along the sunlight, with the box's full diagonal plus 6 m as its
        // radius. A box of 1 by 2 by 1 m gets a radius of about 8.4 m, which takes in the box
        // itself and some 12 m of shadow beyond it.
        return view.Frustum.Touches(
            bounds.Center + Lighting.SunDirection * HalfShadow,
            bounds.Size.Length() + HalfShadow
        );
    }

    void AddBlended(Renderer renderer)
    {
        var look = new Look(renderer);
        // Being on top wins over fading as a pane. A decal keeps that choice but otherwise gets
        // its own pass, which is drawn before the actors.
        var pass =
            look.Material.AlwaysOnTop ? Pass.OnTop
            : renderer is MeshRenderer { FadesAsOnePane: true } ? Pass.Panes
            : Pass.Blended;
        switch (renderer)
        {
            case MeshRenderer mesh:
                batch.Add(mesh, look, pass, castsShadow: false);
                break;
            case RibbonRenderer ribbon:
                batch.Add(ribbon, look, pass);
                break;
            case ParticleEmitter emitter:
                batch.Add(emitter, look, pass);
                break;
            case Decal decal:
                batch.Add(decal, look, pass == Pass.OnTop ? pass : Pass.Decals);
                break;
        }
    }

    /// <summary>A renderer and the square of its distance from the eye.</summary>
    readonly record struct Entry(Renderer Renderer, float Distance);
}
