namespace Varno.Game.Events;

/// <summary>On this machine: the player has come to own his first tracker animal, which the cat button may now send.</summary>
public readonly record struct FirstTrackerOwned;
