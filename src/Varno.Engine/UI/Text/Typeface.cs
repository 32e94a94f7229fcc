namespace Varno.Engine.UI.Text;

/// <summary>A cut of the UI's typeface.</summary>
public readonly record struct Typeface(FontWeight Weight, bool Italic = false)
{
    /// <summary>The height of capitals, in ems; text is centred on it.</summary>
    public const float CapHeight = 0.72f;

    /// <summary>The window puts its real fonts here; without one, letters are measured by rule of thumb.</summary>
    public static IFontMetrics Metrics
    {
        get;
        set
        {
            field = value;
            UiSystem.ChangedEverywhere();
        }
    } = new PlainFontMetrics();

    /// <summary>
    /// The language of the texts as an IETF tag, such as "ja" or "zh-Hans", so that the fonts draw each character as
    /// that language writes it: Japanese and Chinese share most of their characters but not their shapes.
    /// </summary>
    public static string Language
    {
        get => RunningWorld.Current.textLanguage;
        set => UiSystem.Change(ref RunningWorld.Current.textLanguage, value);
    }
}
