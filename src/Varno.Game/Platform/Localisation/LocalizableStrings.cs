using System.Globalization;

namespace Varno.Game.Platform.Localisation;

/// <summary>The game's way to its texts. One lives with the platform layer for the whole run.</summary>
public sealed class LocalizableStrings : Behaviour
{
    public static LocalizableStrings? shared
    {
        get => LocalPlatform.Current.strings;
        private set => LocalPlatform.Current.strings = value;
    }

    /// <summary>The text of an id in the current language, or a visible marker before the platform layer exists.</summary>
    public static string Get(string id) => shared != null ? shared.getStringForStringCode(id) : "LOCAL-UN-INIT";

    /// <summary>A whole number with its thousands grouped as the current language groups them: 12,500, 12.500 or 12 500.</summary>
    public static string Grouped(long number) => Number(number, "N0");

    /// <summary>
    /// A number in a .NET format, with the thousands and the decimal mark the current language writes:
    /// 1,234.5 in English, 1.234,5 in German.
    /// </summary>
    public static string Number(double number, string format)
    {
        var invariant = number.ToString(format, CultureInfo.InvariantCulture);
        if (shared == null)
            return invariant;
        var (group, point) = (
            shared.getStringForStringCode("NUMBER_GROUP"),
            shared.getStringForStringCode("NUMBER_DECIMAL")
        );
        var written = new System.Text.StringBuilder(invariant.Length + 4);
        foreach (var character in invariant)
            written.Append(
                character switch
                {
                    ',' => group,
                    '.' => point,
                    _ => character.ToString(),
                }
            );
        return written.ToString();
    }

    /// <summary>The mark between a number's whole part and its fraction in the current language: "." or ",".</summary>
    public static string DecimalMark => shared != null ? shared.getStringForStringCode("NUMBER_DECIMAL") : ".";

    /// <summary>So many of so many: "3/19".</summary>
    public static string Count(int achieved, int possible) => $"{achieved}/{possible}";

    /// <summary>A percentage as the current language writes it: 57.33% in English, 57,33 % in French.</summary>
    public static string Percent(double percent, string format) =>
        shared != null
            ? shared.getStringForStringCode("NUMBER_PERCENT").Replace("<number>", Number(percent, format))
            : Number(percent, format) + "%";

    public string getStringForStringCode(string id) =>
        PL_LocalisationManager.Instance != null
            ? PL_LocalisationManager.Instance.GetLocalisedStringForStringID(id)
            : id;

    public string getConvoStringFromSectionAndId(int section, int lineId) =>
        getStringForStringCode($"V77_CONVO_{section}_{lineId}");

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
