using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics.Simulation;

/// <summary>Keeps the contacts from step to step: it feeds them to the solver, and tells when they begin and end.</summary>
sealed class ContactTable(Jitter2.World solver, EventQueue events)
{
    /// <summary>Slower impacts (metres per second) do not bounce, so that things come to rest.</summary>
    const float LeastBounceSpeed = 1;

    /// <summary>The solver lets nothing come nearer at a point it knows, so it hears only of those within this (metres).</summary>
    const float MostHover = 0.002f;

    record struct Entry(ColliderProxy A, ColliderProxy B, int LastSeen, Contact Contact = default);

    // One entry for each pair of colliders, and one for each patch between them that the solver knows.
    readonly Dictionary<PairKey, Entry> touches = [];
    readonly Dictionary<PairKey, Entry> patches = [];
    readonly List<(Callbacks Kind, Entry Touch)> current = [];
    int step = 1;

    public void Add(ColliderProxy a, in Encounter encounter, ReadOnlySpan<Gap> patch)
    {
        var (b, normal, travel) = (encounter.Other, encounter.Gap.Normal, encounter.Travel);
        var key = new PairKey(a, b, encounter.Triangle);
        patches[key] = new(a, b, step);

        // The solver wants a pair in one order, whichever side found it; its normal points at the second.
        bool isAFirst = a.Id < b.Id;
        var arbiter = isAFirst ? ArbiterOf(key, a, b) : ArbiterOf(key, b, a);
        arbiter.Handle.Data.Friction = a.Material.FrictionOn(b.Material);
        var middle = Vector3.Zero;
        foreach (var point in patch)
        {
            middle += point.Point / patch.Length;
            if (point.Distance - Math.Max(encounter.Closing, 0) > MostHover)
                continue;
            var onA = point.Point + normal * point.Distance - travel;
            var onB = onA - normal * (point.Distance - Vector3.Dot(travel, normal));
            if (isAFirst)
                solver.RegisterContact(arbiter, onA, onB, -normal);
            else
                solver.RegisterContact(arbiter, onB, onA, normal);
        }
        NoteTouch(a, b, middle, normal, travel);
    }

    /// <summary>Ends the contacts that this step's search did not find again, and posts the events of all.</summary>
    public void Settle()
    {
        foreach (var (key, patch) in patches)
        {
            if (!HasEnded(patch))
                continue;
            patches.Remove(key);
            if (solver.GetArbiter(key.Colliders, (ulong)key.Triangle, out var arbiter))
                solver.Remove(arbiter);
        }
        foreach (var (key, touch) in touches)
        {
            if (!HasEnded(touch))
                continue;
            touches.Remove(key);
            WakeIfAsleep(touch.A.Mover);
            WakeIfAsleep(touch.B.Mover);
            events.PostContact(Callbacks.OnContactExit, touch.A, touch.B, touch.Contact);
        }
        foreach (var (kind, touch) in current)
            events.PostContact(kind, touch.A, touch.B, touch.Contact);
    }

    /// <summary>Gives back the speed of this step's impacts. The solver cannot: it only sees them coming.</summary>
    public void Bounce()
    {
        foreach (var (_, (a, b, _, contact)) in current)
        {
            float impact = Vector3.Dot(contact.RelativeVelocity, contact.Normal);
            float bounce = impact < LeastBounceSpeed ? 0 : a.Material.BounceOn(b.Material);
            if (bounce <= 0)
                continue;
            float parting = Vector3.Dot(RigidOf(a).Velocity - RigidOf(b).Velocity, contact.Normal);
            float lightness = 1 / a.Mover!.Mass + (b.Mover == null ? 0 : 1 / b.Mover.Mass);
            var push = contact.Normal * (Math.Max(0, impact * bounce - parting) / lightness);
            a.Mover.Kick(push);
            b.Mover?.Kick(-push);
        }
        current.Clear();
        step++;
    }

    void NoteTouch(ColliderProxy a, ColliderProxy b, Vector3 point, Vector3 normal, Vector3 travel)
    {
        ref var touch = ref CollectionsMarshal.GetValueRefOrAddDefault(touches, new(a, b), out bool existed);
        if (touch.LastSeen == step)
            return;
        var velocity = (b.Mover?.VelocityAt(point) ?? Vector3.Zero) - a.Mover!.VelocityAt(point - travel);
        touch = new(a, b, step, new(b.Collider, a.Collider, point, normal, velocity));
        current.Add((existed ? Callbacks.OnContactStay : Callbacks.OnContactEnter, touch));
    }

    Arbiter ArbiterOf(PairKey key, ColliderProxy first, ColliderProxy second)
    {
        solver.GetOrCreateArbiter(key.Colliders, (ulong)key.Triangle, RigidOf(first), RigidOf(second), out var arbiter);
        if (arbiter.Body1 == RigidOf(first) && arbiter.Body2 == RigidOf(second))
        {
            // What the solver remembers of fixed things is in world space, and wrong once they have moved.
            if (HasBeenMoved(first) || HasBeenMoved(second))
                arbiter.Handle.Data.UsageMask = 0;
            return arbiter;
        }
        solver.Remove(arbiter);
        return ArbiterOf(key, first, second);
    }

    RigidBody RigidOf(ColliderProxy collider) => collider.Mover?.Rigid ?? solver.NullBody;

    bool HasEnded(in Entry entry) => entry.LastSeen != step && (IsExamined(entry.A) || IsExamined(entry.B));

    // Between things that sleep or stand still nothing is searched for, and a contact lasts.
    static bool IsExamined(ColliderProxy collider) =>
        collider.IsRetired || (collider.Mover?.IsSearched ?? collider.HasChanged);

    static bool HasBeenMoved(ColliderProxy collider) => collider.Mover == null && collider.HasChanged;

    static void WakeIfAsleep(BodyProxy? body)
    {
        if (body is { IsAwake: false })
            body.Wake();
    }
}
