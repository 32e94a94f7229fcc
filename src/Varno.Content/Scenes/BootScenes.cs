/*
 * Declares what stands in the start-up scene and in the scenes of the platform layer. The Scene
 * attribute ties each private method to a scene name, and the method returns the root templates
 * for that scene, so a method without a caller here is still in use. Manager covers the common
 * case, an object that carries one behaviour and is named after it.
 */
using Varno.Content.Input;
using Varno.Content.Screens.Overlays;
using Varno.Content.Sounds;
using Varno.Game.Multiplayer.Steam;
using Varno.Game.Platform;
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Focus;
using Varno.Game.Platform.Frame;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Loading;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Online;
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Storage;
using static Varno.Game.Platform.Boot.Constants;

namespace Varno.Content.Scenes;

/// <summary>The first scene of the program, and those it loads to set the platform layer up.</summary>
public static class BootScenes
{
    public const string Empty = "Empty";

    [Scene(Empty)]
    static IEnumerable<Template> Nothing() => [];

    /// <summary>
    /// The list of sounds is kept by TitleScenes, so a change to what the title plays first belongs
    /// there, not here.
    /// </summary>
    [Scene(GameContent.FirstScene)]
    static IEnumerable<Template> Boot() =>
        [new Template("Booter").With<PL_DefaultBooter>().With(new SoundsMadeAhead { sounds = TitleScenes.FirstHeard })];

    /// <summary>
    /// The managers are children of the single PLManager root, which also holds the first and last
    /// update behaviours. An entry that needs more than a bare behaviour adds to the Manager
    /// pattern or leaves it: the localisation manager carries LocalizableStrings on the same
    /// object, and NBAudioInit is built by hand because its mixer has to be set.
    /// </summary>
    [Scene(k_strScene_00_PlatformLayer)]
    static IEnumerable<Template> PlatformLayer() =>
        [
            new Template(nameof(PLManager))
                .With<PLManager>()
                .With<PL_UpdateFirst>()
                .With<PL_UpdateLast>()
                .Child(
                    Manager<PL_LocalisationManager>().With<LocalizableStrings>(),
                    Manager<PL_IdentityManager>(),
                    Manager<PLID_ControllerManager>(),
                    Manager<PLID_UserManager>(),
                    Manager<PLID_UserDataManager>(),
                    Manager<PL_DialogManager>(),
                    Manager<PL_AppFocusManager>(),
                    Manager<PL_InputManager>(),
                    PlatformOverlays.MenuNavigation(),
                    Manager<PL_LoadingScreen>(),
                    Manager<SceneLoadingTracker>(),
                    Manager<PLO_AchievementManager>(),
                    Manager<PLO_PresenceManager>(),
                    Manager<PLO_LeaderboardManager>(),
                    Manager<SteamAchievements>(),
                    Manager<PL_OnlineManager>(),
                    Manager<PLO_MultiPlayerService>(),
                    Manager<PLO_OnlineGameFinder>(),
                    Manager<PLO_MPChatManager>(),
                    Manager<SteamInterface>(),
                    new Template(nameof(NBAudioInit)).With(new NBAudioInit { mainMixer = Mixers.Main })
                ),
        ];

    /// <summary>
    /// Returns two roots, which stand beside each other rather than under PLManager.
    /// </summary>
    [Scene(k_strScene_00a_GameSpecificData)]
    static IEnumerable<Template> GameSpecificData() => [Manager<V77_GameSpecific>(), InputSystems.ForTheRun()];

    [Scene(k_strScene_00b_SaveLoadUI)]
    static IEnumerable<Template> SaveIndicator() => [PlatformOverlays.SaveIndicator()];

    [Scene(k_strScene_00c_MessageDialogUI)]
    static IEnumerable<Template> MessageDialog() => [PlatformOverlays.MessageDialog()];

    [Scene(k_strScene_00d_UIButtonHelperBar)]
    static IEnumerable<Template> ButtonHelpBar() => [PlatformOverlays.HelpBar()];

    [Scene(k_strScene_00e_LoadingScreenUI)]
    static IEnumerable<Template> LoadingView() => [PlatformOverlays.LoadingView()];

    /// <summary>
    /// The name comes from the type, so renaming a behaviour renames its object, and any lookup by
    /// that name has to follow. The new() constraint limits this to behaviours that can be made
    /// without arguments.
    /// </summary>
    static Template Manager<T>()
        where T : Behaviour, new() => new Template(typeof(T).Name).With<T>();
}
