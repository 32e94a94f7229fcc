namespace Varno.Game.Platform.Pads;

/// <summary>Whether a button is read from a key or from an axis.</summary>
public enum EPLI_ButtonType
{
    Button,
    Axis,
}
