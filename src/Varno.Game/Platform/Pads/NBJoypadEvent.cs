namespace Varno.Game.Platform.Pads;

public delegate void NBJoypadCallback(NBJoypadEvent joypadEvent);

/// <summary>A change on a pad. One object is reused for every event, so a listener copies what it keeps.</summary>
public sealed class NBJoypadEvent
{
    public NBJoypadEventSource source;
    public NBJoypadState joypad;
}
