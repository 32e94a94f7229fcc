using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Varno.Engine.Physics.Geometry;

namespace Varno.Engine.Physics.Simulation;

/// <summary>Keeps the contacts from step to step: it feeds them to the solver, and tells when they begin and end.</summary>
sealed class ContactTable(Jitter2.World solver, EventQueue events)
{
    /// <summary>Slower impacts (metres per second) do not bounce, so that things come to rest.</summary>
    const float LeastBounceSpeed = 1;

    // The solver lets a near point come no nearer, and things would hover. So it hears only of those that touch, or
    // would sink in noticeably (both in metres).
    const float MostHover = 0.0005f;
    const float MostSink = 0.005f;

    record struct Entry(ColliderProxy A, ColliderProxy B, int LastSeen, Contact Contact = default);

    // One entry for each pair of colliders, and one for each patch between them that the solver knows.
    readonly Dictionary<PairKey, Entry> touches = [];
    readonly Dictionary<PairKey, Entry> patches = [];
    readonly List<(Callbacks Kind, Entry Touch)> current = [];
    int step = 1;

    public void Add(ColliderProxy a, in Encounter encounter, ReadOnlySpan<Gap> patch)
    {
        var (b, normal, travel) = (encounter.Other, encounter.Gap.Normal, encounter.Travel);
        var approach = -Vector3.Dot(travel, normal);
        var middle = Vector3.Zero;
        Arbiter? arbiter = null;
        foreach (var point in patch)
        {
            middle += point.Point / patch.Length;
            if (point.Distance + approach > MostHover && encounter.Closing - point.Distance - approach < MostSink)
                continue;

            // The solver wants a pair in one order, whichever side found it; its normal points at the second.
            arbiter ??= a.Id < b.Id ? OpenPatch(a, b, encounter.Triangle) : OpenPatch(b, a, encounter.Triangle);
            var onA = point.Point + normal * point.Distance - travel;
            var onB = onA - normal * (point.Distance + approach);
            if (a.Id < b.Id)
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

    Arbiter OpenPatch(ColliderProxy first, ColliderProxy second, int triangle)
    {
        var key = new PairKey(first, second, triangle);
        patches[key] = new(first, second, step);
        solver.GetOrCreateArbiter(key.Colliders, (ulong)triangle, RigidOf(first), RigidOf(second), out var arbiter);
        if (arbiter.Body1 != RigidOf(first) || arbiter.Body2 != RigidOf(second))
        {
            solver.Remove(arbiter);
            return OpenPatch(first, second, triangle);
        }

        ref var state = ref arbiter.Handle.Data;
        state.Friction = first.Material.FrictionOn(second.Material);
        // What the solver remembers of fixed things is in world space, and wrong once they have moved.
        if (HasBeenMoved(first) || HasBeenMoved(second))
            state.UsageMask = 0;
        return arbiter;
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
