namespace Varno.Engine.UI.Text;

/// <summary>Measures letters.</summary>
public interface IFontMetrics
{
    /// <summary>How far a character moves the pen, in ems.</summary>
    float Advance(int codePoint, Typeface font);
}
