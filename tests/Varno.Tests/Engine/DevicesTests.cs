namespace Varno.Tests.Engine;

public sealed class DevicesTests
{
    [Fact]
    public void EveryPressIsSeenByExactlyOneFrameHoweverShort()
    {
        using var game = new Playtest();
        var seen = "";
        game.FrameRan += () =>
            seen +=
                Devices.Keyboard.WentDown(Key.E) ? 'v'
                : Devices.Keyboard.WentUp(Key.E) ? '^'
                : '.';

        game.Hold(Key.E).Release(Key.E).Hold(Key.E).Hold(Key.E).RunFrames(5).Release(Key.E).RunFrames(2);

        Assert.Equal("v^v..^.", seen);
        Assert.False(Devices.Keyboard.IsHeld((Key)9999));
    }

    [Fact]
    public void APadIgnoresDriftAndComesToRestWhenPulledOut()
    {
        using var game = new Playtest();
        var pad = game.Pad;

        game.LeftStick(0.1f, 0.1f).RightStick(0, 1).Hold(PadButton.South).RunFrames(1);
        Assert.Equal((Vector2.Zero, Vector2.UnitY), (pad.LeftStick, pad.RightStick));

        pad.FeedDisconnected();
        game.RunFrames(1);
        Assert.True(pad is { IsConnected: false, AnyHeld: false, RightStick.Y: 0 });
    }

    [Fact]
    public void ATapShorterThanAFrameStillBeginsAndEnds()
    {
        using var game = new Playtest();
        List<TouchPhase> phases = [];
        game.FrameRan += () => phases.AddRange(Devices.TouchScreen.Touches.Select(touch => touch.Phase));

        Devices.TouchScreen.Feed(3, new(10, 10), isDown: true);
        Devices.TouchScreen.Feed(3, new(10, 10), isDown: false);
        game.RunFrames(4);

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases);
    }
}
