namespace Varno.Content.City;

/// <summary>The four ways that the streets run, as headings in degrees. North is +z and east is +x.</summary>
public enum Compass
{
    North = 0,
    East = 90,
    South = 180,
    West = 270,
}
