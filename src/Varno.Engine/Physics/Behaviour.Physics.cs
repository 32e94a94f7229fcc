using System.Collections.Concurrent;
using Varno.Engine.Physics;
using Varno.Engine.Physics.Simulation;

namespace Varno.Engine.Scenes;

// These reach every behaviour of an active object, even one that is switched off, right after the physics step; a
// trigger's exit reaches those of an object switched off in that step too.
public abstract partial class Behaviour
{
    static readonly ConcurrentDictionary<Type, Callbacks> PhysicsCallbacksByType = new();

    Callbacks? physicsCallbacks;

    internal Callbacks PhysicsCallbacks =>
        physicsCallbacks ??= PhysicsCallbacksByType.GetOrAdd(GetType(), FindPhysicsCallbacks);

    /// <summary>
    /// A collider of this object, or of its body, began to overlap another, one of the two being a trigger. One of them
    /// must have a body, or have been moved or resized at some time.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every step from the one after entering.</summary>
    protected virtual void OnTriggerStay(Collider other) { }

    /// <summary>
    /// Also when either collider is switched off, itself or with its object, but not when the other is destroyed.
    /// </summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>This object's body, or its collider if it has no body, touched something. One side is not kinematic.</summary>
    protected virtual void OnContactEnter(Contact contact) { }

    /// <summary>Every step from the one after touching, until the bodies fall asleep.</summary>
    protected virtual void OnContactStay(Contact contact) { }

    protected virtual void OnContactExit(Contact contact) { }

    internal void Receive(Callbacks kind, in Contact contact)
    {
        try
        {
            switch (kind & PhysicsCallbacks)
            {
                case Callbacks.OnTriggerEnter:
                    OnTriggerEnter(contact.Collider);
                    break;
                case Callbacks.OnTriggerStay:
                    OnTriggerStay(contact.Collider);
                    break;
                case Callbacks.OnTriggerExit:
                    OnTriggerExit(contact.Collider);
                    break;
                case Callbacks.OnContactEnter:
                    OnContactEnter(contact);
                    break;
                case Callbacks.OnContactStay:
                    OnContactStay(contact);
                    break;
                case Callbacks.OnContactExit:
                    OnContactExit(contact);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception, this);
        }
    }

    static Callbacks FindPhysicsCallbacks(Type type) =>
        Enum.GetValues<Callbacks>()
            .Where(callback => ComponentKind.Overrides(type, callback.ToString()))
            .Aggregate(Callbacks.None, (all, callback) => all | callback);
}
