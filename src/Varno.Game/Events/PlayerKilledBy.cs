namespace Varno.Game.Events;

/// <summary>On this machine: the player whom it controls was killed by this character, or by nobody known.</summary>
public readonly record struct PlayerKilledBy(SceneObject? Killer);
