using System.Globalization;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Missions.Challenges;

/// <summary>One line of a challenge's scores: the metric's icon, its name and a value.</summary>
public sealed class ScoreMetricDisplay : Component
{
    const int MostHundredths = 99;

    public ScoreMetricType type;
    public float scoreValue;
    public Image? scoreIcon;
    public Label? typeName;
    public Label? score;

    /// <summary>After a time, what its first field counts ("s", "min" or "h").</summary>
    public Label? unit;

    /// <summary>On the run's overlay, the medal played for on this metric.</summary>
    public MedalTarget? target;

    /// <summary>One icon per metric, in the order of their numbers.</summary>
    public static Sprite?[] metricSprites
    {
        get => LocalMissions.Current.metricSprites;
        set => LocalMissions.Current.metricSprites = value;
    }

    public void setDisplayForMetricAndScore(ScoreMetricType scoreType, float scoreAchieved)
    {
        (type, scoreValue) = (scoreType, scoreAchieved);
        if (typeName != null)
            typeName.Text = getStringForMetricType(scoreType);
        if (score != null)
            score.Text = scoreType == ScoreMetricType.time ? TimeText(scoreAchieved) : NumberText(scoreAchieved);
        if (unit != null)
            unit.Text = scoreType == ScoreMetricType.time ? TimeUnit(scoreAchieved) : "";
        if (scoreIcon != null)
            scoreIcon.Sprite = getSpriteForMetricType(scoreType);
    }

    public void setScoreFloat(float scoreValue)
    {
        if (score != null)
            score.Text = NumberText(scoreValue);
    }

    public static string getStringForMetricType(ScoreMetricType type) =>
        LocalizableStrings.shared.OrNull() is { } strings
            ? strings.getStringForStringCode($"V77_DLC1_UI_SCOREMETRIC_{(int)type}")
            : $"FAIL-LOCALE-SCOREMETRIC_{(int)type}";

    public static Sprite? getSpriteForMetricType(ScoreMetricType type) => metricSprites.ElementAtOrDefault((int)type);

    /// <summary>
    /// "SS.CC", "MM:SS.CC" past a minute and "HH:MM:SS.CC" past an hour, the hundredths after the current language's
    /// decimal mark, since 01:31:00 reads as an hour and a half; each field rounds half away from zero, and the
    /// hundredths stop at 99, so 9.996 s reads 09.99 and never 09.100.
    /// </summary>
    public static string TimeText(float seconds)
    {
        var hours = MathF.Floor(seconds / 3600);
        var minutes = MathF.Floor(seconds / 60) % 60;
        var inMinute = seconds % 60;
        var wholeSeconds = MathF.Min(MathF.Floor(inMinute), 59);
        var hundredths = MathF.Min(Field(inMinute * 100 % 100), MostHundredths);
        var point = LocalizableStrings.DecimalMark;
        if (hours > 0)
            return $"{Field(hours):00}:{Field(minutes):00}:{Field(wholeSeconds):00}{point}{hundredths:00}";
        return MathF.Floor(seconds / 60) > 0
            ? $"{Field(minutes):00}:{Field(wholeSeconds):00}{point}{hundredths:00}"
            : $"{Field(wholeSeconds):00}{point}{hundredths:00}";
    }

    /// <summary>The unit of the first field of <see cref="TimeText"/>: seconds, minutes or hours.</summary>
    public static string TimeUnit(float seconds) =>
        LocalizableStrings.Get(
            MathF.Floor(seconds / 3600) > 0 ? "V77_DLC1_UI_TIMEUNIT_HOURS"
            : MathF.Floor(seconds / 60) > 0 ? "V77_DLC1_UI_TIMEUNIT_MINUTES"
            : "V77_DLC1_UI_TIMEUNIT_SECONDS"
        );

    /// <summary>A metric's value as a line shows it, a time with its unit.</summary>
    public static string ValueText(ScoreMetricType type, float value) =>
        type == ScoreMetricType.time ? $"{TimeText(value)} {TimeUnit(value)}" : NumberText(value);

    /// <summary>At most seven significant digits: 3 reads 3, 2.5 reads 2.5.</summary>
    public static string NumberText(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    static float Field(float value) => MathF.Round(value, MidpointRounding.AwayFromZero);
}
