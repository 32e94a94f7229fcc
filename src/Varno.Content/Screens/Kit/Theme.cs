namespace Varno.Content.Screens.Kit;

/// <summary>The colours and measures of every screen. Measures are units of a 1920 by 1080 canvas.</summary>
public static class Theme
{
    public const float PanelRadius = 18;
    public const float ControlRadius = 10;
    public const float ControlHeight = 64;
    public const float Gap = 12;

    /// <summary>What HUD pieces and page content keep from the screen's edge.</summary>
    public const float ScreenMargin = 36;

    /// <summary>A corner radius that makes a pill or a disc of any panel.</summary>
    public const float Round = 9999;

    public static readonly Color Ink = Color.Hex(0x0C121B);
    public static readonly Color Navy = Color.Hex(0x182230);
    public static readonly Color Slate = Color.Hex(0x223146);
    public static readonly Color Cream = Color.Hex(0xFBF4E4);
    public static readonly Color Muted = Color.Hex(0xA3B1C4);

    /// <summary>What dims the scene: bluer than the panels, or the warm streets would turn it to mud.</summary>
    public static readonly Color Dusk = Color.Hex(0x021330);

    /// <summary>The accent: focus, headings, objectives.</summary>
    public static readonly Color Amber = Color.Hex(0xFFB000);

    /// <summary>What can be used, or is switched on.</summary>
    public static readonly Color Teal = Color.Hex(0x3DF0C8);

    /// <summary>Danger.</summary>
    public static readonly Color Red = Color.Hex(0xE8283C);

    /// <summary>A control at rest on a panel.</summary>
    public static readonly Color Plate = Color.Hex(0x2C3D55, 0.85f);

    /// <summary>A sunken track or field.</summary>
    public static readonly Color Well = Ink.WithAlpha(0.7f);

    public static readonly Color Hairline = Cream.WithAlpha(0.12f);
}
