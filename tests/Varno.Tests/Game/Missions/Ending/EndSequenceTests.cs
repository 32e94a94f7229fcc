/*
 * Plays the end sequence in a simulated city and checks who holds the screen at each moment: the
 * cinematic camera, the main camera, the canvas or the credits. Each test starts, cancels or
 * merely shows the end canvas, steps time with the playtest, then reads the state through static
 * properties that look the shared objects up afresh. xUnit builds a new instance per test, so each
 * has its own playtest, disposed afterwards.
 */
using Varno.Content.Sounds.Music;
using Varno.Content.Story;
using Varno.Game.Missions.Ending;
using Varno.Game.Player.Cameras;
using Varno.Game.World.Culling;
using Varno.Game.World.Music;

namespace Varno.Tests.Game.Missions.Ending;

/// <summary>The flight over the city and the credits: what each moment hands over, and a cancel from any of them.</summary>
public sealed class EndSequenceTests : IDisposable
{
    readonly Playtest game = Playtest.InCity();

    public void Dispose() => game.Dispose();

    static EndAnimCanvas End => EndAnimCanvas.shared!;
    static CinematicCamera Cine => CinematicCamera.shared!;
    static MainCameraController View => MainCameraController.controller!;
    static bool AllAreasShown => AreaCullingController.shared!.showingAll;
    static bool Showing => End.Object.IsActive;

    [Fact]
    public void TheFlightGivesWayToTheCreditsAndTheMissionHearsTheEndBeforeTheScreenIsHandedBack()
    {
        var heard = new List<(bool AllAreasShown, bool Showing)>();
        // The action records the state at the instant it is called, because by the time the test
        // regains control the screen may have been handed back.
        End.startEndSequence(() => heard.Add((AllAreasShown, Showing)));
        Assert.False(LerpFollowTarget.shared!.uiCam.Enabled);

        game.Run(EndCredits.CityShotSeconds / 2);
        Assert.True(Showing && Cine.cineCamera.Enabled && AllAreasShown);
        Assert.False(View.mainCam.Enabled);

        // Both halves add up to one second past the city shot, so the credits have taken over.
        game.Run(EndCredits.CityShotSeconds / 2 + 1);
        Assert.False(Cine.cineCamera.Enabled);
        Assert.Equal(Cues.Credits, SoundLoopController.controller!.mainLoopPlayer.Sound);

        game.RunUntil(() => heard.Count > 0, seconds: EndCredits.Length);
        game.Run(1);
        // Comparing the whole list also fails if the action ran twice.
        Assert.Equal([(true, true)], heard);
        Assert.False(Showing || AllAreasShown);
        Assert.True(View.mainCam.Enabled && LerpFollowTarget.shared.uiCam.Enabled);
    }

    [Fact]
    public void TheRollRisesIntoViewAsSoonAsTheFlightIsCovered()
    {
        End.startEndSequence(null);
        game.Run(EndCredits.CityShotSeconds + 5);
        var roll = End.Object.At("EndAnimation/Roll").Require<UiRect>();
        var title = roll.Object.GetAllInChildren<Label>().First().Object.Require<UiRect>();
        var bar = End.Object.At("EndAnimation/Bars/BottomBar").Require<UiRect>();
        // Pixels up from the bottom; the roll's shift is in the canvas's own units.
        var scale = Screen.Size.Y / End.Object.Require<UiRect>().Height;
        // With a canvas 1080 units high on a 2160 pixel screen, scale is 2 and a shift of 100 adds
        // 200 pixels.
        var titleHeight = title.ScreenCenter.Y + roll.Shift.Y * scale;
        // The lower bound is the bar's top edge, its centre plus half its height.
        Assert.InRange(titleHeight, bar.ScreenCenter.Y + bar.Height * scale / 2, Screen.Size.Y / 2);
    }

    /// <summary>Seconds into the sequence at which it is cancelled; a negative time cancels one that never began.</summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(EndCredits.CityShotSeconds / 2)]
    [InlineData(EndCredits.CityShotSeconds + 5)]
    public void ACancelHandsEverythingBackAndNeverRunsTheMissionsAction(float cancelAt)
    {
        var ran = false;
        if (cancelAt >= 0)
        {
            End.startEndSequence(() => ran = true);
            game.Run(cancelAt);
        }
        End.cancelEndAnim();
        game.Run(1);
        Assert.False(Showing || AllAreasShown || Cine.cineCamera.Enabled);
        Assert.True(View.mainCam.Enabled && LerpFollowTarget.shared!.uiCam.Enabled);

        // A full credits length more gives an action left pending by the cancel time to show
        // itself.
        game.Run(EndCredits.Length);
        Assert.False(ran || Showing);
    }

    [Fact]
    public void ShowingTheCanvasUnaskedPlaysNothing()
    {
        End.canvEnable.setShouldShow(true);
        // Runs past the city shot, so a flight begun by mere visibility would have left the idle
        // state.
        game.Run(EndCredits.CityShotSeconds + 1);
        Assert.True(Showing);
        Assert.Equal("Idle", End.endSequenceAnimator!.StateOf(0));
        Assert.False(Cine.cineCamera.Enabled);
    }
}
