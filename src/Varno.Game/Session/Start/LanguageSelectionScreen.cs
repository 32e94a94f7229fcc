/*
 * Opens and closes the language page, and changes the language while the game runs. A press loads
 * the new strings first, then has the texts on stage written again, and closes the page last.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Singletons;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Game.Session.Start;

/// <summary>The main menu's list of languages.</summary>
public sealed class LanguageSelectionScreen : SingletonBehaviour<LanguageSelectionScreen>
{
    public static LanguageSelectionScreen? shared => Instance;

    public ESupportedLanguages currentlyUsedLanguage { get; private set; }
    public bool isShowing { get; private set; }

    public void setShowing(bool showing)
    {
        if (isShowing == showing)
            return;
        isShowing = showing;
        MainMenu.ShowPage(MainMenu.LanguageFlag, showing);
    }

    public void backButtonPressed() => setShowing(false);

    public void languageSelectionButtonPressed(LanguageSelectionButton button)
    {
        currentlyUsedLanguage = button.language;
        PLManager.Current.LocalisationManager.InitialiseForLanguageWithFallbackTo(
            button.language,
            ESupportedLanguages.English
        );
        // Stored as the enum's number, so renumbering the languages would change what a stored
        // choice means.
        Prefs.Set(SelectedLanguageKey, (int)button.language);
        PLManager.Current.GameSpecific.LoadGameLocalisedStrings();
        // Hidden screens too: a localiser that has run already would never do so again.
        foreach (var localiser in Stage.FindAll<PLL_UITextLocaliser>(includeInactive: true))
            if (localiser.IsCreated)
                localiser.ApplyLocalisationToUIText();
        // These writers compose their own text, as MainMenu does with its version line, so they
        // are asked after the new strings are loaded.
        foreach (var writer in Stage.FindAll<IRelocalisable>(includeInactive: true))
            writer.Relocalise();
        setShowing(false);
    }
}
