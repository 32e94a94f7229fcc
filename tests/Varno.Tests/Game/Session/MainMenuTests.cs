/*
 * Takes the main menu through whole sessions: choosing a slot, a difficulty, a language and
 * volumes, then playing, saving, erasing and quitting. Many tests call Restart and boot again, so
 * they check what reached the saved data and not merely what was in memory. AtMainMenu marks the
 * first run as done and so reaches the menu; the first test leaves that mark unset to follow the
 * direct way into play.
 */
using Varno.Content;
using Varno.Content.Sounds;
using Varno.Game.Input.Controls;
using Varno.Game.Platform;
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Service;
using Varno.Game.Session;
using Varno.Game.Session.Loading;
using Varno.Game.Session.Start;
using Varno.Game.Session.Volumes;
using Varno.Game.World;
using Varno.Game.World.Music;
using Varno.Tests.Platform;

namespace Varno.Tests.Game.Session;

public sealed class MainMenuTests
{
    const string City = GameShortcuts.k_strSceneName_SinglePlayer;
    const string Menu = GameShortcuts.k_strSceneName_MainMenu;

    static GameSaveManager Saves => GameSaveManager.Instance;

    [Fact]
    public void TheFirstRunGoesStraightIntoPlayAndARelaunchFindsEverythingAsItWasLeft()
    {
        using var game = Playtest.InScene(GameContent.FirstScene).Go();
        Assert.Equal(City, Stage.Active.Name);
        Assert.True(NetServer.Active && GameShortcuts.isInActiveGamePlay());

        // Two seconds of Left take the crowd volume down to the end of its slider, which the mixer
        // must report as silent after the relaunch.
        game.Tap(Key.Escape).Click("Sound").Click("Crowd").Hold(Key.LeftArrow).Run(2).Release(Key.LeftArrow);
        game.Click("Done").Click("Controls and difficulty").Click("Hard").Click("Keys").Click("Jump").Tap(Key.J);
        // One Escape leaves the list of keys and one the controls page, back to the menu where the
        // exit control is.
        game.Taps(Key.Escape, Key.Escape).Click("Save and exit to menu").RunUntilLoaded(Menu);
        Assert.True(game.HasLogged("Saved and exited to Main"));
        Assert.False(NetServer.Active);
        Assert.Equal(1, Clock.Scale);
        game.Click("Quit").RunUntil(() => Host.HasQuit);

        // The same first scene now leads to the menu instead of into play, since the first run is
        // recorded.
        game.Restart().Load(GameContent.FirstScene).RunUntilLoaded(Menu).Run(3);
        Assert.Equal(Menu, Stage.Active.Name);
        Assert.Equal(SoundMixer.Silent, Mixers.CrowdMixer.Get("MenuSetVolume"));
        Assert.Equal(Key.J, GameControls.controls.keyBindings.getKeyCodeForAction(V77_KeyAction.eJump));
        Assert.Equal(GameDifficulty.hard, Saves.GetGameDifficultyStatus().difficulty);
    }

    [Fact]
    public void APadAloneChoosesASlotAndADifficultyPlaysAndQuits()
    {
        using var game = new Playtest().AtMainMenu();

        // South on the second slot leads on to the difficulties, and East steps back. The
        // selection must return to Slot 2, not to the first slot.
        game.Taps(PadButton.Up, PadButton.South, PadButton.Right, PadButton.South, PadButton.East);
        Assert.Equal("Slot 2", MenuVerbs.Selected);
        game.Taps(PadButton.South, PadButton.Right);
        Assert.Equal("Hard", MenuVerbs.Selected);
        game.Taps(PadButton.South, PadButton.Left, PadButton.South);
        game.RunUntil(() => MenuVerbs.Shows("Go"), seconds: 30).Run(0.2f).Tap(PadButton.South);
        game.RunUntil(GameShortcuts.isInActiveGamePlay);

        GameShortcuts.shortcuts!.toggleEscapeMenu();
        game.RunFrames(2).LeftStick(0, 1).Run(0.4f).LeftStick(0, 0);
        Assert.Equal("Save and quit", MenuVerbs.Selected);
        game.Tap(PadButton.South).RunUntil(() => Host.HasQuit);

        game.Restart().BootInto();
        // Slots count from zero in the save, so the button reading Slot 2 is slot 1 here.
        Assert.Equal(
            (1u, GameDifficulty.hard),
            (Saves.GetCurrentSaveSlot(), Saves.GetGameDifficultyStatus().difficulty)
        );
    }

    [Fact]
    public void ASlotShowsItsProgressAndIsDeletedOnlyOnceThatIsConfirmed()
    {
        using var game = new Playtest().AtMainMenu();
        // Slot 0 is written last so that it is the current slot when the menu is used.
        foreach (var slot in (uint[])[1, 0])
        {
            Saves.SetCurrentSaveSlot(slot);
            Saves.SetGameProgressForDLC(new() { gameCompletionPercentage = 57.333f }, DLCCode.Base);
        }

        // Escape answers the question without deleting, so the slot must still show its progress.
        game.Click("Play").Click("Delete").Taps(Key.Escape);
        var first = SaveGameCanvas.shared!.slotButtons[0];
        Assert.Equal("57.33%", first.percentageText.Text);
        Assert.True(first.gameLook.IsActive);

        game.Click("Delete").Click("Delete for good").RunUntil(() => MenuVerbs.Shows("Slot 1"));
        Assert.True(first.emptyLook.IsActive);
        // Only the middle slot can be deleted now: the first was just emptied and the third was
        // never filled.
        Assert.Equal(
            [false, true, false],
            SaveGameCanvas.shared.slotButtons.Select(slot => slot.deleteButton.IsActive).ToArray()
        );
        Assert.Equal(
            LocalizableStrings.Get(MainMenuLoadingScreen.FirstBlurbId),
            MainMenuLoadingScreen.shared!.loadInText.Text
        );
        game.Restart().BootInto();
        Assert.Equal(0, Saves.GetProgressForSlotAndDLC(0, DLCCode.Base)!.gameCompletionPercentage);
        Assert.Equal(57.333f, Saves.GetProgressForSlotAndDLC(1, DLCCode.Base)!.gameCompletionPercentage);
    }

    [Fact]
    public void TheKeysAloneChooseALanguage()
    {
        using var game = new Playtest().AtMainMenu().Taps(Key.UpArrow, Key.UpArrow, Key.UpArrow, Key.Return);
        Assert.Equal("English", MenuVerbs.Selected);
        game.Taps(Key.RightArrow);
        Assert.NotEqual("English", MenuVerbs.Selected);

        // Two languages to a row, and Back below them all.
        var rows = (PL_LocalisationManager.AvailableLanguages.Count() + 1) / 2;
        // The division rounds up to count a half-filled last row: five languages would give (5 +
        // 1) / 2 = 3 rows, and three presses of Down from the first row end on Back.
        game.Taps(Key.LeftArrow).Taps([.. Enumerable.Repeat(Key.DownArrow, rows)]);
        Assert.Equal("Back", MenuVerbs.Selected);
        game.Taps([.. Enumerable.Repeat(Key.UpArrow, rows)]);
        Assert.Equal("English", MenuVerbs.Selected);

        game.Taps(Key.Return);

        // Confirming English without changing it must still be stored as a choice.
        Assert.True(Prefs.Has(PL_LocalisationManager.SelectedLanguageKey));
        Assert.Equal("Language", MenuVerbs.Selected);
    }

    /// <summary>
    /// The two values lie on either side of the cut-off: -34 is heard as it is, while half a
    /// decibel lower counts as silence.
    /// </summary>
    [Theory]
    [InlineData(-34, -34)]
    [InlineData(-34.5f, SoundMixer.Silent)]
    public void AVolumeSoundsTheSameAfterARelaunch(float slider, float heard)
    {
        using var game = new Playtest().AtMainMenu().Click("Sound");
        // A function rather than a stored array, so the levels are read again from the mixer after
        // the relaunch.
        float[] Levels() => [Mixers.Main.Get("SFXVolume"), Mixers.Main.Get("MasterVolume")];

        MenuAudioController.shared!.sfxSlider.Value = MenuAudioController.shared.masterSlider.Value = slider;
        Assert.Equal([heard, heard], Levels());

        // Waits for the save to go idle first, or the restart could come before the volumes are
        // written.
        game.Click("Done").UntilSaved().Restart().AtMainMenu();
        Assert.All(Levels(), level => Assert.Equal(heard, level, 0.01f));
    }

    [Fact]
    public void AVolumeReadsInDecibelsWhoeverMovesIt()
    {
        using var game = new Playtest().AtMainMenu().Click("Sound");
        var (master, music) = (MenuAudioController.shared!.masterSlider, MenuAudioController.shared.musicSlider);
        string Reading(Slider slider) => slider.Object.At("Reading").Require<Label>().Text;
        Assert.Equal("0 dB", Reading(master));

        game.Click("Overall").Hold(Key.LeftArrow).Run(2).Release(Key.LeftArrow).RunFrames(2);
        Assert.InRange(master.Value, GameAudioSettings.MasterMinDB, -1);
        Assert.Equal($"{MathF.Round(master.Value):0} dB", Reading(master));

        // Half volume from the service corresponds to -21 dB on the slider, and the reading must
        // follow though no player moved it.
        Nimbrook.GameMusicVolume = 0.5f;
        game.RunFrames(2);
        Assert.Equal("-21 dB", Reading(music));
    }

    [Fact]
    public void TheServiceMovesTheSlidersOnlyWhileTheMenuExists()
    {
        using var game = new Playtest().AtMainMenu();
        var music = MenuAudioController.shared!.musicSlider;

        Nimbrook.GameMusicVolume = 0.5f;
        game.RunFrames(2);
        Assert.Equal((-21, -21), (music.Value, Mixers.Main.Get("MusicVolume")));

        // Loading another scene removes the menu. The slider kept from before must then stay at
        // -21, although the service goes to full volume.
        game.Load("Empty");
        Nimbrook.GameMusicVolume = 1;
        game.RunFrames(2);
        Assert.Equal(-21, music.Value);
    }

    [Fact]
    public void AFailedSaveIsShownBeforeQuittingAndNeverReportedAsSaved()
    {
        using var game = Playtest.Booted(City).RunFrames(10);
        SaveFile.ObstructSaving();

        // Three seconds pass with saving blocked, and the game must still be running; it quits
        // only after the error is acknowledged.
        game.Tap(Key.Escape).Click("Save and quit").Run(3);
        Assert.False(Host.HasQuit);

        game.Acknowledge("IDMSG_AUTOSAVE_ERROR").RunUntil(() => Host.HasQuit);
        Assert.False(game.HasLogged("Saved and exited"));
    }

    [Fact]
    public void ErasingProgressAsksFirstAndKeepsTheOptions()
    {
        using var game = Playtest.Booted(City).RunFrames(10).SaveCash(500);
        Prefs.Set(FirstRunFastPath.NotFirstRunKey, 1);
        Saves.GetGameAudioSettings().crowdVolume = -9;

        // Down and Return pick the answer that does not erase, so the 500 is still there.
        game.Tap(Key.Escape).Click("Erase progress").Taps(Key.DownArrow, Key.Return);
        Assert.Equal(500, Saves.GetPurseContent().cash);

        // Shortens the autosave interval so that an autosave could fall due between the erasing
        // and the return to the menu.
        PLManager.Current.IdentityManager.UserDataManager.m_MinimumTimeForAutoSave = 1;
        game.Click("Erase progress").Click("Erase for good");
        // The callback fails the test if this save completes, which would write the erased
        // progress back.
        GameShortcuts.shortcuts!.forceSaveData(() => Assert.Fail("A save brought the erased game back."));
        game.RunUntilLoaded(Menu).Restart().BootInto();
        // Progress is gone but the crowd volume of -9 survives, so options are kept apart from
        // what erasing clears.
        Assert.Equal((0, -9), (Saves.GetPurseContent().cash, Saves.GetGameAudioSettings().crowdVolume));
    }
}
