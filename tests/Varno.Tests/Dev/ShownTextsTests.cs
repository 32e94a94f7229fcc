/*
 * Puts small canvases on a running game and reads back what ShownTexts reports about them. Each
 * test builds its canvases, runs one frame with them up, then asks for the list. One test covers
 * texts that overrun or overlap, the other key caps left in English under a German setting.
 */
using Varno.Content.Screens.Kit;
using Varno.Dev.Playing;
using Varno.Game.Platform.Localisation;

namespace Varno.Tests.Dev;

/// <summary>The shots' list of what is wrong with the texts on screen.</summary>
public sealed class ShownTextsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own game, disposed after it.
    /// </summary>
    readonly Playtest game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TextsThatRunOutOrOverlapAreToldAndADialogOverAPageHidesWhatIsUnderIt()
    {
        Ui.Canvas(
                "Page",
                0,
                Ui.Text(Ui.Plain("Short")).Sized(300, 40).Pin(Anchor.TopLeft, 100, -100),
                Ui.Text(Ui.Plain("A line far too long for the narrow box it was given"))
                    .Sized(120, 40)
                    .Pin(Anchor.TopLeft, 100, -300),
                Ui.Text(Ui.Plain("Under")).Sized(300, 40).Pin(Anchor.TopLeft, 600, -100),
                Ui.Text(Ui.Plain("Over it")).Sized(300, 40).Pin(Anchor.TopLeft, 600, -100)
            )
            .Instantiate();
        // The block spans x 80 to 480 and y -70 to -170, so it covers "Short" but neither the long
        // line at -300 nor the pair at x 600.
        Ui.Canvas(
                "Dialog",
                10,
                Ui.Block(Color.Black).Sized(400, 100).Pin(Anchor.TopLeft, 80, -70),
                Ui.Text(Ui.Plain("Shorter")).Sized(300, 40).Pin(Anchor.TopLeft, 100, -100)
            )
            .Instantiate();
        game.RunFrames(1);

        var faults = ShownTexts.Faults();

        // Exactly two: "Shorter" lies right over "Short", yet that pair must not count, as the
        // block hides the lower one.
        Assert.Equal(2, faults.Count);
        Assert.Contains(faults, fault => fault.Contains("\"A line far too long") && fault.Contains("runs out"));
        Assert.Contains(faults, fault => fault.Contains("\"Under\" overlaps") && fault.Contains("\"Over it\""));
    }

    [Fact]
    public void AKeysCapLeftInEnglishIsToldInATranslationAndItsOwnWordsAreNot()
    {
        Prefs.Set(PL_LocalisationManager.SelectedLanguageKey, (int)PL_LocalisationManager.ESupportedLanguages.German);
        game.BootInto();
        var english = new Sprite(new(60, 24), Strokes.Letters("SPACE", 30, 11, 11.5f, Color.Black));
        // Only the space key is swapped for the English drawing; other names still come from the
        // game's own sheet.
        var stale = new GlyphSheet(name => name == "key_space" ? english : Glyphs.Sheet[name]);
        Ui.Canvas(
                "Tips",
                0,
                Ui.Text(Ui.Plain("<quad class=\"key_space\"> Springen"))
                    .Named("Stale")
                    .Set<Label>(label => label.Glyphs = stale),
                Ui.Text(Ui.Plain("<quad class=\"key_space\"> Springen")).Named("Redrawn").Pin(Anchor.Top, 0, -100)
            )
            .Instantiate();
        game.RunFrames(1);

        // Single also fails if "Redrawn", with the same markup but the default glyphs, is
        // reported.
        Assert.EndsWith("/Stale shows the English key cap SPACE", Assert.Single(ShownTexts.UntranslatedLabels()));
    }
}
