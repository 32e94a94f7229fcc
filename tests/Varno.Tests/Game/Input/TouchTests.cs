/*
 * Plays touch input through a running aim range scene and reads the result from the shared game
 * controls. Drag puts a finger down, moves it and leaves it down, so a test must call Lift to end
 * a touch. Each test gets its own Playtest, disposed afterwards.
 */
using Varno.Dev.Scenes.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Input.OnScreen;
using Varno.Game.Session;

namespace Varno.Tests.Game.Input;

public sealed class TouchTests : IDisposable
{
    readonly Playtest game = new Playtest().Start(InputScenes.AimRange);

    static GameControls Controls => GameControls.controls;
    static TouchInputController Pad => TouchInputController.Instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThePadShowsOnlyForTouchAndLetsGoWhenItHides()
    {
        Assert.False(Pad._controlsContainer.IsActive || GameShortcuts.isTouch());

        Drag(0, new(300, 150), new(300, 600));
        Drag(1, Stage.Find("ButtonA")!.Require<UiRect>().ScreenCenter, new(640, 360));
        Assert.Equal(1, Controls.getVerticalAxis(), 0.001f);
        Assert.True(Controls.isJumping());

        // Both fingers stay down while the pad hides and returns, so the zero readings below come
        // from the hiding, not from a lift.
        Pad.SetShouldShowBasedOnConversation(false);
        game.RunFrames(1);
        Pad.SetShouldShowBasedOnConversation(true);
        game.RunFrames(1);
        Assert.False(Controls.isJumping() || Controls.getVerticalAxis() != 0);

        Lift(0);
        Lift(1);
        // With both fingers lifted, a key press is enough to hide the pad again.
        game.Tap(Key.W);
        Assert.False(Pad._controlsContainer.IsActive);
    }

    /// <summary>
    /// A 25 pixel pull already counts as aiming but fires nothing; at 200 pixels autofire runs
    /// while held, and the single shot comes during Lift.
    /// </summary>
    [Theory]
    [InlineData(200, 1)]
    [InlineData(25, 0)]
    public void LettingGoOfTheAimStickAtFullTiltFiresOnce(float pixels, int shots)
    {
        Drag(0, new(700, 300), new(700 + pixels, 300));
        Assert.True(Controls.aimingIntentOn());
        Assert.Equal(shots > 0, Controls.isFiring(isAutofire: true));
        Assert.Equal(shots, game.CountFrames(() => Controls.isFiring(isAutofire: false), () => Lift(0)));
    }

    /// <summary>
    /// The finger is never lifted, so the turn must come mid-drag: 100 across and 20 down turns
    /// once, 70 down does not.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 20, 1)]
    [InlineData(0, 100, 70, 0)] // too steep
    [InlineData(0, 40, 0, 0)] // too short
    [InlineData(31, 100, 20, 0)] // more fingers than there are slots
    public void ASwipeTurnsTheViewOnce(int finger, float right, float down, int turns) =>
        Assert.Equal(
            turns,
            game.CountFrames(
                Controls.begunClockwiseCamera,
                () => Drag(finger, new(600, 650), new(600 + right, 650 - down))
            )
        );

    void Drag(int finger, Vector2 from, Vector2 to)
    {
        // The frames run between the two feeds let the game see the starting point before the
        // move.
        Devices.TouchScreen.Feed(finger, from, isDown: true);
        game.RunFrames(2);
        Devices.TouchScreen.Feed(finger, to, isDown: true);
        game.RunFrames(4);
    }

    void Lift(int finger)
    {
        Devices.TouchScreen.Feed(finger, Vector2.Zero, isDown: false);
        game.RunFrames(6);
    }
}
