namespace Varno.Game.Events;

/// <summary>What a credited kill took.</summary>
public enum KillKind
{
    Civilian,
    Police,
    Gangster, // any other armed faction's
    Nemesis,
    Player, // in a match, by another player
    AssaultBot, // a mini tank
    Tank, // a spider tank
}

/// <summary>A kill that counts for the killer: for the player's side, or for a player of a match.</summary>
/// <param name="Victim">The body that fell, inside its group if it had one.</param>
public readonly record struct KillCredited(KillKind Kind, SceneObject Victim, NetId KillerId)
{
    public static void Raise(KillKind kind, SceneObject victim, NetId killerId) =>
        GameEvents<KillCredited>.Raise(new(kind, victim, killerId));
}
