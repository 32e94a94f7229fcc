namespace Varno.Content.Characters;

/// <summary>The hat of a <see cref="Look"/>.</summary>
public enum Headwear
{
    None,
    Cap,
    PeakedCap,
    Trilby,
    SunHat,
    Beanie,
    Beret,
    BobbleCap,
    HardHat,
    Helmet,
    VisorHelmet,
    HornedHelmet,
    StrawCone,
}
