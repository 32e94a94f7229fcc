/*
 * Tells a localised component whether its platform setting applies, with PCOrMac and PC as the
 * values that match.
 */
namespace Varno.Game.Platform.Localisation;

/// <summary>The platform test that localised components share.</summary>
public static class PLL_Enums
{
    public enum Platform
    {
        PCOrMac,
        Console,
        PC,
        Mac,
        PS4,
        XboxOne,
    }

    public enum ApplySettingsIf
    {
        PlatformMatches,
        PlatformDoesntMatch,
    }

    /// <summary>
    /// Comparing the two booleans covers both modes: Console with PlatformDoesntMatch is false ==
    /// false, so true.
    /// </summary>
    public static bool PlatformMatchesAndShouldApplySettings(Platform platform, ApplySettingsIf applyIf) =>
        (platform is Platform.PCOrMac or Platform.PC) == (applyIf == ApplySettingsIf.PlatformMatches);
}
