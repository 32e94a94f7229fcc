/*
 * Splits the start-up loading into three steps, which PL_DefaultBooter calls in order, leaving out
 * the first when a PLManager already exists.
 */
namespace Varno.Game.Platform.Boot;

/// <summary>Loads the platform layer's scenes on top of the running one.</summary>
public static class SceneHelper
{
    /// <summary>
    /// Additive loading keeps the running scene, and with it the booter that is still going through
    /// the steps.
    /// </summary>
    public static void LoadSceneAdditive(string sceneName) => Stage.Load(sceneName, additive: true);

    public static void StepOne_AdditiveLoad_CorePlatformLayerScene() =>
        LoadSceneAdditive(Constants.k_strScene_00_PlatformLayer);

    public static void StepTwo_AdditiveLoad_MandatoryGameSpecificScenes()
    {
        LoadSceneAdditive(Constants.k_strScene_00a_GameSpecificData);
        LoadSceneAdditive(Constants.k_strScene_00b_SaveLoadUI);
        LoadSceneAdditive(Constants.k_strScene_00c_MessageDialogUI);
        LoadSceneAdditive(Constants.k_strScene_00d_UIButtonHelperBar);
    }

    /// <summary>
    /// The title is not among these scenes: PL_SplashScreens requests it through the loading screen
    /// loaded here.
    /// </summary>
    public static void StepThree_AdditiveLoad_CoreAndGameSpecificScenesRequiredForBuilds()
    {
        LoadSceneAdditive(Constants.k_strScene_00e_LoadingScreenUI);
        LoadSceneAdditive(Constants.k_strScene_00f_SplashContainer);
        LoadSceneAdditive(Constants.k_strScene_01_SplashScreens);
    }
}
