namespace Varno.Game.Input.OnScreen;

/// <summary>Makes part of a screen stand for a pad's button, for a finger or the mouse, while the on-screen pad is hidden.</summary>
public sealed class GamepadButtonOverride : Behaviour, IPressHandler
{
    public TouchInputController.GamepadButton gamepadButton;

    /// <summary>Shown while it is pressed.</summary>
    public SceneObject? active;

    bool pressed;

    public void OnPointerDown(Pointer pointer) => SetPressed(true);

    public void OnPointerUp(Pointer pointer) => SetPressed(false);

    protected override void OnDisable() => SetPressed(false);

    protected override void OnFrame()
    {
        if (pressed)
            TouchInputController.PressedButton(gamepadButton);
    }

    void SetPressed(bool down)
    {
        pressed = down;
        active.OrNull()?.SetActive(down);
    }
}
