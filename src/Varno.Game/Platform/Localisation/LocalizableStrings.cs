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
