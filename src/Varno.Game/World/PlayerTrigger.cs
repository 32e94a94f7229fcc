using Varno.Game.Platform.Helpers;

namespace Varno.Game.World;

/// <summary>A trigger that only the local player sets off.</summary>
public abstract class PlayerTrigger : Behaviour
{
    protected abstract void OnPlayerEnter();

    /// <summary>Not for an exit that leaves the player inside, as when their collider is switched off.</summary>
    protected virtual void OnPlayerExit() { }

    protected static bool HasPlayer => PlayerBody.Local != null;

    /// <summary>The trigger's shape must be convex.</summary>
    protected bool HoldsPlayer =>
        PlayerBody.Local is { } body && StaticMethods.IsInsideConvex(Require<Collider>(), body.Position);

    protected sealed override void OnTriggerEnter(Collider other)
    {
        if (IsLocalPlayer(other))
            OnPlayerEnter();
    }

    protected sealed override void OnTriggerExit(Collider other)
    {
        if (IsLocalPlayer(other) && !HoldsPlayer)
            OnPlayerExit();
    }

    static bool IsLocalPlayer(Collider other) => PlayerBody.IsLocal(other);
}
