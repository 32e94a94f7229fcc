using Varno.Game.Input.OnScreen;
using Varno.Game.Input.Options;
using Varno.Game.Platform.Identity;

namespace Varno.Game.Input;

/// <summary>
/// This machine's screen of key bindings with its flags, and the pad record that its mouse and keys fill. The world
/// holds them, so none outlives it.
/// </summary>
public sealed class LocalInput : WorldSystem<LocalInput>
{
    public KeyBindingList? keyBindings;
    public bool keyBindingsShow;
    public bool keyBindingEdited;

    public JoypadState mouseAndKeys = JoypadState.MouseAndKeys;

    // The buttons of the mouse-and-keys pad that the controls on the screen hold down this frame.
    public readonly bool[] buttonOverrides = new bool[(int)TouchInputController.GamepadButton.Count];
}
