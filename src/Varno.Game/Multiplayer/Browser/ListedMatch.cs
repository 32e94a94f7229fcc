namespace Varno.Game.Multiplayer.Browser;

/// <summary>A match that the matchmaker listed: its network id, its name, and how many players it holds of how many.</summary>
public sealed record ListedMatch(ulong networkId, string name, int currentSize, int maxSize);
