namespace Varno.Game.Player;

/// <summary>Marks a killer whose kills are credited to the local player.</summary>
public sealed class PlayerAlly : Behaviour;
