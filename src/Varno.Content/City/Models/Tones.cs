/*
 * Holds the fixed colours that the model builders read through a static using, so a change here
 * recolours the models that use that tone.
 */
namespace Varno.Content.City.Models;

/// <summary>The colours that all districts share.</summary>
static class Tones
{
    public static readonly Color Chalk = Color.Hex(0xF8F0E2);
    public static readonly Color Iron = Color.Hex(0x2A3442);
    public static readonly Color Steel = Color.Hex(0x9AA6B2);
    public static readonly Color Concrete = Color.Hex(0xB4AEA8);
    public static readonly Color Wood = Color.Hex(0xB47C4A);
    public static readonly Color Bark = Color.Hex(0x6E4E36);
    public static readonly Color Granite = Color.Hex(0x9C948E);
    public static readonly Color Leaf = Color.Hex(0x4E9A4E);
    public static readonly Color Pane = Color.Hex(0x2E466A);
    public static readonly Color Gloom = Color.Hex(0x1E2230);
    public static readonly Color Lamplight = Color.Hex(0xFFDF9A);
    public static readonly Color Vermilion = Color.Hex(0xD5402F);
    public static readonly Color Gold = Color.Hex(0xF2BC3C);
    public static readonly Color Verdigris = Color.Hex(0x5DB09A);
    public static readonly Color Shallows = Color.Hex(0x56CAD0);
    /// <summary>
    /// Static fields are initialised from top to bottom, and this list reads Gold and Chalk, so it
    /// has to stay below them or it would pick up their unset defaults. The field is readonly but
    /// its entries can still be overwritten.
    /// </summary>
    public static readonly Color[] Blooms =
    [
        Color.Hex(0xF06A8A),
        Gold,
        Chalk,
        Color.Hex(0xB07CE0),
        Color.Hex(0xF2783C),
    ];
}
