using System.Runtime.InteropServices;

namespace Varno.Engine.Rendering;

/// <summary>Everything enabled that can see or be seen. Moves the effects on and works out what is in view.</summary>
public sealed class RenderWorld : WorldSystem<RenderWorld>
{
    internal readonly List<Camera> cameras = [];
    internal readonly List<PointLight> lights = [];
    internal readonly List<CullingGroup> cullingGroups = [];
    internal Color ambient = Color.White;
    internal Sun? sun;

    readonly List<Renderer> renderers = [];
    readonly List<(Frustum Frustum, LayerMask Layers)> views = [];
    readonly List<(Renderer Renderer, bool Visible)> changes = [];
    uint chance = 0x2545F491;

    public RenderWorld() =>
        SceneLoader.Current.Placed += scene =>
        {
            if (scene == SceneLoader.Current.Active)
                ambient = Color.White;
        };

    public ReadOnlySpan<Renderer> Renderers => CollectionsMarshal.AsSpan(renderers);
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(cameras);
    public ReadOnlySpan<PointLight> Lights => CollectionsMarshal.AsSpan(lights);

    internal Camera? MainCamera => cameras.Find(static camera => camera.IsMain);

    internal void Add(Renderer renderer)
    {
        renderer.listIndex = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var last = renderers[^1];
        last.listIndex = renderer.listIndex;
        renderers[last.listIndex] = last;
        renderers.RemoveAt(renderers.Count - 1);
    }

    /// <summary>From 0 to 1, for looks alone: effects must not disturb the game's own random draws.</summary>
    internal float NextChance()
    {
        chance ^= chance << 13;
        chance ^= chance >> 17;
        chance ^= chance << 5;
        return (chance >> 8) / (float)(1 << 24);
    }

    internal void Step()
    {
        RefreshRenderers();
        cullingGroups.RemoveAll(static group => group.IsDisposed);
        for (var i = 0; i < cullingGroups.Count; i++)
            cullingGroups[i].Refresh();
    }

    void RefreshRenderers()
    {
        views.Clear();
        foreach (var camera in cameras)
            views.Add((camera.Frustum, camera.Layers));

        float seconds = Clock.Delta;
        foreach (var renderer in renderers)
        {
            renderer.Advance(seconds);
            if (IsInView(renderer) != renderer.IsVisible)
                changes.Add((renderer, !renderer.IsVisible));
        }

        // Told only now, because a listener may switch renderers on or off.
        foreach (var (renderer, visible) in changes)
            if (renderer.IsRunning)
                renderer.SetVisible(visible);
        changes.Clear();
    }

    bool IsInView(Renderer renderer)
    {
        foreach (ref readonly var view in CollectionsMarshal.AsSpan(views))
            if (view.Layers.Contains(renderer.Object.Layer) && view.Frustum.Touches(renderer.Bounds))
                return true;
        return false;
    }
}
