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
    public static string Grouped(long number) =>
        number
            .ToString("N0", CultureInfo.InvariantCulture)
            .Replace(",", shared != null ? shared.getStringForStringCode("NUMBER_GROUP") : ",");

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
