namespace Varno.Game.Rivals.Targets;

/// <summary>How a target must be killed for its objective, and how it was.</summary>
public enum KillObjectiveType
{
    anyWeaponKill = 0,
    meleeKill = 1,
    bulletKill = 2,
    explosionKill = 3,
}
