using Varno.Game.World.Music;

namespace Varno.Game.Crowd.Virtual;

// What is on screen: the queues of slots that came and went, the balancer, the music and a mission's empty box.
public sealed partial class CivilianRegister
{
    public readonly List<CivilianSpawner> visibleSpawners = [];
    public int numberOfVisibleCivs;
    public int numberOfVisiblePanickedCivs;
    public float panicRatio;
    public bool shouldRespawnAsPerScreenBalance = true;

    /// <summary>No body is lent or taken back inside <see cref="boxBounds"/>.</summary>
    public bool someCivsHidden;
    public Bounds boxBounds;

    readonly List<int> indiciesBeingAdded = [];
    readonly List<int> indiciesBeingRemoved = [];

    // A box waits for the next report of the slots.
    bool distanceCheck;

    /// <summary>
    /// The box is taken as if its object were neither turned nor scaled. A ground to clear is left by those on it, and
    /// kept off by those about.
    /// </summary>
    public void removeSpheresFromInsideBoxCollider(BoxCollider box, bool clearsGround = false)
    {
        if (civilianCullGroup == null)
            return;
        boxBounds = Bounds.Around(box.Position + box.Center, box.Size);
        groundToClear = clearsGround ? boxBounds : null;
        civilianCullGroup.DistanceReference = boxBounds.Center;
        civilianCullGroup.SetDistanceBands(boxBounds.Extents.Length(), float.PositiveInfinity);
        distanceCheck = true;
    }

    public void clearNoCivZone()
    {
        distanceCheck = someCivsHidden = false;
        groundToClear = null;
    }

    /// <summary>
    /// Takes back the body of every civilian on the active box's ground at once, as if they had left. For a mission to
    /// call while the screen is black, before a fight on that ground.
    /// </summary>
    public void clearCivsFromBox()
    {
        if (!someCivsHidden)
            return;
        for (var index = 0; index < civSpheres.Length; index++)
            if (civSpheres[index]?.civSphere.OrNull() is { } link && boxBounds.Contains(spheres[index].Position))
                TakeAway(link);
    }

    public void sphereStateChanged(CullingEvent report)
    {
        if (report.BecameVisible)
            Enqueue(report.Index, indiciesBeingAdded, cancelled: indiciesBeingRemoved);
        if (report.BecameInvisible)
            Enqueue(report.Index, indiciesBeingRemoved, cancelled: indiciesBeingAdded);
        if (distanceCheck)
            (distanceCheck, someCivsHidden) = (false, true);
    }

    public void updateSpheresBasedOnEvent(bool becameVisible, int index)
    {
        if (civSpheres[index] is not { } slot || (someCivsHidden && boxBounds.Contains(spheres[index].Position)))
            return;
        if (slot.IsCounted != becameVisible)
            numberOfVisibleCivs += becameVisible ? 1 : -1;
        slot.IsCounted = becameVisible;
        if (becameVisible)
            PopIn(slot, index);
        else
            PopOut(slot);
    }

    static void Enqueue(int index, List<int> queue, List<int> cancelled)
    {
        if (!queue.Contains(index))
            queue.Add(index);
        cancelled.Remove(index);
    }

    /// <summary>One slot a frame, so that a turn of the camera costs no hitch.</summary>
    IEnumerator Serve(List<int> queue, bool becameVisible)
    {
        while (true)
        {
            if (queue.Count > 0)
            {
                int index = queue[0];
                queue.RemoveAt(0);
                updateSpheresBasedOnEvent(becameVisible, index);
            }
            yield return null;
        }
    }

    void spawnerSphereStateChanged(CullingEvent report)
    {
        if (report.BecameVisible)
            visibleSpawners.Add(spawners[report.Index]);
        if (report.BecameInvisible)
            visibleSpawners.Remove(spawners[report.Index]);
    }

    /// <summary>Moves the last slot of a free body to a spawner on screen, where it will pop in.</summary>
    void checkOnScreenCountAndBalance()
    {
        if (
            visibleSpawners.Count == 0
            || !shouldRespawnAsPerScreenBalance
            || numberOfVisibleCivs >= BodyLimit
            || !StockPool()
        )
            return;
        var link = Rng.Pick(reuseableCivs).civBoundingSphere!;
        var spawner = Rng.Pick(visibleSpawners);
        // A slot that has found another body is no longer this one's to move.
        if (
            civSpheres.ElementAtOrDefault(link.sphIndex) is not { } slot
            || slot.civSphere != null
            || slot.busyWithActivity
            || spawner.IsFull
        )
            return;
        spawner.civSpheresUsingSpawner.Add(slot);
        (slot.isOnPath, slot.civSpawner, slot.pendingCivSphere) = (false, spawner, link);
        moveSphereAtIndex(link.sphIndex, spawner.Position);
    }

    void updateNumberOfVisibleCivs()
    {
        numberOfVisiblePanickedCivs = Math.Max(0, numberOfVisiblePanickedCivs);
        SoundLoopController.controller.OrNull()?.setCivilianScreenCount(numberOfVisibleCivs);
    }

    void updateMixerBlend()
    {
        panicRatio = numberOfVisibleCivs > 0 ? (float)numberOfVisiblePanickedCivs / numberOfVisibleCivs : 0;
        SoundLoopController.controller.OrNull()?.setCivilianPanicRatio(Scalar.Clamp01(panicRatio));
    }
}
