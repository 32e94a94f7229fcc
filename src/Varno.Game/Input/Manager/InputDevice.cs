namespace Varno.Game.Input.Manager;

/// <summary>What the player has their hands on.</summary>
public enum InputDevice
{
    MouseAndKeys,
    Pad,
    Touch,
}
