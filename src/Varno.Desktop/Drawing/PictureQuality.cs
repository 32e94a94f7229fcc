namespace Varno.Desktop.Drawing;

/// <summary>How much work goes into a picture.</summary>
public enum PictureQuality
{
    /// <summary>For software renderers: edges smoothed afterwards, plainer shadows.</summary>
    Fast,

    /// <summary>For real graphics cards: multisampled edges, finer shadows, depth of field.</summary>
    Fine,
}
