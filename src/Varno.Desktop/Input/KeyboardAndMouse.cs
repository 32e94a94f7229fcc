using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Varno.Desktop.Input;

/// <summary>
/// Feeds the real keyboard and mouse to the game. Only changes are passed on, so a script can hold keys at the same time.
/// </summary>
sealed unsafe class KeyboardAndMouse
{
    const int MouseButtons = 7;

    // Raylib keeps only each button's latest state, which loses a click that is over within one picture.
    static readonly Queue<(int Button, bool IsDown)> clicks = [];

    readonly bool hearsClicks = ListenToClicks();
    Vector2 lastPointer;

    public void Feed()
    {
        FeedKeys();
        FeedButtons();
        FeedPointer();
        for (int typed; (typed = Raylib.GetCharPressed()) != 0; )
            Devices.Keyboard.FeedText(char.ConvertFromUtf32(typed));
    }

    static void FeedKeys()
    {
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
        {
            if (pressed == KeyboardKey.Enter && (IsAltHeld(KeyboardKey.LeftAlt) || IsAltHeld(KeyboardKey.RightAlt)))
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

    void FeedButtons()
    {
        while (clicks.TryDequeue(out var click))
            Devices.Keyboard.Feed(Key.Mouse0 + click.Button, click.IsDown);
        if (hearsClicks)
            return;
        for (var button = MouseButton.Left; (int)button < MouseButtons; button++)
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
                Devices.Keyboard.Feed(Key.Mouse0 + (int)button, Raylib.IsMouseButtonDown(button));
    }

    void FeedPointer()
    {
        Devices.Mouse.FeedScroll(Raylib.GetMouseWheelMove());
        var pointer = Raylib.GetMousePosition();
        if (pointer == lastPointer)
            return;
        lastPointer = pointer;
        var pixels = pointer * Screen.Width / Math.Max(1, Raylib.GetScreenWidth());
        Devices.Mouse.FeedPosition(new(pixels.X, Screen.Height - pixels.Y));
    }

    static bool ListenToClicks()
    {
        var currentWindow = (delegate* unmanaged[Cdecl]<nint>)NativeRaylib.Find("glfwGetCurrentContext");
        var listen = (delegate* unmanaged[Cdecl]<nint, void*, void*>)NativeRaylib.Find("glfwSetMouseButtonCallback");
        if (currentWindow == null || listen == null)
            return false;
        listen(currentWindow(), (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int modifiers)
    {
        if (button < MouseButtons)
            clicks.Enqueue((button, action != 0));
    }
}
