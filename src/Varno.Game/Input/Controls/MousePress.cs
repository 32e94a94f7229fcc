using Varno.Game.Platform.Pads;

namespace Varno.Game.Input.Controls;

/// <summary>A mouse button as the world sees it: a press that begins on a button or a list belongs to that, to its end.</summary>
struct MousePress
{
    public bool Began { get; private set; }
    public bool IsHeld { get; private set; }
    public bool Ended { get; private set; }

    public static bool IsPointerOverUi => UiEvents.Current != null && UiEvents.Current.IsPointerOverUi;

    /// <param name="overUiToo">Whether a press over a button or a list begins all the same, on a screen drawn over it.</param>
    public void Update(Key button, bool mayBegin, bool mayEnd = true, bool overUiToo = false)
    {
        var input = PL_InputManager.Instance!;
        bool isMouse = input.LastUsedDevice != InputDevice.Touch; // some systems report a finger as the mouse too
        Began = mayBegin && isMouse && input.KeyboardHasJustBeenPressed(button) && (overUiToo || !IsPointerOverUi);
        Ended = IsHeld && mayEnd && !input.KeyboardIsPressed(button);
        IsHeld = Began || (IsHeld && !Ended);
    }
}
