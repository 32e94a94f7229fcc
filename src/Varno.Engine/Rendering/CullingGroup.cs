namespace Varno.Engine.Rendering;

/// <summary>
/// Tests spheres against a camera's view at the end of every frame and reports the changes. All start unseen, and
/// nothing changes while the camera is off.
/// </summary>
public sealed class CullingGroup : IDisposable
{
    readonly RenderWorld world = RenderWorld.Current;
    BoundingSphere[] spheres = [];
    (bool Visible, int Band)[] states = [];
    float[] bandLimits = [];

    public CullingGroup() => world.cullingGroups.Add(this);

    public Camera? Camera { get; set; }

    public Action<CullingEvent>? StateChanged { get; set; }

    /// <summary>How many spheres from the start of the array are in use.</summary>
    public int Count { get; set; }

    /// <summary>Where distance bands are measured from.</summary>
    public Vector3 DistanceReference { get; set; }

    internal bool IsDisposed { get; private set; }

    /// <summary>Watches the caller's own array, so that writing to it moves a sphere.</summary>
    public void SetSpheres(BoundingSphere[] watched, int? count = null)
    {
        spheres = watched;
        Count = count ?? watched.Length;
        Array.Resize(ref states, watched.Length);
    }

    /// <summary>The outer limit of each band, rising. A sphere wholly beyond the last one counts as unseen.</summary>
    public void SetDistanceBands(params float[] limits) => bandLimits = limits;

    public bool IsVisible(int index) => index < states.Length && states[index].Visible;

    public void Dispose() => IsDisposed = true;

    internal void Refresh()
    {
        if (Camera == null || !Camera.IsRunning)
            return;
        var view = Camera.Frustum;
        for (var i = 0; i < Count && i < spheres.Length && !IsDisposed; i++)
        {
            int band = BandOf(spheres[i]);
            bool inRange = bandLimits.Length == 0 || band < bandLimits.Length;
            bool visible = inRange && view.Touches(spheres[i].Position, spheres[i].Radius);
            var before = states[i];
            if (before == (visible, band))
                continue;
            states[i] = (visible, band);
            Report(new CullingEvent(i, before.Visible, visible, before.Band, band));
        }
    }

    int BandOf(BoundingSphere sphere)
    {
        int band = 0;
        while (
            band < bandLimits.Length
            && Vector3.Distance(sphere.Position, DistanceReference) - sphere.Radius > bandLimits[band]
        )
            band++;
        return band;
    }

    void Report(CullingEvent change)
    {
        try
        {
            StateChanged?.Invoke(change);
        }
        catch (Exception exception)
        {
            Log.Error(exception, StateChanged!.Target);
        }
    }
}
