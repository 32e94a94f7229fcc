using Varno.Game.Platform.Helpers;

namespace Varno.Game.World;

/// <summary>A trigger that only the local player sets off.</summary>
public abstract class PlayerTrigger : Behaviour
{
    protected abstract void OnPlayerEnter();

    /// <summary>
    /// Not for an exit that leaves the player inside, as when their collider is switched off; but when the trigger's
    /// own is switched off, with its object or alone, he is out.
    /// </summary>
    protected virtual void OnPlayerExit() { }

    protected static bool HasPlayer => PlayerBody.Local != null;

    /// <summary>The trigger's shape must be convex; one switched off holds nobody.</summary>
    protected bool HoldsPlayer =>
        PlayerBody.Local is { } body
        && Get<Collider>() is { IsRunning: true } own
        && StaticMethods.IsInsideConvex(own, body.Position);

    /// <summary>
    /// Some collider of the player's still overlaps the trigger, as when he stands in a doorway with his middle outside.
    /// No new enter comes while this holds.
    /// </summary>
    protected bool TouchesPlayer
    {
        get
        {
            foreach (var collider in touching)
            {
                if (collider.Enabled && IsLocalPlayer(collider))
                    return true;
            }
            return false;
        }
    }

    readonly HashSet<Collider> touching = [];

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (!IsLocalPlayer(other))
            return;
        touching.Add(other);
        OnPlayerEnter();
    }

    protected sealed override void OnTriggerExit(Collider other)
    {
        touching.Remove(other);
        if (IsLocalPlayer(other) && !HoldsPlayer)
            OnPlayerExit();
    }

    static bool IsLocalPlayer(Collider other) => PlayerBody.IsLocal(other);
}
