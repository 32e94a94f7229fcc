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
}
