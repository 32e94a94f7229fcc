namespace Varno.Desktop.Drawing;

// Sorts the renderers that a camera or the sun can see into the ways of drawing them.
sealed partial class SceneDrawer
{
    /// <summary>Below this, posing a mesh into the batch is cheaper than a draw call of its own.</summary>
    const int FewestResidentTriangles = 400;

    readonly List<Entry> solids = [];
    readonly List<Entry> waters = [];
    readonly List<Entry> blended = [];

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
        batch.Begin(view);
        if (makesShadows)
            shadows.Begin(camera);
        var sun = shadows.Frame.View;

        foreach (var renderer in RenderWorld.Current.Renderers)
        {
            if (!camera.Layers.Contains(renderer.Object.Layer))
                continue;
            var bounds = renderer.Bounds;
            bool seen = view.Frustum.Touches(bounds);
            var entry = new Entry(renderer, Vector3.DistanceSquared(view.Eye, bounds.Center));
            if (renderer is MeshRenderer mesh)
                GatherMesh(mesh, entry, seen, makesShadows && sun.Frustum.Touches(bounds) ? sun.Eye : null);
            else if (seen)
                blended.Add(entry);
        }

        solids.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (renderer, _) in blended)
            AddBlended(renderer);
        batch.Upload();
    }

    void GatherMesh(MeshRenderer renderer, Entry entry, bool seen, Vector3? sun)
    {
        if (renderer.Mesh == null || (!seen && sun == null))
            return;
        var look = new Look(renderer);
        if (look.Tint.W <= 0)
            return;
        if (!CastsShadow(renderer, look) || (!seen && !ShadowMayBeSeen(renderer)))
            sun = null;

        if (IsResident(renderer, look))
        {
            if (sun != null)
                shadows.Add(renderer);
            if (seen)
                (look.Material.Shading == Shading.Water ? waters : solids).Add(entry);
            return;
        }

        if (seen && look.Blends)
            blended.Add(entry);
        bool acts = renderer is SkinnedRenderer || look.Material.Silhouette != null;
        Pass? pass = seen && !look.Blends ? (acts ? Pass.Actors : Pass.Scenery) : null;
        if (pass != null || sun != null)
            batch.Add(renderer, look, pass, sun);
    }

    /// <summary>Spares posing the people and props that stand well outside the picture.</summary>
    bool ShadowMayBeSeen(MeshRenderer renderer)
    {
        const float LongestShadow = 12; // metres, of something that small
        var bounds = renderer.Bounds;
        return IsResident(renderer, new Look(renderer))
            || view.Frustum.Touches(
                bounds.Center + Lighting.SunDirection * LongestShadow / 2,
                bounds.Size.Length() + LongestShadow / 2
            );
    }

    void AddBlended(Renderer renderer)
    {
        var look = new Look(renderer);
        var pass = look.Material.AlwaysOnTop ? Pass.OnTop : Pass.Blended;
        switch (renderer)
        {
            case MeshRenderer mesh:
                batch.Add(mesh, look, pass, sun: null);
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
