namespace Varno.Game.Platform.Saving.Records;

/// <summary>What a challenge is judged on. The numbers go into saves.</summary>
public enum ScoreMetricType
{
    time = 0,
    playerDeaths = 1,
    kills = 2,
    wavesDefeated = 3,
    pillsCollected = 4,
    timesSpotted = 5,
    targetsHit = 6,
}
