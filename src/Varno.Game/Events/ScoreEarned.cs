namespace Varno.Game.Events;

/// <summary>The player's score has grown by so many points for a kill, which the wanted level shows beside the stars.</summary>
public readonly record struct ScoreEarned(int Points);
