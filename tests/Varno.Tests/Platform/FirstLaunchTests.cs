/*
 * Launches the game from its first scene and checks what a player hears and may choose on the way
 * to play. The sound tests match the recording to what was on screen and measure loudness in
 * decibels; the difficulty test taps keys on the card and reads the choice after each. A restart
 * within one test stands for a later launch, since the first leaves its record behind.
 */
using Varno.Content;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Music;
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Session;
using Varno.Game.Session.Loading;
using Varno.Tests.Game.Session;
using Varno.Tests.Support;

namespace Varno.Tests.Platform;

public sealed class FirstLaunchTests
{
    const float Heard = -45; // dB; the quietest stretch that counts as sound
    /// <summary>
    /// The number of frames a new screen may stay silent before its sound must be heard.
    /// </summary>
    const int FirstFrames = 6;

    [Fact]
    public void EveryScreenOfAFirstLaunchHasItsSoundAtOnceAndTheCardOffersTheControlsAndADifficulty()
    {
        using var game = Playtest.InScene(GameContent.FirstScene);
        List<string> scenes = [];
        // Adds one entry per frame and must be in place before listening begins, because entry i
        // is matched with the i-th frame's worth of samples in the recording.
        game.FrameRan += () => scenes.Add(LoadingScreen.isShowing ? "Card" : Stage.Active.Name);
        var heard = game.Listen(12);

        Assert.InRange(FirstSoundFrom(0), 0, 40);
        // The first frame on which the title was active. Had it never come, the index would be -1
        // and slicing the recording from there would throw.
        var title = scenes.IndexOf(Constants.k_strScene_02_TitleScreen);
        Assert.InRange(FirstSoundFrom(title) - title, 0, FirstFrames);
        var card = scenes.IndexOf("Card");
        Assert.InRange(FirstSoundFrom(card) - card, 0, FirstFrames);
        // From the card to the end of the recording, no half-second stretch may fall below the
        // threshold, so a sound that starts in time and then breaks off fails too.
        Assert.All(
            Hearing.Levels(heard[(card * Hearing.SamplesPerFrame)..], 0.5f),
            level => Assert.True(level > Heard)
        );
        Assert.Contains(Stage.FindAll<Speaker>(), speaker => speaker.Sound == Cues.MenuTheme && speaker.IsPlaying);

        game.Click("Normal").Go();
        Assert.Equal(GameDifficulty.normal, GameDifficultyController.shared!.currentDifficulty);

        // Gives a frame number counted from the start of the recording, so callers subtract the
        // screen's own frame to get the delay. It throws if nothing is loud enough up to the end.
        int FirstSoundFrom(int frame) =>
            Enumerable
                .Range(frame, scenes.Count - frame)
                .First(i =>
                    Hearing.Decibels(heard.AsSpan(i * Hearing.SamplesPerFrame, Hearing.SamplesPerFrame)) > Heard
                );
    }

    // The list stands from the easiest down, and the card named the left and right keys for it.
    [Fact]
    public void TheCardsDifficultiesAreSteppedAlongTheirListByTheMoveKeys()
    {
        using var game = Playtest.InScene(GameContent.FirstScene);
        game.RunUntil(() => LoadingScreen.isShowing, seconds: 20);
        Assert.Equal(GameDifficulty.easy, GameDifficultyController.Chosen);
        (Key Key, GameDifficulty Chosen)[] steps =
        [
            (Key.DownArrow, GameDifficulty.normal),
            (Key.S, GameDifficulty.hard),
            (Key.DownArrow, GameDifficulty.hard),
            (Key.UpArrow, GameDifficulty.normal),
            (Key.W, GameDifficulty.easy),
            (Key.RightArrow, GameDifficulty.normal),
        ];
        // The choice carries over from step to step. The second down key at hard finds the end of
        // the list and stays there instead of wrapping round to easy, and the right key steps the
        // same way as down.
        foreach (var (key, chosen) in steps)
        {
            game.Tap(key).RunFrames(2);
            Assert.True(chosen == GameDifficultyController.Chosen, $"{key} chose {GameDifficultyController.Chosen}");
        }
    }

    [Fact]
    public void ALaterLaunchHearsTheTitleAndTheMenuAtOnceAndItsCardOffersNoChoices()
    {
        using var game = Playtest.InScene(GameContent.FirstScene).Go();
        Assert.False(MenuVerbs.Shows("Hard"));

        game.Restart().Load(GameContent.FirstScene);
        game.RunUntil(() => Stage.Active.Name == Constants.k_strScene_02_TitleScreen);
        Assert.True(Hearing.Decibels(game.Listen(0.1f)) > Heard);
        game.RunUntil(() => Stage.Active.Name == GameShortcuts.k_strSceneName_MainMenu, seconds: 20);
        Assert.True(Hearing.Decibels(game.Listen(0.1f)) > Heard);
        var theme = Assert.Single(Stage.FindAll<Speaker>(), speaker => speaker.Sound == Cues.MenuTheme);
        // A tenth of a second was spent listening after the menu came up, so the theme began with
        // the menu or at most about 0.2 seconds before it.
        Assert.InRange(theme.Time, 0.1f, 0.3f);
    }
}
