/*
 * Plays the in-game screens as a player would, with key taps, pad presses and clicks on labelled
 * controls, then reads the outcome from shared state such as GameShortcuts.menuShown and
 * Clock.Scale. Most tests begin with MenuVerbs.InBareLevel, which puts up the session's screens
 * with no level behind them; the test of the cheat page loads the city because it counts bikes,
 * terminals and missions there. Input only takes effect as frames run, so the order of taps, runs
 * and assertions is part of what is tested. The bubble tests add their own main camera and compare
 * card positions in screen pixels.
 */
using Varno.Content.City;
using Varno.Content.Screens;
using Varno.Game.Cheats;
using Varno.Game.Hud.Speech;
using Varno.Game.Input.Options;
using Varno.Game.Missions;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform;
using Varno.Game.Platform.Service;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Life;
using Varno.Game.Player.Purse;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.Session.Popups;
using Varno.Game.Session.Widgets;
using Varno.Game.Weapons;
using Varno.Game.World.SpawnPoints;

namespace Varno.Tests.Game.Session;

public sealed class EscapeMenuTests
{
    [Fact]
    public void EachEscapeClosesOneScreenAndTheLastResumes()
    {
        // Opens four layers, one on another: the menu, the controls page, the list of keys, and
        // the editing of the Jump binding. The loop below needs exactly as many presses as there
        // are layers here.
        using var game = MenuVerbs
            .InBareLevel()
            .Tap(Key.Escape)
            .Click("Controls and difficulty")
            .Click("Keys")
            .Click("Jump");
        List<(bool Editing, bool Keys, bool Controls, bool Menu, float Scale)> seen = [];

        // The state is recorded after each press, so a press that closed two layers at once would
        // show up as a wrong row. The clock has to stay at 0 through three presses and return to 1
        // only with the fourth, when the menu itself goes.
        for (var press = 0; press < 4; press++)
        {
            game.Tap(Key.Escape);
            seen.Add(
                (
                    KeyBindingList.isCurrentlyEditing,
                    KeyBindingList.isShowing,
                    GameShortcuts.controlsShown,
                    GameShortcuts.menuShown,
                    Clock.Scale
                )
            );
        }

        Assert.Equal(
            [
                (false, true, true, true, 0),
                (false, false, true, true, 0),
                (false, false, false, true, 0),
                (false, false, false, false, 1),
            ],
            seen
        );
        Assert.False(PLManager.Current.UIButtonHelpBar!.m_Canvas.IsActive);
    }

    [Fact]
    public void TheKeysCarryOnFromTheMouseAndAClosedPageGivesTheSelectionBack()
    {
        using var game = MenuVerbs.InBareLevel().Tap(Key.Escape);
        Assert.Equal("Resume", MenuVerbs.Selected);

        // Hovering takes the selection away from the keys, so no control is selected while the
        // mouse points at one. The mouse is moved and a frame run first, so that the hover follows
        // a pointer that has already moved.
        game.MoveMouse(new(5, 5)).RunFrames(1).Hover(Playtest.FindControl("Controls and difficulty")!.Object);
        Assert.Null(MenuVerbs.Selected);
        // The first Down selects the control last hovered, not the one after it; the keys resume
        // from where the mouse was.
        game.MoveMouse(new(5, 5)).RunFrames(1).Tap(Key.DownArrow);
        Assert.Equal("Controls and difficulty", MenuVerbs.Selected);

        // Down goes on to Sound and Return opens its page, where Overall is selected. Escape must
        // then select Sound again, the control that opened the page, rather than Resume at the
        // start.
        game.Taps(Key.DownArrow, Key.Return);
        Assert.Equal("Overall", MenuVerbs.Selected);
        game.Tap(Key.Escape);
        Assert.Equal("Sound", MenuVerbs.Selected);
    }

    [Fact]
    public void ThePadPressThatResumesIsNotAlsoAPressInTheGame()
    {
        using var game = MenuVerbs.InBareLevel();
        game.Tap(PadButton.Start);
        Assert.True(GameShortcuts.menuShown);

        // The button is held and not released, so it is still down on the frame the menu closes.
        // Play must count as inactive on that frame and active on the next; otherwise the press
        // that chose Resume would also act in the game.
        game.Hold(PadButton.South).RunUntil(() => !GameShortcuts.menuShown);

        Assert.False(GameShortcuts.isInActiveGamePlay());
        game.RunFrames(1);
        Assert.True(GameShortcuts.isInActiveGamePlay());
    }

    /// <summary>
    /// Losing focus pauses single player only. There a dialog shows while the focus is away, and
    /// its return leaves the menu up with the clock at 0. A server shows no dialog, and its clock
    /// keeps running.
    /// </summary>
    [Theory]
    [InlineData(GameType.singlePlayer, true)]
    [InlineData(GameType.server, false)]
    public void OnlySinglePlayerPausesWhenTheWindowLosesFocusOrTheMenuOpens(GameType type, bool pauses)
    {
        using var game = MenuVerbs.InBareLevel();
        ApplicationModel.Current.gameType = type;
        var dialogs = PLManager.Current.DialogManager;

        Host.SetFocus(false);
        game.RunFrames(5);
        Assert.Equal(pauses, dialogs.AtLeastOneDialogIsActive());
        Host.SetFocus(true);
        game.RunFrames(5);
        Assert.False(dialogs.AtLeastOneDialogIsActive());
        Assert.Equal((pauses, pauses), (GameShortcuts.menuShown, Clock.Scale == 0));

        game.Tap(Key.Escape);
        // The same Escape does opposite things in the two cases. In single player the menu is
        // already up, so it closes and gives (false, 1); on a server it opens and gives (true, 1),
        // the clock still running behind it.
        Assert.Equal((!pauses, 1), (GameShortcuts.menuShown, Clock.Scale));
    }

    [Fact]
    public void DeathSlowsTheGameToAStopThatOnlyItsOwnObserverEnds()
    {
        using var game = MenuVerbs.InBareLevel();
        var (pause, death) = (GamePauseController.controller!, SceneObject.Create("Death").Add<TimeStarter>());
        game.RunFrames(1);

        pause.performDeathSlowDown(death);
        // The runs add up: the scale is read 7.9, 9 and 10.1 seconds after the slowdown began, and
        // must be 0.5, 0.05 and 0. The tolerance of 0.002 allows for where a frame happens to
        // fall.
        foreach (var (seconds, scale) in (ReadOnlySpan<(float, float)>)[(7.9f, 0.5f), (1.1f, 0.05f), (1.1f, 0)])
        {
            game.Run(seconds);
            Assert.Equal(scale, Clock.Scale, 0.002f);
        }

        // Asks for the slowdown again once the clock has stopped, then opens and closes the menu.
        // Closing the menu normally sets the clock back to 1, but here it must stay at 0 because
        // the death observer still holds it.
        pause.performDeathSlowDown(death);
        game.Run(1).Taps(Key.Escape, Key.Escape).Run(1);
        Assert.Equal(0, Clock.Scale);
        // The same observer that asked for the slowdown must release it, and the clock is expected
        // back at 1 at once, with no frame run in between.
        pause.resumeForObserver(death);
        Assert.Equal(1, Clock.Scale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CheatsExistOnlyInCheatMode(bool cheatMode)
    {
        // Does by hand what InBareLevel does, because the preference has to be written after
        // booting and before the screens are instantiated.
        using var game = Playtest.Booted();
        Prefs.Set(LocalNimbrookService.CheatModeKey, cheatMode ? "true" : "false");
        SessionScreens.ForLevel().Instantiate();

        game.RunFrames(5);
        Assert.Equal(cheatMode, MenuVerbs.Shows("Cheats False"));
        game.Tap(Key.Escape);
        Assert.Equal(cheatMode, MenuVerbs.Shows("Cheats"));
    }

    [Fact]
    public void EachCheatOnItsPageDoesWhatItsWordSays()
    {
        // Cheat mode is set before the city starts, so that it is already on when the level's
        // objects are created.
        using var game = new Playtest();
        Prefs.Set(LocalNimbrookService.CheatModeKey, "true");
        game.Start(CityScene.Name);
        var (purse, player, belt) = (PlayerPurse.current!, PlayerReactions.current!, PlayerWeaponInventory.current!);
        // Money and bikes are compared as differences, so their starting values are taken before
        // any cheat is clicked. The story mission is kept for the opposite reason: it has to be
        // the same one afterwards.
        var (money, bikes) = (purse.playerMoney, Stage.FindAll<BikeMovement>().Count);
        var nextStory = MissionManager.manager!.currentStoryMission;

        game.Tap(Key.Escape).Click("Cheats");
        foreach (
            var code in (string[])
                ["gold", "goddart", "weapons", "unlock", "port", "fps", "guioff", "arroff", "lolm", "ride"]
        )
            game.Click(code);
        // One Escape leaves the cheat page and the second closes the menu, which lets the clock
        // run for the second that follows.
        game.Taps(Key.Escape, Key.Escape).Run(1);

        Assert.Equal(money + 10_000, purse.playerMoney);
        Assert.True(player.godMode && FPSCounter.shared!.shouldShow);
        Assert.Equal(GrenadeRegistry.registry!.grenadeArray.Length, belt.ownedGrenades.Count);
        Assert.All(
            TerminalController.controller!.allTerminalScripts(),
            terminal => Assert.True(terminal.terminalActive)
        );
        Assert.All(Stage.FindAll<SpawnUnlockGroup>(), group => Assert.True(group.popped));
        // The right-hand lookup runs only if the left one finds nothing, so the result is null
        // only when both objects are gone.
        Assert.Null(Stage.Find("CanvasSinglePlayer") ?? Stage.Find("ObjectiveCompass"));
        Assert.Single(NemesisManager.manager!.nemeses);
        Assert.Same(nextStory, MissionManager.manager.currentStoryMission);
        Assert.Equal(bikes + 1, Stage.FindAll<BikeMovement>().Count);

        // Clicks the two opposite words to show that the hidden canvas and compass can be brought
        // back, not only removed.
        game.Tap(Key.Escape).Click("Cheats").Click("guion").Click("arron").Taps(Key.Escape, Key.Escape);
        Assert.NotNull(Stage.Find("CanvasSinglePlayer"));
        Assert.NotNull(Stage.Find("ObjectiveCompass"));
    }

    [Fact]
    public void AToastPausesUntilItIsDismissedAndDropsASecond()
    {
        using var game = MenuVerbs.InBareLevel();
        List<string> dismissed = [];

        // Both toasts are requested before a frame runs, so the second arrives while the first is
        // up. It is dropped rather than queued, and its action does not run either, which is why
        // the list ends with First alone.
        foreach (var message in (string[])["First", "Second"])
            MenuToast.shared!.showToastWithMessageAndPostAction(message, () => dismissed.Add(message));
        Assert.Equal(0, Clock.Scale);
        // The Escape is used up by the toast: it restarts the clock and must not open the menu as
        // well.
        game.Tap(Key.Escape);

        Assert.Equal(["First"], dismissed);
        Assert.Equal((false, 1), (GameShortcuts.menuShown, Clock.Scale));
    }

    [Fact]
    public void BubblesFollowTheirSpeakerAndGoEachInItsOwnTime()
    {
        using var game = MenuVerbs.InBareLevel();
        SceneObject.Create("Camera").Add(new Camera { IsMain = true });
        var (canvas, speaker) = (PopupDialogCanvas.shared!, SceneObject.Create("Speaker"));
        // Two units down and ten ahead; the bubble's offset of (0, 2, 0) raises the followed point
        // to (0, 0, 10), straight ahead of the camera. That is why the bubble is expected at half
        // the screen's height.
        speaker.Position = new(0, -2, 10);

        // The two differ in how long they last, 1 against 5, so after 3.2 seconds only the second
        // is left, still fully opaque.
        canvas.showBubbleForText("Ada", "Soon gone", isBlue: true, 1, speaker, new(0, 2, 0));
        canvas.showBubbleForText("Bo", "Stays", isBlue: false, 5, speaker, new(0, 2, 0));
        game.Run(3.2f);

        var bubble = Assert.Single(canvas.activeBubbles);
        Assert.Equal(Screen.Height / 2f, bubble.Position.Y, 1f);
        Assert.Equal(1, bubble.Require<CanvasGroup>().Alpha);
        canvas.removeAllBubbles();
        game.Run(5);
        // The variable still refers to the removed bubble, so this holds only because the engine's
        // equality treats a destroyed object as null.
        Assert.True(bubble == null);
    }

    // The gala's guests cried out together, and their bubbles lay on each other until none could be read.
    [Fact]
    public void BubblesThatComeUpTogetherAreLiftedClearOfEachOther()
    {
        using var game = MenuVerbs.InBareLevel();
        SceneObject.Create("Camera").Add(new Camera { IsMain = true });
        var canvas = PopupDialogCanvas.shared!;
        SceneObject Speaker(float x)
        {
            var speaker = SceneObject.Create("Speaker");
            speaker.Position = new(x, -2, 10);
            return speaker;
        }
        // Three speakers stand almost together, at 0, 0.2 and -0.3, so their bubbles would
        // overlap; the fourth, at 40, is far to the side and serves as the control.
        canvas.showBubbleForText("", "It's him!", isBlue: true, 5, Speaker(0), new(0, 2, 0));
        canvas.showBubbleForText(
            "",
            "Somebody call the police, and a waiter.",
            isBlue: true,
            5,
            Speaker(0.2f),
            new(0, 2, 0)
        );
        canvas.showBubbleForText("", "Mind the canapes!", isBlue: false, 5, Speaker(-0.3f), new(0, 2, 0));
        canvas.showBubbleForText("", "Far off", isBlue: false, 5, Speaker(40), new(0, 2, 0));
        game.Run(1);

        var cards = canvas
            .activeBubbles.Select(bubble => bubble.GetInChildren<Image>()!.Object.Require<UiRect>())
            .ToList();
        // Both corners are converted to screen space, so cards under different bubbles can be
        // compared directly.
        var rects = cards
            .Select(card => Rect.Between(card.LocalToScreen(card.Rect.Min), card.LocalToScreen(card.Rect.Max)))
            .ToList();
        for (var a = 0; a < rects.Count; a++)
        for (var b = a + 1; b < rects.Count; b++)
            Assert.False(rects[a].Overlaps(rects[b]), $"bubbles {a} and {b} overlap");
        // Only those in each other's way move: the first stays over its speaker, lifted no more than clear of the heads
        // of the two who stand at his shoulder, under the others; the one far off does not move at all.
        var first = canvas.activeBubbles[0].Position.Y;
        Assert.InRange(first, Screen.Height / 2f, Screen.Height / 2f + 24);
        // Skips the first and leaves out the fourth: the second and third bubbles are the ones
        // that must end up higher.
        Assert.All(canvas.activeBubbles.Take(3).Skip(1), other => Assert.True(other.Position.Y > first));
        Assert.Equal(Screen.Height / 2f, canvas.activeBubbles[3].Position.Y, 1f);
    }

    // A crowd round the player, some of it below the foot of the screen, shouting together and drifting a fraction of a
    // pixel a frame. Lifted from under the screen to the top of a tall stack, a bubble's card could still touch the one
    // it was lifted to by a rounding, and was lifted there again and again: the gala's frame never ended.
    [Fact]
    public async Task BubblesLiftedOntoACardTheyStillTouchLetTheFrameEnd()
    {
        using var game = MenuVerbs.InBareLevel();
        SceneObject.Create("Camera").Add(new Camera { IsMain = true });
        var canvas = PopupDialogCanvas.shared!;
        // The mix of named and nameless speakers and of the two colours varies the cards, and the
        // duration of 60 is meant to outlast the frames played below.
        for (var i = 0; i < 8; i++)
            canvas.showBubbleForText(i % 3 == 0 ? "Bart" : "", "Him!", i < 4, 60, SceneObject.Create("Guest"), default);
        var bubbles = canvas.activeBubbles.ToList();
        // Held where the crowd stands on the screen, rather than over a speaker.
        foreach (var bubble in bubbles)
            bubble.Require<DialoguePopup>().transformToFollow = null;

        const int Frames = 600;
        // The frames run on another thread so that the test can stop waiting for them. The task
        // yields null on success, or a message naming the first pair that overlaps.
        var frames = Task.Run(() =>
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                // Positions are set afresh before each frame, so the lifting starts again from the
                // crowd's own places. Bubble 0 starts at -60 and bubble 7 at -57.41; by the last
                // frame each has drifted up about 10.4 pixels.
                foreach (var (bubble, i) in bubbles.Select((bubble, i) => (bubble, i)))
                    bubble.Position = new(640 + 3 * i, -60 + 0.0173f * frame + 0.37f * i, 0);
                game.RunFrames(1);
                if (frame < 2)
                    continue; // the cards are laid out in their first frame
                var cards = bubbles.Select(bubble => bubble.Require<DialoguePopup>().card).ToList();
                var rects = cards
                    .Select(card => Rect.Between(card.LocalToScreen(card.Rect.Min), card.LocalToScreen(card.Rect.Max)))
                    .ToList();
                // Compares each pair once. Cards may touch: only an overlap more than 0.01 pixels
                // high counts, which leaves room for rounding.
                for (var a = 0; a < rects.Count; a++)
                for (var b = a + 1; b < rects.Count; b++)
                    if (rects[a].Intersection(rects[b]) is { IsEmpty: false } both && both.Height > 0.01f)
                        return $"bubbles {a} and {b} overlap by {both.Height} px at frame {frame}";
            }
            return null;
        });
        // A frame that never ends fails here, rather than holding up every test after it.
        var ended = await Task.WhenAny(
            frames,
            Task.Delay(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken)
        );
        Assert.True(ended == frames, $"{Frames} frames did not end in 30 s");
        // Awaiting the finished task also rethrows anything thrown inside it, so a failure in the
        // loop is not lost.
        Assert.Null(await frames);
    }

    [Fact]
    public void TheEndScreenAsksBeforeErasingAndLetsThePlayerPlayOn()
    {
        using var game = MenuVerbs.InBareLevel();
        Stage.Find("GameEndEnabler")!.Require<ChildCanvasEnabler>().setShouldShow(true);

        // Cancelling the question must lead back to the end screen, so play is still not active.
        game.Click("Erase and exit").Click("Cancel");
        Assert.False(GameShortcuts.isInActiveGamePlay());
        game.Click("Keep playing").RunUntil(GameShortcuts.isInActiveGamePlay, seconds: 1);
        // The log line stands as the evidence that neither the cancelled question nor playing on
        // erased the save.
        Assert.False(game.HasLogged("Save data Cleared"));
    }
}
