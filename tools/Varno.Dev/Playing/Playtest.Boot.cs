using Varno.Content.Scenes;
using Varno.Game.Platform;
using Varno.Game.Platform.Boot;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>A game with the platform layer up and a save loaded, standing in a scene.</summary>
    public static Playtest Booted(string scene = BootScenes.Empty, int seed = 1) => new Playtest(seed).BootInto(scene);

    /// <summary>Goes through the real title, without the splashes and the waits, and lets it load the scene.</summary>
    public Playtest BootInto(string scene = BootScenes.Empty) => BootToTitle(scene).RunUntilLoaded(scene);

    /// <summary>Stops at the title's first frame; it will go on to the scene once it has loaded the save.</summary>
    public Playtest BootToTitle(string scene = BootScenes.Empty)
    {
        LoadTitleBefore(scene);
        RunFrames(1);
        var storage = PLManager.Current.IdentityManager.UserDataManager;
        storage.m_MinimumTimeForLoad = storage.m_MinimumTimeForAutoSave = 0;
        return this;
    }

    /// <summary>
    /// Loads the real title with the platform layer under it, set to go on to a scene of our choosing once it has
    /// loaded the save: the way into any scene that the game's own start would reach through its menus.
    /// </summary>
    public static void LoadTitleBefore(string scene)
    {
        void GoOnTo(Scene loaded)
        {
            if (loaded.Name != Constants.k_strScene_02_TitleScreen)
                return;
            Stage.Loaded -= GoOnTo;
            PL_TitleScreen.Instance!.m_MainMenuSceneOfGame = scene;
        }
        Stage.Loaded += GoOnTo;
        Stage.Load(Constants.k_strScene_02_TitleScreen);
        SceneHelper.StepOne_AdditiveLoad_CorePlatformLayerScene();
        SceneHelper.StepTwo_AdditiveLoad_MandatoryGameSpecificScenes();
        SceneHelper.LoadSceneAdditive(Constants.k_strScene_00e_LoadingScreenUI);
    }

    public Playtest RunUntilLoaded(string scene) =>
        RunUntil(
            () => Stage.Active.Name == scene && !PLManager.Current.IsLoading(),
            seconds: 30,
            $"{scene} has loaded"
        );
}
