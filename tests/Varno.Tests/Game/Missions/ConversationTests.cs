/*
 * Plays scripted conversations on the radio canvas and the in-world canvas, and checks how they
 * advance, skip, pause and drop their callbacks. PlayerOf picks the canvas, and Start passes two
 * callbacks that write to heard, so its entries show what ran, in which order and how often. xUnit
 * builds a new instance per case, so the game and heard start fresh.
 */
using Varno.Content.Story;
using Varno.Game.Missions.Conversations;

namespace Varno.Tests.Game.Missions;

public sealed class ConversationTests : IDisposable
{
    /// <summary>
    /// Call(0) sits between the lines: leaving Tycho's line runs the first action passed after the
    /// closing callback, and leaving the player's ends it.
    /// </summary>
    static readonly Conversation TwoLines = new Talk(900).Say(StoryCast.Tycho).Call(0).Say(StoryCast.Player).End();

    readonly Playtest game = Playtest.InRange();
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    static ConversationPlayer PlayerOf(bool radio) =>
        radio ? WireChatCanvas.shared! : InWorldConversationCanvas.shared!;

    ConversationPlayer Start(bool radio, Conversation conversation)
    {
        PlayerOf(radio).Play(conversation, () => heard.Add("after"), () => heard.Add("action"));
        game.Run(1);
        return PlayerOf(radio);
    }

    [Theory]
    [InlineData(true, "key")]
    [InlineData(true, "pad")]
    [InlineData(false, "key")]
    [InlineData(false, "pad")]
    [InlineData(false, "mouse")]
    public void EachPressGoesOnOneLineAndWhatFollowsRunsOnce(bool radio, string device)
    {
        var player = Start(radio, TwoLines);
        void Press() =>
            (
                device == "key" ? game.Tap(Key.F)
                : device == "pad" ? game.Tap(PadButton.Down)
                : game.Click(player.leftCard.portrait.Object)
            ).Run(0.5f);
        Assert.Equal("Tycho", player.leftCard.nameText.Text);

        Press();
        Assert.Equal("You", player.leftCard.nameText.Text);
        Press();

        Assert.Equal(["action", "after"], heard);
        Assert.False(player.IsPlaying || player.leftCard.Object.IsActive);
    }

    [Fact]
    public void SkippingRunsWhatFollowsButAnInterruptionOrAReplacementDropsIt()
    {
        // Neither call has left its first line when it is dropped. The closing 30 s outlast an
        // unattended call, so a callback kept by mistake would reach heard.
        Start(radio: true, TwoLines).interruptToEnd();
        Start(radio: true, TwoLines).Play(TwoLines, () => heard.Add("replacement"));
        game.Run(1).Tap(Key.Backspace).Run(30);

        Assert.Equal(["replacement"], heard);
    }

    [Fact]
    public void ACallGoesOnByItselfButWaitsOutOfSightWhilePaused()
    {
        var radio = Start(radio: true, TwoLines);
        var card = radio.Require<CanvasGroup>();
        Assert.Equal(1, card.Alpha);
        // The pause outlasts the 21 s allowed for the whole call below, so a countdown that kept
        // running would have put entries in heard.
        game.Tap(Key.Escape).Run(30);
        Assert.Equal(0, card.Alpha);
        game.Tap(Key.Escape).Run(0.1f);
        Assert.Empty(heard);
        Assert.Equal(1, card.Alpha);

        game.RunUntil(() => !radio.IsPlaying, seconds: 21);
    }

    [Fact]
    public void ACallShowsHowLongItsLineWaitsBeforeItGoesOnByItself()
    {
        var radio = Start(radio: true, TwoLines);
        var bar = radio.Object.GetAllInChildren<PatienceBar>().Single().Require<Image>();
        var left = new List<float>();
        for (var look = 0; look < 4; look++)
        {
            game.Run(2);
            left.Add(bar.Fill);
        }

        // Four looks 2 s apart give three drops. A line that waits 10 s loses 0.2 of the bar each
        // time, inside the limits.
        Assert.True(
            left.Zip(left.Skip(1)).All(pair => pair.First - pair.Second is > 0.15f and < 0.25f),
            string.Join(", ", left)
        );
        Assert.True(CanvasGroup.Over(bar.Object).Alpha > 0.9f && bar.Object.IsActive);
        game.Tap(Key.F).Run(1);
        Assert.True(bar.Fill > 0.85f, $"{bar.Fill} for the next line");
        InWorldConversationCanvas.shared!.Play(TwoLines);
        game.Run(4);
        Assert.Equal(0, InWorldConversationCanvas.shared.PatienceLeft);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BadEventsAndAMissingEndNeverStallIt(bool radio)
    {
        InWorldConversationCanvas.shared!.shouldHideSkipButton = true;
        // Only one action is passed, so id 5 matches none and must be passed over. With no press
        // and no end event, playback must still close itself.
        var player = Start(
            radio,
            new(
                new(ConversationEventType.none) { shouldWaitForInput = true },
                new(ConversationEventType.CallEngineEvent) { engineEventId = 5, shouldWaitForInput = true },
                new(ConversationEventType.CallEngineEvent) { shouldWaitForInput = true }
            )
        );

        game.RunUntil(() => !player.IsPlaying, seconds: 11);

        Assert.Equal(["action", "after"], heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACallCanBeHungUpAtOnceButATalkIsSkippedOnlyOnceItsFirstLineShows(bool radio)
    {
        // Start would run a full second and show the first line, so Play is called directly. For a
        // call, the second press must not run the callback again.
        PlayerOf(radio).Play(TwoLines, () => heard.Add("after"));
        game.Run(0.2f).Tap(Key.Backspace).Run(1);
        Assert.Equal(!radio, PlayerOf(radio).IsPlaying);

        game.Tap(Key.Backspace).Run(0.2f);
        Assert.Equal(["after"], heard);
    }
}
