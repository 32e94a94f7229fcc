/*
 * Checks when a scene counts as loaded: how long a load is held, what ends it and what keeps the
 * tracker initialising. The tests start loads through the loading screen or build small scenes
 * from templates, then run a few frames at a time and compare the tracker's status and proportion
 * with the platform's own IsLoading.
 */
using Varno.Content.Scenes;
using Varno.Content.Screens.Kit;
using Varno.Dev.Playing;
using Varno.Game.Platform;
using Varno.Game.Platform.Loading;
using Varno.Game.Platform.Localisation;
using static Varno.Game.Platform.Loading.SceneLoadingTracker.ESceneLoadingStatus;

namespace Varno.Tests.Platform;

public sealed class SceneLoadingTests
{
    static SceneLoadingTracker Tracker => SceneLoadingTracker.Instance!;

    [Fact]
    public void ALoadIsHeldForTheMinimumTimeAndDropsASecondRequest()
    {
        using var game = Playtest.Booted();
        var screen = PLManager.Current.LoadingScreen;

        Assert.True(screen.RequestLoadLevel("Encryption"));
        Assert.False(screen.RequestLoadLevel("MeshProfiling"));
        // The request was accepted, yet 0.4 seconds later the old scene must still be the active
        // one.
        game.Run(0.4f);
        Assert.Equal(BootScenes.Empty, Stage.Active.Name);

        game.RunUntilLoaded("Encryption");
    }

    [Fact]
    public void AnUnknownSceneEndsTheLoadingAndTheNextLoadWorks()
    {
        using var game = Playtest.Booted().ExpectError("Atlantis");
        var screen = PLManager.Current.LoadingScreen;

        screen.RequestLoadLevel("Atlantis");
        game.RunFrames(2);

        Assert.False(screen.P_bIsDisplaying);
        Assert.False(PLManager.Current.IsLoading());
        // An accepted request shows that the failed load did not leave the screen busy, which
        // would refuse it like the second request above.
        Assert.True(screen.RequestLoadLevel(BootScenes.Empty));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void ASceneInitialisesUntilItsObjectsAreOnAndItsReportersAreDone(int ticks)
    {
        using var game = Playtest.Booted();
        var scene = new Template("Level")
            .With<ScenePostLoadInitManager>()
            .Child(new Template("Late").With<DelayedEnabler>().Inactive())
            .Instantiate();
        var postLoad = ScenePostLoadInitManager.Instance!;
        // With 0 ticks nothing is registered, so only the late object holds the scene up.
        if (ticks > 0)
            postLoad.addBehaviourToWaitFor(Tracker, ticks);

        game.RunFrames(1);
        Assert.True(scene.At("Late").IsActive);
        for (int done = 0; done < ticks; done++)
        {
            game.RunFrames(2);
            Assert.True(PLManager.Current.IsLoading());
            // Reporters fill the second half of the proportion: with 3 of 6 ticks done it is 0.5 +
            // 0.5 × 3 / 6 = 0.75.
            Assert.Equal(0.5f + 0.5f * done / ticks, Tracker.SceneInitialiseProportion, 0.001f);
            postLoad.setTickForBehaviour(Tracker);
        }

        game.RunFrames(3);
        Assert.Equal(NotLoading, Tracker.SceneLoadingStatus);
        Assert.False(PLManager.Current.IsLoading());
    }

    [Fact]
    public void DeferredTextsAreLocalisedOneAFrameAndCountAsInitialising()
    {
        using var game = Playtest.Booted();
        // Labels start out blank, so a filled one shows that its turn has come.
        var labels = Enumerable.Range(0, 5).Select(_ => Ui.Text("ID_OK").Set<Label>(label => label.Text = ""));
        var screen = Ui.Canvas("Screen", 0, labels).With<PLL_UITextLocalisationDeferrer>().Instantiate();

        game.RunFrames(2);

        Assert.Equal(["OK", "OK", "", "", ""], screen.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Equal(Initialising, Tracker.SceneLoadingStatus);
        // The proportion stays just below 1 while three texts are waiting.
        Assert.Equal(0.99f, Tracker.SceneInitialiseProportion);
        // Three texts need three more frames, which fit easily into 0.1 seconds.
        game.RunUntil(() => !PLManager.Current.IsLoading(), seconds: 0.1f);
    }
}
