namespace Varno.Game.Events;

/// <summary>On this machine: the difficulty has been set or looked at again, and whether it grants the player a shield.</summary>
public readonly record struct DifficultySet(bool GrantsShield);
