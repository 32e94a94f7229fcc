/*
 * Passes itself to the language screen, which reads the language from it; without a screen the
 * press does nothing.
 */
using Varno.Game.Platform.Localisation;

namespace Varno.Game.Session.Start;

/// <summary>One language in the main menu's list.</summary>
public sealed class LanguageSelectionButton : Behaviour
{
    public PL_LocalisationManager.ESupportedLanguages language;

    public void Callback_ButtonPressed() =>
        LanguageSelectionScreen.shared.OrNull()?.languageSelectionButtonPressed(this);
}
