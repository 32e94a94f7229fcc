using Varno.Game.Platform.Identity;

namespace Varno.Game.Platform.Pads;

// Unlike the keys, the mouse goes on answering under a dialog.
public sealed partial class PL_InputManager
{
    const int k_iNumMouseSamplesInSmoothingBuffer = 10; // frames for which one movement counts as moving

    Vector2 m_v2MousePos_Current;
    Vector2 m_v2MousePos_Last;
    int mouseMovingFramesLeft;

    public bool KeyIsPressed(in JoypadState controller, Key key) => HasKeys(controller) && Devices.Keyboard.IsHeld(key);

    public bool KeyHasJustBeenPressed(in JoypadState controller, Key key) =>
        HasKeys(controller) && Devices.Keyboard.WentDown(key);

    public bool KeyHasJustBeenReleased(in JoypadState controller, Key key) =>
        HasKeys(controller) && Devices.Keyboard.WentUp(key);

    public bool KeyboardIsPressed(Key key) => HasMouseAndKeyboardInput() && KeyIsPressed(MouseAndKeys(), key);

    public bool KeyboardHasJustBeenPressed(Key key) =>
        HasMouseAndKeyboardInput() && KeyHasJustBeenPressed(MouseAndKeys(), key);

    public bool KeyboardHasJustBeenReleased(Key key) =>
        HasMouseAndKeyboardInput() && KeyHasJustBeenReleased(MouseAndKeys(), key);

    public bool MouseButtonIsPressed(EMouseButtons button) =>
        HasMouseAndKeyboardInput() && Devices.Keyboard.IsHeld(KeyOf(button));

    public bool MouseButtonHasJustBeenPressed(EMouseButtons button) =>
        HasMouseAndKeyboardInput() && Devices.Keyboard.WentDown(KeyOf(button));

    public bool MouseButtonHasJustBeenReleased(EMouseButtons button) =>
        HasMouseAndKeyboardInput() && Devices.Keyboard.WentUp(KeyOf(button));

    /// <summary>Notches turned this frame; away from the player is positive.</summary>
    public float GetMouseWheel() => HasMouseAndKeyboardInput() ? Devices.Mouse.Scroll : 0;

    public Vector2 GetMousePosition() => HasMouseAndKeyboardInput() ? Devices.Mouse.Position : Vector2.Zero;

    /// <summary>Moves the pointer, the real one too, without counting it as movement.</summary>
    public void PlaceMouse(Vector2 position) => Devices.Mouse.Place(position);

    public Vector2 GetMousePositionDelta() =>
        HasMouseAndKeyboardInput() ? m_v2MousePos_Current - m_v2MousePos_Last : Vector2.Zero;

    public bool MouseIsMoving() => mouseMovingFramesLeft > 0;

    static Key KeyOf(EMouseButtons button) => Key.Mouse0 + (int)button;

    bool HasKeys(in JoypadState controller) => Heard(controller).IsMouseAndKeys;

    void SampleMouse()
    {
        // Where the game put the pointer is no movement of the player's.
        m_v2MousePos_Current = Devices.Mouse.Position;
        m_v2MousePos_Last = m_v2MousePos_Current - Devices.Mouse.Movement;
        bool moved = GetMousePositionDelta().LengthSquared() >= 1;
        mouseMovingFramesLeft = moved ? k_iNumMouseSamplesInSmoothingBuffer : Math.Max(0, mouseMovingFramesLeft - 1);
    }
}
