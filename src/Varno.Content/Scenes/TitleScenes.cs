using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Customisation;
using static Varno.Game.Platform.Boot.Constants;

namespace Varno.Content.Scenes;

/// <summary>What the player sees between launch and the main menu.</summary>
public static class TitleScenes
{
    [Scene(k_strScene_00f_SplashContainer)]
    static IEnumerable<Template> SplashList() => [];

    [Scene(k_strScene_01_SplashScreens)]
    static IEnumerable<Template> Splashes() => [new Template("Splashes").With<PL_SplashScreens>()];

    [Scene(k_strScene_02_TitleScreen)]
    static IEnumerable<Template> Title() =>
        [new Template("Title").With(new PL_TitleScreen { m_MainMenuSceneOfGame = V77_GameSpecific.MainMenuScene })];
}
