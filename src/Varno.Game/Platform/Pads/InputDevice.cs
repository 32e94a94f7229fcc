namespace Varno.Game.Platform.Pads;

/// <summary>What the player has their hands on.</summary>
public enum InputDevice
{
    MouseAndKeys,
    Pad,
    Touch,
}
