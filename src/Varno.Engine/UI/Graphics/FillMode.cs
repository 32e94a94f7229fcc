namespace Varno.Engine.UI.Graphics;

/// <summary>Where a partly filled image starts. The round ones start at twelve o'clock.</summary>
public enum FillMode
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
