using Varno.Game.Platform.Pads;

namespace Varno.Game.Input.OnScreen;

/// <summary>Shows a screen's own buttons to a player who can point at them, and hides them from one with a pad.</summary>
public sealed class TouchOnlyElements : Behaviour
{
    public SceneObject[] touchControls = [];

    protected override void OnFrame()
    {
        foreach (var control in touchControls)
            control.SetActive(PL_InputManager.Instance!.LastUsedDevice != InputDevice.Pad);
    }
}
