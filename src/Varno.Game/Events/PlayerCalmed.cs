namespace Varno.Game.Events;

/// <summary>On this machine: nobody hunts the player whom it controls any longer.</summary>
public readonly record struct PlayerCalmed;
