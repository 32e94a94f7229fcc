/*
 * Keeps a pool of civilian bodies and lends them to the slots of the virtual crowd. PopIn takes a
 * body through TakeBody, stands it on the mesh and gives it its slot's door, clothes and errand;
 * PopOut stores in the slot what the body was doing and parks it at GatherPoint. A parked body
 * waits in reuseableCivs, or in heldAside if hidden in mid-activity, and leaves that list when
 * lent. A civilian that is gone for good comes back through processDeadAgent, which wipes the
 * slot.
 */
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Weapons;

namespace Varno.Game.Crowd.Virtual;

// The pool, and lending its bodies to slots.
public sealed partial class CivilianRegister
{
    const float MeshWithin = 5;

    /// <summary>Every body.</summary>
    public readonly List<AgentPathing> civilianArray = [];

    /// <summary>The free bodies, in the order they came back.</summary>
    public readonly List<AgentPathing> reuseableCivs = [];

    // Hidden in the middle of an activity, and kept for their slots for as long as others can be had.
    readonly List<AgentPathing> heldAside = [];

    /// <summary>Takes back the body of a civilian who has left or died, and retires its slot.</summary>
    public void processDeadAgent(CivilianBoundingSphere? link)
    {
        // An inactive link means that Park already has the body back, so a second report of the
        // same civilian does nothing.
        if (link == null || !link.sphereActive)
            return;
        resetCivAndSphere(link.sphIndex);
        moveSphereAtIndex(link.sphIndex, GatherPoint);
    }

    public void resetCivAndSphere(int index)
    {
        if (civSpheres[index] is not { } slot || slot.civSphere == null)
            return;
        var civilian = slot.civSphere.civPathing;
        civilian.originSpawn.OrNull()?.civSpheresUsingSpawner.Remove(slot);
        civilian.DropActivity();
        slot.resetSphere();
        reuseableCivs.Add(civilian);
        Park(civilian);
    }

    void AddBody()
    {
        var civilian = civilianTemplate
            .Instantiate(GatherPoint, Quaternion.Identity, civilianParent)
            .At(Shooters.Armature)
            .Require<AgentPathing>();
        civilianArray.Add(civilian);
        reuseableCivs.Add(civilian);
        Park(civilian);
    }

    /// <summary>Whether a body is free, after replacing a destroyed one or calling in one that is held aside.</summary>
    bool StockPool()
    {
        civilianArray.RemoveDestroyed();
        // The component hangs below the spawned root, so a body whose root is doomed must be
        // dropped too, before it is lent out.
        reuseableCivs.RemoveAll(static body => body == null || body.Object.Parent!.IsDoomed);
        heldAside.RemoveDestroyed();
        // Adds one body a call at most, even while others are free: with a BodyLimit of 20 and 17
        // bodies left, three calls fill the pool.
        if (civilianArray.Count < BodyLimit)
            AddBody();
        // Held bodies are called in only when nobody is free, the longest held first, and they
        // lose their activity.
        if (reuseableCivs.Count == 0 && heldAside.Count > 0)
        {
            var civilian = heldAside[0];
            heldAside.RemoveAt(0);
            civilian.DropActivity();
            reuseableCivs.Add(civilian);
        }
        return reuseableCivs.Count > 0;
    }

    AgentPathing? TakeBody(CivSphereDetails slot)
    {
        // If slot 3 reserved a body that then served slot 7 and was hidden in mid-activity, its
        // sphIndex is 7, so slot 3 is refused it and takes the one longest free.
        var civilian = slot.pendingCivSphere.OrNull()?.civPathing;
        // Since it was reserved it may have gone to another slot, and be held aside for that one.
        bool isReserved =
            civilian != null
            && (
                reuseableCivs.Contains(civilian)
                || (heldAside.Contains(civilian) && civSpheres[slot.pendingCivSphere!.sphIndex] == slot)
            );
        if (!isReserved)
            civilian = StockPool() ? reuseableCivs[0] : null;
        // The body is in one of the two lists; left there, it could be lent twice.
        if (civilian != null && !reuseableCivs.Remove(civilian))
            heldAside.Remove(civilian);
        return civilian;
    }

    void PopIn(CivSphereDetails slot, int index)
    {
        // A fallen body keeps its slot through PopOut, so such a slot needs no second one. With no
        // mesh within 5 of the sphere the slot stays empty.
        if (slot.civSphere != null || !Nav.Nearest(spheres[index].Position, MeshWithin, out var spot))
            return;
        if (TakeBody(slot).OrNull() is not { } civilian)
            return;
        if (civilian.reactions.OrNull()?.ragReact.OrNull() is { } ragdoll)
        {
            ragdoll.disableRagdoll();
            ragdoll.enableAgent();
        }
        // Moved before SetShown switches its nav agent on, so that the agent starts from a spot on
        // the mesh.
        civilian.Position = spot;
        SetShown(civilian, true);
        Adopt(civilian, slot);
        // Follows Adopt, which may replace the slot's faction with that of its door.
        Dress(civilian, slot.hasFaction ? slot.civFaction : Faction.Civilian);

        var link = civilian.civBoundingSphere!;
        (slot.civSphere, slot.pendingCivSphere, link.currentDetails) = (link, null, slot);
        link.setSphereIndex(index);
        CarryOn(civilian, slot);
    }

    static void Adopt(AgentPathing civilian, CivSphereDetails slot)
    {
        if (slot.startingWaypoint != null)
            civilian.startingWayPoint = slot.startingWaypoint;
        if (slot.civSpawner.OrNull() is not { } spawner)
            return;
        if (civilian.originSpawn != null)
        {
            civilian.originSpawn.civSpheresUsingSpawner.Remove(slot);
            // The balancer has counted it already; twice would fill a door with half its people.
            if (civilian.originSpawn != spawner && !spawner.civSpheresUsingSpawner.Contains(slot))
                spawner.civSpheresUsingSpawner.Add(slot);
        }
        civilian.originSpawn = spawner;
        (slot.hasFaction, slot.civFaction) = (spawner.Faction != Faction.Civilian, spawner.Faction);
    }

    static void Dress(AgentPathing civilian, Faction faction)
    {
        // Clothes are rebuilt only on a change of faction.
        if (civilian.clothing == null || civilian.faction == null || civilian.faction.faction == faction)
            return;
        civilian.faction.faction = faction;
        (civilian.clothing.shouldOverwriteFaction, civilian.clothing.factionIntToPreset) = (
            faction != Faction.Civilian,
            (int)faction
        );
        civilian.clothing.reInitClothing();
    }

    void CarryOn(AgentPathing civilian, CivSphereDetails slot)
    {
        civilian.isPanicked = civilian.isLeaving = slot.isLeaving;
        civilian.leavingGround = false;
        // PopOut tells by the layer whether to lower the panicked count, so the layer and the
        // count raised below must agree.
        civilian.Object.Layer = slot.isLeaving ? Layer.PanicAgent : Layer.Agents;
        civilian.agent.Speed = slot.isLeaving ? civilian.runSpeed : civilian.walkSpeed;
        if (slot.isLeaving)
            numberOfVisiblePanickedCivs++;

        // Its time at the spot may have run out while it was hidden.
        if (!slot.isLeaving && slot.activityBusyWith is { } activity && civilian.activity == activity)
        {
            activity.Assign(civilian.Object);
            return;
        }
        civilian.DropActivity();
        // Someone without a path, or whose activity can't be resumed, starts afresh; a walker gets
        // the stored path back if it is complete.
        if (!slot.isOnPath || slot.busyWithActivity)
            civilian.beginHunters();
        else if (slot.path?.Status == PathStatus.Complete)
            civilian.agent.SetPath(slot.path);
    }

    void PopOut(CivSphereDetails slot)
    {
        slot.civSpawner.OrNull()?.civSpheresUsingSpawner.Remove(slot);
        if (slot.civSphere.OrNull() is not { } link)
            return;
        var civilian = link.civPathing;
        link.currentDetails = null;
        if (civilian.Object.Layer == Layer.PanicAgent)
            numberOfVisiblePanickedCivs--;
        // The fallen stay where they are, and come back through a despawner.
        if (civilian.isRagdolling || civilian.reactions.OrNull()?.IsDown == true)
            return;

        civilian.originSpawn.OrNull()?.civSpheresUsingSpawner.Remove(slot);
        // Must precede Park, which switches off the agent whose path is copied, and the choice of
        // list below, which reads busyWithActivity.
        Remember(civilian, slot);
        (slot.civSphere, slot.pendingCivSphere, link.timeSinceHidden) = (null, link, Clock.RealTime);
        (slot.busyWithActivity ? heldAside : reuseableCivs).Add(civilian);
        Park(civilian);
    }

    static void Remember(AgentPathing civilian, CivSphereDetails slot)
    {
        slot.activityBusyWith = civilian.busyWithActivity ? civilian.activity : null;
        slot.busyWithActivity = slot.activityBusyWith != null;
        slot.civFaction = civilian.faction.OrNull()?.faction ?? Faction.Civilian;
        slot.hasFaction = slot.civFaction != Faction.Civilian;
        // One who was only walking off a mission's ground comes back as a passer-by.
        slot.isLeaving = civilian.isPanicked || (civilian.isLeaving && !civilian.leavingGround);
        slot.isOnPath = civilian.agent.HasPath;
        civilian.agent.CopyPathTo(slot.path ??= new());
    }

    void Park(AgentPathing civilian)
    {
        // Clearing sphereActive stops the body from dragging the slot's sphere to GatherPoint with
        // it; sphIndex stays, for TakeBody to check.
        var link = civilian.civBoundingSphere!;
        (link.sphereActive, link.currentDetails, civilian.agentsWerePaused) = (false, null, true);
        SetShown(civilian, false);
        civilian.Position = GatherPoint;
    }

    static void SetShown(AgentPathing civilian, bool shown)
    {
        civilian.thisCollider.Enabled = civilian.agent.Enabled = civilian.agentEnabled = shown;
        civilian.civAnim.OrNull()?.Enabled = shown;
    }
}
