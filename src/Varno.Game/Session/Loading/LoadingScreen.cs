using Varno.Game.Missions;
using Varno.Game.Missions.Progress;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Street;
using Varno.Game.Platform.Loading;
using Varno.Game.Player.Belt;
using Varno.Game.Rivals.Gangs;
using Varno.Game.Session.Dialogs;
using Varno.Game.Session.Menus;
using Varno.Game.Session.Network;
using Varno.Game.World.Collectibles;
using Varno.Game.World.Music;

namespace Varno.Game.Session.Loading;

/// <summary>Covers a level while it gets ready, then offers the Go button that starts the session.</summary>
public sealed class LoadingScreen : Behaviour
{
    public static LoadingScreen? shared;
    public static bool isShowing;

    public Animator anim = null!;
    public Image loadedSlider = null!;
    public Label percentageLoadedText = null!;
    public Label loadInText = null!;
    public Label playersInRoomText = null!;

    bool awaitsGo;
    bool hasStarted;

    static SceneLoadingTracker? Tracker => SceneLoadingTracker.Instance;

    // A level opened directly, by a developer or a test, starts by itself, and without the story.
    static bool CameFromAMenu => NetworkManager_Custom.netManager.OrNull()?.StartedInMenu == true;

    public void updatePlayersInRoomText()
    {
        // TODO(RoyaleCanvas): show the scoreboard's playerTagList's count of multiplayerPlayerMax. The host sets "playersReady" from
        // two players on (a royale's Go waits for it) and calls sendPlayerCountUpdateToClients.
    }

    public void finishedLoading() => anim.SetTrigger("loadingComplete");

    public void readyForInput() => awaitsGo = true;

    public void donePressed()
    {
        if (hasStarted)
            return;
        hasStarted = true;
        anim.SetTrigger("go");
        if (!ApplicationModel.IsNetworked)
            StartSinglePlayer();
        // TODO(RoyaleCanvas): in a royale the host calls triggerLoadingCanvasClearOnClients, and everyone resumes for this.
    }

    public void finishedHiding()
    {
        isShowing = false;
        // TODO(DeathCircleAnimator): the host of a royale calls startCircle and stops the discovery's broadcast.
        Object.SetActive(false);
    }

    protected override void OnCreate()
    {
        shared = this;
        isShowing = CameFromAMenu;
        anim.Object.At("Cover").SetActive(isShowing);
    }

    protected override void OnFirstRun()
    {
        loadInText.Text = ApplicationModel.IsNetworked ? "" : NetworkManager_Custom.loadInBlurb ?? "";
        updatePlayersInRoomText();
        Run(FollowProgress());
    }

    protected override void OnFrame()
    {
        if (awaitsGo && MenuInput.ConfirmPressed && !PL_DialogManager.IsShowingAny)
            donePressed();
    }

    protected override void OnDestroy()
    {
        if (shared == this)
            isShowing = false;
    }

    static void StartSinglePlayer()
    {
        const int firstMission = 1;
        var missions = MissionManager.manager;
        if (
            CameFromAMenu
            && missions != null
            && missions.currentStoryMission.OrNull()?.missionId == firstMission
            && !missions.checkIfMissionIsCompleted(firstMission)
        )
            missions.setMissionWithIdAsActive(firstMission);
        else
            SoundLoopController.controller.OrNull()?.startAmbient();
        RandomEventController.shared.OrNull()?.setFutureNemesisSpawn();
        GangSpawnerManager.manager.OrNull()?.initSpawners();
        GameProgressHandler.shared.OrNull()?.updateCompletionState();
        // TODO(BrovantiIntro): in the expansion, StoryEventController.playBrovantiIntro unless it was watched.
        StoryEventController.controller.OrNull()?.initWorldState();
        PlayerWeaponInventory.current.OrNull()?.validateWeaponSkinsFromPurchasesAndCollections();
        CollectibleRegistry.tryUpdateCollectibleStatus(false);
    }

    IEnumerator FollowProgress()
    {
        // Takes over from the menu's cover where its bar stood.
        if (MainMenuLoadingScreen.shared != null)
            ShowProgress(MainMenuLoadingScreen.shared.loadedSlider.Fill);
        // The player arrives with the next frames' messages.
        yield return null;
        if (MissionManager.manager.OrNull()?.StoryBlurb is { Length: > 0 } blurb)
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
