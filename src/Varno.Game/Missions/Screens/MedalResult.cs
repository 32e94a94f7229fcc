using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Missions.Screens;

/// <summary>What the records made of a challenge run, for the success screen.</summary>
public sealed record MedalResult(ScoreMedal Previous, ScoreMedal Received, Dictionary<ScoreMetricType, float> Scores);
