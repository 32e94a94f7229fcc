using Varno.Game.Input.OnScreen;
using Varno.Game.Input.Options;

namespace Varno.Game.Input;

/// <summary>
/// This machine's screen of key bindings, and the buttons that the controls on the screen hold. The world
/// holds them, so none outlives it.
/// </summary>
public sealed class LocalInput : WorldSystem<LocalInput>
{
    public KeyBindingList? keyBindings;

    // The buttons of the mouse-and-keys pad that the controls on the screen hold down this frame.
    public readonly bool[] buttonOverrides = new bool[(int)TouchInputController.GamepadButton.Count];
}
