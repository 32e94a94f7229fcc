using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Title;
using Varno.Game.Platform.Boot;
using Varno.Game.Session.Loading;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Loading;

/// <summary>The two screens between the main menu and play. They look alike, so that one takes over unseen.</summary>
public static class LoadingScreens
{
    const float FadeSeconds = 0.5f;
    const float Moment = 0.1f; // seconds

    static readonly StateGraph OverlayGraph = new StateGraph()
        .State("Clear", Menus.Fade("Cover", 0, 0, Moment))
        .State(
            "Covering",
            Menus.Fade("Cover", 0, 1, FadeSeconds).WithEndEvent(nameof(MainMenuLoadingScreen.finishedFade))
        )
        .Go("Clear", "Covering", 0, When.Trigger("fadeToBlack"))
        .Go("Covering", "Clear", 0, When.Trigger("restart"));

    static readonly StateGraph LevelGraph = new StateGraph()
        .State("Loading")
        .State(
            "Ready",
            new Clip("Ready", Moment)
                .Show("Cover/Footer/Status/Progress", (0, false))
                .Show("Cover/Footer/Status/Go", (0, true))
                .WithEndEvent(nameof(LoadingScreen.readyForInput))
        )
        .State("Hiding", Menus.Fade("Cover", 1, 0, FadeSeconds).WithEndEvent(nameof(LoadingScreen.finishedHiding)))
        .Go("Loading", "Ready", 0, When.Trigger("loadingComplete"))
        .Go("Ready", "Hiding", 0, When.Trigger("go"));

    public static Template MenuOverlay()
    {
        var screen = new MainMenuLoadingScreen { anim = new(OverlayGraph) { Unscaled = true } };
        var cover = Cover(out screen.loadInText, Progress(out screen.loadedSlider, out screen.percentageLoadedText))
            .With(new CanvasGroup { Alpha = 0 });
        return Canvas("MainMenuLoadingScreen", Constants.k_CanvasSortOrder_LoadingScreen, cover)
            .With(screen.anim, screen);
    }

    public static Template InLevel()
    {
        var screen = new LoadingScreen { anim = new(LevelGraph) { Unscaled = true } };
        var go = Group("Go", PrimaryButton("LOADING_GO", screen.donePressed, Icons.Play).Centered().Fill((0, 10)));
        var cover = Cover(
            out screen.loadInText,
            Progress(out screen.loadedSlider, out screen.percentageLoadedText),
            go.AsPage(back: null).Enter(24).Inactive(),
            Strong().Pin(Anchor.TopRight, y: 44).Out(out screen.playersInRoomText)
        );
        return Canvas("LoadingScreen", Constants.k_CanvasSortOrder_LoadingScreen, cover.Fading())
            .With(screen.anim, screen);
    }

    static Template Cover(out Label blurb, params Template[] status) =>
        Group(
            "Cover",
            Scrim(1),
            TitleScreen.Harbour(),
            Icon(Logos.Varno, 110, Color.White).Pin(Anchor.TopLeft, 96, -56),
            Row(
                    Slash(84),
                    Text().FontSize(30).Grow().Out(out blurb),
                    Space(40),
                    Box("Status").Sized(360, 100).Child(status)
                )
                .Named("Footer")
                .Gap(28)
                .Pad((96, 0))
                .Across(Anchor.Bottom)
                .Tall(190)
                .With(new Image { Color = Theme.Navy, GradientTo = Theme.Ink })
        );

    static Template Progress(out Image fill, out Label percentage)
    {
        var bar = Bar(Theme.Teal, fill: 0).Colored(Theme.Plate);
        fill = bar.At("Fill").Require<Image>();
        return Column(Row(Spinner(28), Caption("ID_LOADING").Grow(), Strong(Plain("0%")).Out(out percentage)), bar)
            .Named("Progress")
            .Across(Anchor.Center);
    }
}
