using Varno.Game.Events;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Loading;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Singletons;
using Varno.Game.Session;
using Varno.Game.Session.Network;
using Varno.Game.Session.Pause;
using Varno.Game.Session.Start;

namespace Varno.Game.Session.Loading;

/// <summary>Covers a level while it gets ready, then offers the Go button that starts the session.</summary>
public sealed class LoadingScreen : Behaviour
{
    public static LoadingScreen? shared
    {
        get => LocalSession.Current.loadingScreen;
        private set => LocalSession.Current.loadingScreen = value;
    }
    public static bool isShowing
    {
        get => LocalSession.Current.loadingShows;
        set => LocalSession.Current.loadingShows = value;
    }

    public Animator anim = null!;
    public Image loadedSlider = null!;
    public Label percentageLoadedText = null!;
    public Label loadInText = null!;
    public Label playersInRoomText = null!;

    /// <summary>In a match, the players so far, where single play tells its story.</summary>
    public SceneObject playerCount = null!;

    /// <summary>Plays while the card covers the level, so that it is never silent.</summary>
    public Speaker music = null!;

    /// <summary>
    /// The controls and a choice of difficulty, shown on the card of the game that the very first run starts, which
    /// skips the menu where they would have been seen.
    /// </summary>
    public SceneObject firstRunChoices = null!;

    /// <summary>Indexed by difficulty.</summary>
    public Toggle[] difficultyToggles = [];

    const float MusicFadeSeconds = 0.5f;

    bool awaitsGo;
    int heldStep;
    bool hasStarted;

    static SceneLoadingTracker? Tracker => SceneLoadingTracker.Instance;

    // A level opened directly, by a developer or a test, starts by itself, and without the story.
    static bool CameFromAMenu => NetworkManager_Custom.netManager.OrNull()?.StartedInMenu == true;

    /// <summary>The scoreboard tells the clients, once the host has shown it.</summary>
    public void updatePlayersInRoomText()
    {
        if (!ApplicationModel.IsNetworked)
            return;
        var listed = LocalSession.Current.playersListed;
        playersInRoomText.Text = FormattableString.Invariant($"{listed}/{ApplicationModel.MatchPlayerMax}");
        if (ApplicationModel.Current.gameType == GameType.server && listed > 1)
            anim.SetTrigger("playersReady");
    }

    public void finishedLoading() => anim.SetTrigger("loadingComplete");

    public void readyForInput() => awaitsGo = true;

    public void donePressed()
    {
        if (hasStarted)
            return;
        hasStarted = true;
        anim.SetTrigger("go");
        Run(StaticMethods.VolumeFade(music, 0, MusicFadeSeconds));
        if (!ApplicationModel.IsNetworked)
            StartSteps.Go(CameFromAMenu);
        else
            StartMatch();
    }

    public void finishedHiding()
    {
        isShowing = false;
        if (ApplicationModel.IsNetworked)
            ShowMatch();
        Object.SetActive(false);
    }

    protected override void OnCreate()
    {
        shared = this;
        anim.SetBool("isMultiplayer", ApplicationModel.IsRoyale);
        isShowing = CameFromAMenu;
        anim.Object.At("Cover").SetActive(isShowing);
        loadInText.Object.SetActive(!ApplicationModel.IsNetworked);
        playerCount.SetActive(ApplicationModel.IsNetworked);
        firstRunChoices.SetActive(isShowing && !ApplicationModel.IsNetworked && FirstRunFastPath.TakeFirstGame());
    }

    public void difficultyToggled(GameDifficulty difficulty, bool isOn)
    {
        if (isOn)
            GameDifficultyController.Chosen = difficulty;
    }

    protected override void OnFirstRun()
    {
        if (isShowing)
            music.Play();
        ShowDifficulty(GameDifficultyController.Chosen);
        loadInText.Text = ApplicationModel.IsNetworked ? "" : NetworkManager_Custom.loadInBlurb ?? "";
        updatePlayersInRoomText();
        Run(FollowProgress());
    }

    protected override void OnFrame()
    {
        if (firstRunChoices.IsActiveSelf && !hasStarted)
            StepDifficulty();
        if (awaitsGo && MenuInput.ConfirmPressed && !PL_DialogManager.IsShowingAny)
            donePressed();
    }

    // Go is the card's only control, so the move keys are free to step along the difficulties, one a push: down the
    // list, from the easiest, as it stands, and right as well.
    void StepDifficulty()
    {
        var controls = Singleton<IMenuControls>.Instance;
        var (across, up) = controls == null ? (0f, 0f) : (controls.getHorizontalAxis(), controls.getVerticalAxis());
        var step = Math.Sign(
            Math.Sign(across + MenuInput.Arrows.X + MenuInput.DirectionPad.X)
                - Math.Sign(up + MenuInput.Arrows.Y + MenuInput.DirectionPad.Y)
        );
        if (step == heldStep)
            return;
        heldStep = step;
        if (step == 0)
            return;
        var order = GameDifficultyController.FromEasiest;
        var place = Array.IndexOf(order, GameDifficultyController.Chosen) + step;
        var chosen = order[Math.Clamp(place, 0, order.Length - 1)];
        GameDifficultyController.Chosen = chosen;
        ShowDifficulty(chosen);
    }

    void ShowDifficulty(GameDifficulty difficulty)
    {
        foreach (var (index, toggle) in difficultyToggles.Index())
            toggle.SetSilently(index == (int)difficulty);
    }

    protected override void OnDestroy()
    {
        if (shared == this)
            isShowing = false;
    }

    // A royale's players go in together, when the host does.
    void StartMatch()
    {
        GameEvents<MatchGo>.Raise(default);
        if (ApplicationModel.IsRoyale)
            GamePauseController.controller.OrNull()?.resumeForObserver(this);
    }

    // Once a royale's ring closes in, nobody else may join.
    static void ShowMatch()
    {
        GameEvents<MatchInSight>.Raise(default);
        var isRoyaleHost = ApplicationModel.IsRoyale && ApplicationModel.Current.gameType == GameType.server;
        if (
            isRoyaleHost && NetworkManager_Custom.netManager.OrNull()?.discovery.OrNull() is { Running: true } discovery
        )
            discovery.Stop();
    }

    IEnumerator FollowProgress()
    {
        // Takes over from the menu's cover where its bar stood.
        if (MainMenuLoadingScreen.shared != null)
            ShowProgress(MainMenuLoadingScreen.shared.loadedSlider.Fill);
        // The player arrives with the next frames' messages.
        yield return null;
        if (StartSteps.Blurb() is { Length: > 0 } blurb)
            loadInText.Text = blurb;
        yield return null;
        while (Tracker != null && Tracker.SceneLoadingStatus != SceneLoadingTracker.ESceneLoadingStatus.NotLoading)
        {
            ShowProgress(Tracker.SceneInitialiseProportion);
            yield return null;
        }
        ShowProgress(1);
        finishedLoading();
        if (CameFromAMenu)
            yield break;
        donePressed();
        finishedHiding();
    }

    void ShowProgress(float proportion) => LoadingBar.Show(loadedSlider, percentageLoadedText, proportion);
}
