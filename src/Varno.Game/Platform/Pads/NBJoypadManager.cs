using Varno.Game.Platform.Frame;
using static Varno.Game.Platform.Pads.NBJoypadEventSource;

namespace Varno.Game.Platform.Pads;

/// <summary>Keeps a slot for each pad that was ever plugged in and refreshes them all once a frame.</summary>
[ExecutionOrder(PL_UpdateFirst.Order - 1)] // so that everyone in a frame reads the same, fresh state
public sealed class NBJoypadManager : Behaviour
{
    readonly Dictionary<string, NBJoypadCallback> _joypadHandlers = [];
    readonly NBJoypadState[] _dummyDevice = [default];
    readonly NBJoypadEvent _evt = new();
    NBJoypadState[] _joypads = [];
    int activeSlot;

    /// <summary>The slots, or one unconnected pad while there are none.</summary>
    public NBJoypadState[] joypads => _joypads.Length > 0 ? _joypads : _dummyDevice;

    /// <summary>The pad last used.</summary>
    public NBJoypadState activeJoypad => joypads[activeSlot];

    public void RegisterJoypadCallback(NBJoypadCallback callback, string name) => _joypadHandlers[name] = callback;

    public void UnregisterJoypadCallback(string name) => _joypadHandlers.Remove(name);

    protected override void OnFrame()
    {
        for (int i = 0; i < Devices.Pads.Count; i++)
            if (Devices.Pads[i].IsConnected && !HasSlot(Devices.Pads[i]))
                OnDeviceAttached(Devices.Pads[i]);
        for (int slot = 0; slot < _joypads.Length; slot++)
            _joypads[slot].Refresh();
        foreach (var pad in _joypads)
        {
            if (pad.connected && (!activeJoypad.connected || IsInUse(pad.device!)))
                activeSlot = pad.index;
            SendEvents(pad);
        }
    }

    static bool IsInUse(GamePad device) =>
        device.AnyWentDown || device.LeftStick != Vector2.Zero || device.RightStick != Vector2.Zero;

    bool HasSlot(GamePad device)
    {
        foreach (var pad in _joypads)
            if (pad.device == device)
                return true;
        return false;
    }

    void OnDeviceAttached(GamePad device)
    {
        int vacant = Array.FindIndex(_joypads, pad => !pad.device!.IsConnected);
        if (vacant >= 0)
            _joypads[vacant].device = device;
        else
            _joypads = [.. _joypads, new() { index = _joypads.Length, device = device }];
    }

    void SendEvents(in NBJoypadState pad)
    {
        _evt.joypad = pad;
        Send(pad.connected, Connected, Disconnected);
        Send(pad.buttonA, ButtonADown, ButtonAUp);
        Send(pad.buttonB, ButtonBDown, ButtonBUp);
        Send(pad.buttonX, ButtonXDown, ButtonXUp);
        Send(pad.buttonY, ButtonYDown, ButtonYUp);
        Send(pad.leftShoulder, LeftShoulderDown, LeftShoulderUp);
        Send(pad.rightShoulder, RightShoulderDown, RightShoulderUp);
        Send(pad.leftTrigger, LeftTriggerDown, LeftTriggerUp);
        Send(pad.rightTrigger, RightTriggerDown, RightTriggerUp);
        Send(pad.dPadEast, DpadEastDown, DpadEastUp);
        Send(pad.dPadWest, DpadWestDown, DpadWestUp);
        Send(pad.dPadNorth, DpadNorthDown, DpadNorthUp);
        Send(pad.dPadSouth, DpadSouthDown, DpadSouthUp);
        if (pad.leftThumbStickX.difference != 0 || pad.leftThumbStickY.difference != 0)
            SendEvent(LeftThumbstick);
        if (pad.rightThumbStickX.difference != 0 || pad.rightThumbStickY.difference != 0)
            SendEvent(RightThumbstick);
    }

    void Send(NBGamepadBoolState button, NBJoypadEventSource down, NBJoypadEventSource up)
    {
        if (button.changed)
            SendEvent(button.state ? down : up);
    }

    void SendEvent(NBJoypadEventSource source)
    {
        _evt.source = source;
        foreach (var handler in _joypadHandlers.Values)
            handler(_evt);
    }
}
