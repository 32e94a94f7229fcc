namespace Varno.Dev.Playing;

// Input goes in through the same devices that the window feeds. Only taps and clicks let frames pass.
public sealed partial class Playtest
{
    /// <summary>The first pad, plugged in on first use.</summary>
    public GamePad Pad
    {
        get
        {
            Devices.Pads[0].FeedConnected("Test pad");
            return Devices.Pads[0];
        }
    }

    public Playtest Hold(params Key[] keys) => Feed(Devices.Keyboard, keys, isDown: true);

    public Playtest Release(params Key[] keys) => Feed(Devices.Keyboard, keys, isDown: false);

    public Playtest Tap(Key key) => Hold(key).RunFrames(2).Release(key).RunFrames(2);

    /// <summary>Every key, mouse button and pad button up, whoever held it down.</summary>
    public Playtest LetGoOfEverything()
    {
        Devices.Keyboard.FeedAllReleased();
        foreach (var pad in Devices.Pads)
            pad.FeedAllReleased();
        return this;
    }

    public Playtest Hold(params PadButton[] buttons) => Feed(Pad, buttons, isDown: true);

    public Playtest Release(params PadButton[] buttons) => Feed(Pad, buttons, isDown: false);

    public Playtest Tap(PadButton button) => Hold(button).RunFrames(2).Release(button).RunFrames(2);

    public Playtest LeftStick(float x, float y)
    {
        Pad.FeedLeftStick(new(x, y));
        return this;
    }

    public Playtest RightStick(float x, float y)
    {
        Pad.FeedRightStick(new(x, y));
        return this;
    }

    /// <summary>Pixels from the bottom left.</summary>
    public Playtest MoveMouse(Vector2 position)
    {
        Devices.Mouse.FeedPosition(position);
        return this;
    }

    public Playtest Click(Vector2 position) => MoveMouse(position).RunFrames(1).Tap(Key.Mouse0);

    public Playtest Scroll(float notches)
    {
        Devices.Mouse.FeedScroll(notches);
        return RunFrames(1);
    }

    /// <summary>In how many of the frames that pass during some play a condition holds.</summary>
    public int CountFrames(Func<bool> holds, Action play)
    {
        int frames = 0;
        void Count() => frames += holds() ? 1 : 0;
        FrameRan += Count;
        play();
        FrameRan -= Count;
        return frames;
    }

    public Playtest Type(string text)
    {
        Devices.Keyboard.FeedText(text);
        return RunFrames(1);
    }

    Playtest Feed<T>(Buttons<T> device, T[] buttons, bool isDown)
        where T : unmanaged, Enum
    {
        foreach (var button in buttons)
            device.Feed(button, isDown);
        return this;
    }
}
