/*
 * Declares the scenes between launch and the main menu: a list of splash items, the screen that
 * shows them, and the title screen. The logo and its chime are data in the first scene, while the
 * second holds just two empty displayers and a speaker, so another splash is another entry in the
 * list. The title screen is given the name of the scene that follows it.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Title;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Content.Sounds.Music;
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Customisation;
using static Varno.Game.Platform.Boot.Constants;

namespace Varno.Content.Scenes;

/// <summary>What the player sees between launch and the main menu.</summary>
public static class TitleScenes
{
    /// <summary>
    /// The notes start 0.09 s apart, so the fourth comes in at 0.27 s and rings over the others.
    /// </summary>
    static readonly Sound Chime = Synth.Effect(
        "SplashChime",
        0.4f,
        echo: 1.2f,
        Patches.Bell.Run("E5 B5 G#5 E6", 0.09f, hold: 0.6f)
    );

    /// <summary>What is heard from launch to the first loading card, made while the platform layer boots.</summary>
    public static Sound[] FirstHeard => [Chime, Cues.TitleCall, Cues.MenuTheme];

    [Scene(k_strScene_00f_SplashContainer)]
    static IEnumerable<Template> SplashList() =>
        [
            new Template("SplashList").With(
                new PL_SplashScreenContainer { m_SplashItems = [new(Logos.Nimbrook, Chime, 1.2f)] }
            ),
        ];

    /// <summary>
    /// The canvas group of each displayer is handed over, so that the screen can fade the two
    /// separately.
    /// </summary>
    [Scene(k_strScene_01_SplashScreens)]
    static IEnumerable<Template> Splashes() =>
        [
            Ui.Canvas(
                    "Splashes",
                    0,
                    Ui.Block(Theme.Ink).Fill(),
                    Displayer().Out(out CanvasGroup first),
                    Displayer().Out(out CanvasGroup second)
                )
                .With(Speakers.Interface(), out var speaker)
                .With(
                    new PL_SplashScreens
                    {
                        m_SplashDisplayerA = first,
                        m_SplashDisplayerB = second,
                        m_SplashAudioSource = speaker,
                    }
                ),
        ];

    [Scene(k_strScene_02_TitleScreen)]
    static IEnumerable<Template> Title() =>
        [
            TitleScreen
                .Build()
                .With(new PL_TitleScreen { m_MainMenuSceneOfGame = V77_GameSpecific.MainMenuScene })
                .With(new Speaker { Sound = Cues.TitleCall, Group = Mixers.Music }.PlayingOnEnable()),
        ];

    /// <summary>
    /// Has no picture and starts hidden, so a displayer shows nothing until it is filled and faded
    /// in. Both are pinned to the centre at one size and therefore overlap.
    /// </summary>
    static Template Displayer() =>
        Ui.Icon(null, color: Color.White).Named("Displayer").Sized(720, 450).Pin(Anchor.Center).Fading(shown: false);
}
