using Raylib_cs;

namespace Varno.Desktop.Input;

/// <summary>
/// Feeds the real keyboard and mouse to the game. Only changes are passed on, so a script can hold keys at the same time.
/// </summary>
sealed class KeyboardAndMouse
{
    const int MouseButtons = 7;

    Vector2 lastPointer;

    /// <summary>Takes what <see cref="X11Clicks.Waiting"/> said just before the events were polled.</summary>
    public void Feed(int clicked)
    {
        FeedKeys();
        FeedButtons(clicked);
        FeedPointer();
        for (int typed; (typed = Raylib.GetCharPressed()) != 0; )
            Devices.Keyboard.FeedText(char.ConvertFromUtf32(typed));
    }

    static void FeedKeys()
    {
        var withAlt = IsAltHeld(KeyboardKey.LeftAlt) || IsAltHeld(KeyboardKey.RightAlt);
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
        {
            withAlt |= pressed is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (pressed == KeyboardKey.Enter && withAlt)
                Raylib.ToggleBorderlessWindowed();
            else if (KeyMap.Keys.TryGetValue(pressed, out var key))
                Tap(key, isStillDown: Raylib.IsKeyDown(pressed));
        }
        foreach (var (real, key) in KeyMap.Keys)
            if (Raylib.IsKeyReleased(real))
                Devices.Keyboard.Feed(key, false);
    }

    static bool IsAltHeld(KeyboardKey alt) => Raylib.IsKeyDown(alt) || Raylib.IsKeyReleased(alt);

    static void Tap(Key key, bool isStillDown)
    {
        Devices.Keyboard.Feed(key, false);
        Devices.Keyboard.Feed(key, true);
        Devices.Keyboard.Feed(key, isStillDown);
    }

    static void FeedButtons(int clicked)
    {
        for (var index = 0; index < MouseButtons; index++)
        {
            var button = (MouseButton)index;
            if (Raylib.IsMouseButtonPressed(button) || (clicked >> index & 1) != 0)
                Tap(Key.Mouse0 + index, isStillDown: Raylib.IsMouseButtonDown(button));
            else if (Raylib.IsMouseButtonReleased(button))
                Devices.Keyboard.Feed(Key.Mouse0 + index, false);
        }
    }

    void FeedPointer()
    {
        Devices.Mouse.FeedScroll(Raylib.GetMouseWheelMove());
        var pointer = Raylib.GetMousePosition();
        var moved = pointer - lastPointer; // by the player, since the last frame
        if (Devices.Mouse.TakePlaced() is { } placed)
        {
            // The game has put the pointer elsewhere; what the player moved it by goes on from there.
            Place(ToWindow(placed) + moved);
            if (moved == Vector2.Zero)
                return;
        }
        else if (moved == Vector2.Zero)
            return;
        lastPointer = Raylib.GetMousePosition();
        var pixels = lastPointer * Screen.Width / Math.Max(1, Raylib.GetScreenWidth());
        Devices.Mouse.FeedPosition(new(pixels.X, Screen.Height - pixels.Y));
    }

    static Vector2 ToWindow(Vector2 position) =>
        new Vector2(position.X, Screen.Height - position.Y) * Raylib.GetScreenWidth() / Math.Max(1, Screen.Width);

    void Place(Vector2 window)
    {
        Raylib.SetMousePosition((int)MathF.Round(window.X), (int)MathF.Round(window.Y));
        lastPointer = Raylib.GetMousePosition();
    }
}
