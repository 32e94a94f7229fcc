namespace Varno.Game.Input;

/// <summary>The kind of device the player is using.</summary>
public enum InputState
{
    MouseKeyboard = 0,
    Controller = 1,
}
