namespace Varno.Game.Events;

/// <summary>The last nemesis hunting the player has gone, so that the street may send another in time.</summary>
public readonly record struct NemesesAllGone;
