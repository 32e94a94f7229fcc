/*
 * Switches the children of one area on and off, and remembers which of its sphere markers the
 * camera sees. Showing takes effect at once and calls off a pending hide. Hiding waits first, then
 * joins the controller's queue, whose timer calls hideAreaImmediately.
 */
namespace Varno.Game.World.Culling;

/// <summary>A piece of the city whose children are switched on only while it may be seen.</summary>
public sealed class CulledArea : Behaviour
{
    const float HideDelay = 2; // seconds

    /// <summary>An area at the city's rim, which goes through a faster queue.</summary>
    public bool edgeScatterBuilding;
    public SceneObject? boundingSphereParent;
    public bool currentlyVisible;

    readonly List<AreaCullingBoundSphere> visibleSpheres = [];
    Routine? disableRoutine;

    public List<AreaCullingBoundSphere> sphereMarkers { get; private set; } = [];
    public bool IsSeen => visibleSpheres.Count > 0;

    public void setVisible()
    {
        if (!currentlyVisible)
            Switch(on: true);
        // Done even when the area is already on: one that is waiting or queued to go is still on,
        // and would otherwise be switched off later.
        AreaCullingController.shared.OrNull()?.QueueFor(this).Remove(this);
        disableRoutine?.Stop();
    }

    /// <summary>Queues it to be switched off, unless it is needed again soon.</summary>
    public void setHidden()
    {
        // A wait already running is left to finish, so repeated calls do not put the hide off.
        if (currentlyVisible && disableRoutine is not { IsDone: false })
            disableRoutine = Run(waitBeforeDisablingObject());
    }

    public void hideAreaImmediately()
    {
        if (currentlyVisible)
            Switch(on: false);
    }

    public void setBoundingSphereSeen(AreaCullingBoundSphere sphereSeen)
    {
        if (!visibleSpheres.Contains(sphereSeen))
            visibleSpheres.Add(sphereSeen);
        setVisible();
    }

    public bool setBoundingSphereHiddenAndCheckIfAllHidden(AreaCullingBoundSphere sphereHidden)
    {
        visibleSpheres.Remove(sphereHidden);
        return !IsSeen;
    }

    protected override void OnCreate()
    {
        sphereMarkers = boundingSphereParent.OrNull()?.GetAllInChildren<AreaCullingBoundSphere>() ?? [];
        foreach (var marker in sphereMarkers)
            marker.parentArea = this;
        // Counts as on from the start, or the first hide would be skipped.
        currentlyVisible = true;
    }

    void Switch(bool on)
    {
        currentlyVisible = on;
        foreach (var child in Object.Children)
        {
            if (!child.TryGet<Streamer>(out var streamer))
                child.SetActive(on);
            else if (on)
                streamer.startEnable();
            else
                streamer.startDisable();
        }

        if (MaterialMap.Instance == null)
            return;
        // Children just switched off are inactive by now; without includeInactive their meshes
        // would stay tied.
        foreach (var renderer in Object.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (on)
                MaterialMap.Instance.TieMesh(renderer);
            else
                MaterialMap.Instance.UntieMesh(renderer);
        }
    }

    IEnumerator waitBeforeDisablingObject()
    {
        yield return Wait.Seconds(HideDelay);
        // A second wait can end while the area is still queued from the first, so the check keeps
        // it from being listed twice.
        if (AreaCullingController.shared.OrNull()?.QueueFor(this) is { } queue && !queue.Contains(this))
            queue.Add(this);
    }
}
