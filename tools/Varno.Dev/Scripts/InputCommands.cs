/*
 * Script commands that feed keys, pad buttons, sticks, mouse and touch to the game. Hold, Release
 * and Tap share Feed, which sends a button to the pad or the keyboard by its prefix. Hold, Release
 * and Touch only change the state of a device and run no frames, so a script has to let time pass
 * for the game to act on it. Positions are given from the top of the picture and turned over
 * before they are passed on.
 */
namespace Varno.Dev.Scripts;

/// <summary>The commands that work the player's devices.</summary>
static class InputCommands
{
    const string PadPrefix = "pad.";

    public enum Side
    {
        Left,
        Right,
    }

    [ScriptCommand("presses buttons and keeps them down")]
    static void Hold(ScriptRunner script, string[] button) => Feed(script, button, isDown: true);

    // A bare "release" after "hold W; hold A" let nothing go, and the next "hold S D" cancelled both: the player stood
    // still whatever was pressed, and looked stuck.
    [ScriptCommand("lets buttons go; with none named, every key and button")]
    static void Release(ScriptRunner script, string[] button)
    {
        if (button.Length == 0)
            script.Game.LetGoOfEverything();
        else
            Feed(script, button, isDown: false);
    }

    [ScriptCommand("presses and releases each in turn")]
    static void Tap(ScriptRunner script, string[] button)
    {
        // Two frames down and two up for each button, so that the game sees every press and
        // release apart. Three buttons take 12 frames.
        foreach (var each in button)
        foreach (var isDown in (bool[])[true, false])
        {
            Feed(script, [each], isDown);
            script.Game.RunFrames(2);
        }
    }

    [ScriptCommand("tilts the pad's left or right stick")]
    static void Stick(ScriptRunner script, Side side, float x, float y) =>
        _ = side == Side.Left ? script.Game.LeftStick(x, y) : script.Game.RightStick(x, y);

    /// <summary>
    /// Scripts count y downward, the device upward: on a screen 1080 high, 100 becomes 980.
    /// </summary>
    [ScriptCommand("moves the mouse, in pixels from the top left as in a picture")]
    static void Mouse(ScriptRunner script, float x, float y) => script.Game.MoveMouse(new(x, Screen.Height - y));

    [ScriptCommand("moves the mouse there and clicks")]
    static void Click(ScriptRunner script, float x, float y) => script.Game.Click(new Vector2(x, Screen.Height - y));

    /// <summary>
    /// Shares its name with the command above; one word instead of two selects it.
    /// </summary>
    [ScriptCommand("clicks the visible button with this text, once it shows")]
    static void Click(ScriptRunner script, string text) => script.Game.Click(text);

    [ScriptCommand("turns the wheel")]
    static void Scroll(ScriptRunner script, float notches) => script.Game.Scroll(notches);

    [ScriptCommand("types text")]
    static void Type(ScriptRunner script, string text) => script.Game.Type(text);

    [ScriptCommand("puts a finger down or moves it; false lifts it")]
    static void Touch(ScriptRunner script, int finger, float x, float y, bool down = true) =>
        Devices.TouchScreen.Feed(finger, new(x, Screen.Height - y), down);

    /// <summary>
    /// The prefix must be in lower case, but the name after it may be in any: "w" is Key.W. An
    /// unknown name throws, and buttons before it in the list have by then been fed.
    /// </summary>
    static void Feed(ScriptRunner script, string[] buttons, bool isDown)
    {
        foreach (var button in buttons)
        {
            if (button.StartsWith(PadPrefix))
                script.Game.Pad.Feed(Enum.Parse<PadButton>(button[PadPrefix.Length..], ignoreCase: true), isDown);
            else
                Devices.Keyboard.Feed(Enum.Parse<Key>(button, ignoreCase: true), isDown);
        }
    }
}
