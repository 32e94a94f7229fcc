/*
 * Passes its two settings to the shared platform test; on false, the base class's OnCreate removes
 * the component and leaves the label alone.
 */
namespace Varno.Game.Platform.Localisation;

/// <summary>A localiser that applies on some platforms only.</summary>
public sealed class PLL_UITextLocaliserPlatform : PLL_UITextLocaliser
{
    public PLL_Enums.Platform m_PlatformToCheckFor;
    public PLL_Enums.ApplySettingsIf m_LocaliseIf;

    protected override bool VShouldLocaliseAttachedTextObject() =>
        PLL_Enums.PlatformMatchesAndShouldApplySettings(m_PlatformToCheckFor, m_LocaliseIf);
}
