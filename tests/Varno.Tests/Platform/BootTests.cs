/*
 * Takes the game through launch, sign-in loss, a repeated boot and leaving a game mode. The tests
 * begin either in the first scene, to see the splash and title pass, or already booted, and then
 * wait on conditions such as a title instance or a running load. Much of the state is in single
 * managers that outlive a scene, so the tests check which instance is there as well as what it
 * holds.
 */
using Varno.Content;
using Varno.Content.Scenes;
using Varno.Content.Screens.Title;
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Storage;
using Varno.Game.Session.Start;

namespace Varno.Tests.Platform;

public sealed class BootTests
{
    [Fact]
    public void ALaunchShowsTheSplashThenTheTitleThenAsksForTheMainMenu()
    {
        using var game = Playtest.InScene(GameContent.FirstScene).Run(1);
        var splash = Stage.Find<PL_SplashScreens>()!;
        Assert.Equal(1, splash.m_SplashDisplayerA.Alpha);
        Assert.True(splash.m_SplashAudioSource.IsPlaying);

        // The two waits are chained in order, so the main menu must be asked for after the title
        // has appeared.
        game.RunUntil(() => PL_TitleScreen.Instance != null)
            .RunUntil(() => PLManager.Current.LoadingScreen.P_strSceneBeingLoaded == "MainMenu");

        Assert.True(PLManager.Current.IdentityManager.ActiveIdentity.IsValid());
        Assert.True(PLID_UserDataManager.Instance!.ActiveUserHasValidData());
        Assert.True(PLManager.Current.GameHasReachedTheTitleScreenAtLeastOnce());
    }

    [Fact]
    public void SplashesCrossFadeInRealTime()
    {
        using var game = Playtest.InScene(GameContent.FirstScene);
        // Swaps in two splashes of known length once a scene with a container is loaded; a scene
        // without one is passed over.
        Stage.Loaded += _ =>
            Stage
                .Find<PL_SplashScreenContainer>()
                ?.m_SplashItems = [new(Logos.Nimbrook, null, 2), new(Logos.Varno, null, 3)];
        // Game time stands still from here, so a fade driven by it would never move on.
        Clock.Scale = 0;

        game.Run(2.8f);
        var splash = Stage.Find<PL_SplashScreens>()!;
        Assert.InRange(splash.m_SplashDisplayerA.Alpha, 0.3f, 0.7f);
        // Partway through the fade both displayers are partly visible, and their alphas must add
        // up to one, so that the screen does not dim between the logos.
        Assert.Equal(1, splash.m_SplashDisplayerA.Alpha + splash.m_SplashDisplayerB.Alpha, 0.001f);

        game.RunUntil(PLManager.Current.IsLoading);
        Assert.InRange(Clock.RealTime, 6, 6.2f);
    }

    [Fact]
    public void BootingAgainKeepsTheFirstManagersAndTheLoadedSave()
    {
        using var game = Playtest.Booted();
        var (manager, saves) = (PLManager.Current, GameSaveManager.Instance);

        // The first scene brings up the managers, so loading it again is what could leave two of
        // them or replace the save manager.
        game.Load(GameContent.FirstScene).RunFrames(5);

        Assert.Same(manager, Assert.Single(Stage.FindAll<PLManager>()));
        Assert.Single(Stage.FindAll<V77_GameSpecific>());
        Assert.Same(saves, GameSaveManager.Instance);
    }

    [Fact]
    public void LosingTheUserTellsThePlayerAndSignsInAgainAtTheTitle()
    {
        using var game = Playtest.Booted();
        var identity = PLManager.Current.IdentityManager;

        identity.InvalidateActiveIdentity();
        // The message holds things up until it is acknowledged; the title comes after that.
        game.Acknowledge("IDMSG_ACTIVEUSER_SIGNEDOUT").RunUntil(() => PL_TitleScreen.Instance != null);

        // The title's instance exists before its sign-in is done, so the identity is checked only
        // when the title is ready to leave for the game.
        game.RunUntil(() => PL_TitleScreen.Instance!.StateIs(PL_TitleScreen.EState.CanExitToGame));
        Assert.True(identity.ActiveIdentity.IsValid());
    }

    [Fact]
    public void ASafeExitWaitsForTheConfirmationAndRefusesASecond()
    {
        using var game = Playtest.Booted();
        var customisation = PLManager.Current.GameSpecific;
        List<string> exits = [];

        customisation.SafelyExitCurrentGameMode_StartExiting(
            "IDMSG_AUTOSAVE_ERROR",
            "",
            BootScenes.Empty,
            (_, _) => exits.Add("first")
        );
        // Asked while the first exit still waits for its message. The request is dropped, not
        // queued: its callback has not run even after the first exit is through.
        customisation.SafelyExitCurrentGameMode_StartExiting("", "", "", (_, _) => exits.Add("second"));
        game.Run(1);
        Assert.Empty(exits);

        game.Acknowledge("IDMSG_AUTOSAVE_ERROR").RunUntil(PLManager.Current.IsLoading);
        Assert.Equal(["first"], exits);
        Assert.False(customisation.IsSafelyExitingAGameMode());
    }

    [Fact]
    public void OnlyTheVeryFirstRunTakesTheFirstSlot()
    {
        using var game = Playtest.Booted(BootScenes.Empty);
        // With the key present this counts as a later run, so the component must leave slot 2
        // alone.
        Prefs.Set(FirstRunFastPath.NotFirstRunKey, 1);
        GameSaveManager.Instance.SetCurrentSaveSlot(2);

        SceneObject.Create("Later").Add<FirstRunFastPath>();
        game.RunFrames(1);
        Assert.Equal(2u, GameSaveManager.Instance.GetCurrentSaveSlot());

        // Without the key the same component chooses slot 0 and writes the key back, which makes
        // the next run a later one.
        Prefs.Remove(FirstRunFastPath.NotFirstRunKey);
        SceneObject.Create("First").Add<FirstRunFastPath>();
        game.RunFrames(1);
        Assert.Equal(0u, GameSaveManager.Instance.GetCurrentSaveSlot());
        Assert.True(Prefs.Has(FirstRunFastPath.NotFirstRunKey));
    }
}
