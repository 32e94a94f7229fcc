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
    List<(Frustum Frustum, LayerMask Layers)> views = [];
    readonly List<(Renderer Renderer, bool Visible)> changes = [];

    // What may come into view or leave it. A renderer that reports its changes and has kept still for a second is
    // settled: it is looked at again only once the views have drifted as far as it stood from the edges of what they
    // see. The rest are restless, and looked at every frame.
    readonly List<Renderer> restless = [];
    readonly PriorityQueue<Renderer, double> settled = new();
    List<(Frustum Frustum, LayerMask Layers)> lastViews = [];
    readonly List<Renderer> reached = [];
    double drift; // metres that the views' planes have shifted, all added up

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
        Stir(renderer);
    }

    internal void Remove(Renderer renderer)
    {
        var last = renderers[^1];
        last.listIndex = renderer.listIndex;
        renderers[last.listIndex] = last;
        renderers.RemoveAt(renderers.Count - 1);
        renderer.lookAgainAt = double.NaN;
        if (renderer.restlessIndex >= 0)
            DropRestless(renderer);
    }

    /// <summary>Looks at it every frame from now on, until it has kept still for a second.</summary>
    internal void Stir(Renderer renderer)
    {
        renderer.stirredOn = Clock.Frame;
        renderer.lookAgainAt = double.NaN;
        if (renderer.restlessIndex >= 0)
            return;
        renderer.restlessIndex = restless.Count;
        restless.Add(renderer);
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
        (lastViews, views) = (views, lastViews);
        views.Clear();
        foreach (var camera in cameras)
            if (camera.HasFiniteView)
                views.Add((camera.Frustum, camera.Layers));
        if (Shift() is not { } shift || settled.Count > 2 * renderers.Count + 64)
            SettleAgain();
        else if (shift > 0)
            LookAtDue(drift += shift);

        float seconds = Clock.Delta;
        for (var i = restless.Count - 1; i >= 0; i--)
        {
            var renderer = restless[i];
            renderer.Advance(seconds);
            if (renderer.ReportsChanges && Clock.Frame - renderer.stirredOn >= Clock.FramesPerSecond)
            {
                DropRestless(renderer);
                Settle(renderer);
            }
            else
                LookAt(renderer, IsInView(renderer));
        }

        // Told only now, and in the order of the list, because a listener may switch renderers on or off.
        changes.Sort(static (a, b) => a.Renderer.listIndex.CompareTo(b.Renderer.listIndex));
        foreach (var (renderer, visible) in changes)
            if (renderer.IsRunning)
                renderer.SetVisible(visible);
        changes.Clear();
    }

    /// <summary>How far the views' planes have moved since the last frame, or null if they turned or changed.</summary>
    float? Shift()
    {
        if (views.Count != lastViews.Count)
            return null;
        float most = 0;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i].Layers != lastViews[i].Layers)
                return null;
            if (views[i].Frustum.ShiftFrom(lastViews[i].Frustum) is not { } shift)
                return null;
            most = MathF.Max(most, shift);
        }
        return most;
    }

    /// <summary>Looks again at the settled renderers that the views may have reached by now.</summary>
    void LookAtDue(double drift)
    {
        // Gathered first: one that is settled again may be due at once.
        while (settled.TryPeek(out var renderer, out var due) && due <= drift)
        {
            settled.Dequeue();
            if (renderer.lookAgainAt == due)
                reached.Add(renderer);
        }
        foreach (var renderer in reached)
            Settle(renderer);
        reached.Clear();
    }

    /// <summary>Looks at every settled renderer afresh, and forgets what had been due.</summary>
    void SettleAgain()
    {
        settled.Clear();
        drift = 0;
        foreach (var renderer in renderers)
            if (renderer.restlessIndex < 0)
                Settle(renderer);
    }

    void Settle(Renderer renderer)
    {
        var (seen, clearance) = Look(renderer);
        LookAt(renderer, seen);

        // A centimetre more than the rounding of the planes could ever come to.
        renderer.lookAgainAt = drift + clearance - 0.01;
        settled.Enqueue(renderer, renderer.lookAgainAt);
    }

    void LookAt(Renderer renderer, bool seen)
    {
        if (seen != renderer.IsVisible)
            changes.Add((renderer, seen));
    }

    void DropRestless(Renderer renderer)
    {
        var last = restless[^1];
        last.restlessIndex = renderer.restlessIndex;
        restless[last.restlessIndex] = last;
        restless.RemoveAt(restless.Count - 1);
        renderer.restlessIndex = -1;
    }

    bool IsInView(Renderer renderer)
    {
        foreach (ref readonly var view in CollectionsMarshal.AsSpan(views))
            if (view.Layers.Contains(renderer.Object.Layer) && view.Frustum.Touches(renderer.Bounds))
                return true;
        return false;
    }

    /// <summary>Whether a view sees it, and how far the views' planes may shift before that can change.</summary>
    (bool Seen, float Clearance) Look(Renderer renderer)
    {
        var (layer, bounds) = (renderer.Object.Layer, renderer.Bounds);
        var (seenBy, unseenBy) = (-1f, float.PositiveInfinity);
        foreach (ref readonly var view in CollectionsMarshal.AsSpan(views))
        {
            if (!view.Layers.Contains(layer))
                continue;
            if (view.Frustum.Touches(bounds, out var clearance))
                seenBy = MathF.Max(seenBy, clearance);
            else
                unseenBy = MathF.Min(unseenBy, clearance);
        }
        return seenBy >= 0 ? (true, seenBy) : (false, unseenBy);
    }
}
