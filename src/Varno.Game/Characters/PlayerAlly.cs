namespace Varno.Game.Characters;

/// <summary>Marks a killer whose kills are credited to the local player.</summary>
public sealed class PlayerAlly : Behaviour;
