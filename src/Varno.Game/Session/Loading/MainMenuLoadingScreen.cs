using Varno.Game.Platform.Loading;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Session.Network;
using Varno.Game.Session.Volumes;
using Varno.Game.World;

namespace Varno.Game.Session.Loading;

/// <summary>Covers the main menu as a game starts, and outlives it until the game's own loading screen is up.</summary>
public sealed class MainMenuLoadingScreen : Behaviour
{
    public const string FirstBlurbId = "V77_MISSIONBLURB_1";
    const string EmptyScene = "Empty";
    const float PauseBeforeAction = 1; // seconds
    const float Hurried = 100;

    /// <summary>The part of the bar that building the scene fills; the level's own loading screen fills the rest.</summary>
    const float BuildingShare = 0.5f;

    public static MainMenuLoadingScreen? shared
    {
        get => LocalSession.Current.menuLoadingScreen;
        private set => LocalSession.Current.menuLoadingScreen = value;
    }

    public Animator anim = null!;
    public Label loadInText = null!;
    public Image loadedSlider = null!;
    public Label percentageLoadedText = null!;

    Action? postFadeAction;

    public bool IsCovering { get; private set; }

    public void showLoadingWithAction(Action? action)
    {
        postFadeAction = action;
        IsCovering = true;
        MenuAudioController.shared.OrNull()?.leaveMenu();
        anim.SetTrigger("fadeToBlack");
    }

    /// <summary>Cuts instead of fading, for a menu that should be neither seen nor heard.</summary>
    public void Hurry()
    {
        anim.Speed = Hurried;
        MenuAudioController.shared.OrNull()?.cutMainMusic();
    }

    public void finishedFade() => Run(ReplaceMenu());

    public void resetScreen()
    {
        IsCovering = false;
        anim.SetTrigger("restart");
    }

    public void loadCurrentBlurbForDLC(DLCCode code)
    {
        var blurb =
            code != DLCCode.Base
                ? LocalizableStrings.Get("V77_DLC1_UI_EntryBlurb")
                : GameSaveManager.Instance.GetStatusTracker().currentStoryBlurb.Replace(@"\n", "\n");
        NetworkManager_Custom.loadInBlurb = loadInText.Text =
            blurb != "" ? blurb : LocalizableStrings.Get(FirstBlurbId);
    }

    protected override void OnCreate() => shared = this;

    protected override void OnFrame()
    {
        if (
            IsCovering
            && SceneLoadingTracker.Instance.OrNull()
                is { SceneLoadingStatus: SceneLoadingTracker.ESceneLoadingStatus.Loading } tracker
        )
            LoadingBar.Show(loadedSlider, percentageLoadedText, BuildingShare * tracker.SceneLoadProportion);
    }

    IEnumerator ReplaceMenu()
    {
        Object.KeepAcrossScenes();
        if (postFadeAction == null)
        {
            // A client of a match: the host's scene change brings the map, and the cover goes once it is up.
            var menu = Stage.Active.Name;
            yield return Wait.While(() => Stage.Active.Name == menu);
            Object.Destroy();
            yield break;
        }
        Stage.Load(EmptyScene);
        yield return Wait.Seconds(PauseBeforeAction);
        postFadeAction();
        postFadeAction = null;
        yield return Wait.While(() => Stage.Active.Name == EmptyScene);
        Object.Destroy();
    }
}
