/*
 * Builds the menu's loading overlay and the level's loading screen from the same Cover and
 * Progress parts. Each builder creates its screen component first, lets those parts fill its
 * fields through out arguments, and puts it on the canvas beside an animator. The state graphs
 * fade the cover and swap its contents when triggers are set, and call the component back by
 * method name as clips end. Clip paths start below the canvas, so the names "Cover", "Footer",
 * "Status", "Progress" and "Go" must match those in the graphs.
 */
using Varno.Content.Screens.Kit;
using Varno.Content.Screens.Start;
using Varno.Content.Screens.Title;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Music;
using Varno.Game.Platform.Boot;
using Varno.Game.Session.Loading;
using static Varno.Content.Screens.Kit.Ui;

namespace Varno.Content.Screens.Loading;

/// <summary>The two screens between the main menu and play. They look alike, so that one takes over unseen.</summary>
public static class LoadingScreens
{
    const float FadeSeconds = 0.5f;
    const float Moment = 0.1f; // seconds

    /// <summary>
    /// "fadeToBlack" raises the cover from 0 to 1 in half a second and then calls finishedFade;
    /// "restart" returns to the clear state, so the overlay can be used again.
    /// </summary>
    static readonly StateGraph OverlayGraph = new StateGraph()
        .State("Clear", Menus.Fade("Cover", 0, 0, Moment))
        .State(
            "Covering",
            Menus.Fade("Cover", 0, 1, FadeSeconds).WithEndEvent(nameof(MainMenuLoadingScreen.finishedFade))
        )
        .Go("Clear", "Covering", 0, When.Trigger("fadeToBlack"))
        .Go("Covering", "Clear", 0, When.Trigger("restart"));

    /// <summary>
    /// The two ways out of "Loading" differ only by isMultiplayer, so that flag must be right
    /// before "loadingComplete" is triggered. Alone, the path is Loading, Ready, Hiding. In
    /// multiplayer it runs through Gathering, which has no clip and so leaves the progress bar up;
    /// from there "playersReady" brings the button, while "go" hides the cover without it.
    /// </summary>
    static readonly StateGraph LevelGraph = new StateGraph()
        .State("Loading")
        .State(
            "Ready",
            new Clip("Ready", Moment)
                .Show("Cover/Footer/Status/Progress", (0, false))
                .Show("Cover/Footer/Status/Go", (0, true))
                .WithEndEvent(nameof(LoadingScreen.readyForInput))
        )
        // A royale waits for a second player before the host may go, and its clients for the host.
        .State("Gathering")
        .State("Hiding", Menus.Fade("Cover", 1, 0, FadeSeconds).WithEndEvent(nameof(LoadingScreen.finishedHiding)))
        .Go("Loading", "Ready", 0, When.Trigger("loadingComplete"), When.Off("isMultiplayer"))
        .Go("Loading", "Gathering", 0, When.Trigger("loadingComplete"), When.On("isMultiplayer"))
        .Go("Gathering", "Ready", 0, When.Trigger("playersReady"))
        .Go(["Ready", "Gathering"], "Hiding", 0, When.Trigger("go"));

    public static Template MenuOverlay()
    {
        var screen = new MainMenuLoadingScreen { anim = new(OverlayGraph) { Unscaled = true } };
        // The cover starts at alpha 0, the level under it staying in view until the fade runs.
        var cover = Cover(
                out screen.loadInText,
                besideBlurb: null,
                Progress(out screen.loadedSlider, out screen.percentageLoadedText)
            )
            .With(new CanvasGroup { Alpha = 0 });
        return Canvas("MainMenuLoadingScreen", Constants.k_CanvasSortOrder_LoadingScreen, cover)
            .With(screen.anim, screen);
    }

    public static Template InLevel()
    {
        var screen = new LoadingScreen
        {
            anim = new(LevelGraph) { Unscaled = true },
            music = new Speaker
            {
                Sound = Cues.MenuTheme,
                Group = Mixers.Music,
                Loops = true,
            },
        };
        var go = Group("Go", PrimaryButton("LOADING_GO", screen.donePressed, Icons.Play).Centered().Fill((0, 10)));
        var firstRun = FirstRunChoices(screen);
        // The component gets the panels to control; nothing in this method decides whether they
        // show.
        screen.firstRunChoices = firstRun;
        // A match has no story to tell where the blurb stands, so it counts its players there.
        var players = Row(Caption("MP_LOBBY_PLAYERS"), Strong().FontSize(30).Out(out screen.playersInRoomText))
            .Named("Players")
            .Gap(18)
            .Grow();
        screen.playerCount = players;
        // Progress and the button share the status box. The button starts inactive, and the
        // "Ready" clip swaps the two.
        var cover = Cover(
                out screen.loadInText,
                players,
                Progress(out screen.loadedSlider, out screen.percentageLoadedText),
                go.AsPage(back: null).Enter(24).Inactive()
            )
            .Child(firstRun);
        return Canvas("LoadingScreen", Constants.k_CanvasSortOrder_LoadingScreen, cover.Fading())
            .With(screen.anim, screen.music, screen);
    }

    // What the menu would have shown, over the harbour and clear of the logo and the footer.
    static Template FirstRunChoices(LoadingScreen screen)
    {
        var controls = Panel(
            Header("FIRSTRUN_CONTROLS"),
            Text("FIRSTRUN_MOVE"),
            Text("FIRSTRUN_RUN"),
            Text("FIRSTRUN_AIM"),
            Text("FIRSTRUN_USE"),
            Text("FIRSTRUN_WHEEL"),
            Text("FIRSTRUN_VIEW"),
            Text("FIRSTRUN_PAUSE")
        );
        // The assignment inside the call gives the component the same toggles that the page lays
        // out.
        var difficulty = Panel(
            Header("START_DIFFICULTY"),
            SlotPages.Difficulties(screen.difficultyToggles = SlotPages.NewToggles(), screen.difficultyToggled),
            Note("FIRSTRUN_DIFFICULTY_NOTE")
        );
        return Row(controls.Gap(14).Grow(1.1f), difficulty.Gap(14).Grow())
            .Named("FirstRun")
            .Stretched()
            .Gap(32)
            .Wide(1500)
            .Pin(Anchor.Center, y: 40)
            .Enter(24);
    }

    /// <summary>
    /// The full-strength scrim hides what lies behind and takes the pointer. A missing besideBlurb
    /// becomes an empty space, so the footer row has five children either way. The 40-wide space
    /// with a gap of 28 on both sides keeps the status box 28 + 40 + 28 = 96 away from its
    /// neighbour.
    /// </summary>
    static Template Cover(out Label blurb, Template? besideBlurb, params Template[] status) =>
        Group(
            "Cover",
            Scrim(1),
            TitleScreen.Harbour(),
            Icon(Logos.Varno, 110, Color.White).Pin(Anchor.TopLeft, 96, -56),
            Row(
                    Slash(84),
                    Text().FontSize(30).Grow().Out(out blurb),
                    besideBlurb ?? Space(0),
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
        // Plain keeps "0%" from being taken as a text id, so no localiser is put on the label that
        // shows the percentage.
        return Column(Row(Spinner(28), Caption("ID_LOADING").Grow(), Strong(Plain("0%")).Out(out percentage)), bar)
            .Named("Progress")
            .Across(Anchor.Center);
    }
}
