namespace Varno.Game.Hud.Death;

/// <summary>One line of the kill tally: what was killed, how many, and the points for each.</summary>
public sealed record ScoreCategory(string scoreTitle, int scoreValue, int scorePerVal);
