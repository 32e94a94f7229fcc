using Varno.Game.Platform.Singletons;

namespace Varno.Game.World;

/// <summary>
/// The body of the player whom this machine controls, as the world's triggers and machines see it. His movement gives
/// it as his copy starts, as <c>Singleton&lt;IPlayerBody&gt;</c>, and takes it back as it goes.
/// </summary>
public interface IPlayerBody
{
    SceneObject Object { get; }

    Vector3 Position { get; set; }

    /// <summary>Knocked down, as a ragdoll.</summary>
    bool IsDown { get; }

    /// <summary>Held in a move that he may not leave, as while he drinks a coffee or passes a door.</summary>
    bool IsHeldInAMove { get; }

    void HoldInAMove(bool held);

    /// <summary>Somebody hunts him, or the police want him.</summary>
    bool IsHuntedOrWanted { get; }

    /// <summary>He has died.</summary>
    event Action? Died;
}

/// <summary>Where the world finds the local player's body.</summary>
public static class PlayerBody
{
    public static IPlayerBody? Local => Singleton<IPlayerBody>.Instance;

    /// <summary>Whether a collider is the local player's, for triggers that the other players must not set off.</summary>
    public static bool IsLocal(Collider collider) => Local is { } body && collider.Object == body.Object;
}
