/*
 * Checks the rules that translated texts and word lists must keep, and how a playtest is told its
 * language. Translations are held against the small English table kept here, and the expected
 * messages are spelt out whole, so a change of wording in the checker has to be made here too. The
 * other tests share no data: they pass in lines or arguments of their own, or boot the game
 * through a ScriptRunner.
 */
using Varno.Dev.Playing;
using Varno.Dev.Scripts;
using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using static Varno.Dev.Checking.TextRules;
using static Varno.Game.Platform.Localisation.PL_LocalisationManager;

namespace Varno.Tests.Dev;

public sealed class TextRuleTests
{
    static readonly Entry[] English =
    [
        new("hud.json", "USE", "<quad class=\"action_use\"> Use"),
        new("hud.json", "KILL", "<killed type> by <Player>"),
        new("menus.json", "PLAY", "Play"),
    ];

    /// <summary>
    /// Messages give markup sorted, not in the order of the text: the Spanish KILL writes killed
    /// type before Jugador, yet its message names Jugador first. Comparing sorted markup is also
    /// what lets the French row swap its placeholders without a fault.
    /// </summary>
    public static TheoryData<Entry[], string[]> Translations =>
        new()
        {
            {
                // Placeholders may change places, as another language's order of words asks.
                [
                    new("hud.json", "USE", "<quad class=\"action_use\"> Benutzen"),
                    new("hud.json", "KILL", "<Player> a tué <killed type>"),
                    new("menus.json", "PLAY", "Spielen"),
                ],
                []
            },
            {
                [new("hud.json", "USE", "<quad class=\"action_use\"> Benutzen"), new("menus.json", "PLAY", "Spielen")],
                ["hud.json lacks KILL"]
            },
            {
                [
                    new("hud.json", "USE", "<quad class=\"action_usar\"> Usar"),
                    new("hud.json", "KILL", "<killed type> por <Jugador>"),
                    new("menus.json", "PLAY", "{0} Jugar"),
                ],
                [
                    "hud.json: USE has the markup <quad class=\"action_usar\"> where English has <quad class=\"action_use\">",
                    "hud.json: KILL has the markup <Jugador> <killed type> where English has <Player> <killed type>",
                    "menus.json: PLAY has the markup {0} where English has (none)",
                ]
            },
            {
                [
                    new("hud.json", "USE", "<quad class=\"action_use\"> Usa"),
                    new("menus.json", "KILL", "<killed type> da <Player>"),
                    new("menus.json", "PLAY", ""),
                    new("menus.json", "PLAY", "Gioca"),
                    new("menus.json", "PAUSE", "Pausa"),
                ],
                [
                    "KILL is in menus.json, not in hud.json as in English",
                    "menus.json: PLAY is empty, and would show as its id",
                    "menus.json: PLAY is given twice",
                    "menus.json: PAUSE is not an English id",
                ]
            },
        };

    /// <summary>
    /// Both lists are sorted before they are compared, so the order of finding faults does not
    /// matter, but a fault reported twice would still fail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Translations))]
    public void ATranslationSaysAllThatEnglishSaysWithTheSameMarkup(Entry[] translation, string[] faults) =>
        Assert.Equal(faults.Order(), Faults(English, translation).Order());

    [Fact]
    public void AWordListHoldsOnlyWordsOfItsTextsEachOnce()
    {
        string[] lines = ["# names", "", "警察", "任务", "警察", "警", "任务 ", "ABC", "警察局长官", "伪装"];

        Assert.Equal(
            [
                "line 5: \"警察\" is listed twice",
                "line 6: \"警\" is not a word of two to 8 ideographs",
                "line 7: \"任务\" is listed twice",
                "line 8: \"ABC\" is not a word of two to 8 ideographs",
                "line 10: \"伪装\" stands in none of the language's texts",
            ],
            WordFaults(lines, ["你去找警察吧。", "任务完成", "警察局长官"])
        );
    }

    [Fact]
    public void AScriptPlaysInTheLanguageItIsGivenFromItsFirstFrameToItsLast()
    {
        using var script = new ScriptRunner(language: ESupportedLanguages.French);
        script.Game.BootInto();
        Assert.Equal("Retour", LocalizableStrings.Get("ID_BACK"));

        // Running a command and booting a second time must not put the language back, so it is
        // read again after both.
        script.Run("seed 2");
        script.Game.BootInto();
        Assert.Equal(ESupportedLanguages.French, PLManager.Current.LocalisationManager.CurrentLanguage);
    }

    [Theory]
    [InlineData("German", ESupportedLanguages.German)]
    [InlineData("spanish_mex", ESupportedLanguages.Spanish_Mex)]
    [InlineData("Klingon", null)]
    [InlineData("3", null)]
    public void ALanguageIsNamedAsItsFolder(string name, ESupportedLanguages? language)
    {
        // A null language marks a name that both readers of options must refuse. "3" is one of
        // them because a plain Enum.Parse would take a number for a value.
        if (language == null)
        {
            Assert.Throws<PlaytestException>(() => PlayOptions.Read(["--window", "--language", name]));
            Assert.Throws<PlaytestException>(() => PlayOptions.ShotsOptions(["menus", "--language", name]));
            return;
        }
        Assert.Equal(
            new PlayOptions(InWindow: true, Language: language),
            PlayOptions.Read(["--window", "--language", name])
        );
        // The option stands between two names, and has to be taken out with its value without
        // ending the list of names.
        var (names, shots) = PlayOptions.ShotsOptions(["menus", "--language", name, "hud"]);
        Assert.Equal(["menus", "hud"], names);
        Assert.Equal(language, shots);
    }
}
