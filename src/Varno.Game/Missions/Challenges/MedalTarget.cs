using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Missions.Challenges;

/// <summary>
/// Beside a metric on a run's overlay: the medal the run is playing for on that metric and what it asks, so that a
/// player sees gold slip to silver as the clock passes it, or how many more waves the next medal wants.
/// </summary>
public sealed class MedalTarget : Component
{
    public Image medal = null!;

    /// <summary>The medal's colour as bronze, silver and gold.</summary>
    public Color[] colors = [];
    public Label threshold = null!;

    public ScoreMedal shown { get; private set; } = ScoreMedal.none;

    public void Show(MedalBracket bracket, float value)
    {
        shown = PlayingFor(bracket, value);
        medal.Object.SetActive(shown != ScoreMedal.none);
        if (shown != ScoreMedal.none)
            medal.Color = colors[(int)shown - 1];
        threshold.Text =
            shown == ScoreMedal.none
                ? LocalizableStrings.Get("HUD_NO_MEDAL")
                : ScoreMetricDisplay.ValueText(bracket.metricType, bracket.ThresholdFor(shown));
    }

    /// <summary>
    /// Where lower is better the value only grows during a run (the clock, deaths, sightings), so the best medal it
    /// still holds is the one in play, and none once it is past bronze. Where higher is better, the next medal up,
    /// and gold once it is held.
    /// </summary>
    public static ScoreMedal PlayingFor(MedalBracket bracket, float value)
    {
        var held = bracket.getMedalForScore(value);
        if (!ScoreAttackRecords.getHigherIsBetterForMetric(bracket.metricType) || held == ScoreMedal.gold)
            return held;
        return held + 1;
    }
}
