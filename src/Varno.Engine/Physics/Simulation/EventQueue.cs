namespace Varno.Engine.Physics.Simulation;

/// <summary>Holds a step's trigger and contact events until the simulation is done and may be changed again.</summary>
sealed class EventQueue
{
    readonly record struct Event(Callbacks Kind, SceneObject Receiver, Contact Contact);

    readonly List<Event> events = [];
    int step;

    /// <summary>The callbacks on the collider's object and on its body's.</summary>
    public Callbacks ListenersOf(ColliderProxy proxy)
    {
        if (proxy.ListenersStep != step)
            FindListeners(proxy);
        return proxy.Listeners;
    }

    /// <summary>Tells both sides, on the collider's object and on its body's.</summary>
    public void PostTrigger(Callbacks kind, ColliderProxy a, ColliderProxy b)
    {
        PostTriggerTo(a, kind, b);
        PostTriggerTo(b, kind, a);
    }

    /// <summary>Tells both sides, on the body's object where there is one. The contact is as <paramref name="a"/> feels it.</summary>
    public void PostContact(Callbacks kind, ColliderProxy a, ColliderProxy b, in Contact contact)
    {
        if ((ListenersOf(a) & kind) != 0)
            events.Add(new(kind, OwnerOf(a), contact));
        if ((ListenersOf(b) & kind) != 0)
            events.Add(new(kind, OwnerOf(b), contact.Reversed));
    }

    public void Deliver()
    {
        foreach (var (kind, receiver, contact) in events)
        {
            // A trigger's exit reaches an object that this very switching off let go of, or what was inside it would
            // stay inside for ever; an object that is gone hears nothing.
            bool hears =
                receiver.IsActive || kind == Callbacks.OnTriggerExit && receiver.IsLive && !receiver.IsDestroyed;
            // By index, since a callback may add components.
            for (int i = 0; hears && i < receiver.Components.Count; i++)
            {
                if (contact.Collider != null && receiver.Components[i] is Behaviour behaviour)
                    behaviour.Receive(kind, contact);
            }
        }
        events.Clear();
        step++;
    }

    void PostTriggerTo(ColliderProxy own, Callbacks kind, ColliderProxy other)
    {
        if ((ListenersOf(own) & kind) == 0)
            return;
        var contact = default(Contact) with { Collider = other.Collider };
        events.Add(new(kind, own.Collider.Object, contact));
        if (OwnerOf(own) is var owner && owner != own.Collider.Object)
            events.Add(new(kind, owner, contact));
    }

    void FindListeners(ColliderProxy proxy)
    {
        proxy.ListenersStep = step;
        proxy.Listeners = ListenersOn(proxy.Collider.Object);
        if (OwnerOf(proxy) is var owner && owner != proxy.Collider.Object)
            proxy.Listeners |= ListenersOn(owner);
    }

    static SceneObject OwnerOf(ColliderProxy proxy) => proxy.Body != null ? proxy.Body.Object : proxy.Collider.Object;

    static Callbacks ListenersOn(SceneObject holder) => holder.physicsListeners ??= FindListenersOn(holder);

    static Callbacks FindListenersOn(SceneObject holder)
    {
        var callbacks = Callbacks.None;
        for (int i = 0; i < holder.Components.Count; i++)
        {
            if (holder.Components[i] is Behaviour behaviour)
                callbacks |= behaviour.PhysicsCallbacks;
        }
        return callbacks;
    }
}
